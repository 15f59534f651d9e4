using System.Text;
using Newtonsoft.Json;

namespace Kestrune.Common.Localisation;

/// <summary>A translation table by key; also the form of a translation file.</summary>
public class LocaData
{
    public int locaVersion = 1;
    public Dictionary<string, LocaElement> locaData = new(StringComparer.Ordinal);

    [JsonIgnore]
    public int ElementCount => locaData.Count;

    public bool ContainsKey(string key) => key != null && locaData.ContainsKey(key);

    public bool TryGetValue(string locaMessageId, out string translation)
    {
        if (locaMessageId != null && locaData.TryGetValue(locaMessageId, out var element))
        {
            translation = element.localizedText;
            return true;
        }
        translation = null;
        return false;
    }

    public void SetOrReplace(string key, LocaElement element) => locaData[key] = element;

    /// <summary>Takes the other table's entries (shared, not copied); existing keys only when replaceExisting.</summary>
    public void Add(LocaData additionalData, bool replaceExisting)
    {
        if (additionalData?.locaData == null) return;
        foreach (var (key, element) in additionalData.locaData)
        {
            // A file may hold "key": null; such an entry translates nothing.
            if (element == null) continue;
            if (replaceExisting || !locaData.ContainsKey(key)) locaData[key] = element;
        }
    }

    public void Add(IDictionary<string, string> additionalData, bool replaceExisting)
    {
        if (additionalData == null) return;
        foreach (var (key, text) in additionalData)
        {
            if (replaceExisting || !locaData.ContainsKey(key)) locaData[key] = new LocaElement { localizedText = text };
        }
    }

    /// <summary>"key;text" lines, ordered by key, line feeds and quotes escaped.</summary>
    public StringBuilder ToSimpleCSV()
    {
        var csv = new StringBuilder(80 * ElementCount);
        foreach (var (key, element) in OrderedEntries())
            csv.Append(key).Append(';').Append(Escape(element.localizedText)).Append('\n');
        return csv;
    }

    /// <summary>An object whose one member "Translations" maps each key to its text, ordered by key.</summary>
    public StringBuilder ToSimpleJson()
    {
        var json = new StringBuilder(80 * ElementCount);
        json.Append("{\n    \"Translations\": {\n");
        var first = true;
        foreach (var (key, element) in OrderedEntries())
        {
            if (!first) json.Append(",\n");
            first = false;
            json.Append("        \"").Append(key).Append("\": \"").Append(Escape(element.localizedText)).Append('"');
        }
        json.Append("\n     }\n}");
        return json;
    }

    private IEnumerable<KeyValuePair<string, LocaElement>> OrderedEntries() =>
        locaData.OrderBy(entry => entry.Key, StringComparer.CurrentCulture);

    private static string Escape(string text) => (text ?? string.Empty).Replace("\n", "\\n").Replace("\"", "\\\"");
}

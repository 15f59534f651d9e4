/*
 * Walks the JSON token by token instead of deserializing it whole, so entries ahead of a syntax
 * error survive. Entries gather in a list first and reach the target table only once reading has
 * stopped, whether at the damage or at the end of the text.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kestrune.Common.Localisation;

/// <summary>Reads the entries of a damaged translation file up to the point where it breaks.</summary>
public static class LocaSalvage
{
    /// <summary>Adds each whole entry of the table "locaData" before the damage to <paramref name="target"/> and returns how
    /// many; <paramref name="where"/> tells the line and position of the damage ("at line 3, position 14").</summary>
    public static int ReadEntriesBefore(string text, LocaData target, out string where)
    {
        where = null;
        var read = new List<(string Key, LocaElement Element)>();
        // Without this a text that looks like a date would become a date token, fail the string
        // check below and lose its text.
        var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        try
        {
            // Caught below like any syntax error, so empty text or an array at the root yields 0
            // entries instead of an exception.
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject) throw new JsonReaderException("The file does not hold a JSON object.");
            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                bool isTable = (string)reader.Value == "locaData";
                if (!reader.Read()) break;
                if (!isTable || reader.TokenType != JsonToken.StartObject)
                {
                    reader.Skip();
                    continue;
                }
                while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
                {
                    string key = (string)reader.Value;
                    if (!reader.Read()) break;
                    // Loads the value whole or throws, so an entry cut off midway is never added;
                    // the reader ends on its last token, ready for the next key.
                    var value = JToken.Load(reader);
                    if (value is JObject entry)
                    {
                        read.Add((key, new LocaElement
                        {
                            localizedText = entry["localizedText"]?.Type == JTokenType.String ? (string)entry["localizedText"] : null,
                            comment = entry["comment"]?.Type == JTokenType.String ? (string)entry["comment"] : null,
                        }));
                    }
                }
            }
        }
        catch (JsonReaderException e)
        {
            where = "at line " + e.LineNumber.ToString(CultureInfo.InvariantCulture) + ", position " + e.LinePosition.ToString(CultureInfo.InvariantCulture);
        }
        where ??= "at line " + reader.LineNumber.ToString(CultureInfo.InvariantCulture) + ", position " + reader.LinePosition.ToString(CultureInfo.InvariantCulture);
        // Later duplicates replace earlier ones, and entries already in the target are overwritten
        // too.
        foreach (var (key, element) in read)
        {
            if (key != null) target.SetOrReplace(key, element);
        }
        return read.Count;
    }
}

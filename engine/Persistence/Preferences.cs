using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kestrune.Engine.Persistence;

/// <summary>Typed key/value preferences kept in one JSON file; changes reach the file on <see cref="Save"/>.</summary>
public sealed class Preferences
{
    private readonly JObject _values;
    private bool _dirty;
    private string _saveBlocked;

    /// <summary>The preferences file.</summary>
    public string FilePath { get; }

    /// <summary>What went wrong reading the file (for the host to log), or null when it was read or absent.</summary>
    public string LoadProblem { get; }

    private Preferences(string filePath, JObject values, string loadProblem, string saveBlocked)
    {
        FilePath = filePath;
        _values = values;
        LoadProblem = loadProblem;
        _saveBlocked = saveBlocked;
    }

    /// <summary>Reads the file; an absent file gives empty preferences. A corrupt file is renamed aside with ".corrupt." and the
    /// time from <paramref name="utcNow"/>, and reported in <see cref="LoadProblem"/>; it is never overwritten.</summary>
    public static Preferences Open(string filePath, Func<DateTime> utcNow)
    {
        if (string.IsNullOrEmpty(filePath)) throw new ArgumentException("A file path is needed.", nameof(filePath));
        if (utcNow == null) throw new ArgumentNullException(nameof(utcNow));
        string full = Path.GetFullPath(filePath);
        AtomicFile.RemoveStrayTemporaries(Path.GetDirectoryName(full), Path.GetFileName(full));
        if (!File.Exists(full) && !Directory.Exists(full)) return new Preferences(full, new JObject(), null, null);

        string text;
        try
        {
            text = File.ReadAllText(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saving would replace a file nobody has read, so this run keeps it as it is.
            string problem = "The preferences file '" + full + "' could not be read (" + e.Message + "); it is left untouched and preferences are not saved this run.";
            return new Preferences(full, new JObject(), problem, problem);
        }

        string reason = Parse(text, out var values);
        if (reason == null) return new Preferences(full, values, null, null);

        string aside = AsidePath(full, utcNow());
        try
        {
            File.Move(full, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string problem = "The preferences file '" + full + "' is corrupt (" + reason + ") and could not be kept aside (" + e.Message
                + "); it is left untouched and preferences are not saved this run.";
            return new Preferences(full, new JObject(), problem, problem);
        }
        return new Preferences(full, new JObject(),
            "The preferences file '" + full + "' is corrupt (" + reason + "); it was kept as '" + aside + "' and preferences start empty.", null);
    }

    /// <summary>Whether the key holds a value.</summary>
    public bool HasKey(string key) => _values.ContainsKey(CheckKey(key));

    /// <summary>Removes the key; nothing happens when it is absent.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(CheckKey(key))) _dirty = true;
    }

    /// <summary>The text under the key, or the default when the key is absent or holds another kind of value.</summary>
    public string GetString(string key, string defaultValue = "") =>
        Find(key) is { Type: JTokenType.String } token ? (string)token : defaultValue;

    /// <summary>The integer under the key, or the default when the key is absent or holds another kind of value.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (Find(key) is not { Type: JTokenType.Integer } token) return defaultValue;
        var value = ((JValue)token).Value;
        return value is long n && n >= int.MinValue && n <= int.MaxValue ? (int)n : defaultValue;
    }

    /// <summary>The number under the key, or the default when the key is absent or holds no finite number.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key) is { Type: JTokenType.Float or JTokenType.Integer } token && float.IsFinite((float)(double)token) ? (float)(double)token : defaultValue;

    /// <summary>Stores a text; null removes the key.</summary>
    public void SetString(string key, string value)
    {
        if (value == null) DeleteKey(key);
        else Put(key, new JValue(value));
    }

    /// <summary>Stores an integer.</summary>
    public void SetInt(string key, int value) => Put(key, new JValue((long)value));

    /// <summary>Stores a finite number, written in its shortest form that reads back as the same float; throws for NaN and infinities.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Only finite numbers are stored.");
        Put(key, new JValue(double.Parse(value.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)));
    }

    /// <summary>Writes the file by atomic replace when something changed; false with the reason when it could not be written.</summary>
    public bool Save(out string error)
    {
        error = null;
        if (_saveBlocked != null)
        {
            error = _saveBlocked;
            return false;
        }
        if (!_dirty) return true;
        try
        {
            AtomicFile.WriteAllText(FilePath, Serialize(_values));
            _dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = "The preferences could not be saved to '" + FilePath + "': " + e.Message;
            return false;
        }
    }

    private JToken Find(string key) => _values.TryGetValue(CheckKey(key), out var token) ? token : null;

    private void Put(string key, JValue value)
    {
        _values[CheckKey(key)] = value;
        _dirty = true;
    }

    private static string CheckKey(string key) => key ?? throw new ArgumentNullException(nameof(key));

    private static string Parse(string text, out JObject values)
    {
        values = null;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, FloatParseHandling = FloatParseHandling.Double };
            if (!reader.Read()) return "the file is empty";
            if (reader.TokenType != JsonToken.StartObject) return "it does not hold a JSON object";
            values = JObject.Load(reader);
            if (reader.Read()) return "text follows the JSON object";
            // A number that is not finite reads as no value, and written again it would come back as a text: it is dropped.
            foreach (var property in values.Properties().Where(HoldsNonFinite).ToList()) property.Remove();
            return null;
        }
        catch (JsonException e)
        {
            values = null;
            return e.Message;
        }
    }

    private static bool HoldsNonFinite(JProperty property) =>
        (property.Value is JContainer container ? container.DescendantsAndSelf() : new[] { property.Value })
        .Any(token => token is JValue { Type: JTokenType.Float, Value: double d } && !double.IsFinite(d));

    private static string Serialize(JObject values)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented })
            values.WriteTo(writer);
        return text.ToString();
    }

    private static string AsidePath(string full, DateTime utc)
    {
        string stem = full + ".corrupt." + utc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string candidate = stem;
        for (int n = 1; File.Exists(candidate) || Directory.Exists(candidate); n++) candidate = stem + "-" + n;
        return candidate;
    }
}

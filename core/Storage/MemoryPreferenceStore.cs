/*
 * Keeps numbers and texts in two dictionaries, and each setter removes the key from the other one,
 * so a key holds one type at a time: after SetInt("a", 1) and SetString("a", "x"), GetInt("a", 5)
 * gives 5.
 */
namespace Cartridge.Core.Storage;

/// <summary>Preferences that live for the run only; used until the host hands over the engine's own.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> _numbers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue) => _numbers.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        _texts.Remove(key);
        _numbers[key] = value;
    }

    public bool HasKey(string key) => _numbers.ContainsKey(key) || _texts.ContainsKey(key);

    public string GetString(string key, string defaultValue) => _texts.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        _numbers.Remove(key);
        // Null becomes an empty text, so the key still counts as present.
        _texts[key] = value ?? "";
    }
}

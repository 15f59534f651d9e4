namespace Cartridge.Services.Remote;

/// <summary>
/// The local stand-in for the publisher's remote settings: a key-to-text map that starts empty, so every setting
/// reads as its built-in default (every switch off) until a value is set here.
/// </summary>
public sealed class LocalRemoteSettings
{
    private readonly Dictionary<string, string> _values = new();

    /// <summary>The stored text of the key; none when it was never set.</summary>
    public string Get(string key) => _values.TryGetValue(key, out string value) ? value : null;

    /// <summary>Sets the key's text; none or the empty text makes the key read as its default again.</summary>
    public void Set(string key, string value)
    {
        if (string.IsNullOrEmpty(value)) _values.Remove(key);
        else _values[key] = value;
    }
}

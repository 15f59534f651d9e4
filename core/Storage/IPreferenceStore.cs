namespace Cartridge.Core.Storage;

/// <summary>The engine's key/value preferences, as far as the game uses them.</summary>
public interface IPreferenceStore
{
    /// <summary>The integer under the key, or the default when the key is absent.</summary>
    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    bool HasKey(string key);

    /// <summary>The text under the key, or the default when the key is absent.</summary>
    string GetString(string key, string defaultValue);

    void SetString(string key, string value);
}

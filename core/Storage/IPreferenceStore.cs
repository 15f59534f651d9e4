namespace Cartridge.Core.Storage;

/// <summary>The engine's key/value preferences, as far as the game core uses them.</summary>
public interface IPreferenceStore
{
    /// <summary>The integer under the key, or the default when the key is absent.</summary>
    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);
}

namespace Cartridge.Core.Storage;

/// <summary>Boolean engine preferences, stored as the integers 1 and 0.</summary>
public static class ABVPreferences
{
    private static IPreferenceStore _store = new MemoryPreferenceStore();

    /// <summary>The engine's preferences; the host sets them at start-up. Setting none goes back to run-only preferences.</summary>
    public static IPreferenceStore Store
    {
        get => _store;
        set => _store = value ?? new MemoryPreferenceStore();
    }

    public static void SetPref(string key, bool value) => _store.SetInt(key, value ? 1 : 0);

    /// <summary>True only when the stored integer is 1; any other stored number reads as false.</summary>
    public static bool GetPrefBool(string key, bool defaultValue) => _store.GetInt(key, defaultValue ? 1 : 0) == 1;
}

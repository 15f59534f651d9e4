using Cartridge.Core.Storage;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>Sound effects and music: the switches the game sets and the data-store defaults of the sound settings.</summary>
public class Sound : Component
{
    public const string MasterVolumeKey = "masterVolume";
    public const string MutedKey = "muted";
    public const string MusicKey = "allowBackgroundMusic";
    public const string FxKey = "fxAllowed";

    [Inject(Optional = true)] public DataStore dataStore;

    public bool IsLoaded { get; private set; }

    /// <summary>Whether sound effects may play.</summary>
    public bool FxAllowed { get; set; } = true;

    /// <summary>Whether music may play, as a switch of its own.</summary>
    public bool MusicAllowed { get; set; } = true;

    /// <summary>True silences the music category.</summary>
    public bool IsBackgroundMusicMuted { get; set; }

    /// <summary>Writes the defaults of the sound settings, each only when it is unset, and marks the service loaded.</summary>
    public void init()
    {
        if (dataStore != null)
        {
            SetDefault(MasterVolumeKey, "100");
            SetDefault(MutedKey, "False");
            SetDefault(MusicKey, "True");
            SetDefault(FxKey, "True");
        }
        IsLoaded = true;
    }

    /// <summary>Plays a named sound once when effects are allowed; the sound bank is not loaded yet.</summary>
    [Placeholder("4 office view")]
    public void playSoundOnce(string name, double volume = 1, double delay = 0)
    {
        Placeholder.Hit("4 office view");
    }

    private void SetDefault(string key, string value)
    {
        if (string.IsNullOrEmpty(dataStore.getValue(key))) dataStore.setValue(key, value);
    }
}

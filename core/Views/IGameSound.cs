namespace Cartridge.Core.Views;

/// <summary>The sound the simulation asks for: a sound played once, and the switches an advert or a setting turns.</summary>
public interface IGameSound
{
    /// <summary>The stored setting that allows the sound effects.</summary>
    const string FxKey = "fxAllowed";

    /// <summary>The stored setting that allows the background music.</summary>
    const string MusicKey = "allowBackgroundMusic";

    void playSoundOnce(string name, double volume = 1, double delay = 0);

    bool FxAllowed { get; set; }

    bool MusicAllowed { get; set; }

    /// <summary>True silences the music category; the music keeps running.</summary>
    bool IsBackgroundMusicMuted { get; set; }
}

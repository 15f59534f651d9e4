namespace Kestrune.Engine.Audio;

/// <summary>The sound the game hears: named effects, one music channel with fade-out, master volume and mute.</summary>
public interface IAudioService
{
    /// <summary>The listener's volume, 0 to 1, over everything.</summary>
    float MasterVolume { get; set; }

    /// <summary>Silences everything without changing any volume.</summary>
    bool Muted { get; set; }

    /// <summary>The music channel's volume, 0 to 1; 0 mutes the music while it keeps running.</summary>
    float MusicVolume { get; set; }

    /// <summary>The track last started on the music channel while it plays; null when none plays.</summary>
    string CurrentMusic { get; }

    /// <summary>Plays the named effect once at the volume (0 to 1), after the delay in seconds; an item at its instance limit stays silent.</summary>
    void PlayEffect(string name, float volume = 1f, float delaySeconds = 0f);

    /// <summary>Stops every playing and waiting instance of the named effect.</summary>
    void StopEffect(string name);

    /// <summary>How many instances of the item may sound at once; false when no item has the name.</summary>
    bool SetMaxInstances(string name, int count);

    /// <summary>Starts the named track on the music channel (stopping one still playing there); its length in seconds, or null when nothing plays.</summary>
    double? PlayMusic(string name, float volume = 1f);

    /// <summary>Fades the current track out over the seconds given (at once for 0); a new track may start meanwhile.</summary>
    void StopMusic(float fadeOutSeconds = 0f);

    /// <summary>Advances delays and fades; the frame loop calls it once per frame with the frame's real time.</summary>
    void Update(float deltaSeconds);
}

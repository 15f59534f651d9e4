using Kestrune.Engine;
using Kestrune.Engine.Audio;

namespace Cartridge.Office.Audio;

/// <summary>The audio toolkit over the engine's audio service: named items with instance limits, the "music" category's
/// volume, one music channel that fades out, and the listener's volume.</summary>
public class AudioToolkitController : Component
{
    /// <summary>The music category's volume before anything changes it.</summary>
    public const float DefaultMusicVolume = 0.3f;

    /// <summary>The audio service; the runtime's unless a test gives another.</summary>
    public IAudioService audio;

    private float _musicVolume = DefaultMusicVolume;
    private bool _musicVolumeApplied;

    public IAudioService Audio => audio ?? Runtime?.Audio;

    /// <summary>Whether the music channel runs at all (the toolkit's music switch).</summary>
    public bool IsMusicEnabled => Audio != null;

    public float MusicCategoryVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0f, 1f);
            if (Audio != null) Audio.MusicVolume = _musicVolume;
            _musicVolumeApplied = true;
        }
    }

    public float ListenerVolume
    {
        get => Audio?.MasterVolume ?? 1f;
        set
        {
            if (Audio != null) Audio.MasterVolume = Math.Clamp(value, 0f, 1f);
        }
    }

    public void Play(string item, float volume, float delay)
    {
        EnsureMusicVolume();
        Audio?.PlayEffect(item, volume, delay);
    }

    public void Stop(string item) => Audio?.StopEffect(item);

    /// <summary>False when the database has no item of that name.</summary>
    public bool SetMaxInstances(string item, int count) => Audio?.SetMaxInstances(item, count) ?? false;

    /// <summary>Starts a track on the music channel; its length in seconds, or none when it cannot play.</summary>
    public double? PlayMusic(string track, float volume)
    {
        EnsureMusicVolume();
        return Audio?.PlayMusic(track, volume);
    }

    public void StopMusic(float fadeOutSeconds) => Audio?.StopMusic(fadeOutSeconds);

    private void EnsureMusicVolume()
    {
        if (_musicVolumeApplied || Audio == null) return;
        Audio.MusicVolume = _musicVolume;
        _musicVolumeApplied = true;
    }
}

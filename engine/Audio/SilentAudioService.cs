namespace Kestrune.Engine.Audio;

/// <summary>The audio service of a machine without sound (and of the tests): keeps the settings, plays nothing.</summary>
public sealed class SilentAudioService : IAudioService
{
    private readonly Func<string, double?> _trackLength;
    private float _masterVolume = 1f;
    private float _musicVolume = 1f;

    /// <summary>A silent service; <paramref name="trackLength"/>, when given, tells track lengths so that music rotations keep their timing.</summary>
    public SilentAudioService(Func<string, double?> trackLength = null) => _trackLength = trackLength;

    /// <inheritdoc />
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <inheritdoc />
    public bool Muted { get; set; }

    /// <inheritdoc />
    public float MusicVolume
    {
        get => _musicVolume;
        set => _musicVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <inheritdoc />
    public string CurrentMusic => null;

    /// <inheritdoc />
    public void PlayEffect(string name, float volume = 1f, float delaySeconds = 0f) { }

    /// <inheritdoc />
    public void StopEffect(string name) { }

    /// <summary>Every name counts as an item here, so callers see no errors.</summary>
    public bool SetMaxInstances(string name, int count) => true;

    /// <summary>Nothing plays; the length comes from the lookup given at construction, null without one.</summary>
    public double? PlayMusic(string name, float volume = 1f) => name == null ? null : _trackLength?.Invoke(name);

    /// <inheritdoc />
    public void StopMusic(float fadeOutSeconds = 0f) { }

    /// <inheritdoc />
    public void Update(float deltaSeconds) { }
}

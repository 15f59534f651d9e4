namespace Kestrune.Engine.Audio;

/// <summary>
/// A sound on a scene object: plays one named item of the runtime's audio service. It stops what it started when it
/// is disabled, and plays on enable when asked to.
/// </summary>
public class AudioSource : Component
{
    private float _volume = 1f;

    /// <summary>The name of the item the audio service plays.</summary>
    public string Item { get; set; }

    /// <summary>Volume of the item, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A muted source plays nothing.</summary>
    public bool Mute { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Plays the item once after the delay in seconds; nothing while disabled, muted or without item.</summary>
    public void Play(float delaySeconds = 0f)
    {
        if (!IsActiveAndEnabled || Mute || string.IsNullOrEmpty(Item)) return;
        Runtime.Audio?.PlayEffect(Item, _volume, delaySeconds);
    }

    /// <summary>Stops every playing and waiting instance of the item.</summary>
    public void Stop()
    {
        if (!string.IsNullOrEmpty(Item)) Runtime?.Audio?.StopEffect(Item);
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => Stop();
}

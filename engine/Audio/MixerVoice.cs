namespace Kestrune.Engine.Audio;

/// <summary>One effect or track the mixer looks after: waiting for its delay, playing, or fading out.</summary>
internal sealed class MixerVoice
{
    public string Name;
    public float Volume;
    public float Delay;
    public bool IsMusic;
    public IAudioVoice Voice;
    public float FadeTotal;
    public float FadeLeft;

    public bool IsFading => FadeTotal > 0f;

    public float FadeFactor => IsFading ? Math.Max(0f, FadeLeft / FadeTotal) : 1f;
}

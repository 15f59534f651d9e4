using Kestrune.Engine.Resources;

namespace Kestrune.Engine.Audio;

/// <summary>What a sound device offers <see cref="AudioMixer"/>; the desktop host implements it over its audio library.</summary>
public interface IAudioBackend
{
    /// <summary>A new, stopped voice for the clip (the backend may share the decoded clip between voices); null when the clip cannot be played.</summary>
    IAudioVoice CreateVoice(SoundClip clip);
}

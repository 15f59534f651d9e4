/*
 * Plays named sounds through voices made by the backend, keeping waiting effects, sounding effects
 * and music tracks in one list. Play calls resolve the name to a clip, then start a voice or, for
 * a delayed effect, list an entry that has none yet. Update starts entries whose delay has run
 * out, advances fades and drops ended voices, so it must run every frame. Volumes sent to a voice
 * come from Mixed, and the volume setters reapply it to live voices.
 */
using Kestrune.Engine.Resources;

namespace Kestrune.Engine.Audio;

/// <summary>The audio service over a sound device: named items, instance limits, delayed effects, the music channel with
/// fade-out and the volume chain (item × music channel × master × mute).</summary>
public sealed class AudioMixer : IAudioService
{
    private readonly IAudioBackend _backend;
    private readonly Func<string, SoundClip> _findClip;
    private readonly IEngineLog _log;
    private readonly Dictionary<string, SoundClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _limits = new(StringComparer.Ordinal);
    private readonly List<MixerVoice> _voices = new();
    private MixerVoice _music;
    private float _masterVolume = 1f;
    private float _musicVolume = 1f;
    private bool _muted;

    /// <summary>A mixer that plays on the backend; <paramref name="findClip"/> gives the clip of an item name (null when there is none).</summary>
    public AudioMixer(IAudioBackend backend, Func<string, SoundClip> findClip, IEngineLog log)
    {
        _backend = backend ?? throw new ArgumentNullException(nameof(backend));
        _findClip = findClip ?? throw new ArgumentNullException(nameof(findClip));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <inheritdoc />
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <inheritdoc />
    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            ApplyVolumes();
        }
    }

    /// <inheritdoc />
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <inheritdoc />
    public string CurrentMusic => _music?.Name;

    /// <inheritdoc />
    public void PlayEffect(string name, float volume = 1f, float delaySeconds = 0f)
    {
        var clip = Clip(name);
        if (clip == null) return;
        // Waiting effects count as well as sounding ones: with a limit of 2, one playing and one
        // delayed make a third call return here. A limit of 0 blocks the item.
        if (_limits.TryGetValue(name, out int limit) && _voices.Count(v => !v.IsMusic && v.Name == name) >= limit) return;
        var effect = new MixerVoice { Name = name, Volume = Math.Clamp(volume, 0f, 1f), Delay = Math.Max(0f, delaySeconds) };
        if (effect.Delay > 0f || Start(effect, clip)) _voices.Add(effect);
    }

    /// <inheritdoc />
    public void StopEffect(string name)
    {
        // The copy is needed because Drop removes from _voices during the loop.
        foreach (var effect in _voices.Where(v => !v.IsMusic && v.Name == name).ToList()) Drop(effect);
    }

    /// <inheritdoc />
    public bool SetMaxInstances(string name, int count)
    {
        if (Clip(name) == null) return false;
        // Instances already listed keep playing under a lower limit; PlayEffect applies it to new
        // ones.
        _limits[name] = Math.Max(0, count);
        return true;
    }

    /// <inheritdoc />
    public double? PlayMusic(string name, float volume = 1f)
    {
        // The current track stops before the new name is resolved, so an unknown name leaves the
        // channel silent.
        if (_music != null) Drop(_music);
        var clip = Clip(name);
        if (clip == null) return null;
        var track = new MixerVoice { Name = name, Volume = Math.Clamp(volume, 0f, 1f), IsMusic = true };
        if (!Start(track, clip)) return null;
        _voices.Add(track);
        _music = track;
        return track.Voice.LengthSeconds;
    }

    /// <inheritdoc />
    public void StopMusic(float fadeOutSeconds = 0f)
    {
        if (_music == null) return;
        var track = _music;
        // Once detached, the track fades on in _voices while PlayMusic can start another without
        // dropping it.
        _music = null;
        if (fadeOutSeconds <= 0f)
        {
            Drop(track);
            return;
        }
        // A positive FadeTotal switches IsFading on. After 0.5 s of a 2 s fade, FadeLeft is 1.5
        // and the factor 0.75.
        track.FadeTotal = track.FadeLeft = fadeOutSeconds;
    }

    /// <inheritdoc />
    public void Update(float deltaSeconds)
    {
        float delta = Math.Max(0f, deltaSeconds);
        foreach (var voice in _voices.ToList())
        {
            if (voice.Voice == null)
            {
                voice.Delay -= delta;
                // An entry that fails to start is removed, or it would try and warn again every
                // frame.
                if (voice.Delay <= 0f && !Start(voice, Clip(voice.Name))) _voices.Remove(voice);
                continue;
            }
            if (voice.IsFading)
            {
                voice.FadeLeft -= delta;
                if (voice.FadeLeft <= 0f)
                {
                    Drop(voice);
                    continue;
                }
                voice.Voice.Volume = Mixed(voice);
            }
            // Reached by effects and music alike; for the current track, Drop also clears _music,
            // so CurrentMusic turns null.
            if (!voice.Voice.IsPlaying) Drop(voice);
        }
    }

    private bool Start(MixerVoice voice, SoundClip clip)
    {
        var played = clip == null ? null : _backend.CreateVoice(clip);
        if (played == null)
        {
            _log.Warning("Audio item '" + voice.Name + "' could not be played.");
            return false;
        }
        voice.Voice = played;
        // Set before Play so the sound does not begin at the voice's initial volume.
        played.Volume = Mixed(voice);
        played.Play();
        return true;
    }

    /// <summary>
    /// Also takes waiting entries, which have no voice to stop or dispose.
    /// </summary>
    private void Drop(MixerVoice voice)
    {
        _voices.Remove(voice);
        if (_music == voice) _music = null;
        if (voice.Voice == null) return;
        voice.Voice.Stop();
        voice.Voice.Dispose();
    }

    /// <summary>
    /// Music at 0.5, with channel 0.5, master 0.8 and no fade, gives 0.2; an effect skips the
    /// channel factor and gives 0.4.
    /// </summary>
    private float Mixed(MixerVoice voice)
    {
        if (_muted) return 0f;
        float channel = voice.IsMusic ? _musicVolume : 1f;
        return voice.Volume * channel * _masterVolume * voice.FadeFactor;
    }

    private void ApplyVolumes()
    {
        foreach (var voice in _voices)
        {
            // Waiting entries are skipped; Start mixes their volume when they begin.
            if (voice.Voice != null) voice.Voice.Volume = Mixed(voice);
        }
    }

    // A missing item is reported once; later calls stay silent.
    private SoundClip Clip(string name)
    {
        if (name == null) return null;
        if (_clips.TryGetValue(name, out var clip)) return clip;
        clip = _findClip(name);
        if (clip == null) _log.Warning("Audio item '" + name + "' has no sound clip; it stays silent.");
        // Null is stored too, so a missing name is not looked up again.
        _clips[name] = clip;
        return clip;
    }
}

using Kestrune.Engine;
using Kestrune.Engine.Audio;
using Kestrune.Engine.Resources;
using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Media;

namespace Cartridge.Desktop;

/// <summary>
/// The engine's audio backend over MonoGame: WAV clips become sound effects (decoded once per clip, converted to
/// 16-bit), OGG clips songs on MonoGame's media player. A device that fails after start-up turns every later call
/// silent with one warning; MonoGame's sound types never leave the host.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    private readonly IEngineLog _log;
    private readonly Dictionary<SoundClip, SoundEffect> _effects = new(ReferenceEqualityComparer.Instance);
    private bool _failed;

    private MonoGameAudioBackend(IEngineLog log) => _log = log;

    /// <summary>The backend, or none (after one warning) on a machine without a sound device.</summary>
    public static MonoGameAudioBackend TryCreate(IEngineLog log)
    {
        try
        {
            SoundEffect.Initialize();
            return new MonoGameAudioBackend(log);
        }
        catch (Exception e)
        {
            log.Warning($"No sound device ({e.GetType().Name}: {e.Message}); the game runs without sound.");
            return null;
        }
    }

    public IAudioVoice CreateVoice(SoundClip clip)
    {
        if (_failed || clip == null) return null;
        try
        {
            if (clip.Format == SoundFormat.Ogg) return new SongVoice(Song.FromUri(clip.Path, new Uri(Path.GetFullPath(clip.FilePath))), this);
            var effect = Effect(clip);
            return effect == null ? null : new EffectVoice(effect.CreateInstance(), effect.Duration.TotalSeconds, this);
        }
        catch (Exception e)
        {
            Fail(e, clip.Path);
            return null;
        }
    }

    /// <summary>Runs a device call on a voice; a failing device silences the backend.</summary>
    internal void Guard(Action action)
    {
        if (_failed) return;
        try
        {
            action();
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: this one stays silent.
        }
        catch (Exception e)
        {
            Fail(e, null);
        }
    }

    private SoundEffect Effect(SoundClip clip)
    {
        if (_effects.TryGetValue(clip, out var effect)) return effect;
        var pcm = clip.Pcm;
        if (pcm == null || pcm.Channels < 1 || pcm.Channels > 2 || pcm.FrameCount == 0)
        {
            _log.Warning($"Sound '{clip.Path}' has no playable samples (mono or stereo PCM is needed).");
            _effects[clip] = null;
            return null;
        }
        effect = new SoundEffect(To16Bit(pcm), pcm.SampleRate, pcm.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        _effects[clip] = effect;
        return effect;
    }

    /// <summary>MonoGame plays 16-bit samples; 8-bit WAV is unsigned, 24 and 32-bit keep their top 16 bits.</summary>
    internal static byte[] To16Bit(PcmData pcm)
    {
        int bytes = pcm.BitsPerSample / 8;
        if (bytes == 2) return pcm.Samples;
        int count = pcm.FrameCount * pcm.Channels;
        var output = new byte[count * 2];
        var s = pcm.Samples;
        for (int i = 0; i < count; i++)
        {
            short v = bytes switch
            {
                1 => (short)((s[i] - 128) << 8),
                3 => (short)(s[i * 3 + 1] | (s[i * 3 + 2] << 8)),
                _ => (short)(s[i * 4 + 2] | (s[i * 4 + 3] << 8)),
            };
            output[i * 2] = (byte)v;
            output[i * 2 + 1] = (byte)(v >> 8);
        }
        return output;
    }

    private void Fail(Exception e, string clip)
    {
        if (e is NoAudioHardwareException || clip == null)
        {
            if (!_failed) _log.Warning($"The sound device failed ({e.GetType().Name}: {e.Message}); the game goes on without sound.");
            _failed = true;
            return;
        }
        _log.Warning($"Sound '{clip}' cannot be played: {e.Message}");
    }

    public void Dispose()
    {
        foreach (var e in _effects.Values) e?.Dispose();
        _effects.Clear();
    }

    /// <summary>One instance of a WAV clip.</summary>
    private sealed class EffectVoice(SoundEffectInstance instance, double length, MonoGameAudioBackend owner) : IAudioVoice
    {
        public float Volume
        {
            get => instance.Volume;
            set => owner.Guard(() => instance.Volume = Math.Clamp(value, 0f, 1f));
        }

        public bool IsPlaying => !instance.IsDisposed && instance.State == SoundState.Playing;

        public double LengthSeconds => length;

        public void Play() => owner.Guard(instance.Play);

        public void Stop() => owner.Guard(() => instance.Stop());

        public void Dispose() => instance.Dispose();
    }

    /// <summary>An OGG clip on MonoGame's single media player: a newer song takes the player over.</summary>
    private sealed class SongVoice(Song song, MonoGameAudioBackend owner) : IAudioVoice
    {
        private float _volume = 1f;
        private bool _started;

        public float Volume
        {
            get => _volume;
            set
            {
                _volume = Math.Clamp(value, 0f, 1f);
                if (Owns) owner.Guard(() => MediaPlayer.Volume = _volume);
            }
        }

        public bool IsPlaying => _started && Owns && MediaPlayer.State == MediaState.Playing;

        public double LengthSeconds => song.Duration.TotalSeconds;

        private bool Owns => MediaPlayer.Queue.ActiveSong == song;

        public void Play() => owner.Guard(() =>
        {
            MediaPlayer.IsRepeating = false;
            MediaPlayer.Play(song);
            MediaPlayer.Volume = _volume;
            _started = true;
        });

        public void Stop() => owner.Guard(() =>
        {
            if (Owns) MediaPlayer.Stop();
        });

        public void Dispose() => song.Dispose();
    }
}

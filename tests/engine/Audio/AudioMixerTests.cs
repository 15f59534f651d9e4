/*
 * Drives an AudioMixer against a fake backend whose voices only change state when told to, so time
 * passes solely through Update. The mixer asks a name lookup for a clip, creates a voice from it,
 * and the tests then read that voice's volume, playing and disposed state. Voices are listed in
 * creation order, which is why tests address them by index. The constructor runs anew for each
 * test, so limits, volumes and warnings start fresh.
 */
using Kestrune.Engine.Audio;
using Kestrune.Engine.Resources;
using Cartridge.Tests.Engine.Resources;
using Xunit;

namespace Cartridge.Tests.Engine.Audio;

public class AudioMixerTests
{
    private sealed class FakeVoice : IAudioVoice
    {
        public string Clip;
        public float Volume { get; set; }
        public bool IsPlaying { get; set; }
        /// <summary>
        /// PlayMusic hands this length back to its caller, which the volume test checks.
        /// </summary>
        public double LengthSeconds { get; set; } = 95.5;
        public bool Disposed;
        /// <summary>
        /// A fake voice never finishes by itself; a test sets IsPlaying to false to act out the end
        /// of a clip.
        /// </summary>
        public void Play() => IsPlaying = true;
        public void Stop() => IsPlaying = false;
        public void Dispose() => Disposed = true;
    }

    private sealed class FakeBackend : IAudioBackend
    {
        public readonly List<FakeVoice> Voices = new();

        public IAudioVoice CreateVoice(SoundClip clip)
        {
            var voice = new FakeVoice { Clip = clip.Path };
            Voices.Add(voice);
            return voice;
        }

        /// <summary>
        /// Depends on the constructor's lookup giving clips the path "sounds/" plus the item name.
        /// </summary>
        public FakeVoice[] Playing(string clip) => Voices.Where(v => v.Clip == "sounds/" + clip && v.IsPlaying).ToArray();
    }

    private readonly FakeBackend _backend = new();
    private readonly RecordingLog _log = new();
    private readonly AudioMixer _mixer;

    public AudioMixerTests()
    {
        var known = new[] { "techSpawn", "clickSound", "doing-my-best", "startup" };
        // Names outside the list yield null, which is how a missing clip is simulated.
        _mixer = new AudioMixer(_backend, name => known.Contains(name) ? new SoundClip("sounds/" + name, name + ".wav", SoundFormat.Wav, null) : null, _log);
    }

    [Fact]
    public void An_item_at_its_instance_limit_stays_silent_until_an_instance_ends()
    {
        Assert.True(_mixer.SetMaxInstances("techSpawn", 2));

        _mixer.PlayEffect("techSpawn", 0.2f);
        // The delayed effect takes up an instance while it waits: with one playing and one
        // pending, the third call hits the limit of 2 and only one voice plays.
        _mixer.PlayEffect("techSpawn", 0.2f, delaySeconds: 1f);
        _mixer.PlayEffect("techSpawn", 0.2f);
        Assert.Single(_backend.Playing("techSpawn"));

        _backend.Voices[0].IsPlaying = false;
        // Update disposes the ended voice and frees its place, while the delayed effect still has
        // 0.9 seconds to go. One of the next two calls fits, the other is refused.
        _mixer.Update(0.1f);
        Assert.True(_backend.Voices[0].Disposed);
        _mixer.PlayEffect("techSpawn", 0.2f);
        _mixer.PlayEffect("techSpawn", 0.2f);

        Assert.Single(_backend.Playing("techSpawn"));
        // The remaining 0.9 seconds run out here, so the pending effect joins the playing one.
        _mixer.Update(1f);
        Assert.Equal(2, _backend.Playing("techSpawn").Length);
    }

    [Fact]
    public void Delayed_effects_start_when_their_delay_has_passed_and_stop_cancels_them_too()
    {
        _mixer.PlayEffect("clickSound", 0.5f, delaySeconds: 0.5f);
        _mixer.PlayEffect("clickSound", 0.5f, delaySeconds: 2f);
        _mixer.Update(0.3f);
        // No voice is created until the delay has passed; 0.3 of 0.5 seconds is too early, 0.6 is
        // enough.
        Assert.Empty(_backend.Voices);

        _mixer.Update(0.3f);
        Assert.Single(_backend.Playing("clickSound"));

        _mixer.StopEffect("clickSound");
        // Long enough to start the second effect at 2 seconds had StopEffect not dropped it; the
        // voice count staying at one proves it was never created.
        _mixer.Update(5f);
        Assert.Empty(_backend.Playing("clickSound"));
        Assert.Single(_backend.Voices);
    }

    [Fact]
    public void Volumes_multiply_through_item_music_channel_master_and_mute()
    {
        _mixer.PlayEffect("clickSound", 0.5f);
        Assert.Equal(95.5, _mixer.PlayMusic("doing-my-best", 0.8f));
        var click = _backend.Voices[0];
        var music = _backend.Voices[1];

        _mixer.MasterVolume = 0.5f;
        _mixer.MusicVolume = 0.25f;
        // Click is 0.5 * 0.5 master; music is 0.8 * 0.25 channel * 0.5 master = 0.1. Scaling by
        // halves and quarters is exact in floats, so no tolerance is needed.
        Assert.Equal((0.25f, 0.1f), (click.Volume, music.Volume));

        _mixer.Muted = true;
        Assert.Equal((0f, 0f), (click.Volume, music.Volume));
        _mixer.Muted = false;
        _mixer.MusicVolume = 0f;
        Assert.Equal((0.25f, 0f), (click.Volume, music.Volume));
        // Zero volume silences the track without stopping it.
        Assert.True(music.IsPlaying);
        _mixer.MasterVolume = 7f;
        Assert.Equal(1f, _mixer.MasterVolume);
    }

    [Fact]
    public void A_stopped_track_fades_out_linearly_while_the_next_one_plays()
    {
        _mixer.PlayMusic("doing-my-best");
        // The fade runs over 4 seconds from volume 1, losing 0.25 a second: 0.75 after 1, 0.25
        // after 3, and at 4 the voice is stopped and disposed.
        _mixer.StopMusic(4f);
        _mixer.PlayMusic("startup");
        var (old, next) = (_backend.Voices[0], _backend.Voices[1]);

        _mixer.Update(1f);
        Assert.Equal(0.75f, old.Volume, 5);
        _mixer.Update(2f);
        Assert.Equal(0.25f, old.Volume, 5);
        Assert.True(old.IsPlaying);
        _mixer.Update(1f);

        Assert.False(old.IsPlaying);
        Assert.True(old.Disposed);
        Assert.Equal((true, 1f), (next.IsPlaying, next.Volume));
        Assert.Equal("startup", _mixer.CurrentMusic);
        // When a track ends by itself, the next Update clears CurrentMusic.
        next.IsPlaying = false;
        _mixer.Update(0.1f);
        Assert.Null(_mixer.CurrentMusic);
    }

    [Fact]
    public void A_new_track_replaces_the_one_playing_at_once()
    {
        _mixer.PlayMusic("doing-my-best");
        _mixer.PlayMusic("startup");

        // Without a StopMusic fade first, the old voice is cut as soon as the next track is
        // played.
        Assert.False(_backend.Voices[0].IsPlaying);
        Assert.Equal("startup", _mixer.CurrentMusic);
    }

    [Fact]
    public void An_item_without_a_clip_is_reported_once_and_stays_silent()
    {
        _mixer.PlayEffect("levelUp");
        _mixer.PlayEffect("levelUp");

        Assert.False(_mixer.SetMaxInstances("levelUp", 3));
        Assert.Null(_mixer.PlayMusic("fly-like-a-butterfly"));
        Assert.Empty(_backend.Voices);
        // One warning per name although "levelUp" was used three times; SetMaxInstances signals
        // the missing clip by returning false.
        Assert.Equal(new[]
        {
            "warning: Audio item 'levelUp' has no sound clip; it stays silent.",
            "warning: Audio item 'fly-like-a-butterfly' has no sound clip; it stays silent.",
        }, _log.Lines);
    }
}

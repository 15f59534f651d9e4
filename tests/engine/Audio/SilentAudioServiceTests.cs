/*
 * Checks the audio service that makes no sound: it keeps clamped volume settings and answers
 * PlayMusic with a length from an optional lookup, so callers can still time themselves by a
 * track.
 */
using Kestrune.Engine.Audio;
using Xunit;

namespace Cartridge.Tests.Engine.Audio;

public class SilentAudioServiceTests
{
    [Fact]
    public void It_keeps_the_settings_and_tells_track_lengths_only_from_its_lookup()
    {
        var silent = new SilentAudioService(name => name == "startup" ? 120.0 : null);
        silent.MasterVolume = 1.5f;
        silent.MusicVolume = -1f;

        Assert.Equal((1f, 0f), (silent.MasterVolume, silent.MusicVolume));
        Assert.Equal(120.0, silent.PlayMusic("startup"));
        Assert.Null(silent.PlayMusic("unknown"));
        // Without a lookup no length is known, even for a name that had one above.
        Assert.Null(new SilentAudioService().PlayMusic("startup"));
        Assert.Null(silent.CurrentMusic);
    }

    [Fact]
    public void The_headless_host_tells_the_shipped_music_lengths_by_bare_name()
    {
        using var host = new Kestrune.Engine.Hosting.HeadlessHost();

        double? length = host.Runtime.Audio.PlayMusic("doing-my-best");

        Assert.NotNull(length);
        Assert.InRange(length.Value, 1, 600);
        // The bare track name must lead to the sound stored under "music/", with the length of its
        // decoded samples.
        Assert.Equal(length, host.Runtime.Resources.FindSound("music/doing-my-best").Pcm.DurationSeconds);
    }
}

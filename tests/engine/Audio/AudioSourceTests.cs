/*
 * Checks which calls an AudioSource component makes to the audio service. A recording service is
 * put on the headless host's runtime, and each test compares the exact list of calls, so an
 * unwanted extra call fails as surely as a missing one.
 */
using Kestrune.Engine;
using Kestrune.Engine.Audio;
using Kestrune.Engine.Hosting;
using Xunit;

namespace Cartridge.Tests.Engine.Audio;

public class AudioSourceTests
{
    private sealed class RecordingAudio : IAudioService
    {
        public readonly List<string> Calls = new();
        public float MasterVolume { get; set; }
        public bool Muted { get; set; }
        public float MusicVolume { get; set; }
        public string CurrentMusic => null;
        public void PlayEffect(string name, float volume = 1, float delaySeconds = 0) => Calls.Add($"play {name} {volume} {delaySeconds}");
        public void StopEffect(string name) => Calls.Add("stop " + name);
        public bool SetMaxInstances(string name, int count) => true;
        public double? PlayMusic(string name, float volume = 1) => null;
        public void StopMusic(float fadeOutSeconds = 0) { }
        public void Update(float deltaSeconds) { }
    }

    private readonly HeadlessHost _host = new();
    private readonly RecordingAudio _audio = new();

    public AudioSourceTests() => _host.Runtime.Audio = _audio;

    [Fact]
    public void PlaysItsItemOnlyWhileEnabledUnmutedAndNamed()
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        // No item is named yet, so nothing is recorded.
        source.Play();
        source.Item = "click";
        // Reaches the service as 1: the recorded call shows the volume clamped.
        source.Volume = 2f;
        source.Play(0.5f);
        source.Mute = true;
        source.Play();
        source.Mute = false;
        // Disabling is what records "stop click"; the muted Play before it and the disabled Play
        // after it leave no trace.
        source.Enabled = false;
        source.Play();

        Assert.Equal(new[] { "play click 1 0.5", "stop click" }, _audio.Calls);
    }

    [Fact]
    public void PlaysOnEnableWhenAskedAndStopsOnDisable()
    {
        var go = new GameObject("speaker");
        // Adding the component to an inactive object lets Item and PlayOnEnable be set before the
        // enabling that reads them.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Item = "hum";
        source.PlayOnEnable = true;

        go.SetActive(true);
        go.SetActive(false);

        Assert.Equal(new[] { "play hum 1 0", "stop hum" }, _audio.Calls);
    }
}

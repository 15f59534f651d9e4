/*
 * Keeps each request in public collections, effects and tracks in the order they came, so tests
 * can compare names, volumes and counts. Nothing sounds, and stopping or updating leaves the
 * records as they are.
 */
using Kestrune.Engine.Audio;

namespace Cartridge.Tests.Office;

/// <summary>An audio service that records what it is asked to play; tracks last 60 s, "missing" items do not exist.</summary>
public sealed class RecordingAudio : IAudioService
{
    public readonly List<(string Name, float Volume)> Effects = new();
    public readonly List<string> Music = new();
    public readonly Dictionary<string, int> Limits = new();
    public float MasterVolume { get; set; } = 1;
    public bool Muted { get; set; }
    public float MusicVolume { get; set; } = 0.3f;
    /// <summary>
    /// Null before the first track, and unchanged by StopMusic.
    /// </summary>
    public string CurrentMusic => Music.LastOrDefault();
    public HashSet<string> Missing = new();

    public void PlayEffect(string name, float volume = 1, float delaySeconds = 0) => Effects.Add((name, volume));

    public void StopEffect(string name)
    {
    }

    public bool SetMaxInstances(string name, int count)
    {
        // A missing item leaves no entry in Limits, which tests can check.
        if (Missing.Contains(name)) return false;
        Limits[name] = count;
        return true;
    }

    public double? PlayMusic(string name, float volume = 1)
    {
        Music.Add(name);
        return 60;
    }

    public void StopMusic(float fadeOutSeconds = 0)
    {
    }

    public void Update(float deltaSeconds)
    {
    }
}

using System.Numerics;
using Kestrune.Engine.Device;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Resources;

namespace Kestrune.Engine.Hosting;

/// <summary>
/// The frame loop without devices: a manual clock advanced by a fixed step per frame, input reported by the caller,
/// assets read from the build's assets folder (asynchronous loads finish by the next frame), the game waiting for its
/// workers (<see cref="Runtime.WaitsForWorkers"/>), silent audio, a recording device, a temporary data folder (removed
/// on dispose). Each frame also builds its draw list as the window would, without playing it, so a broken draw layer
/// fails the frame. Tests drive whole screens and games through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool _ownsDataPath;

    // One font library serves every headless host; it is safe across threads.
    private static readonly Lazy<Kestrune.Engine.Text.FontLibrary> Fonts = new(() =>
        Kestrune.Engine.Text.FontLibrary.FromFolder(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"), ConsoleEngineLog.Instance));

    public HeadlessHost(double frameSeconds = 1.0 / 60.0, IEngineLog log = null, int width = 1334, int height = 750, string dataPath = null, string assetsRoot = null)
    {
        if (frameSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(frameSeconds));
        FrameSeconds = frameSeconds;
        Clock = new ManualClock();
        Runtime = new Runtime(Clock, log) { RethrowExceptions = true, WaitsForWorkers = true };
        Runtime.Screen.Set(width, height);
        Device = new HeadlessDevice { ScreenWidth = width, ScreenHeight = height };
        Runtime.Device = Device;
        Runtime.FrameEnded += Device.EndFrame;
        Runtime.Text = Fonts.Value;
        Runtime.Resources = new ResourceLoader(assetsRoot ?? Path.Combine(AppContext.BaseDirectory, "assets"), Runtime.Log, work => work());
        // No sound here, but the music's lengths as the window would play them, so that rotations keep their timing.
        Runtime.Audio = new Kestrune.Engine.Audio.SilentAudioService(name => Runtime.Resources.FindSound(name)?.Pcm?.DurationSeconds);
        _ownsDataPath = dataPath == null;
        // Made by the first writer, so hosts that never save leave nothing behind.
        Runtime.DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "cartridge-headless-" + Guid.NewGuid().ToString("N"));
    }

    public Runtime Runtime { get; }
    public ManualClock Clock { get; }
    public HeadlessDevice Device { get; }
    public double FrameSeconds { get; set; }
    public InputState Input => Runtime.Input;

    /// <summary>What the last frame drew, back to front.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Whether each frame builds its draw list (on by default; off for runs that measure the step alone).</summary>
    public bool BuildsDrawList { get; set; } = true;

    /// <summary>Draws the off-screen passes the frames ask for, as the window's device would (see its notes).</summary>
    public HeadlessOffscreenPlayer Offscreen { get; } = new();

    /// <summary>Who plays the off-screen passes: <see cref="Offscreen"/> unless a graphics device is there to play them.</summary>
    public IOffscreenPlayer OffscreenPlayer { get; set; }

    /// <summary>Advances the clock one step, runs a frame, plays its off-screen passes and builds its draw list.</summary>
    public void Frame()
    {
        Clock.Advance(FrameSeconds);
        Runtime.Step();
        OffscreenPasses.For(Runtime).PlayAll(OffscreenPlayer ?? Offscreen);
        if (BuildsDrawList) FrameRenderer.Build(Runtime, DrawList);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until at least this many seconds of clock time have passed.</summary>
    public void RunFor(double seconds)
    {
        double end = Clock.Seconds + seconds - 1e-9;
        while (Clock.Seconds < end) Frame();
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>A click at a window position: the button goes down in one frame and up in the next.</summary>
    public void Click(Vector2 position)
    {
        Input.ReportPointer(position, true);
        Frame();
        Input.ReportPointer(position, false);
        Frame();
    }

    /// <summary>Clicks whose presses and releases all fall between two frames, as a quick finger's do; then runs frames until they are taken.</summary>
    public void QuickClicks(Vector2 position, int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Input.ReportPointer(position, true);
            Input.ReportPointer(position, false);
        }
        Frames(count + 1);
    }

    /// <summary>Key taps (each press and its release) and text, all reported between two frames; then frames until they are taken.</summary>
    public void QuickTyping(params TypedInput[] steps)
    {
        foreach (var step in steps)
        {
            if (step.IsText)
            {
                Input.ReportText(step.Text);
                continue;
            }
            Input.ReportKey(step.Key, true);
            Input.ReportKey(step.Key, false);
        }
        Frames(steps.Length + 1);
    }

    /// <summary>Press at one point, move in steps to another (a frame each), release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Input.ReportPointer(from, true);
        Frame();
        for (int i = 1; i <= steps; i++)
        {
            Input.ReportPointer(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        Input.ReportPointer(to, false);
        Frame();
    }

    public void MovePointer(Vector2 position)
    {
        Input.ReportPointer(position);
        Frame();
    }

    public void PressKey(Key key)
    {
        Input.ReportKey(key, true);
        if (key == Key.Escape) Device.PressBack();
        Frame();
        Input.ReportKey(key, false);
        Frame();
    }

    public void Type(string text)
    {
        Input.ReportText(text);
        Frame();
    }

    public void Dispose()
    {
        // Closing the host is the application quitting: what waits for that (a save being written) finishes first.
        Runtime.NotifyQuitting();
        if (_ownsDataPath && Directory.Exists(Runtime.DataPath))
        {
            try
            {
                Directory.Delete(Runtime.DataPath, true);
            }
            catch (IOException)
            {
                // A file still open in a failing test must not hide that test's own failure.
            }
        }
    }
}

using System.Numerics;

namespace Kestrune.Engine.Hosting;

/// <summary>
/// The frame loop without devices: a manual clock advanced by a fixed step per frame, input reported by the caller,
/// nothing drawn. Tests drive whole screens and games through it.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(double frameSeconds = 1.0 / 60.0, IEngineLog log = null, int width = 1334, int height = 750)
    {
        if (frameSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(frameSeconds));
        FrameSeconds = frameSeconds;
        Clock = new ManualClock();
        Runtime = new Runtime(Clock, log) { RethrowExceptions = true };
        Runtime.Screen.Set(width, height);
    }

    public Runtime Runtime { get; }
    public ManualClock Clock { get; }
    public double FrameSeconds { get; set; }
    public InputState Input => Runtime.Input;

    /// <summary>Advances the clock one step and runs a frame.</summary>
    public void Frame()
    {
        Clock.Advance(FrameSeconds);
        Runtime.Step();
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

    public void MovePointer(Vector2 position)
    {
        Input.ReportPointer(position);
        Frame();
    }

    public void PressKey(Key key)
    {
        Input.ReportKey(key, true);
        Frame();
        Input.ReportKey(key, false);
        Frame();
    }

    public void Type(string text)
    {
        Input.ReportText(text);
        Frame();
    }
}

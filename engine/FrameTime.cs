namespace Kestrune.Engine;

/// <summary>The frame loop's clocks: scaled and unscaled deltas and times, real time since start-up, frame count.</summary>
public sealed class FrameTime
{
    private double _timeScale = 1;

    /// <summary>Longest delta one frame may report, so a stall does not leap the game forward.</summary>
    public double MaximumDeltaTime { get; set; } = 1.0 / 3.0;

    public double TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0, value);
    }

    /// <summary>Scaled seconds of this frame.</summary>
    public double DeltaTime { get; private set; }

    public double UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start-up.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start-up, read from the clock (not clamped).</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Frames begun since start-up; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames per second the host aims for; -1 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>0: no vertical sync; 1: wait for every blank.</summary>
    public int VSyncCount { get; set; } = 1;

    internal double StartSeconds;
    internal double LastSeconds;

    internal void Begin(double clockSeconds)
    {
        StartSeconds = clockSeconds;
        LastSeconds = clockSeconds;
    }

    internal void Advance(double clockSeconds)
    {
        double real = Math.Max(0, clockSeconds - LastSeconds);
        LastSeconds = clockSeconds;
        UnscaledDeltaTime = Math.Min(real, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        RealtimeSinceStartup = clockSeconds - StartSeconds;
        FrameCount++;
    }
}

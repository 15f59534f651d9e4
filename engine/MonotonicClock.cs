using System.Diagnostics;

namespace Kestrune.Engine;

/// <summary>Real elapsed time from a monotonic counter: unaffected by time zones and clock changes.</summary>
public sealed class MonotonicClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}

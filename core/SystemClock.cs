using System.Diagnostics;

namespace Cartridge.Core;

/// <summary>The machine's clocks; the one place that reads them.</summary>
public sealed class SystemClock : IClock
{
    private readonly long _origin = Stopwatch.GetTimestamp();

    public double ElapsedMilliseconds => Stopwatch.GetElapsedTime(_origin).TotalMilliseconds;

    public DateTime LocalNow => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
}

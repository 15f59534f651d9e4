namespace Cartridge.Core;

/// <summary>A clock that moves only when told to; headless runs and tests drive time with it.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime utcNow, TimeSpan localOffset)
    {
        UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        LocalOffset = localOffset;
    }

    public ManualClock() : this(new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc), TimeSpan.Zero)
    {
    }

    public double ElapsedMilliseconds { get; private set; }

    public DateTime UtcNow { get; private set; }

    /// <summary>The local time zone's offset from UTC; changing it is what a daylight-saving switch does.</summary>
    public TimeSpan LocalOffset { get; set; }

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    /// <summary>Moves both the monotonic counter and the wall clock forward.</summary>
    public void Advance(double milliseconds)
    {
        if (milliseconds < 0) throw new ArgumentOutOfRangeException(nameof(milliseconds), "time does not run backwards");
        ElapsedMilliseconds += milliseconds;
        UtcNow = UtcNow.AddMilliseconds(milliseconds);
    }
}

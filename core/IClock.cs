namespace Cartridge.Core;

/// <summary>The host's clock: a monotonic counter for elapsed time and the wall clock for dates.</summary>
public interface IClock
{
    /// <summary>Milliseconds since an arbitrary origin; never jumps when the wall clock is set or changes its offset.</summary>
    double ElapsedMilliseconds { get; }

    /// <summary>The wall clock in local time.</summary>
    DateTime LocalNow { get; }

    /// <summary>The wall clock in UTC.</summary>
    DateTime UtcNow { get; }
}

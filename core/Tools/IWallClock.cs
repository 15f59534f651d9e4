namespace Cartridge.Core.Tools;

/// <summary>
/// The wall clock, for dates and clock seeds only. It jumps when it is set or its time-zone offset changes,
/// so elapsed time is measured with the engine's monotonic clock instead.
/// </summary>
public interface IWallClock
{
    DateTime LocalNow { get; }

    DateTime UtcNow { get; }
}

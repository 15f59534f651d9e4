namespace Cartridge.Core.Tools;

/// <summary>The machine's wall clock; the one place that reads it.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime LocalNow => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
}

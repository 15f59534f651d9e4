using Cartridge.Core.Tools;
namespace Cartridge.Tests.Core;

/// <summary>A wall clock set by the test: a UTC time and a time-zone offset.</summary>
public sealed class FixedWallClock : IWallClock
{
    public FixedWallClock(DateTime utc, TimeSpan offset)
    {
        UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        Offset = offset;
    }

    public DateTime UtcNow { get; set; }

    public TimeSpan Offset { get; set; }

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + Offset, DateTimeKind.Local);
}

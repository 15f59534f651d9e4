using Cartridge.Core.Tools;
using Kestrune.Engine;

namespace Cartridge.Tests.Play.Hosts;

/// <summary>
/// The headless play's wall clock: a fixed day moved on by the host's manual clock, so a seeded play draws its
/// clock-seeded numbers the same every run. The save-and-load check holds it still while it plays a week twice.
/// </summary>
public sealed class PlayWallClock : IWallClock
{
    private static readonly DateTime Start = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Utc);
    private readonly Func<IClock> _clock;
    private DateTime? _held;

    /// <param name="clock">The host's clock, once there is one.</param>
    public PlayWallClock(Func<IClock> clock) => _clock = clock;

    public DateTime UtcNow => _held ?? Start.AddSeconds(_clock()?.Seconds ?? 0);

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow, DateTimeKind.Local);

    /// <summary>Stops the clock where it is, or lets it go on from the host's clock again.</summary>
    public void Hold(bool held) => _held = held ? UtcNow : null;
}

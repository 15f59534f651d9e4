using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Newtonsoft.Json;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>The cleaner mission's countdown: real minutes across runs, whatever the local clock is set to meanwhile.</summary>
public sealed class CleanerMissionClockTests
{
    private static readonly DateTime Start = new(2026, 3, 1, 20, 0, 0, DateTimeKind.Local);

    [Fact]
    public void TheCountdownStartsQuietlyThenCountsRealMinutesAndIgnoresTheClockBeingSet()
    {
        var settings = new SettingsType();
        var clock = new CleanerMissionClock();
        Assert.Equal(-1, settings.cleanerMission_timer);

        // The frame it starts keeps the label: the minutes left equal the stored ones.
        Assert.False(clock.Step(settings, 72, Start, 10));
        Assert.Equal(4320, settings.cleanerMission_timer);
        Assert.True(clock.Step(settings, 72, Start.AddSeconds(0.1), 10.1));
        Assert.Equal((2, 23, 59), CleanerMissionClock.Split(settings.cleanerMission_timer));

        // The player sets the clock two days on, then a day back: the mission neither ends nor gains time.
        Assert.False(clock.Step(settings, 72, Start.AddDays(2).AddSeconds(1), 11));
        Assert.False(clock.Step(settings, 72, Start.AddDays(-1).AddSeconds(2), 12));
        Assert.Equal(4319, settings.cleanerMission_timer);

        // A real minute later, a minute less.
        Assert.True(clock.Step(settings, 72, Start.AddDays(-1).AddSeconds(62), 72));
        Assert.Equal(4318, settings.cleanerMission_timer);
    }

    [Fact]
    public void TheCountdownSurvivesARestartAndCountsTheTimeTheGameWasClosed()
    {
        var settings = new SettingsType();
        new CleanerMissionClock().Step(settings, 72, Start, 5);

        // Saved with the settings, read again by the next run, which starts its own engine clock.
        var reloaded = JsonConvert.DeserializeObject<SettingsType>(JsonConvert.SerializeObject(settings));
        var nextRun = new CleanerMissionClock();
        Assert.True(nextRun.Step(reloaded, 72, Start.AddHours(25), 0.5));
        Assert.Equal(4320 - 25 * 60, reloaded.cleanerMission_timer);

        // Past its end the mission is over and stays at 0.
        Assert.True(nextRun.Step(reloaded, 72, Start.AddHours(80), 0.5 + 55 * 3600));
        Assert.Equal(0, reloaded.cleanerMission_timer);
        Assert.False(nextRun.Step(reloaded, 72, Start.AddHours(81), 0.5 + 56 * 3600));
    }
}

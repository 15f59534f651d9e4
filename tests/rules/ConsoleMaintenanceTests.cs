/*
 * Checks how an own console ages: its maintenance backlog moves satisfaction over game time, two
 * weekly logs keep the backlog beside the repairs made, and upkeep ends once nothing is left to do
 * or sell. The tests hand a bare PlatformType to static methods of Sales, which change it in
 * place, except one that goes through GameManager.tick to show which platforms the clock reaches.
 * The log test is one long sequence, so its later checks depend on the weeks logged before them.
 */
using Cartridge.Rules.Market;
using Cartridge.Rules.Releases;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Rules;

/// <summary>An own console's upkeep in the model: satisfaction by the backlog, the weekly logs and the lab's repairs.</summary>
public class ConsoleMaintenanceTests
{
    // A week at speed 1.
    private const double Week = 4000;

    /// <summary>
    /// The rows trace a curve with a flat middle: a week at a backlog of 20 adds 0.32, backlogs of
    /// 66, 80 and 99 change nothing, and 150 takes off about 0.457. A null backlog means no change,
    /// not an empty backlog that would please.
    /// </summary>
    [Theory]
    [InlineData(20.0, 0.32)]
    [InlineData(50.0, 0.16)]
    [InlineData(66.0, 0)]
    [InlineData(80.0, 0)]
    [InlineData(99.0, 0)]
    [InlineData(110.0, -0.228571)]
    [InlineData(150.0, -0.457143)]
    [InlineData(null, 0)]
    public void SatisfactionMovesWithTheBacklogAtTheRatesOfAWeek(double? backlog, double change)
    {
        var console = new PlatformType { isCustom = true, maintenancePoints = backlog, satisFaction = 0.5 };
        Sales.calculateSatisfaction(console, Week);
        Assert.Equal(0.5 + change, console.satisFaction, 5);
    }

    /// <summary>
    /// Ten weeks pass in one call, so the step would overshoot, and the result must land on the
    /// limit itself, 1.3 or -0.3.
    /// </summary>
    [Theory]
    [InlineData(1.29, 10.0, 1.3)]
    [InlineData(-0.29, 200.0, -0.3)]
    public void SatisfactionStaysWithinItsBounds(double start, double backlog, double end)
    {
        var console = new PlatformType { isCustom = true, maintenancePoints = backlog, satisFaction = start };
        Sales.calculateSatisfaction(console, 10 * Week);
        Assert.Equal(end, console.satisFaction, 9);
    }

    [Fact]
    public void TheGameClockMovesTheSatisfactionOfEveryOwnConsoleStillSelling()
    {
        var world = new TestWorld(1234);
        var selling = new PlatformType { id = "own", isCustom = true, maintenancePoints = 150, satisFaction = 1 };
        var soldOut = new PlatformType { id = "old", isCustom = true, maintenancePoints = 150, satisFaction = 1, soldOut = true };
        var licensed = new PlatformType { id = "pc", maintenancePoints = 150, satisFaction = 1 };
        world.Company.licencedPlatforms.AddRange(new[] { selling, soldOut, licensed });
        // Half a week moves half the weekly amount, to about 0.7714. The other two consoles have
        // the same backlog, so being sold out or not being an own console is what keeps them at 1.
        world.GameManager.tick(Week / 2);
        Assert.Equal(1 - 0.457143 / 2, selling.satisFaction, 5);
        Assert.Equal(1, soldOut.satisFaction);
        Assert.Equal(1, licensed.satisFaction);
    }

    [Fact]
    public void RepairsCountInTheirWeekAndTheThirtiethWeekDropsTheOldestFromBothLogs()
    {
        // The week's backlog is already in its log before logMaintenanceWeek runs; that call adds
        // the repairs side, a 0 that the week's repairs then raise.
        var console = new PlatformType { isCustom = true, maintenancePoints = 10, maintenanceLog = new List<double> { 10 } };
        Sales.logMaintenanceWeek(console);
        Assert.Equal(new[] { 0.0 }, console.repairPointsLog);

        Assert.True(Sales.repairConsole(console));
        Assert.True(Sales.repairConsole(console));
        Assert.Equal((8.0, 2.0), (console.maintenancePoints.Value, console.repairPoints));
        Assert.Equal(new[] { 2.0 }, console.repairPointsLog);

        // Weeks 2 to 29 fill both logs to 29 entries without dropping any, and a new week starts
        // repairPoints again from 0.
        for (int week = 2; week <= 29; week++)
        {
            console.maintenanceLog.Add(week * 10);
            Sales.logMaintenanceWeek(console);
        }
        Assert.Equal(29, console.maintenanceLog.Count);
        Assert.Equal(29, console.repairPointsLog.Count);
        Assert.Equal(0, console.repairPoints);
        Assert.Equal(2.0, console.repairPointsLog[0]);

        // Week 30 pushes the first entry out of both logs: the backlog of 10 goes, so 20 leads,
        // and the 2 repairs go with it, leaving zeros.
        console.maintenanceLog.Add(300);
        Sales.logMaintenanceWeek(console);
        Assert.Equal(29, console.maintenanceLog.Count);
        Assert.Equal(20, console.maintenanceLog[0]);
        Assert.Equal(300, console.maintenanceLog[^1]);
        Assert.Equal(29, console.repairPointsLog.Count);
        Assert.All(console.repairPointsLog, repairs => Assert.Equal(0, repairs));

        console.maintenancePoints = 0;
        Assert.False(Sales.repairConsole(console));
    }

    [Theory]
    // Backlog, cash taken, planned millions of units (at 50 each): upkeep ends with the last point of a sold-out console.
    [InlineData(0.0, 100_000_000.0, 2.0, true)]
    [InlineData(0.0, 99_999_999.0, 2.0, false)]
    [InlineData(1.0, 100_000_000.0, 2.0, false)]
    [InlineData(0.0, 150_000_000.0, 2.0, true)]
    public void UpkeepEndsWhenTheBacklogIsClearedAndEveryPlannedUnitIsSold(double backlog, double cash, double millions, bool over)
    {
        // 2 million units at 50 make 100,000,000, so cash that is short by 1 keeps the console in
        // upkeep, while cash above the plan still counts as sold out.
        var console = new PlatformType { isCustom = true, maintenancePoints = backlog, currentSalesCash = cash, unitsSold = millions };
        Assert.Equal(over, Sales.maintenanceOver(console));
    }
}

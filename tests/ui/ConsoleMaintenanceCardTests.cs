/*
 * Tests the weekly maintenance chart on a console's sales card against the console's own logs. One
 * test lets the game run until sales make the card, and follows it until the console is withdrawn.
 * The others build a console and its card directly with ConsoleWithCard, then call
 * updateMaintenanceCard and compare bar heights with the logged values divided by the scale, which
 * is the largest backlog or 99 if that is more. Bars grow on the game clock, so after a new week
 * Grow has to move the clock before final heights are read. NewWeeks, which compares drawn with
 * logged weeks, is tested by itself on plain arrays.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Startup;
using Cartridge.Rules.Market;
using Cartridge.Tests.Common;
using Cartridge.UI.Office;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// The maintenance chart on an own console's sales card: built with the card, a column per logged week on the scale of
/// the largest backlog, the week's repairs in green, and gone when the console leaves the market.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ConsoleMaintenanceCardTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private PanelGameEvents Events => _office.Panel<PanelGameEvents>();

    private WidgetConsoleMaintenanceContainer Charts => Events.Maintenance;

    /// <summary>
    /// Null while no card has this id; the tests wait on that both for the card to appear and for
    /// it to go.
    /// </summary>
    private WidgetSaleStatistics Card(string id) => Events.Sales.GetWidget(c => c.id == id);

    /// <summary>
    /// Reads the current week, so a test that changes the week must do so first. In week 40 with 1
    /// week on sale the release falls in week 39, which a length modifier of 2 turns into 19.5. A
    /// release before week 1 is held at 1.
    /// </summary>
    private PlatformType OwnConsole(string id, double weeksOnSale)
    {
        var console = new PlatformType
        {
            id = id, name = "Cube " + id, isCustom = true, company = _office.Company.name, techLevel = 2, qF = 0.5,
            published = Company.getDate(Math.Max(1, _office.Company.currentWeek - weeksOnSale) / LengthModifier), unitsSold = 3,
        };
        _office.Company.licencedPlatforms.Add(console);
        return console;
    }

    // Release dates are kept on the calendar of a game of the standard length.
    private double LengthModifier => _office.Game.Controller.gameManager.flags.gameLengthModifier is > 0 and var m ? m : 1;

    // A card as the weekly sales make it, with the logs a console of that many weeks has.
    private PlatformType ConsoleWithCard(string id, List<double> backlog, List<double> repairs)
    {
        var console = OwnConsole(id, backlog.Count + 2);
        // The lists are handed over, not copied, so the console's logs are the very lists the
        // caller passed in.
        console.maintenanceLog = backlog;
        console.repairPointsLog = repairs;
        // The current backlog matches the last logged week, and is null when nothing has been
        // logged.
        console.maintenancePoints = backlog.Count > 0 ? backlog[^1] : null;
        console.salesCashLog = new List<double> { 1000, 2000 };
        console.currentSalesCash = 3000;
        // Makes the card at once, without waiting for a week of sales. The tests call
        // updateMaintenanceCard themselves before they read the chart.
        SingleInjectPre.Instance.UI.addSalesCard(id, console.name, 3000, 150_000_000, 60, -1, console.salesCashLog, 500,
            Cartridge.Rules.Releases.Sales.consoleUnitPrice, null, null, null);
        return console;
    }

    [Fact]
    public void AReleasedConsoleCarriesItsChartWhichFollowsTheWeeksAndTheLabAndGoesWithTheCard()
    {
        var company = _office.Company;
        company.currentLevel = 4;
        company.maxStaff = 7;
        company.cash = 50_000_000;
        company.flags.hwLabUnlocked = true;
        company.flags.hwBudget = 1;
        company.flags.currentZone = 0;
        company.currentWeek = 40;
        // The clock counts milliseconds and has to agree with the week set above.
        _office.Game.Controller.gameManager.gameTime = 40 * Cartridge.Core.Simulation.GameManager.SECONDS_PER_WEEK * 1000;
        _office.Game.Controller.gameManager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        SingleInjectPre.Instance.VisualsManager.reset();
        var console = OwnConsole("cube", 1);

        WidgetConsoleMaintenance chart;
        _office.Script
            .Until(() => Card("cube") != null, 3000)
            .Expect(() => Card("cube").maintenance.GameObject.ActiveInHierarchy)
            .Expect(WidgetSaleStatistics.cardWidth + WidgetConsoleMaintenance.Width, () => Card("cube").GameObject.GetComponent<Kestrune.Engine.UI.LayoutElement>().PreferredWidth)
            .Until(() => console.maintenanceLog.Count >= 2 && console.repairPoints > 0, 6000);
        chart = Card("cube").maintenance;
        // Every logged week is a column; once grown, the bars stand at their week's backlog and repairs on the scale
        // of at least 99, this week's repairs included.
        _office.Script.Until(() => console.repairPointsLog[^1] > 0 && Follows(chart, console), 600);
        Assert.Same(chart, Charts.stages.Single());
        // The label rounds the backlog down, so 12.7 reads as 12.
        Assert.Equal(ABVFormat("Backlog: {0}", Math.Floor(console.maintenancePoints.Value).ToString("0")), chart.PointsText);
        Assert.Equal(Math.Clamp(console.satisFaction, 0, 1), chart.ProgressBarProgress, 3);

        // Taken off the market: the next week ends its sale, and its card and chart go.
        console.saleCancelled = true;
        _office.Script.Until(() => Card("cube") == null, 3000);
        // The local variable still holds the removed chart, so it can be checked that it let go of
        // its bars and its console.
        Assert.Empty(Charts.stages);
        Assert.Empty(chart.saleBars);
        Assert.Null(chart.console);
    }

    /// <summary>
    /// The guide lines stand for 66 and 99. With a largest backlog of 45 the scale stays at 99,
    /// putting them at 66 / 99 and 1. With 198 they drop to 66 / 198 = 1/3 and 99 / 198 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(45.0, 66.0 / 99, 1.0)]
    [InlineData(198.0, 1.0 / 3, 0.5)]
    public void TheBarsAndGuideLinesAreScaledToTheLargestBacklogButNeverBelowNinetyNine(double largest, double lower, double upper)
    {
        var console = ConsoleWithCard("c1", new List<double> { 20, largest, 30 }, new List<double> { 1, 2, 3 });
        Charts.updateMaintenanceCard(console);

        var chart = Card("c1").maintenance;
        double m = Math.Max(99, largest);
        Assert.Equal(new[] { 20 / m, largest / m, 30 / m }, chart.shapes.Select(s => s.scaleY), new Tolerance(1e-4));
        Assert.Equal(new[] { 1 / m, 2 / m, 3 / m }, chart.repairShapes.Select(s => s.scaleY), new Tolerance(1e-4));
        Assert.Equal(lower, WidgetConsoleMaintenance.LineHeight(chart.lowerLine), 4);
        Assert.Equal(upper, WidgetConsoleMaintenance.LineHeight(chart.upperLine), 4);
    }

    [Fact]
    public void ANewWeekAddsAColumnAndRescalesAndTheWeekThatDropsTheOldestKeepsTheCount()
    {
        // The values 1 to 28 differ from week to week, so a bar drawn for the wrong week would
        // show.
        var backlog = Enumerable.Range(1, 28).Select(i => (double)i).ToList();
        var console = ConsoleWithCard("c2", backlog, backlog.Select(_ => 1.0).ToList());
        Charts.updateMaintenanceCard(console);
        var chart = Card("c2").maintenance;
        Assert.Equal(28, chart.saleBars.Count);

        // The 29th week: one column more, and the new largest backlog rescales every bar as they grow on the game clock.
        console.maintenanceLog.Add(198);
        // The backlog is added to the log before the week is closed, and the chart is updated
        // last, from the finished logs.
        Cartridge.Rules.Releases.Sales.logMaintenanceWeek(console);
        Charts.updateMaintenanceCard(console);
        Assert.Equal(29, chart.saleBars.Count);
        // The new column exists at once but has no height until the clock moves.
        Assert.Equal(0, chart.shapes[^1].scaleY, 3);
        Grow();
        Assert.Equal(1.0, chart.shapes[^1].scaleY, 3);
        // The first bar, drawn at 1 / 99 before, has shrunk to the new scale.
        Assert.Equal(1 / 198.0, chart.shapes[0].scaleY, 4);
        Assert.Equal(0, chart.repairShapes[^1].scaleY, 4);

        // Two repairs that week: its green bar shows them at once.
        Cartridge.Rules.Releases.Sales.repairConsole(console);
        Cartridge.Rules.Releases.Sales.repairConsole(console);
        Charts.updateRepairPoints(console);
        // No week was added since the last update, so this call must not add a column; the count
        // below stays at 29.
        Charts.updateMaintenanceCard(console);
        Assert.Equal(2 / 198.0, chart.repairShapes[^1].scaleY, 4);
        Assert.Equal(29, chart.saleBars.Count);

        // The 30th week: the logs drop their oldest week, and so does the chart, which keeps 29 columns.
        console.maintenanceLog.Add(99);
        Cartridge.Rules.Releases.Sales.logMaintenanceWeek(console);
        Charts.updateMaintenanceCard(console);
        Grow();
        Assert.Equal(29, chart.saleBars.Count);
        // The log now runs from 2 to 28, then 198 and 99, which is 29 weeks. The largest is still
        // 198, so the scale does not change.
        Assert.Equal(console.maintenanceLog.Select(v => v / 198), chart.shapes.Select(s => s.scaleY), new Tolerance(1e-4));
        Assert.Equal(console.repairPointsLog.Select(v => v / 198), chart.repairShapes.Select(s => s.scaleY), new Tolerance(1e-4));
        // The two repairs have moved one column to the left with their week, and the new week
        // starts without any.
        Assert.Equal(2 / 198.0, chart.repairShapes[^2].scaleY, 4);
        Assert.Equal(0, chart.repairShapes[^1].scaleY, 4);
    }

    [Fact]
    public void ALoadedChartDrawsWeeksWithoutRepairsAsNoneAndAConsoleWithoutACardHasNone()
    {
        var console = ConsoleWithCard("c3", new List<double> { 10, 20, 30, 40 }, new List<double> { 1, 2 });
        Charts.updateMaintenanceCard(console);
        var chart = Card("c3").maintenance;
        Assert.Equal(4, chart.saleBars.Count);
        // Repairs are matched to weeks from the oldest on, so a shorter repair log leaves the
        // latest weeks at 0.
        Assert.Equal(new[] { 1 / 99.0, 2 / 99.0, 0, 0 }, chart.repairShapes.Select(s => s.scaleY), new Tolerance(1e-4));

        var noCard = OwnConsole("c4", 3);
        noCard.maintenanceLog = new List<double> { 10, 20 };
        noCard.repairPointsLog = new List<double> { 0, 0 };
        Charts.updateMaintenanceCard(noCard);
        Charts.updateRepairPoints(noCard);
        // The one chart left is that of c3: updating a console that has no card neither fails nor
        // adds a chart.
        Assert.Single(Charts.stages);
    }

    /// <summary>
    /// The result is how many of the oldest drawn weeks to drop and how many logged ones to add.
    /// From 5, 5, 7 to 5, 7, 9 one goes, the remaining 5, 7 match the log's start, and 9 is new. A
    /// log that cannot follow on from the drawn weeks gives -1 for both; that includes 8, 9 after
    /// 5, 8, 9, where weeks are lost and none is new.
    /// </summary>
    [Theory]
    [InlineData(new double[0], new double[] { 5 }, 0, 1)]
    [InlineData(new double[] { 5, 8 }, new double[] { 5, 8 }, 0, 0)]
    [InlineData(new double[] { 5, 8 }, new double[] { 5, 8, 9, 12 }, 0, 2)]
    [InlineData(new double[] { 5, 5, 7 }, new double[] { 5, 7, 9 }, 1, 1)]
    [InlineData(new double[] { 5, 8, 9 }, new double[] { 9, 12, 15 }, 2, 2)]
    [InlineData(new double[] { 5, 8, 9 }, new double[] { 6, 8 }, -1, -1)]
    [InlineData(new double[] { 5, 8, 9 }, new double[] { 8, 9 }, -1, -1)]
    public void NewWeeksAreToldFromTheDrawnWeeks(double[] shown, double[] logged, int dropped, int added)
    {
        Assert.Equal((dropped, added), WidgetConsoleMaintenanceContainer.NewWeeks(shown, logged));
    }

    /// <summary>
    /// Needs at least one logged week, since Max throws on an empty list, and a repair entry for
    /// every week.
    /// </summary>
    private static bool Follows(WidgetConsoleMaintenance chart, PlatformType console)
    {
        var log = console.maintenanceLog;
        // Checked first, because the loop indexes the bars by the log's weeks.
        if (chart.saleBars.Count != log.Count) return false;
        double m = Math.Max(99, log.Max());
        for (int i = 0; i < log.Count; i++)
        {
            if (Math.Abs(chart.shapes[i].scaleY - log[i] / m) > 1e-3) return false;
            if (Math.Abs(chart.repairShapes[i].scaleY - console.repairPointsLog[i] / m) > 1e-3) return false;
        }
        return true;
    }

    private void Grow()
    {
        var manager = _office.Game.Controller.gameManager;
        // The growing time is in seconds and the clock in milliseconds; the extra 1 puts the clock
        // just past the end. The frames after it let the chart draw at the new time.
        manager.gameTime += WidgetConsoleMaintenanceContainer.lerpMaintenanceTime * 1000 + 1;
        _office.Game.Host.Frames(2);
    }

    private static string ABVFormat(string key, string value) =>
        Cartridge.Core.Tools.ABVExtensions.format(Cartridge.Core.Tools.ABVExtensions.localize(key), value);

    private sealed class Tolerance(double epsilon) : IEqualityComparer<double>
    {
        public bool Equals(double x, double y) => Math.Abs(x - y) <= epsilon;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(double obj) => 0;
    }
}

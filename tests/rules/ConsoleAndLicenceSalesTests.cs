/*
 * Checks the income that does not come from the company's own games: consoles it has built,
 * licences for engines with an SDK, and the grid. The tests start from the same world at week 100,
 * add the platforms, engines or games the case needs, call Sales directly and read the result from
 * its return value, the console or the company's cash log. Console income is drawn at random, so
 * those amounts are held against ranges or against a plan read beforehand, while licence and grid
 * income are computed exactly.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Tools;
using Cartridge.Rules.Market;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Rules;

[Collection(GameWorldCollection.Name)]
public class ConsoleAndLicenceSalesTests
{
    private static TestWorld World()
    {
        var world = new TestWorld();
        // The week numbers and amounts in these tests hold for a length modifier of 1.
        world.GameManager.flags.gameLengthModifier = 1;
        world.Company.currentWeek = 100;
        return world;
    }

    // An own console out at week 90 (year 2, month 11, week 3).
    private static PlatformType Console(TestWorld world, double millions)
    {
        // Dates count from 1 with four weeks to a month: 1 * 48 + 10 * 4 + 2 = 90. Units are in
        // millions, so 2 stands for 2,000,000 consoles.
        var console = new PlatformType { id = "own", name = "Cube", isCustom = true, unitsSold = millions, published = new Date(2, 11, 3), startAmount = 0.1 };
        world.Company.licencedPlatforms.Add(console);
        return console;
    }

    private static Sales Sales(TestWorld world) => world.Resolve<Sales>();

    [Fact]
    public void AConsoleSellsAShareOfWhatItHasLeftFallingWithItsAge()
    {
        using var world = World();
        var console = Console(world, 2);
        var company = world.Company;
        Assert.Equal(90, world.Platforms.getPublishDate(console));
        var sales = Sales(world);
        // Potential 100,000,000; 3 % to 6 % of the rest in the first ten weeks, then 1.95 % to 3.9 %, later 1.5 % to 3 %.
        foreach (var (week, low, high) in new[] { (95.0, 0.03, 0.06), (105.0, 0.0195, 0.039), (115.0, 0.015, 0.03) })
        {
            // The console came out in week 90, so the three rounds see it at 5, 15 and 25 weeks
            // old.
            company.currentWeek = week;
            double income = sales.getConsoleIncome(company, console);
            // The potential is 2,000,000 consoles at 50 each. Asking for the income books no sale,
            // so the bounds use the full sum in each round.
            Assert.InRange(income, low * 1e8 - 1e-6, high * 1e8 + 1e-6);
        }
    }

    [Fact]
    public void ConsoleWeeksCreditTheirPlanAndACancelledSaleStopsAtWhatItSold()
    {
        using var world = World();
        var company = world.Company;
        var console = Console(world, 2);
        var sales = Sales(world);
        Assert.Equal(new[] { console }, sales.getConsolesToSell(company));

        // The first week only has to leave a plan for the next one; the second call pays it out.
        // Plan and cash are therefore read between the two calls.
        sales.sellConsole(company, console, 100);
        double planned = console.nextSalesCash.Value;
        double cash = company.cash;
        sales.sellConsole(company, console, 101);
        Assert.Equal(planned, company.cash - cash);
        Assert.Equal(planned, console.currentSalesCash);
        Assert.Equal(Math.Floor(planned / 50), console.currentUnitsSold);
        Assert.NotNull(console.maintenancePoints);

        // Cancelling does not close the sale by itself: the next weekly call marks the console
        // sold out, and only then is it checked to be off the selling list.
        console.saleCancelled = true;
        sales.sellConsole(company, console, 102);
        Assert.True(console.soldOut);
        Assert.Empty(sales.getConsolesToSell(company));
    }

    [Fact]
    public void ANumberOneGameDoublesTheConsoleWeekAndPoorSatisfactionCostsUpToHalf()
    {
        using var world = World();
        var company = world.Company;
        var console = Console(world, 2);
        var game = world.NewGame();
        game.releaseWeek = 95;
        game.platforms.Add(console);
        game.currentSalesRank = 1;
        company.gameLog.Add(game);
        var sales = Sales(world);
        // The anomaly is a share added to the week, so 1 doubles it. It matches one over the sales
        // rank, less what satisfaction lacks to 1: at 0.6 that is 1 - 0.4.
        Assert.Equal(1, sales.getSalesAnomalyForConsole(company, console));
        console.satisFaction = 0.6;
        Assert.Equal(0.6, sales.getSalesAnomalyForConsole(company, console), 12);
        console.satisFaction = 0.2;
        game.currentSalesRank = 100;
        // Rank 100 gives 0.01. Satisfaction 0.2 lacks 0.8, but the loss stops at 0.5.
        Assert.Equal(0.01 - 0.5, sales.getSalesAnomalyForConsole(company, console), 12);
    }

    [Fact]
    public void MaintenanceFollowsLastMonthsSalesAndIsNeverBelowFive()
    {
        using var world = World();
        var console = Console(world, 1);
        // The last four weeks sold 100,000 consoles in all.
        console.salesCashLog = new List<double> { 999, 1250000, 1250000, 1250000, 1250000 };
        // Four weeks of 1,250,000 make 5,000,000, at 50 a console 100,000. The older 999 must stay
        // out of the sum.
        Assert.Equal(100000, Sales(world).getUnitsSoldLastMonth(console));
        console.qF = 0;
        Sales(world).generateMaintenancePoints(world.Company, console);
        // 32.5 less up to 40 % for the draw.
        Assert.InRange(console.maintenancePoints.Value, Math.Floor(32.5 * 0.6), 32);
        // One console sold in a single logged week would need next to nothing, so the minimum of
        // five applies. It is added to the points of the first call, not put in their place.
        console.qF = 1;
        console.salesCashLog = new List<double> { 50 };
        Sales(world).generateMaintenancePoints(world.Company, console);
        Assert.Equal(console.maintenanceLog[0] + 5, console.maintenancePoints);
    }

    /// <summary>
    /// An engine counts while it is less than 96 weeks old. At 50 weeks the older one pays, being
    /// the weaker; at exactly 96 it drops out and the newer pays; with both at 96 nobody does.
    /// </summary>
    [Theory]
    [InlineData(50, 10, "Old Engine")]
    [InlineData(96, 10, "New Engine")]
    [InlineData(96, 96, null)]
    public void TheWeakestSdkEngineOfTheLastNinetySixWeeksEarnsTheLicences(double oldAge, double newAge, string payer)
    {
        using var world = World();
        var company = world.Company;
        world.Research.sdk = new ResearchItem { id = "SDK" };
        company.engines.Add(new EngineType { name = "New Engine", techLevel = 5, costs = 120000, releaseWeek = 100 - newAge, parts = { world.Research.sdk } });
        company.engines.Add(new EngineType { name = "Old Engine", techLevel = 3, costs = 60000, releaseWeek = 100 - oldAge, parts = { world.Research.sdk } });
        // This is the weakest and newest engine of all, yet it must not be picked, as it lacks the
        // SDK part.
        company.engines.Add(new EngineType { name = "No SDK", techLevel = 1, costs = 12000, releaseWeek = 99 });
        // The retirement date lies far beyond week 100, so the platform is still on the market.
        company.licencedPlatforms.Add(new PlatformType { id = "Kito", techLevel = 6, published = new Date(1, 1, 1), platformRetireDate = new Date(260, 12, 4) });

        Sales(world).sellSDKs(company);

        // More than one entry would throw here, so this also holds that a single engine pays. No
        // entry gives null, which the last case expects.
        var entry = company.cashLog.SingleOrDefault();
        Assert.Equal(payer, entry?.label?.Replace(" SDK", string.Empty));
        // A twelfth of the engine's costs, scaled by its tech level over the platform's: 5000 * 3
        // / 6 = 2500.
        if (payer == "Old Engine") Assert.Equal(60000 / 12.0 * 3 / 6, entry.amount, 9);
    }

    [Fact]
    public void TheGridPaysTheLeadingPlatformsShareOfTwoMillionAMonth()
    {
        using var world = World();
        var company = world.Company;
        var pc = new PlatformType { id = "PC", startAmount = 1, unitsSold = 1, published = new Date(1, 1, 1), platformRetireDate = new Date(260, 12, 4) };
        var other = new PlatformType { id = "Kito", startAmount = 3.8, unitsSold = 3.8, published = new Date(1, 1, 1), platformRetireDate = new Date(260, 12, 4) };
        company.licencedPlatforms.AddRange(new[] { pc, other });
        // Without the grid flag the call must book nothing, even with both platforms on sale.
        Sales(world).applyGridSales(company);
        Assert.Empty(company.cashLog);

        company.flags.grid = true;
        // The amount paid is the PC's share, about 432,990, although the other platform holds the
        // larger part.
        Sales(world).applyGridSales(company);
        // PC with the bonus: 1.05 of 4.85 parts.
        Assert.Equal(1.05 / 4.85 * 2000000, company.cashLog.Single(entry => entry.label == "Grid income").amount, 6);

        // With the PC gone nothing is paid, whatever the other platform holds. The log is cleared
        // first because the earlier entry would still be in it.
        company.licencedPlatforms.Remove(pc);
        company.cashLog.Clear();
        Sales(world).applyGridSales(company);
        Assert.Empty(company.cashLog);
    }
}

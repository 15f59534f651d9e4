/*
 * Follows released games through the weekly sales run and checks the cash, units, fans, ranks and
 * notifications it leaves behind. World and OnSale set up a company and a game with fixed figures;
 * processSales then handles the company's whole game log, while sellGame handles one game for a
 * given week. A call credits the plan held in nextSalesCash and makes the next one, so a newly
 * released game needs two calls before it has earned cash. Progress lives on the game and the
 * company, which is why tests can start in mid-sale by setting those fields.
 */
using Cartridge.Core.Model;
using Cartridge.Rules.Releases;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Rules;

[Collection(GameWorldCollection.Name)]
public class WeeklySalesTests
{
    private static TestWorld World(int seed = 1234)
    {
        var world = new TestWorld(seed);
        world.GameManager.flags.gameLengthModifier = 1;
        world.Hire(0).name = "Ada";
        world.Company.currentWeek = 20;
        return world;
    }

    private static Game OnSale(TestWorld world, double total, string size = "small", double score = 7)
    {
        var game = world.NewGame();
        // The number is the count of games logged so far, so the first game is Orbit0. Assertions
        // on notification texts and cash labels rely on that name.
        game.title = "Orbit" + world.Company.gameLog.Count;
        game.gameSize = size;
        game.score = score;
        game.totalSalesCash = total;
        game.unitPrice = 7;
        game.releaseWeek = 19;
        game.initialSalesRank = -1;
        world.Company.gameLog.Add(game);
        return game;
    }

    private static Sales Sales(TestWorld world) => world.Resolve<Sales>();

    [Fact]
    public void AGameIsPlannedThenCreditedWeekByWeekUntilItLeavesTheMarket()
    {
        using var world = World();
        var company = world.Company;
        var game = OnSale(world, 100000);
        game.fansChangeTarget = 1000;

        var weekly = new List<double>();
        // The limit of 60 weeks turns a game that never sells out into a failed assertion instead
        // of an endless loop.
        for (int week = 0; week < 60 && !game.soldOut; week++)
        {
            Sales(world).processSales(company);
            if (game.nextSalesCash.HasValue) weekly.Add(game.nextSalesCash.Value);
            company.currentWeek += 1;
        }

        Assert.True(game.soldOut);
        // The record bonus raises totalSalesCash itself, so both figures end at 103,000. At a unit
        // price of 7, the 10,000 units of the record are reached at 70,000 of sales, well within
        // this game's total.
        Assert.Equal(game.totalSalesCash, game.currentSalesCash);
        // Passing 10,000 units is the company's first sales record: 0.1 × 30 % of the total is sold on top.
        Assert.Equal(103000, game.currentSalesCash, 6);
        Assert.Contains(company.notifications, n => n.header == "Sales Record");
        Assert.Equal(game.revenue, company.cashLog.Where(entry => entry.label == "Orbit0 sales").Sum(entry => entry.amount));
        // The first week's plan takes 20 % to 40 % of all; a last sliver below 1 % goes at once.
        Assert.InRange(weekly[0], 20000, 40000);
        Assert.Equal(weekly, game.salesCashLog);
        // Each week wins its share of the fan target, measured against the total of that week.
        Assert.InRange(game.fansChanged, 900, 1100);
        Assert.Contains(company.notifications, n => n.header == "Game off the market." && n.text.StartsWith("Orbit0 is now off the market."));
        Assert.Contains(company.notifications, n => n.header == "First week of sales!");
    }

    [Fact]
    public void UnderAPublisherDealTheCompanyReceivesItsRoyaltyWhileTheGameCountsTheGrossSales()
    {
        using var world = World();
        var company = world.Company;
        var game = OnSale(world, 1000000);
        // The plan is held as the company's share, so the gross is found by dividing by the rate:
        // 3,000 / 0.3 = 10,000, or 1,428 whole units at 7. That leaves 990,000 gross, of which a
        // week takes at most 40 %, so the next share stays under 0.3 × 396,000 = 118,800, plus 1
        // for rounding.
        game.flags.royaltyRate = 0.3;
        game.nextSalesCash = 3000;
        game.salesCashLog.Add(3000);
        double cash = company.cash;

        Sales(world).sellGame(company, game, 20);

        Assert.Equal(3000, company.cash - cash, 6);
        Assert.Equal(10000, game.currentSalesCash, 6);
        Assert.Equal(Math.Floor(10000 / 7.0), game.unitsSold);
        // The next plan is already the company's share of the gross.
        Assert.True(game.nextSalesCash < 0.3 * 0.4 * 990000 + 1);
    }

    [Fact]
    public void ARoyaltyOfZeroPaysNothingAndEndsTheSaleWithoutDividingByZero()
    {
        using var world = World();
        var game = OnSale(world, 50000);
        game.flags.royaltyRate = 0;
        game.nextSalesCash = 0;

        Sales(world).sellGame(world.Company, game, 20);
        Sales(world).sellGame(world.Company, game, 21);

        // Zero divided by zero in floating point gives NaN and throws nothing, so the stored
        // figure has to be checked: a NaN would fail this comparison.
        Assert.Equal(0, game.currentSalesCash);
        Assert.True(game.soldOut);
    }

    [Fact]
    public void ABadlyReceivedHypeLowersTheWeekAndTheTotal()
    {
        // Both runs start from the same seed and the same game, so the random draws cancel out and
        // the difference comes from the hype alone.
        double Planned(bool hyped, out double total)
        {
            using var world = World(seed: 99);
            var game = OnSale(world, 100000, score: 5);
            // Two past weeks of 1 each, matched by currentSalesCash, place the game in mid-sale
            // rather than in its first week.
            game.salesCashLog.AddRange(new double[] { 1, 1 });
            game.currentSalesCash = 2;
            if (hyped) game.flags.interviewHyped = new InterviewHypedType { decision = true, source = new InterviewSource { name = "Indie Signal" } };
            Sales(world).sellGame(world.Company, game, 20);
            total = game.totalSalesCash;
            return game.nextSalesCash.Value;
        }

        double plain = Planned(false, out double plainTotal);
        double hyped = Planned(true, out double hypedTotal);

        // −0.5 × 30 % of 100,000: half of the −15,000 this week.
        Assert.Equal(plain - 7500, hyped);
        Assert.Equal(plainTotal - 15000, hypedTotal);
    }

    [Fact]
    public void AnMmoKeepsSellingAndItsMaintenanceGrowsWithItsLog()
    {
        using var world = World();
        var company = world.Company;
        var game = OnSale(world, 100000);
        game.flags.mmo = true;

        Sales(world).sellGame(company, game, 20);
        double next = game.nextSalesCash.Value;
        // Maintenance is rounded down in two separate parts; a plan of 30,000 would cost 300 +
        // 10,000 = 10,300.
        Assert.Equal(Math.Floor(next / 100) + Math.Floor(next / 3), game.nextMaintenance);

        // These 179 further weeks are about three times the span in which the ordinary game above
        // must sell out, and the plan still holds at 10,000 or more.
        for (int week = 21; week < 200; week++) Sales(world).sellGame(company, game, week);
        Assert.False(game.soldOut);
        Assert.True(game.costs > 0);
        Assert.True(game.nextSalesCash >= 10000);
    }

    /// <summary>
    /// From week 21 on the rows fit 10 + 2 × (week − 21): 26 in week 29 and 28 in week 30. A row
    /// makes a single call, so the rank follows from the week passed in and not from earlier calls.
    /// </summary>
    [Theory]
    [InlineData(20, 10)]
    [InlineData(21, 10)]
    [InlineData(29, 26)]
    [InlineData(30, 28)]
    public void AChartedGameStaysAtItsRankForATenthOfItsSalesThenDrifts(double week, double rank)
    {
        using var world = World();
        var game = OnSale(world, 1e9);
        game.initialSalesRank = 10;
        game.releaseWeek = 20;
        Sales(world).sellGame(world.Company, game, week);
        Assert.Equal(rank, game.nextSalesRank);
    }

    [Fact]
    public void AnExpansionPackFoldsIntoItsGameAndAnOrphanSellsOnItsOwn()
    {
        using var world = World();
        var company = world.Company;
        var main = OnSale(world, 100000);
        var pack = OnSale(world, 20000);
        pack.sequelTo = main.id;
        pack.flags.isExtensionPack = true;
        pack.fansChangeTarget = 50;
        var orphan = OnSale(world, 5000);
        // No game has this id, so the pack flag is cleared and the orphan gets a plan of its own
        // in the same pass. The matched pack is closed at once, without a plan.
        orphan.sequelTo = "gone";
        orphan.flags.isExtensionPack = true;

        Sales(world).processSales(company);

        Assert.True(pack.soldOut);
        // A tenth of the game's total on top of the pack's.
        Assert.Equal(130000, main.totalSalesCash);
        Assert.Equal(20000, main.confAmount);
        Assert.Equal(19, main.packReleaseWeek);
        Assert.False(orphan.flags.isExtensionPack);
        Assert.NotNull(orphan.nextSalesCash);
        Assert.Null(pack.nextSalesCash);
    }

    [Fact]
    public void OnlyTheCompanysFirstGameTellsOfItsFirstWeek()
    {
        using var world = World();
        var company = world.Company;
        var first = OnSale(world, 100000);
        Sales(world).processSales(company);
        company.currentWeek += 1;
        Sales(world).processSales(company);
        Assert.Single(company.notifications, n => n.header == "First week of sales!");

        var second = OnSale(world, 100000);
        second.releaseWeek = 20;
        company.currentWeek += 1;
        Sales(world).processSales(company);
        company.currentWeek += 1;
        Sales(world).processSales(company);
        // Shows that the second game did have a credited week, so the missing second message
        // cannot be put down to a lack of sales.
        Assert.True(second.currentSalesCash > 0);
        Assert.Single(company.notifications, n => n.header == "First week of sales!");
    }
}

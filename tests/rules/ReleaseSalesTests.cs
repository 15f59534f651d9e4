/*
 * Checks how Sales turns a scored game into reach, units sold, cash, chart rank, fan change and
 * piracy. A test builds a fresh world, lets Released place a hand-scored game in it as the
 * company's current game, and calls the Sales resolved from that same world, so test and rules
 * work on the same company and flags. No review runs here, so the score is exactly what the test
 * set. Results that depend on chance are checked as ranges, reach as exact figures.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Tools;
using Cartridge.Rules.Market;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Rules;

/// <summary>
/// xUnit does not run the classes of one collection in parallel, so their worlds are not in use
/// side by side.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class ReleaseSalesTests
{
    private static TestWorld World()
    {
        var world = new TestWorld();
        world.GameManager.flags.gameLengthModifier = 1;
        world.Hire(0).name = "Ada";
        return world;
    }

    /// <summary>
    /// The dates span years 1 to 260, so the platform is on the market in the weeks these tests
    /// use. An amount of 0 gives a platform without a market, which leaves the fans as the only
    /// buyers.
    /// </summary>
    private static PlatformType Platform(string id, int tech, double amount) =>
        new() { id = id, name = id, techLevel = tech, startAmount = amount, unitsSold = amount, published = new Date(1, 1, 1), platformRetireDate = new Date(260, 12, 4) };

    private static Game Released(TestWorld world, double score, params PlatformType[] platforms)
    {
        var game = world.NewGame();
        game.title = "Orbit";
        game.genre = world.GameGenre.Action;
        game.score = score;
        game.platforms.AddRange(platforms);
        world.Company.currentGame = game;
        return game;
    }

    private static Sales Sales(TestWorld world) => world.Resolve<Sales>();

    [Fact]
    public void ThreePlatformsReachSevenFourAndThreeTenthsScaledByTheWeakestTech()
    {
        using var world = World();
        var game = Released(world, 10, Platform("PC", 1, 2), Platform("Kito", 2, 2), Platform("Vida", 4, 2));

        var reach = Sales(world).CalculateReach(world.Company, game, 1, 0, 10);

        // Score 10 in year 1: 10³ / 65 × 0.65 / 15 × 0.2 + 0.008 of a market of 7, 4 and 1.5 million (PC counts as tech 2).
        double rate = 0.65 * (1000.0 / 65) / 15 * 0.2 + 0.008;
        // 0.65 × 1000 / 65 is 10, so the rate is 10 / 15 × 0.2 + 0.008 = 0.14133, or 989,333 units
        // on the first platform and 565,333 on the second.
        Assert.Equal(new[] { Math.Floor(7e6 * rate), Math.Floor(4e6 * rate), Math.Floor(1.5e6 * rate) }, reach);
    }

    [Fact]
    public void APlatformWithoutATechLevelIsCountedAsTheWeakestInsteadOfDividingByZero()
    {
        using var world = World();
        var game = Released(world, 8, Platform("Kito", 0, 2), Platform("Vida", 4, 2));
        var reach = Sales(world).CalculateReach(world.Company, game, 1, 0, 8);
        // Dividing a double by zero does not throw but yields infinity or NaN; IsFinite rejects
        // both.
        Assert.All(reach, units => Assert.True(double.IsFinite(units) && units >= 0));
        Assert.True(reach[0] > 0);
    }

    /// <summary>
    /// Only the part above 1.5 million shrinks: 2,500,000 fans count as 1,500,000 + 1,000,000 / 10
    /// = 1,600,000.
    /// </summary>
    [Theory]
    [InlineData(1_500_000, 1_500_000)]
    [InlineData(2_500_000, 1_600_000)]
    public void FansBeyondOneAndAHalfMillionCountATenth(long fans, double counted)
    {
        using var world = World();
        world.Company.fans = fans;
        var game = Released(world, 10, Platform("PC", 1, 0));

        Sales(world).calculateSales(world.Company, game);

        // No market: the existing fans buy it, 80 % to 100 % of them at score 10.
        Assert.InRange(game.totalUnitsSold, Math.Floor(0.8 * counted), counted);
        Assert.Equal(game.totalUnitsSold * 7, game.totalSalesCash);
        Assert.Equal(7, game.unitPrice);
        // The launch figure keeps the real number of fans, not the reduced count used for sales.
        Assert.Equal(fans, game.flags.fansAtLaunch);
        Assert.InRange(game.initialSalesRank, 1, 2);
    }

    [Fact]
    public void AWeakGameDoesNotChartAndLosesFans()
    {
        using var world = World();
        world.Company.fans = 10000;
        var game = Released(world, 4, Platform("PC", 1, 1));

        Sales(world).calculateSales(world.Company, game);

        Assert.Equal(-1, game.initialSalesRank);
        // The loss is at most 0.25 × 0.6 × 10,000 = 1,500 fans.
        Assert.InRange(game.fansChangeTarget, -0.25 * 0.6 * 10000, 0);
        Assert.True(game.totalSalesCash > 0);
    }

    /// <summary>
    /// A drmVersion of 0 means no copy protection. Version 2 has strength 1 in year 1 but −1 in
    /// year 10, where version 12 reaches 2, so strength depends on the year as well as the version.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 2, 0.25, 0.35, 1)]
    [InlineData(10, 10, 2, 0.62 - 0.1 - 0.05, 0.62 + 0.05, -1)]
    [InlineData(10, 10, 12, 0.2 - 0.05, 0.2 + 0.05, 2)]
    [InlineData(1, 5, 0, 0.75 - 0.1 - 0.05, 0.75 + 0.05, 0)]
    public void CopyProtectionOfTheExpectedGenerationKeepsPiracyLow(int year, double score, int drmVersion, double lowest, double highest, int strength)
    {
        using var world = World();
        var company = world.Company;
        company.flags.pirateMode = true;
        company.currentWeek = (year - 1) * 48;
        var game = Released(world, score);
        game.features = drmVersion == 0 ? new List<ResearchItem>() : new List<ResearchItem> { new() { id = "drm", subCategory = "DRM", v = drmVersion } };

        var penalty = Sales(world).calculatePiracyPenalty(company, game, score);

        Assert.InRange(penalty.piracyFactor, lowest, highest);
        Assert.Equal(drmVersion != 0, penalty.hasDrm);
        Assert.Equal(strength, game.flags.drmStrength);
    }

    [Fact]
    public void AGameThatSellsNothingHasNoPiracyRateRatherThanNotANumber()
    {
        using var world = World();
        world.Company.flags.pirateMode = true;
        // Without platforms or a market nothing is sold, and a rate taken as pirated over sold
        // copies would be 0 / 0.
        var game = Released(world, 3);

        Sales(world).calculateSales(world.Company, game);

        Assert.Equal(0, game.totalUnitsSold);
        Assert.Equal(0, game.flags.piracyRate);
    }

    [Fact]
    public void TheReleasePiracyReportSellsTheGameAsIfItScoredOneButTheChartFollowsTheReviews()
    {
        using var world = World();
        var company = world.Company;
        company.currentWeek = 11 * 48;
        company.fans = 100000;
        world.Flags.G782 = true;
        var reported = false;
        // The report comes by chance, so up to 20 fresh games are tried; noSalesEvents tells that
        // it struck.
        for (int attempt = 0; attempt < 20 && !reported; attempt++)
        {
            var game = Released(world, 10, Platform("PC", 1, 0));
            Sales(world).calculateSales(company, game);
            reported = game.flags.noSalesEvents;
            if (!reported) continue;
            // Score 1 reaches a tenth of the fans and sells 8 % to 28 % of that reach.
            Assert.InRange(game.totalUnitsSold, 0.08 * 10000, 0.28 * 10000);
            Assert.InRange(game.initialSalesRank, 1, 2);
            Assert.Contains(company.notifications, n => n.header == "Sales Report" && n.isMandatory);
        }
        // Without this check the test would pass unproven if no attempt brought the report.
        Assert.True(reported);
    }

    [Fact]
    public void APublisherDealAimsAtTheFansTheCompanyLacksAndMultipliesItsReach()
    {
        using var world = World();
        var game = Released(world, 10, Platform("PC", 1, 0));
        game.gameSize = "medium";
        game.flags.royaltyRate = 0.2;
        var reach = Sales(world).CalculateReach(world.Company, game, 1, 40000, 10);
        // 600,000 is 15 times the 40,000 passed in, and the platform amount of 0 adds no market to
        // it.
        Assert.Equal(new double[] { 600000, 0, 0 }, reach);
    }
}

/*
 * Drives the market trends with a hand-set clock and checks how they start, end, are announced and
 * change a game's factor. The first two tests step gameTime week by week and call updateTrends
 * after each step, reading the result from the company's flags and notifications. The factor tests
 * skip that process: they place a trend straight into the flags and ask for the factor of a
 * prepared game.
 */
using Cartridge.Core.Model;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Rules;

[Collection(GameWorldCollection.Name)]
public class MarketTrendTests
{
    /// <summary>
    /// Game time that passes in one week; gameTime and expireBy are both measured in this unit.
    /// </summary>
    private const double Week = 4000;

    private static List<string> MarketAnalyses(Company company) =>
        company.notifications.Where(n => n.header == "Market Analysis").Select(n => n.text).ToList();

    [Fact]
    public void AtOfficeLevelOneOnlyTheExpiryMovesOn()
    {
        using var world = new TestWorld();
        var trends = world.Resolve<GameTrends>();
        var company = world.Company;
        for (int week = 0; week < 400; week++)
        {
            world.GameManager.gameTime = week * Week;
            trends.updateTrends(company);
        }
        Assert.Null(company.flags.trends.currentTrend);
        Assert.Empty(MarketAnalyses(company));
        // The last update ran in week 399, so an expiry between 0 and 36 weeks after it shows that
        // the date was renewed although no trend began.
        Assert.InRange(company.flags.trends.expireBy - 399 * Week, 0, 36 * Week);
    }

    [Fact]
    public void TrendsComeAndGoEachStateLastingTwentyFourToThirtySixWeeksAndEveryEndIsAnnounced()
    {
        using var world = new TestWorld(seed: 77);
        var trends = world.Resolve<GameTrends>();
        var company = world.Company;
        company.currentLevel = 2;
        company.researchCompleted.Add(world.Research.TargetAudience);

        var states = new List<(double at, TrendType trend)>();
        for (int week = 0; week < 2000; week++)
        {
            world.GameManager.gameTime = week * Week;
            // Before the first update there may be no trend settings. The expiry then becomes NaN,
            // which equals nothing, so the first state is recorded as a change too.
            var before = company.flags.trends?.currentTrend;
            double expiry = company.flags.trends?.expireBy ?? double.NaN;
            trends.updateTrends(company);
            // A new state is recognised by its new expiry date; the same date means that the old
            // state is still running.
            if (company.flags.trends.expireBy == expiry) continue;
            Assert.InRange((company.flags.trends.expireBy - week * Week) / Week, 24, 36);
            // After a trend there is always a spell without one.
            if (before != null) Assert.Null(company.flags.trends.currentTrend);
            states.Add((week, company.flags.trends.currentTrend));
        }

        var started = states.Select(s => s.trend).Where(t => t != null).ToList();
        Assert.True(started.Count >= 5, "only " + started.Count + " trends in 2000 weeks");
        Assert.All(started, t => Assert.False(string.IsNullOrEmpty(t.label)));
        Assert.Contains(started, t => t.type == GameTrends.TypeGenre);
        // A trend has ended once another state follows it, so one still running at the end is left
        // out. The states none, A, none, B count one end.
        int ends = states.Zip(states.Skip(1)).Count(pair => pair.First.trend != null);
        Assert.Equal(ends, MarketAnalyses(company).Count(text => text.StartsWith("It seems that the market has normalized")));
        // An audience trend starts without a message; every other trend is announced.
        Assert.Equal(ends + started.Count(t => t.type != GameTrends.TypeAudience), MarketAnalyses(company).Count);
    }

    [Theory]
    [InlineData("genre", "Action", 1.2)]
    [InlineData("genre", "RPG", 1.0)]
    [InlineData("audience", "mature", 1.2)]
    [InlineData("audience", "young", 1.0)]
    [InlineData("strangeCombos", "1", 0.85)]
    [InlineData("strangeCombos", "0.9", 1.1)]
    [InlineData("strangeCombos", "0.8", 1.2)]
    [InlineData("strangeCombos", "0.6", 1.4)]
    [InlineData("other", "", 1.0)]
    public void TheTrendFactorRewardsGamesThatFollowIt(string type, string value, double factor)
    {
        // Action reads the first genre weight, so for strangeCombos the value is the topic's fit:
        // a perfect 1 is punished with 0.85, while a poor 0.6 earns 1.4. The other types keep a
        // fit of 1.
        using var world = new TestWorld();
        var trend = new TrendType { type = type, genre = type == "genre" ? value : null, audience = type == "audience" ? value : null };
        world.Company.flags.trends = new TrendSettings { expireBy = double.MaxValue, currentTrend = trend };
        var game = world.NewGame();
        game.genre = world.GameGenre.Action;
        game.targetAudience = "mature";
        // The invariant culture makes "0.9" parse the same on machines that use a decimal comma.
        double w = type == "strangeCombos" ? double.Parse(value, System.Globalization.CultureInfo.InvariantCulture) : 1;
        game.topic = new TopicType { id = "Space", genreWeightings = new GenreWeightings(w, 1, 1, 1, 1, 1) };

        Assert.Equal(factor, world.Resolve<GameTrends>().getCurrentTrendFactor(game), 12);
    }

    [Fact]
    public void NewTopicsPayOnlyForTheFirstGameOnATopic()
    {
        using var world = new TestWorld();
        world.Company.flags.trends = new TrendSettings { expireBy = double.MaxValue, currentTrend = new TrendType { type = GameTrends.TypeNewTopics } };
        var space = new TopicType { id = "Space" };
        var game = world.NewGame();
        game.topic = space;
        var trends = world.Resolve<GameTrends>();
        Assert.Equal(1.2, trends.getCurrentTrendFactor(game));
        // The factor looks for the topic among the logged games. The first game was asked about
        // before it was logged and got 1.2; once it is there, a second game on Space gets 1.
        world.Company.gameLog.Add(game);
        var sequel = world.NewGame();
        sequel.topic = space;
        Assert.Equal(1, trends.getCurrentTrendFactor(sequel));
    }
}

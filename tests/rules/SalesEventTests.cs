/*
 * Exercises the sales events that follow a game's release: unit milestones, hype interviews and
 * top scores. SalesEvents answers in two ways, a returned factor for the sales and a notification
 * on the company, and the tests check both because a null or zero factor must come without a
 * story. World supplies a company with one hire, Selling shapes a game, and Events resolves
 * SalesEvents from that world for each call. What has already been told is remembered in the flags
 * of the company or the game, so the order of calls within a test matters.
 */
using Cartridge.Core.Model;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Rules;

/// <summary>
/// Classes that share an xUnit collection do not run in parallel with each other, so the tests of
/// this world stay sequential across the classes that name it.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class SalesEventTests
{
    private static TestWorld World()
    {
        var world = new TestWorld();
        world.GameManager.flags.gameLengthModifier = 1;
        world.Hire(0).name = "Ada";
        world.Company.name = "Orbit Works";
        return world;
    }

    /// <summary>
    /// Tests that are not about units pass 0 here and vary the score instead; the default of 7
    /// serves those where the reviews play no part.
    /// </summary>
    private static Game Selling(TestWorld world, double units, double score = 7)
    {
        var game = world.NewGame();
        game.title = "Star Courier";
        game.unitsSold = units;
        game.score = score;
        return game;
    }

    private static SalesEvents Events(TestWorld world) => world.Resolve<SalesEvents>();

    [Fact]
    public void TheLargestNewCompanyRecordIsCelebratedOnceWithTheSmallerOnes()
    {
        using var world = World();
        var company = world.Company;
        // 60000 units pass both the 10000 and the 50000 record. The larger one is told and pays
        // 0.2, in a single notification that names 50000 rather than the units sold.
        Assert.Equal(0.2, Events(world).getSaleRecord(company, Selling(world, 60000)));
        var record = Assert.Single(company.notifications);
        Assert.Equal("Sales Record", record.header);
        Assert.Contains("over " + world.Screens.getShortNumberString(50000) + " units", record.text);

        // 12000 is above the 10000 record, yet the call before marked that one as passed too, so
        // another game gets null. The next record, 100000, is still open and pays 0.3.
        Assert.Null(Events(world).getSaleRecord(company, Selling(world, 12000)));
        Assert.Equal(0.3, Events(world).getSaleRecord(company, Selling(world, 100001)));
    }

    [Fact]
    public void AMilestoneIsNotPaidAgainAfterTheLanguageChanges()
    {
        using var world = World();
        var company = world.Company;
        var game = Selling(world, 600000);
        // The same game earns twice because two ladders apply: the first call pays the company's
        // own record at 100000, the second the industry milestone that 600000 units reach. One
        // story comes out per call.
        Assert.Equal(0.3, Events(world).getSaleRecord(company, game));
        Assert.Equal(0.4, Events(world).getSaleRecord(company, game));

        // Short numbers now read as in Chinese: the milestones passed stay passed.
        world.Screens.ShortNumbers = value => (value / 10000).ToString(System.Globalization.CultureInfo.InvariantCulture) + "万";
        // What was passed must not be recognised by its displayed text, or the new number format
        // would make each milestone look fresh and pay it again.
        Assert.Null(Events(world).getSaleRecord(company, game));
        Assert.Null(Events(world).getSaleRecord(company, Selling(world, 60000)));
        Assert.Equal(2, company.notifications.Count);
    }

    [Fact]
    public void AnIndustryMilestoneIsSharedByTheAnomaliesAlreadyHadAndNeverRepeated()
    {
        using var world = World();
        var company = world.Company;
        // Marks the company's own records as passed, under keys such as "game50000sales", so that
        // the call below goes straight to the industry milestones.
        foreach (double units in new double[] { 10000, 50000, 100000 }) company.flags.saleFlags["game" + units + "sales"] = true;
        var game = Selling(world, 600000);
        game.flags.salesAnomaly = 3;

        // The undivided factor is 0.4, as for the same units without anomalies. Three anomalies
        // make four shares, counting this one: 0.4 / 4 = 0.1.
        Assert.Equal(0.1, Events(world).getSaleRecord(company, game));
        Assert.Equal("Industry News", company.notifications.Single().header);
        Assert.Null(Events(world).getSaleRecord(company, game));
        // Passing the next one later is still news; a game that jumps two milestones hears only of the larger.
        game.unitsSold = 2000000;
        // The divisor is still 4, so the story told above did not itself raise the count of
        // anomalies: 0.5 / 4 = 0.125.
        Assert.Equal(0.5 / 4, Events(world).getSaleRecord(company, game));
    }

    [Fact]
    public void PublisherDealsAndReportedPiracyHaveNoSalesEvents()
    {
        using var world = World();
        var deal = Selling(world, 600000);
        deal.flags.royaltyRate = 0.2;
        var pirated = Selling(world, 600000);
        pirated.flags.noSalesEvents = true;
        // Both games have units that would otherwise pay a record. The answer here is 0, not the
        // null given when no new milestone is found, and callers can tell the two apart.
        Assert.Equal(0, Events(world).getSaleRecord(world.Company, deal));
        Assert.Equal(0, Events(world).getSaleRecord(world.Company, pirated));
        Assert.Empty(world.Company.notifications);
    }

    /// <summary>
    /// A bold claim pays when the reviews bear it out and costs when they don't: +0.5 at score 9,
    /// -0.2 at 7, -0.5 at 5. A modest one cannot lose, and gains most from a middling score: 0.4 at
    /// 7 against 0.2 at 9.
    /// </summary>
    [Theory]
    [InlineData(true, 9, 0.5)]
    [InlineData(true, 7, -0.2)]
    [InlineData(true, 5, -0.5)]
    [InlineData(false, 9, 0.2)]
    [InlineData(false, 7, 0.4)]
    [InlineData(false, 5, 0)]
    public void AHypeInterviewIsJudgedByTheReviews(bool bold, double score, double result)
    {
        using var world = World();
        var game = Selling(world, 0, score);
        game.flags.interviewHyped = new InterviewHypedType { decision = bold, source = new InterviewSource { name = "Frame Budget" } };

        Assert.Equal(result, Events(world).getHypedGameEvent(world.Company, game));

        // The modest interview with poor reviews has no effect, and then no story may appear
        // either.
        if (result == 0)
        {
            Assert.Empty(world.Company.notifications);
            return;
        }
        var story = Assert.Single(world.Company.notifications);
        Assert.Equal("Frame Budget", story.header);
        Assert.EndsWith(result > 0 ? "positive effect on sales." : "negative effect on sales.", story.text);
    }

    [Fact]
    public void TheThirdTopScoreGameMakesGamingHistoryOnce()
    {
        using var world = World();
        world.Company.topScoreAchievements = 3;
        var game = Selling(world, 0, 10);
        Assert.Equal(0.5, Events(world).getTopScoreSalesEvent(world.Company, game));
        Assert.True(game.flags.topScoreAchievementShown);
        // The flag set on the game by the first call blocks the repeat, although the company's
        // count still stands at 3.
        Assert.Null(Events(world).getTopScoreSalesEvent(world.Company, game));
        Assert.Single(world.Company.notifications);
    }

    [Fact]
    public void ASecondTopScoreGameWithoutReviewsHasNoStoryAndNoEffectOnSales()
    {
        using var world = World();
        world.Company.topScoreAchievements = 2;
        var game = Selling(world, 0, 9);
        // At a count of two the story is built around a review quote. Without reviews there is
        // nothing to quote, so the factor drops to 0 instead of paying for a story nobody sees.
        Assert.Equal(0, Events(world).getTopScoreSalesEvent(world.Company, game));
        Assert.Empty(world.Company.notifications);

        var quoted = Selling(world, 0, 9);
        // Of the two reviews the one with 9 is quoted, not the 8 listed before it.
        quoted.reviews = new List<ReviewType> { new() { score = 8, reviewerName = "Bit Critic", message = "Good." }, new() { score = 9, reviewerName = "普通玩家", message = "Great!" } };
        Assert.Equal(0.3, Events(world).getTopScoreSalesEvent(world.Company, quoted));
        Assert.Contains("普通玩家 gave it a '9' saying 'Great!'", world.Company.notifications.Single().text);
    }

    [Fact]
    public void ALaterTopGameGetsAQuoteOnOneOfItsStrongAreas()
    {
        using var world = World();
        world.Missions.Stage1Missions.Add(new StageMission { id = "Sound", name = "Sound", missionType = "mission", genreWeightings = new GenreWeightings(1, 1, 1, 1, 1, 1) });
        world.Company.topScoreAchievements = 4;
        var game = Selling(world, 0, 9.5);
        game.genre = world.GameGenre.Action;
        // From the fourth top game on, the quote needs an area the game is strong in. The feature
        // log has no work on Sound yet, hence null; the entry added below supplies it.
        Assert.Null(Events(world).getTopScoreSalesEvent(world.Company, game));

        game.featureLog.Add(new ResearchItem { id = "Sound", missionType = "mission", duration = 3 * world.MissionSettings.BASE_DURATION });
        double? factor = Events(world).getTopScoreSalesEvent(world.Company, game);
        // The factor is checked as a range, and the sentence and source below against the full
        // lists, because the test does not fix which of them gets picked.
        Assert.InRange(factor.Value, 0, 0.4);
        string quote = world.Company.notifications.Single().text;
        var texts = Events(world).Texts;
        Assert.Contains(texts.coreReviewSentences["Sound"], sentence => quote.Contains(sentence.Replace("{1}", game.title)));
        Assert.Contains(Events(world).getPossibleSources(world.Company), source => quote.EndsWith("\n" + source.author + ", " + source.name));
    }

    [Fact]
    public void TheInterviewingOutletsAreOneMagazineAndFiveBlogEntries()
    {
        using var world = World();
        var sources = Events(world).getPossibleSources(world.Company);
        Assert.Equal(new[] { "magazine", "blog", "blog", "blog", "blog", "blog" }, sources.Select(source => source.type));
        Assert.Equal(("开发者周刊", "特邀编辑"), (sources[0].name, sources[0].author));
        // Five blog entries carry four names, so one blog is listed twice.
        Assert.Equal(4, sources.Skip(1).Select(source => source.name).Distinct().Count());
    }
}

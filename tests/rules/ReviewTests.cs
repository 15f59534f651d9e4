/*
 * Checks the review rules step by step: the top score barrier, the worked score, the four reviews
 * with their outlets and remarks, the bonus for rare topics, and the review texts in other
 * languages. World sets up areas and one employee; Balanced adds an Action game of known worth as
 * the company's current game, and a test then changes the one thing it is about. rateGame scores
 * that game and returns the reviews, while reviewGame also stores them on the game and posts
 * notifications. getReviews and getTopicReviews are called directly where a single step is
 * checked. Random outcomes are checked as ranges or over many rounds.
 */
using Cartridge.Core.Model;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Cartridge.Tutorial;
using Kestrune.Common.Localisation;
using Newtonsoft.Json;
using Cartridge.Tutorial.Guides;
using Xunit;

namespace Cartridge.Tests.Rules;

[Collection(GameWorldCollection.Name)]
public class ReviewTests
{
    private const string Strong1 = "S1M1";
    private const string Strong2 = "S1M2";
    private const string Odd = "S1M3";

    // Two areas that suit every genre, one that suits none; a PC that fits every genre at the neutral 1.0.
    private static TestWorld World(int seed = 1234)
    {
        var world = new TestWorld(seed);
        world.GameManager.flags.gameLengthModifier = 1;
        world.Missions.Stage1Missions.AddRange(new[]
        {
            new StageMission { id = Strong1, name = "Gameplay", missionType = "mission", genreWeightings = new GenreWeightings(1, 1, 1, 1, 1, 1) },
            new StageMission { id = Strong2, name = "Graphic", missionType = "mission", genreWeightings = new GenreWeightings(1, 1, 1, 1, 1, 1) },
            new StageMission { id = Odd, name = "Dialogs", missionType = "mission", genreWeightings = new GenreWeightings(0.5, 0.5, 0.5, 0.5, 0.5, 0.5) },
        });
        world.Hire(0);
        return world;
    }

    // An Action game whose design and technology meet the golden ratio, with both strong areas worked long enough to count.
    private static Game Balanced(TestWorld world, params string[] areas)
    {
        // The points are chosen for easy sums: (40 + 72) / 2 gives the base of 56, and 72 / 40 is
        // the ratio of 1.8 wanted for Action. A test that adds points must keep that ratio or lose
        // the balance bonus.
        var game = world.NewGame();
        game.title = "Orbit";
        game.genre = world.GameGenre.Action;
        game.topic = new TopicType { id = "Space", name = "Space", genreWeightings = new GenreWeightings(1, 1, 1, 1, 1, 1) };
        game.platforms.Add(new PlatformType { id = "PC", name = "PC", genreWeightings = new GenreWeightings(0.8, 0.8, 0.8, 0.8, 0.8, 0.8) });
        game.designPoints = 40;
        game.technologyPoints = 72;
        game.flags.staffContribution[0] = 1;
        // 1.5 times the base duration is enough for an area to count on a single platform; a
        // longer development needs more.
        double duration = 0.5 * 3 * world.MissionSettings.BASE_DURATION;
        // With no areas named the game gets the two strong ones.
        foreach (string area in areas.Length == 0 ? new[] { Strong1, Strong2 } : areas)
        {
            game.featureLog.Add(new ResearchItem { id = area, missionType = "mission", duration = duration });
        }
        world.Company.currentGame = game;
        return game;
    }

    private static Reviews Reviews(TestWorld world) => world.Resolve<Reviews>();

    /// <summary>
    /// Without a top score the barrier is 20. In year 10 it is 36, but in years 3 and 30 just 30 +
    /// 5 = 35. Ten of 15 weeks give 20 + 16 × 10 / 15 = 30.67, cut to 30, or from a previous level
    /// of 24, 24 + 12 × 10 / 15 = 32. After 15 weeks, or with no week recorded, the full barrier
    /// applies.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null, null, 1, 20)]
    [InlineData(30, 5, null, null, 10, 36)]
    // Ten weeks into a small game's 15-week ramp from 20 (or the previous level) towards 36.
    [InlineData(30, 5, 10.0, null, 10, 30)]
    [InlineData(30, 5, 10.0, 24.0, 10, 32)]
    [InlineData(30, 5, 15.0, null, 10, 36)]
    [InlineData(30, 5, null, null, 3, 35)]
    [InlineData(30, 5, null, null, 30, 35)]
    public void TheBarrierRampsFromThePreviousLevelToTheLastTopScoreAndItsStep(double last, double step, double? weeksSinceTop, double? previous, int year, double barrier)
    {
        using var world = World();
        var company = world.Company;
        company.lastTopScore = last;
        company.lastTopScoreIncrease = step;
        company.previousTopScore = previous;
        company.lastTopScoreGameSize = "small";
        company.currentWeek = (year - 1) * 48 + 20;
        // A null number of weeks makes the whole difference null, which stands for no recorded
        // week.
        company.lastTopScoreWeek = company.currentWeek - weeksSinceTop;
        Assert.Equal(barrier, Reviews(world).getCurrentTopScoreBarrier(company));
    }

    [Fact]
    public void ATopScoreMovesTheBarrierOnAndAWeakerOneLeavesIt()
    {
        using var world = World();
        var company = world.Company;
        company.currentGame = world.NewGame();
        var reviews = Reviews(world);
        reviews.updateTopScore(company, 30);
        // The step of 10 is the distance from the starting barrier of 20 to the new 30, and the
        // previous level becomes 20 plus a third of that step.
        Assert.Equal((30.0, 10.0, 20 + 10 / 3.0), (company.lastTopScore, company.lastTopScoreIncrease, company.previousTopScore.Value));
        reviews.updateTopScore(company, 25);
        // A score below the last top score changes nothing.
        Assert.Equal(30, company.lastTopScore);
        company.currentLevel = 2;
        reviews.updateTopScore(company, 60);
        // At office level 2 the step is capped at a fifth of the last top score.
        Assert.Equal((60.0, 6.0), (company.lastTopScore, company.lastTopScoreIncrease));
    }

    [Fact]
    public void TheWorkedScoreFollowsPointsDecisionsAndTheBarrier()
    {
        using var world = World();
        var company = world.Company;
        // The step and the week are left alone, so the barrier is a plain 100.
        company.lastTopScore = 100;
        var game = Balanced(world);

        var reviews = Reviews(world).rateGame(company);

        // base 56; q = 0.1 (balance) + 0.2 (two strong areas); 56 × 1.3 = 72.8 against 100.
        Assert.Equal(7.28, game.score, 9);
        Assert.Equal(1, game.flags.trendModifier);
        Assert.Equal(4, reviews.Count);
        // The reviews scatter around the score, so only their range is fixed.
        Assert.All(reviews, review => Assert.InRange(review.score, 3, 7));
        // No two reviews of a set may share a remark.
        Assert.Equal(reviews.Count, reviews.Select(review => review.message).Distinct().Count());
        Assert.All(reviews, review => Assert.Contains(review.reviewerName, Reviews(world).Texts.outlets));
    }

    [Fact]
    public void AWellRunTeamIsRaisedToTheFloorWhenTheBarrierHasRunAway()
    {
        using var world = World();
        var company = world.Company;
        // Against this barrier the game's points are worth less than one in ten, so only the floor
        // can lift the score.
        company.lastTopScore = 1000;
        // Three good decisions (balance, two strong areas) and one bad (an odd area).
        var game = Balanced(world, Strong1, Strong2, Odd);

        Reviews(world).rateGame(company);

        // The score before the lift stays readable in its own flag: 1, while the final score lies
        // above 6.
        Assert.Equal(1, game.flags.scoreWithoutBrackets);
        // The lower bound sits just above 6, so a result of exactly 6 fails.
        Assert.InRange(game.score, 6.0000001, 7);
        Assert.Equal(1, game.flags.teamContribution);
    }

    [Fact]
    public void BugsSpreadAndSequelsShowInTheRemarksAndAMissingPrequelIsNoSequel()
    {
        using var world = World();
        var company = world.Company;
        company.lastTopScore = 100;
        var game = Balanced(world);
        game.bugs = 28;
        // The title matches no game in the log, so the game is treated as no sequel and the check
        // for sequels that follow too closely does not apply.
        game.sequelTo = "a game no longer in the log";
        game.platforms.Add(new PlatformType { id = "Kito", name = "Kito", techLevel = 2 });
        game.platforms.Add(new PlatformType { id = "Vida", name = "Vida", techLevel = 4 });
        // The areas keep their share of the longer development on three platforms.
        foreach (var entry in game.featureLog) entry.duration *= world.General.getMultiPlatformDurationFactor(game);

        Reviews(world).rateGame(company);

        Assert.False(game.flags.sequelsTooClose);
        // 100 / 112 × 28 = 25 % bugs: factor 0.8; spread (4 − 2) / 20; PC never counts.
        Assert.InRange(game.score, 7.28 * 0.8 * 0.9 - 1e-9, 7.28 * 0.8 * 0.9 + 1e-9);
    }

    [Fact]
    public void TheFirstGameGuideShowsSixEverywhereAndTheScoreAgrees()
    {
        using var world = World();
        var company = world.Company;
        var game = Balanced(world);
        // A gold topic would normally raise some reviews, so an even 6 shows that the guide
        // overrides the bonus as well.
        game.topic.topicRarityType = TopicRarityType.Gold;

        Reviews(world).reviewGame(company, new NoviceGuidanceType(NoviceGuidanceId.fristDevGame, "fristDevGame_title"));

        Assert.All(game.reviews, review => Assert.Equal(6, review.score));
        // The guide's fixed reviews also replace the worked score, so the game cannot show 6 and
        // count as something else.
        Assert.Equal(6, game.score);
        Assert.Contains(company.notifications, n => n.header == "Game Review" && n.isMandatory);
        Assert.Contains(company.notifications, n => n.header == Cartridge.Core.Notifications.Notification.tagReviews);
    }

    [Fact]
    public void InTheFirstYearsATenIsLoweredButCountsAsATopScore()
    {
        using var world = World();
        var company = world.Company;
        var game = Balanced(world);
        // Ten times the usual points at the same ratio of 1.8 goes far past the barrier of a new
        // company, so the unlowered score is a 10.
        game.technologyPoints = 720;
        game.designPoints = 400;

        Reviews(world).rateGame(company);

        Assert.InRange(game.score, 8.5, 8.95);
        // The top score is counted from the score before it was lowered; judged by the 8.5 to 8.95
        // shown, the game would miss it.
        Assert.True(game.flags.topScore);
        Assert.Equal(1, company.topScoreAchievements);
        Assert.True(company.lastTopScore > 0);
    }

    [Fact]
    public void ScoresOfSevenGiveReviewsOfSixToEightEachWithItsOwnRemark()
    {
        using var world = World();
        var game = Balanced(world);
        var reviews = Reviews(world);
        // One remark for four reviews forces the others to find theirs elsewhere.
        var positive = new List<string> { "Only one of these." };
        // Scores and remarks are drawn at random, so many rounds are run to give a rare repeat the
        // chance to show.
        for (int round = 0; round < 200; round++)
        {
            var set = reviews.getReviews(game, 7.5, positive, new List<string>());
            Assert.All(set, review => Assert.InRange(review.score, 6, 8));
            Assert.Equal(4, set.Select(review => review.message).Distinct().Count());
            Assert.True(set.Count(review => review.message == positive[0]) <= 1);
        }
    }

    /// <summary>
    /// Gold raises three or four reviews by 2 or 3 points, silver exactly two by 1 or 2, and copper
    /// none.
    /// </summary>
    [Theory]
    [InlineData(TopicRarityType.Gold, 3, 4, 2, 3)]
    [InlineData(TopicRarityType.Silver, 2, 2, 1, 2)]
    [InlineData(TopicRarityType.Copper, 0, 0, 0, 0)]
    public void RareTopicsRaiseSomeReviewsTheSameWayForEveryGameOfTheCompany(TopicRarityType rarity, int fewest, int most, int lowBonus, int highBonus)
    {
        using var world = World();
        var company = world.Company;
        var reviews = Reviews(world);
        // Each call builds a new game on the same topic and a new set of reviews, because
        // getTopicReviews changes the scores it is given.
        List<ReviewType> Reviewed()
        {
            var game = Balanced(world);
            game.topic.topicRarityType = rarity;
            var set = Enumerable.Range(0, 4).Select(i => new ReviewType { score = 5 + i, message = "r" + i }).ToList();
            return reviews.getTopicReviews(company, set);
        }

        var first = Reviewed();
        var raised = first.Where(review => review.scoreExtraAdd).ToList();
        Assert.InRange(raised.Count, fewest, most);
        Assert.All(raised, review => Assert.InRange(review.extraScore, lowBonus, highBonus));
        // The raised reviews stand at the end of the returned list, after the untouched ones.
        Assert.Equal(raised, first.Skip(4 - raised.Count));
        var second = Reviewed();
        // A second game on the same topic gets the same reviews raised by the same amount, so the
        // choice must not hang on how many random numbers were drawn in between.
        Assert.Equal(first.Select(r => (r.message, r.score)), second.Select(r => (r.message, r.score)));
    }

    [Fact]
    public void AReviewOfElevenIsPickedButNotRaised()
    {
        using var world = World();
        var company = world.Company;
        var game = Balanced(world);
        game.topic.topicRarityType = TopicRarityType.Gold;
        var set = Enumerable.Range(0, 4).Select(_ => new ReviewType { score = 11 }).ToList();
        var result = Reviews(world).getTopicReviews(company, set);
        // An extraScore above 0 only tells that a review was picked. Whether the bonus was added
        // is told by scoreExtraAdd, which stays false at 11.
        Assert.All(result.Where(review => review.extraScore > 0), review => Assert.Equal(11, review.score));
        Assert.DoesNotContain(result, review => review.scoreExtraAdd);
    }

    [Fact]
    public void RemarksKeepTheirKeysSoTheyReadInTheLanguageOfTheDayAndOldReviewsStillLoad()
    {
        using var world = World();
        var game = Balanced(world);
        // A custom name keeps remarks about the name out, so the remarks come from the generic
        // lists gathered below.
        game.flags.hasCustomName = true;
        var remarks = Reviews(world).Texts.genericRemarks.Values.SelectMany(list => list).ToHashSet();
        List<ReviewType> set;
        // Another language of the day: every remark reads differently in it.
        Loca.TanslationsInMemory = remarks.ToDictionary(r => r, r => "译：" + r);
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.ChineseSimplified);
        // The language is static state shared with other tests, so it is put back even if the
        // review throws.
        try
        {
            set = Reviews(world).getReviews(game, 2, new List<string>(), new List<string>());
        }
        finally
        {
            Loca.TanslationsInMemory = null;
            Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
        }
        Assert.All(set, review => Assert.StartsWith("译：", review.message));
        // By now the language is English again: message keeps the text it was written with, while
        // remark is resolved anew and reads in English.
        Assert.All(set, review =>
        {
            Assert.DoesNotContain(review.message, remarks);
            Assert.Contains(review.remark.Resolve(), remarks);
        });

        // Both must survive saving: the finished text and the key it can be resolved from.
        var copy = JsonConvert.DeserializeObject<ReviewType>(JsonConvert.SerializeObject(set[0]));
        Assert.Equal((set[0].message, set[0].remark.Resolve()), (copy.message, copy.remark.Resolve()));
        var old = JsonConvert.DeserializeObject<ReviewType>("{\"reviewerName\":\"Outlet\",\"score\":2,\"message\":\"浪费时间。\"}");
        // A review saved without a remark key loads with null there, so a reader has to fall back
        // on its message.
        Assert.Null(old.remark);
        Assert.Equal("浪费时间。", old.message);
    }

    [Fact]
    public void GenericRemarksExistForOneToElevenOnly()
    {
        using var world = World();
        var game = Balanced(world);
        game.flags.hasCustomName = true;
        var reviews = Reviews(world);
        // The lists are keyed by the score as text, and each score from 1 to 11 needs one. 12
        // throws instead of borrowing a neighbour's remark.
        for (int score = 1; score <= 11; score++) Assert.Contains(reviews.getGenericReviewMessage(game, score), reviews.Texts.genericRemarks[score.ToString()]);
        Assert.Throws<ArgumentOutOfRangeException>(() => reviews.getGenericReviewMessage(game, 12));
    }

    [Fact]
    public void AuthoredReviewTextsWithGapsFallBackPartByPart()
    {
        var texts = new ReviewTexts
        {
            outlets = new List<string> { "A", "B" },
            genericRemarks = new Dictionary<string, List<string>> { ["7"] = new() { "w", "x", "y", "z" }, ["8"] = new() { "same", "same", "same", "other" } },
        }.Checked();
        var builtIn = ReviewTexts.BuiltIn();
        Assert.Equal(builtIn.outlets, texts.outlets);
        Assert.Equal(new[] { "w", "x", "y", "z" }, texts.genericRemarks["7"]);
        Assert.Equal(builtIn.genericRemarks["8"], texts.genericRemarks["8"]);
        Assert.Equal(builtIn.nameRemarks, texts.nameRemarks);
        Assert.Equal(17, builtIn.outlets.Count);
    }

    [Fact]
    public void TheOutletWindowStartsWithinTheFirstThirteenEntries()
    {
        using var world = World();
        var company = world.Company;
        var game = Balanced(world);
        var outlets = Reviews(world).Texts.outlets;
        var starts = new HashSet<int>();
        for (int seed = 0; seed < 400; seed++)
        {
            // A new seed for each round gives other draws, so that the different starts turn up.
            company.seed = seed;
            var reviews = Reviews(world).getReviews(game, 7, new List<string>(), new List<string>());
            int start = outlets.IndexOf(reviews[0].reviewerName);
            // The four reviews name neighbouring outlets in list order, not four separate picks.
            Assert.Equal(outlets.Skip(start).Take(4), reviews.Select(review => review.reviewerName));
            starts.Add(start);
        }
        // All starts from 0 to 12 must turn up and no others. A window from 12 ends at index 15,
        // within the 17 built-in outlets.
        Assert.Equal(Enumerable.Range(0, 13), starts.OrderBy(start => start));
    }
}

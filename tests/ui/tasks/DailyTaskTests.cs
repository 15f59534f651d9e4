/*
 * Exercises the daily task manager in a test world whose wall clock the tests move by hand.
 * Started builds the world and initialises the manager, which draws the first task; releases,
 * research, training and other reports are then fed in and the settings and company are checked.
 * In the settings, daily_num tracks how many more tasks the day holds and daily_reNum the skips
 * left, while daily_reTime holds the next renewal. Renewal is not driven by a timer: reading
 * CurrentDilyId after the clock has moved is enough to bring it about.
 */
using Cartridge.Core.Model;
using Cartridge.Tests.Core;
using Cartridge.UI.Office.Tasks;
using Xunit;

namespace Cartridge.Tests.UI.Tasks;

/// <summary>The daily task: its renewal on the player's clock, the rotation of kinds, what counts and what it pays.</summary>
[Collection(GameWorldCollection.Name)]
public class DailyTaskTests
{
    /// <summary>
    /// The defaults matter: year 2 is the earliest in which tasks count, and with office level 1
    /// the reward multiplier is 1.
    /// </summary>
    private static (TestWorld world, GameTaskManager tasks) Started(int year = 2, int officeLevel = 1)
    {
        var world = TaskWorld.Create(year, officeLevel);
        var tasks = world.Resolve<GameTaskManager>();
        // As the game's container does at start-up.
        tasks.Initialize();
        return (world, tasks);
    }

    /// <summary>
    /// Makes a game with a chosen score without publishing it; the caller passes it to
    /// DailyNewGame, where the score decides whether it counts.
    /// </summary>
    private static Game Released(TestWorld world, double score)
    {
        var game = world.NewGame();
        game.score = score;
        return game;
    }

    [Fact]
    public void AFirstStartRenewsTheDayAndBeginsWithAReleaseTask()
    {
        var (world, tasks) = Started();
        // Here the underscore is a real variable, not a discard, so the world is disposed when the
        // test ends.
        using var _ = world;
        var settings = world.DataStore.settings;
        Assert.Equal(DailyTaskId.newGame, tasks.CurrentDilyId);
        Assert.Equal(2, settings.daily_num);
        Assert.Equal(3, settings.daily_reNum);
        // Exact equality holds because the test clock stands still unless a test sets it.
        Assert.Equal(world.WallClock.LocalNow.AddDays(1), settings.daily_reTime);
    }

    [Fact]
    public void ADayFromNoneOffersThreeKindsThenNothingUntilTheRenewalWhichStartsAgain()
    {
        var (world, tasks) = Started();
        using var _ = world;
        var settings = world.DataStore.settings;
        // A release task needs two games, so the first leaves the kind unchanged and the second
        // moves on to research.
        tasks.DailyNewGame(Released(world, 7));
        Assert.Equal(DailyTaskId.newGame, tasks.CurrentDilyId);
        tasks.DailyNewGame(Released(world, 7));
        Assert.Equal(DailyTaskId.researchItem, tasks.CurrentDilyId);
        tasks.DailyResearch(false, true);
        Assert.Equal(DailyTaskId.trainig, tasks.CurrentDilyId);
        tasks.DailyTraning();
        Assert.Equal(DailyTaskId.none, tasks.CurrentDilyId);
        // The count starts at 2 and drops by one per finished task: 1, 0 and then -1, which means
        // that the day is used up.
        Assert.Equal(-1, settings.daily_num);
        Assert.False(tasks.CanSkipDaily);
        // With no task on offer a further report must change nothing, not bring up the fourth
        // kind.
        tasks.DailyOther();
        Assert.Equal(DailyTaskId.none, tasks.CurrentDilyId);

        world.WallClock.UtcNow = world.WallClock.UtcNow.AddHours(23);
        Assert.Equal(DailyTaskId.none, tasks.CurrentDilyId);
        // 23 hours plus 1.01 makes 24.01, just past the one-day renewal; the earlier check at 23
        // hours shows that it does not come early.
        world.WallClock.UtcNow = world.WallClock.UtcNow.AddHours(1.01);
        Assert.Equal(DailyTaskId.newGame, tasks.CurrentDilyId);
        Assert.Equal((2, 3), (settings.daily_num, settings.daily_reNum));
    }

    [Fact]
    public void ADayThatBeginsOnAnotherKindKeepsItsProgressAndOffersFour()
    {
        var (world, tasks) = Started();
        using var _ = world;
        var settings = world.DataStore.settings;
        // One of two releases is done, so the next day starts with a task half finished.
        tasks.DailyNewGame(Released(world, 7));
        world.WallClock.UtcNow = world.WallClock.UtcNow.AddDays(1.1);
        Assert.Equal(DailyTaskId.newGame, tasks.CurrentDilyId);
        // A day that starts on an existing task gets 3 instead of 2: the carried task comes on top
        // of three further kinds.
        Assert.Equal(3, settings.daily_num);
        Assert.Equal(1, settings.daily_curData.num);
        var seen = new List<DailyTaskId>();
        tasks.DailyNewGame(Released(world, 7));
        seen.Add(tasks.CurrentDilyId);
        tasks.DailyResearch(false, true);
        seen.Add(tasks.CurrentDilyId);
        tasks.DailyTraning();
        seen.Add(tasks.CurrentDilyId);
        tasks.DailyOther();
        seen.Add(tasks.CurrentDilyId);
        // The carried task needed just one more release, and four finished tasks take the count
        // from 3 to -1.
        Assert.Equal([DailyTaskId.researchItem, DailyTaskId.trainig, DailyTaskId.other, DailyTaskId.none], seen);
    }

    [Fact]
    public void SkipsMoveOnWithoutPayingAndStopAtTheLastOne()
    {
        var (world, tasks) = Started();
        using var _ = world;
        var settings = world.DataStore.settings;
        double cash = world.Company.cash;
        var kinds = new List<DailyTaskId>();
        // The loop relies on CanSkipDaily turning false once the three skips are spent; if it
        // stayed true, the test would not end.
        while (tasks.CanSkipDaily)
        {
            tasks.dailyTaskRefresh(true);
            kinds.Add(tasks.CurrentDilyId);
        }
        Assert.Equal([DailyTaskId.researchItem, DailyTaskId.trainig, DailyTaskId.other], kinds);
        // Skipping uses up daily_reNum, from 3 to 0, but leaves daily_num at 2, so a skipped task
        // does not shorten the day.
        Assert.Equal((2, 0), (settings.daily_num, settings.daily_reNum));
        Assert.Equal(cash, world.Company.cash);
    }

    [Fact]
    public void NothingCountsInTheFirstYearNorForAnotherKindNorBelowTheScore()
    {
        var (world, tasks) = Started(year: 1);
        using var _ = world;
        tasks.DailyNewGame(Released(world, 9));
        // Progress is created on the first report that counts, so null shows that even a score of
        // 9 was ignored in year one.
        Assert.Null(world.DataStore.settings.daily_curData);
        // Moving to this week starts the second year, which makes the refusals that follow depend
        // on score and kind alone.
        world.Company.currentWeek = TaskWorld.WeeksPerYear;
        tasks.DailyNewGame(Released(world, 6));
        tasks.DailyResearch(false, true);
        tasks.DailyTraning();
        Assert.Null(world.DataStore.settings.daily_curData);
        // The threshold is strict: 6 was refused above, and 6.5 is accepted.
        tasks.DailyNewGame(Released(world, 6.5));
        Assert.Equal(1, world.DataStore.settings.daily_curData.num);
    }

    /// <summary>
    /// The year is divided by five as an integer. Year 12 at level 3 gives 2 + 9 = 11, so 8,000
    /// becomes 88,000 and 25 points become 275; year 4 at level 1 gives 0 + 1, leaving 10,000 as it
    /// is. The flag tells cash from research points.
    /// </summary>
    [Theory]
    [InlineData(DailyTaskId.newGame, DailyTaskReward.type1, 12, 3, 88_000, true)]
    [InlineData(DailyTaskId.newGame, DailyTaskReward.type3, 12, 3, 275, false)]
    [InlineData(DailyTaskId.newGame, DailyTaskReward.type6, 2, 1, 10_000, true)]
    [InlineData(DailyTaskId.researchItem, DailyTaskReward.type3, 5, 2, 50_000, true)]
    [InlineData(DailyTaskId.researchItem, DailyTaskReward.type5, 35, 4, 690, false)]
    [InlineData(DailyTaskId.trainig, DailyTaskReward.type2, 4, 1, 10_000, true)]
    [InlineData(DailyTaskId.trainig, DailyTaskReward.type3, 12, 3, 0, false)]
    [InlineData(DailyTaskId.other, DailyTaskReward.type1, 10, 2, 150, false)]
    [InlineData(DailyTaskId.none, DailyTaskReward.type1, 10, 2, 0, false)]
    public void TheRewardIsTheAmountTimesTheYearByFivePlusTheOfficeLevelSquared(DailyTaskId kind, DailyTaskReward type, int year, int level, float reward, bool cash)
    {
        var (world, tasks) = Started(year, level);
        using var _ = world;
        Assert.Equal(new DailyTaskRewardData(reward, cash), tasks.dailyTaskReward(kind, type));
    }

    [Fact]
    public void ACashRewardLandsInTheCashLogAndAPointsRewardInTheResearchPoints()
    {
        var (world, tasks) = Started(year: 12, officeLevel: 3);
        using var _ = world;
        var company = world.Company;
        double cash = company.cash;
        tasks.DailyNewGame(Released(world, 7));
        tasks.DailyNewGame(Released(world, 7));
        Assert.Equal(cash + 88_000, company.cash);
        // Two releases were reported but one entry is logged, as the reward comes when the task is
        // finished.
        var entry = Assert.Single(company.cashLog);
        Assert.Equal(88_000, entry.amount);

        // The research task is a game report, paid with 25 points × 11.
        int points = company.researchPoints;
        tasks.DailyResearch(false, true);
        Assert.Equal(points + 275, company.researchPoints);
        // The log still holds the earlier cash entry alone, since points are not written to it.
        Assert.Single(company.cashLog);
    }

    [Fact]
    public void AClockPutBackBeforeTheLastRenewalMovesTheRenewalToADayFromNowWithoutRenewing()
    {
        var (world, tasks) = Started();
        using var _ = world;
        var settings = world.DataStore.settings;
        tasks.dailyTaskRefresh(true);
        world.WallClock.UtcNow = world.WallClock.UtcNow.AddDays(-30);
        // This read makes the manager notice the clock, so it has to come before the check of
        // daily_reTime.
        Assert.Equal(DailyTaskId.researchItem, tasks.CurrentDilyId);
        // One skip was used; a renewal would have put this back to 3.
        Assert.Equal(2, settings.daily_reNum);
        Assert.Equal(world.WallClock.LocalNow.AddDays(1), settings.daily_reTime);
    }

    [Fact]
    public void TheDrawnTasksAndProgressSurviveTheSettingsBeingReadAgain()
    {
        var (world, tasks) = Started();
        using var _ = world;
        tasks.DailyNewGame(Released(world, 7));
        world.DataStore.saveSettings();
        world.DataStore.initSettings();
        // Fetched after initSettings, so the assertions do not go through a reference taken before
        // the read.
        var settings = world.DataStore.settings;
        Assert.Equal(1, settings.daily_curData.num);
        Assert.Equal(2, settings.daily_curData.maxNum);
        Assert.Equal("release", settings.daily_staticData.m_daily_newgame.task_msg);
        Assert.Equal(6f, settings.daily_staticData.m_daily_newgame.score);
    }
}

/*
 * Checks the company record: its calendar, cash, fans and hype, its staff and booths, random
 * draws, messages, lookups and the reset for a new game. Tests that need rule tables or a wired
 * company build a TestWorld and dispose it when they end; the others construct a bare Company and
 * set just the fields the call under test reads. The calendar and money classes share one xunit
 * collection and CompanyTests belongs to another, and classes in one collection do not run in
 * parallel with each other.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Tools;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Tests.Common;
using Xunit;

namespace Cartridge.Tests.Core;

[Collection(GameWorldCollection.Name)]
public class CompanyCalendarTests
{
    /// <summary>
    /// A month has 4 weeks and a year 48, and year, month and week all count from 1 while the input
    /// counts from 0. Week 100 is 2 * 48 + 4, so two full years and one full month have passed,
    /// giving 3/2/1. Fractions are dropped: 3.99 is still the fourth week.
    /// </summary>
    [Theory]
    [InlineData(0, "1/1/1")]
    [InlineData(3.99, "1/1/4")]
    [InlineData(4, "1/2/1")]
    [InlineData(47, "1/12/4")]
    [InlineData(48, "2/1/1")]
    [InlineData(100, "3/2/1")]
    public void WeeksBecomeDates(double week, string expected)
    {
        Assert.Equal(expected, Company.getDate(week).ToString());
    }

    /// <summary>
    /// The two flags say how the current date 5/3/2 stands to the given one, not the reverse. Both
    /// are true just for the same week. Year outranks month and month outranks week: 4/12/4 lies in
    /// the past although its month and week are higher.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2, true, true)]
    [InlineData(5, 3, 3, false, true)]
    [InlineData(5, 3, 1, true, false)]
    [InlineData(4, 12, 4, true, false)]
    [InlineData(5, 2, 4, true, false)]
    [InlineData(5, 4, 1, false, true)]
    [InlineData(6, 1, 1, false, true)]
    public void DateComparisonsAgainstTheCurrentDate(int year, int month, int week, bool laterOrEqual, bool earlierOrEqual)
    {
        // 5/3/2 is week (5 - 1) * 48 + (3 - 1) * 4 + (2 - 1).
        var company = new Company { currentWeek = 201.5 };
        // The half week is dropped before comparing, so 201.5 still equals 5/3/2 in both
        // directions.
        Assert.Equal("5/3/2", company.getCurrentDate().ToString());
        Assert.Equal(laterOrEqual, company.isLaterOrEqualThan(year, month, week));
        Assert.Equal(earlierOrEqual, company.isEarlierOrEqualThan(year, month, week));
    }
}

[Collection(GameWorldCollection.Name)]
public class CompanyMoneyTests
{
    /// <summary>
    /// Changes collect in fansChange, which is held at or above minus the current fans. With 300
    /// fans a change of -500 is cut to -300, while -300 pending plus 100 gives -200 with no cut.
    /// The last case lands exactly on the limit: 5 - 15 = -10 with 10 fans.
    /// </summary>
    [Theory]
    [InlineData(300, 0, -500, -300)]
    [InlineData(300, -300, 100, -200)]
    [InlineData(0, 0, 40.5, 40.5)]
    [InlineData(10, 5, -15, -10)]
    public void FansNeverDropBelowZero(long fans, double pending, double change, double expected)
    {
        var company = new Company { fans = fans, fansChange = pending };
        company.adjustFans(change);
        Assert.Equal(expected, company.fansChange);
    }

    [Fact]
    public void OnlyLabelledCashChangesReachTheLog()
    {
        var company = new Company { cash = 5000 };
        // An empty or null label keeps the change out of the log but still moves the cash: 5000
        // less three times 1000 leaves 2000, with one entry logged.
        company.adjustCash(-1000, "");
        company.adjustCash(-1000, null);
        company.adjustCash(-1000, "Rent");
        Assert.Equal(2000, company.cash);
        var entry = Assert.Single(company.cashLog);
        Assert.Equal((-1000.0, "Rent"), (entry.amount, entry.label));
    }

    [Fact]
    public void HypeGoesToTheGameInDevelopment()
    {
        // Covers a company with no game in development: adjustHype must return without throwing
        // and must not create a game to hold the points.
        var company = new Company();
        company.adjustHype(5);
        Assert.Null(company.currentGame);
    }
}

[Collection(SerialCollection.Name)]
public class CompanyTests
{
    [Fact]
    public void FactoryCompanyHasThePlayerAndTheFourBooths()
    {
        using var world = new TestWorld();
        var company = world.Company;

        var player = Assert.Single(company.staff);
        // PlayerCharacter must be the very object in the staff list, so a change made through
        // either one is seen through the other.
        Assert.Same(player, company.PlayerCharacter);
        Assert.Equal(ABVExtensions.localize("Player Name"), company.PlayerName);
        Assert.Equal((0, 0, false, -1), (player.id, player.slot, player.working, player.loopCount));
        // The order matters when reading a failure: design, technology, speed, quality, research,
        // and last the salary, which is 0 for the player.
        Assert.Equal(new[] { 0.6, 0.6, 0.6, 0.2, 0.6, 0.0 }, new[]
        {
            player.designFactor, player.technologyFactor, player.speedFactor, player.qualityFactor, player.researchFactor,
            player.salary,
        });
        Assert.Equal(1, company.maxStaff);
        Assert.Equal(1, company.currentLevel);

        // Ids start at 1 while the list index starts at 0, so booths[2] below is the booth with id
        // 3.
        Assert.Equal(new[] { 1, 2, 3, 4 }, company.booths.Select(b => b.id));
        Assert.Equal(new long[] { 80000, 500000, 1500000, 0 }, company.booths.Select(b => b.cost));
        Assert.Equal(new[] { 0.3, 0.5, 1.3, 2 }, company.booths.Select(b => b.standFactor));
        Assert.Equal(ABVExtensions.localize("Large Booth", "heading"), company.booths[2].name);
        Assert.Equal("./images/superb/boothLargeFg.png", company.booths[2].fgImage);
        Assert.Null(company.booths[0].fgImage);
        // The fourth booth costs nothing and has an empty description, so it is left out of the
        // check on the next line.
        Assert.Equal("", company.booths[3].description);
        Assert.All(company.booths.Take(3), b => Assert.False(string.IsNullOrEmpty(b.description)));

        // A company built without the world has neither staff nor booths. The player lookups then
        // give null and an empty name, and localizing leaves the missing booth list null instead
        // of throwing or creating one.
        var bare = new Company();
        Assert.Null(bare.PlayerCharacter);
        Assert.Equal("", bare.PlayerName);
        bare.LocalizeBoothTexts();
        Assert.Null(bare.booths);
    }

    [Fact]
    public void CountedDrawsReplayAfterReseeding()
    {
        using var world = new TestWorld(seed: 4242);
        var run = world.Company;
        var first = Enumerable.Range(0, 5).Select(_ => run.getRandom()).ToList();
        Assert.Equal(5, run.randomCalled);

        var loaded = world.NewCompany();
        // Reseeding takes the seed and the number of draws already made, then moves the generator
        // past them. With 5 draws counted, the next value from both companies is the sixth of the
        // sequence, which is how a loaded game continues with the same luck.
        loaded.ReseedRandom(4242, run.randomCalled);
        Assert.Equal(5, loaded.randomCalled);
        Assert.Equal(4242, loaded.seed);
        Assert.Equal(run.getRandom(), loaded.getRandom());

        // A third company with the same seed must repeat the first five values, so the sequence
        // depends on the seed and not on earlier companies.
        var fresh = world.NewCompany(4242);
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => fresh.getRandom()));
    }

    [Fact]
    public void NewGameIsNumberedAndTakesTheWaitingHypeAndResponsibilities()
    {
        using var world = new TestWorld();
        var company = world.Company;
        // Two logged games make the new one number 3, because the title uses the size of the log
        // plus one.
        company.gameLog.Add(world.NewGame());
        company.gameLog.Add(world.NewGame());
        company.flags.nextGameHypeBonus = 12;
        company.flags.featureResponsibility["Engine"] = 0;
        company.PlayerCharacter.flags.workload = 0.5;

        var game = company.createNewGame();

        Assert.Same(game, company.currentGame);
        Assert.Equal(ABVExtensions.localize("Game #", "followed by number") + "3", game.title);
        Assert.Equal(12, game.hypePoints);
        // The waiting hype is moved, not copied: were it left at 12, the following game would
        // receive it again.
        Assert.Equal(0, company.flags.nextGameHypeBonus);
        Assert.Null(company.PlayerCharacter.flags.workload);
        Assert.Equal(0, game.flags.featureResponsibility["Engine"]);
        // The game gets its own dictionary with the same entries, so later changes to the
        // company's responsibilities do not reach a game already created.
        Assert.NotSame(company.flags.featureResponsibility, game.flags.featureResponsibility);
        Assert.Equal(32, game.id.Length);
        Assert.True(company.isGameProgressBetween(null, null));
    }

    [Fact]
    public void ProgressWindowBoundsAreExclusive()
    {
        using var world = new TestWorld();
        var company = world.Company;
        // With no game in development the answer is false even when both bounds are open.
        Assert.False(company.isGameProgressBetween(null, null));

        company.currentGame = world.NewGame();
        // No development has happened: the progress is 0.
        Assert.True(company.isGameProgressBetween(null, null));
        Assert.True(company.isGameProgressBetween(-0.1, 0.1));
        Assert.False(company.isGameProgressBetween(0, null));
        Assert.False(company.isGameProgressBetween(null, 0));
    }

    [Fact]
    public void DueMessagesMoveAsPagesAndTheRestWait()
    {
        using var world = new TestWorld();
        var company = world.Company;
        // A message is due once its remaining weeks are zero or less, so 0.1 keeps this one
        // waiting while -0.05 below counts as due.
        var later = new Notification("later", "x") { weeksUntilFired = 0.1 };
        var paged = new Notification("paged", "one{n}two");
        var single = new Notification("single", "only") { weeksUntilFired = -0.05 };
        company.notifications.AddRange(new[] { later, paged, single });

        company.calculateCurrentNofitications();

        Assert.Equal(new[] { later }, company.notifications);
        // The {n} mark splits one message into two pages, which take its place in the queue ahead
        // of the message that followed it.
        Assert.Equal(new[] { "one", "two", "only" }, company.activeNotifications.Select(n => n.text));
        // A message without page marks is moved as the same object, so whatever it carries besides
        // the text goes along.
        Assert.Same(single, company.activeNotifications[2]);
    }

    [Fact]
    public void LookupsAndCandidates()
    {
        using var world = new TestWorld();
        var company = world.Company;
        var a = world.NewGame();
        var b = world.NewGame();
        // Game b is the sequel to a, so a already has one and drops out of the sequel candidates,
        // leaving b.
        b.sequelTo = a.id;
        b.unitsSold = 900;
        a.unitsSold = 100;
        b.flags.mmo = true;
        b.currentSalesCash = 1;
        b.releaseWeek = 10;
        company.gameLog.AddRange(new[] { a, b });

        Assert.Equal(new[] { b }, company.getPossibleGamesForSequel());
        Assert.Equal(new[] { b }, company.getPossibleGamesForPack());
        Assert.Same(b, company.getBestSeller());
        Assert.Same(a, company.getGameById(a.id));
        Assert.Null(company.getGameById("missing"));
        // The release week itself does not count as on sale: at week 10 the answer is false, and
        // half a week later it is true.
        company.currentWeek = 10;
        Assert.False(company.isMMOInSale());
        company.currentWeek = 10.5;
        Assert.True(company.isMMOInSale());
        Assert.Null(new Company().getBestSeller());
        Assert.Same(company.PlayerCharacter, company.getStaffById(0));
        Assert.False(company.ExistsStaffWithId(3));
    }

    [Fact]
    public void LatestOwnConsoleStillOnSale()
    {
        var company = new Company();
        // Three platforms, one match: c2 has its sale cancelled and pc is not custom, so the
        // search must pass over both later entries and return c1.
        var old = new PlatformType { id = "c1", isCustom = true };
        var cancelled = new PlatformType { id = "c2", isCustom = true, saleCancelled = true };
        company.licencedPlatforms.AddRange(new[] { old, cancelled, new PlatformType { id = "pc" } });
        Assert.Same(old, company.getLatestCustomConsole());
        Assert.Null(new Company().getLatestCustomConsole());
    }

    [Fact]
    public void LockedTopicsByRarity()
    {
        var company = new Company();
        // Callers must handle two kinds of nothing: null while there are no unlocked topics at
        // all, and an empty list once there are topics but none of the asked rarity.
        Assert.Null(company.LockGoldTps());
        var copper = new TopicType { id = "Sports", topicRarityType = TopicRarityType.Copper };
        var silver = new TopicType { id = "Space", topicRarityType = TopicRarityType.Silver };
        company.unlockedTopics.AddRange(new[] { silver, copper });
        Assert.Empty(company.LockGoldTps());
        Assert.Equal(new[] { copper }, company.LockCopperTps());
        Assert.Equal(new[] { silver }, company.LockSilverTps());
        company.topics.Add(copper);
        Assert.True(company.hasTopicWithId("Sports"));
    }

    [Fact]
    public void CapabilitiesFollowCompletedResearch()
    {
        using var world = new TestWorld();
        var company = world.Company;
        Assert.False(company.canDevelopEngine());
        // The abilities are answered from the completed research at the time of the call, so
        // adding an entry is enough to turn one on. Two entries enable two abilities and leave MMO
        // games off.
        company.researchCompleted.Add(world.Research.CustomEngine);
        company.researchCompleted.Add(world.Research.TargetAudience);
        Assert.True(company.canDevelopEngine());
        Assert.True(company.canSetTargetAudience());
        Assert.False(company.canDevelopMMOGames());
    }

    [Fact]
    public void ContainersAreCreatedOnFirstRead()
    {
        // Setting null imitates a record without these containers. The getter creates the missing
        // one and keeps it, so a caller may add entries to what it got and find them on the next
        // read.
        var company = new Company { topicsSaturation = null, topicsSaturationDic = null, ColoredEggsdData = null };
        var saturated = company.topicsSaturation;
        Assert.Empty(saturated);
        Assert.Same(saturated, company.topicsSaturation);
        Assert.Empty(company.topicsSaturationDic);
        Assert.NotNull(company.ColoredEggsdData);

        var counts = company.gameCraftSameConsoleAchievement;
        company.gameCraftSameConsoleAchievement = new Dictionary<string, int> { ["pc"] = 2 };
        // Once the getter has handed out a dictionary, an assignment must not swap it for another,
        // so references taken earlier remain the live ones.
        Assert.Same(counts, company.gameCraftSameConsoleAchievement);
    }

    [Fact]
    public void ResetForANewGame()
    {
        using var world = new TestWorld();
        var company = world.Company;
        // The old object is kept for comparison, because the reset must build a new order and not
        // reuse the one from the previous game.
        var oldOrder = company.lockTpsRaritySort;
        // These four fields are moved off their reset values first, so the asserts on them would
        // fail if the reset skipped one.
        company.isBailout = true;
        company.adSystem_rewardTime = 30;
        company.autoSaveDate = 99;
        company.hasNewAdvert = true;

        company.ResetMyDate();

        Assert.Equal(48, company.yearInGameWeek);
        Assert.Equal(8, company.autoSaveDate);
        Assert.Equal(24, company.autoTopicSaturation);
        Assert.False(company.isBailout);
        Assert.False(company.hasNewAdvert);
        Assert.Equal(0, company.adSystem_rewardTime);
        Assert.NotSame(oldOrder, company.lockTpsRaritySort);
        Assert.Equal("adSystem_bailoutId", company.adSystem_bailoutId);
    }
}

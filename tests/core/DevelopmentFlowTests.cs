/*
 * Drives the game manager through the making of a game: concept, work items, bug fixing and
 * release, with sales ranks and staff looks at the end. Each test builds a small world, sets the
 * manager's state and items directly, and calls the one method that would move it on. Outcomes are
 * read from the manager's state, the current game's flags and logs, and the company's
 * notifications. The number of items in the game's feature log decides which stage comes next, and
 * spawnedPoints, the bubbles still in flight, can hold back the closing of an item.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.World;
using Xunit;

namespace Cartridge.Tests.Core;

[Collection(GameWorldCollection.Name)]
public class DevelopmentFlowTests
{
    /// <summary>
    /// Builds the common start: a filled catalogue, a current game on one platform, and both
    /// modifiers at 1 so that they scale nothing and times can be checked as plain numbers. The
    /// caller disposes of the world.
    /// </summary>
    private static TestWorld World()
    {
        var world = new TestWorld();
        DevelopmentRun.FillCatalogue(world);
        world.GameManager.flags.gameLengthModifier = 1;
        world.GameManager._timeModifier = 1;
        world.Company.currentGame = world.NewGame();
        world.Company.currentGame.platforms.Add(new PlatformType { id = "PC" });
        return world;
    }

    /// <summary>
    /// Adds finished items that all share one id. The tests need only their number, which tells the
    /// manager how far the game has come.
    /// </summary>
    private static void LogItems(Game game, int count)
    {
        for (int i = 0; i < count; i++) game.featureLog.Add(new ResearchItem { id = "S1M1", missionType = "mission", finished = true });
    }

    /// <summary>
    /// The border lies between 10 and 11 logged items. At 10 the manager starts the bug fixing,
    /// plans nothing after it and marks the game ready for release; the eleventh item stands for
    /// the finished bug fixing and completes the development.
    /// </summary>
    [Fact]
    public void TenLoggedItemsPlanOnlyTheBugFixingAndElevenEndTheDevelopment()
    {
        using var world = World();
        var manager = world.GameManager;
        var game = world.Company.currentGame;
        LogItems(game, 10);
        manager.state = GameManagerState.ExecuteWorkItems;

        manager.notifyIdleState();
        Assert.Equal(GameManagerState.ExecuteWorkItems, manager.state);
        Assert.Equal("BugFixing", manager.currentFeature.id);
        Assert.Empty(manager.plannedFeatures);
        Assert.True(game.flags.releaseReady);
        Assert.False(game.flags.devCompleted);

        LogItems(game, 1);
        // Clears the running item by hand, so that the next idle call has to choose a new step
        // instead of carrying on with the bug fixing.
        manager.currentFeature = null;
        manager.notifyIdleState();
        Assert.True(game.flags.devCompleted);
        Assert.Equal(GameManagerState.ReleaseGame, manager.state);
    }

    /// <summary>
    /// One logged item puts the game in its first stage. An empty list with no weights gives
    /// nothing to plan, so the manager stays in PickWorkItems and queues the question again with a
    /// short delay.
    /// </summary>
    [Fact]
    public void ABatchWithoutWeightsOrFocusFindsNothingAndAsksForTheNextBatchAgain()
    {
        using var world = World();
        var manager = world.GameManager;
        LogItems(world.Company.currentGame, 1);
        manager.state = GameManagerState.PickWorkItems;

        manager.executeFeatures(new List<StageMission>());

        Assert.Null(manager.currentFeature);
        Assert.Equal(GameManagerState.PickWorkItems, manager.state);
        var ask = Assert.Single(world.Company.notifications, n => n.header == Notification.tagFeatureList);
        Assert.InRange(ask.weeksUntilFired, 0.125, 0.2);
        Assert.Equal(world.Missions.Stage1Missions, ask.features);

        // A question is already waiting, so asking again must not add a second one.
        manager.showFeatureList();
        Assert.Single(world.Company.notifications, n => n.header == Notification.tagFeatureList);
    }

    /// <summary>
    /// Weights are matched to missions by position. Two are given for three missions, so the first
    /// two become 60 and 20 and the third keeps the 20 set above.
    /// </summary>
    [Fact]
    public void FewerWeightsThanStageMissionsPlanTheWholeStageAndTheOthersKeepTheirWeight()
    {
        using var world = World();
        var manager = world.GameManager;
        LogItems(world.Company.currentGame, 1);
        var stage = world.Missions.Stage1Missions;
        stage[2].percentage = 20;

        manager.executeFeatures(new List<StageMission> { new() { percentage = 60 }, new() { percentage = 20 } });

        Assert.Equal(new double[] { 60, 20, 20 }, stage.Select(m => m.percentage));
        // The first mission starts at once as the current item and the rest wait in the plan, so
        // both are joined to check the order.
        var planned = new[] { manager.currentFeature }.Concat(manager.plannedFeatures).Select(item => item.id);
        Assert.Equal(new[] { "S1M1", "S1M2", "S1M3" }, planned);
    }

    /// <summary>
    /// Only members whose own item has the same id count: (0.5 + 1.0) / 2 = 0.75. The one on
    /// another item adds neither progress nor time.
    /// </summary>
    [Fact]
    public void TheItemProgressIsTheMeanOfTheMembersOnItAndTheirTimeIsCredited()
    {
        using var world = World();
        var manager = world.GameManager;
        var company = world.Company;
        var second = world.Hire(7);
        var idle = world.Hire(8);
        manager.currentFeature = new ResearchItem { id = "S1M1", type = "focus", missionType = "mission" };
        manager.plannedFeatures.Add(new ResearchItem { id = "S1M2", type = "focus", missionType = "mission" });
        company.staff[0].working = true;
        company.staff[0].currentAnimation = Character.animationNameTyping;
        company.staff[0].efficiency = 0.5;
        company.staff[0].currentFeature = new ResearchItem { id = "S1M1", progress = 0.5 };
        second.currentFeature = new ResearchItem { id = "S1M1", progress = 1.0 };
        idle.currentFeature = new ResearchItem { id = "Other", progress = 0.9 };

        // The first call gives the item its starting time; the second then measures the 400 that
        // passed.
        manager.updateFeatures();
        manager.gameTime = 400;
        manager.updateFeatures();

        Assert.Equal(0.75, manager.currentFeature.progress, 12);
        Assert.Equal(2, manager.staffCountWorkingOnFeature(manager.currentFeature));
        var contribution = company.currentGame.flags.staffContribution;
        // Time is credited by efficiency: 400 x 0.5 = 200 for the first member and the full 400
        // for the second. The game's own development time is the 400 elapsed, not the sum of both.
        Assert.Equal(200, contribution[company.staff[0].id], 9);
        Assert.Equal(400, contribution[7], 9);
        Assert.False(contribution.ContainsKey(8));
        Assert.Equal(400, company.currentGame.flags.devTime, 9);
    }

    /// <summary>
    /// In each row the item closes exactly when no bubbles are in flight, whatever its id or type.
    /// The update must therefore wait even for the bug fixing, which a direct call to
    /// finishCurrentMission would close.
    /// </summary>
    [Theory]
    [InlineData("S1M1", "mission", false, true)]
    [InlineData("S1M1", "mission", true, false)]
    [InlineData("Bugfixing", "mission", true, false)]
    [InlineData("BugFixing", "BugFixing", true, false)]
    [InlineData("BugFixing", "BugFixing", false, true)]
    public void TheTickDoesNotCloseTheBugFixingWhilePointBubblesAreOnTheirWay(string id, string missionType, bool bubbles, bool closes)
    {
        using var world = World();
        var manager = world.GameManager;
        var player = world.Company.staff[0];
        // Marking the last update as initialised lets a single call count as a real step, without
        // a first call to set the starting time.
        var item = new ResearchItem { id = id, type = "focus", missionType = missionType, isLastUpdateInitialized = true };
        manager.currentFeature = item;
        manager.state = GameManagerState.ExecuteWorkItems;
        manager.spawnedPoints = bubbles ? 3 : 0;
        player.working = true;
        player.currentAnimation = Character.animationNameTyping;
        // The member's progress is complete but the item's own is not set; the update has to work
        // it out from the member before it can close the item.
        player.currentFeature = new ResearchItem { id = id, progress = 1 };
        manager.gameTime = 100;

        manager.updateFeatures();

        Assert.Equal(closes, item.finished);
        Assert.Equal(closes, world.Company.currentGame.featureLog.Contains(item));
    }

    /// <summary>
    /// Three cases with one bubble in flight: a mission with nothing planned after it stays open,
    /// the same mission closes once another is planned, and the bug fixing closes although it is
    /// the last.
    /// </summary>
    [Fact]
    public void AFinishedLastItemWaitsForItsBubblesUnlessItIsTheBugFixing()
    {
        using var world = World();
        var manager = world.GameManager;
        manager.spawnedPoints = 1;
        var mission = new ResearchItem { id = "S1M1", type = "focus", missionType = "mission", progress = 1 };
        manager.currentFeature = mission;
        manager.finishCurrentMission();
        Assert.False(mission.finished);

        manager.plannedFeatures.Add(new ResearchItem { id = "S1M2", type = "focus", missionType = "mission" });
        manager.finishCurrentMission();
        Assert.True(mission.finished);
        Assert.Equal("S1M2", manager.currentFeature.id);

        var bugFixing = new ResearchItem { id = "BugFixing", type = "focus", missionType = "BugFixing", progress = 1 };
        manager.currentFeature = bugFixing;
        manager.plannedFeatures.Clear();
        manager.state = GameManagerState.ExecuteWorkItems;
        manager.finishCurrentMission();
        Assert.True(bugFixing.finished);
        Assert.Null(manager.currentFeature);
        // Closing the bug fixing also enters its mission at the end of the game's mission log.
        Assert.Equal(world.Missions.BugFixingMission, world.Company.currentGame.missionLog.Last());
    }

    /// <summary>
    /// Entering a state again is not filtered out: each transition queues its own message and makes
    /// its own presentation.
    /// </summary>
    [Fact]
    public void EnteringTheConceptTwiceQueuesTwoConceptMessages()
    {
        using var world = World();
        world.GameManager.transitionToState(GameManagerState.GameDefinition);
        world.GameManager.transitionToState(GameManagerState.GameDefinition);
        Assert.Equal(2, world.Company.activeNotifications.Count(n => n.header == Notification.tagGameDefinition));
        Assert.Equal(2, world.Screens.Presentations);
    }

    [Fact]
    public void ConfirmingTheConceptPaysItOnceRaisedByAHighGenreLevel()
    {
        using var world = World();
        var manager = world.GameManager;
        var company = world.Company;
        var game = company.currentGame;
        game.title = "Deep Sea";
        game.genre = world.GameGenre.RPG;
        game.costs = 1000;
        company.cash = 5000;
        // The nested initializer sets the cost on the effect the level config already holds; it
        // does not assign a new one. The config's level 4 has to match the genre level added below
        // for the surcharge to apply.
        world.Config.gameGenreConfig = new GameGenreConfig { genreLevelConfig = new[] { new GenreLevelConfig { currentLevel = 4, gameGenreEffect = { cost = 0.5f } } } };
        world.GameGenre.AddGameGenreLevel(new GameGenreLevel { id = "RPG", level = 4 });
        manager.state = GameManagerState.GameDefinition;

        // With the concept open, the idle call acts as the confirmation and starts the
        // preparation.
        manager.notifyIdleState();

        // The surcharge of 0.5 raises the cost to 1000 x 1.5 = 1500, leaving 5000 - 1500 = 3500.
        // The single log entry shows that it was paid once.
        Assert.Equal(3500, company.cash);
        Assert.Single(company.cashLog, entry => entry.label == "Deep Sea" && entry.amount == -1500);
        Assert.True(company.staff[0].working);
        Assert.Equal("Preparation", manager.currentFeature.id);
        Assert.Equal(2000, manager.currentFeature.duration);
    }

    /// <summary>
    /// A cancelled concept leaves neither a game nor the contract it was meant for, and the manager
    /// must be free to start something else.
    /// </summary>
    [Fact]
    public void CancellingTheConceptDuringAContractCancelsItAndGoesIdle()
    {
        using var world = World();
        var manager = world.GameManager;
        manager.currentContract = new ProjectContract { type = ProjectContract.typeGameContract };
        manager.state = GameManagerState.GameDefinition;
        manager.gameDefinitionCancelled();
        Assert.Null(manager.currentContract);
        Assert.Null(world.Company.currentGame);
        Assert.True(manager.isIdle());
    }

    [Fact]
    public void TheLastMemberToStopInReleaseGameQueuesTheReleaseOnce()
    {
        using var world = World();
        var manager = world.GameManager;
        var player = world.Company.staff[0];
        manager.state = GameManagerState.ReleaseGame;
        // Working is what the figure shows: typing, then sitting back.
        player.currentAnimation = Character.animationNameTyping;
        manager.workEnded(player);
        Assert.DoesNotContain(world.Company.notifications, n => n.header == Notification.tagReleaseGame);

        player.currentAnimation = Character.animationNameSitBack;
        // The member no longer types, so nobody is working and the release is queued. The repeated
        // call must find it waiting and add nothing.
        manager.workEnded(player);
        manager.workEnded(player);
        var release = Assert.Single(world.Company.notifications, n => n.header == Notification.tagReleaseGame);
        Assert.InRange(release.weeksUntilFired, 0.125, 0.2);
    }

    [Fact]
    public void ASalesRankSkipsTheRanksOtherSellingGamesHaveNext()
    {
        using var world = World();
        var company = world.Company;
        // Adds a game that counts as selling because its total sales cash differs from its current
        // sales cash.
        Game Selling(double next)
        {
            var game = world.NewGame();
            game.nextSalesRank = next;
            game.currentSalesCash = 10;
            company.gameLog.Add(game);
            return game;
        }
        var own = Selling(5);
        Selling(5);
        Selling(6);
        var soldOut = Selling(7);
        // Equal totals mean that everything has been sold, so this game no longer holds its rank.
        soldOut.totalSalesCash = soldOut.currentSalesCash;

        // Ranks 5 and 6 belong to other selling games. 7 belongs only to the sold-out one and is
        // therefore free. A rank of 150 is held by no other game and comes back unchanged.
        Assert.Equal(7, world.GameManager.getUniqueSalesRank(5, own));
        Assert.Equal(150, world.GameManager.getUniqueSalesRank(150, own));
    }

    [Fact]
    public void LooksAreDrawnFreeAndTheDrawEndsWhenNoneIsLeft()
    {
        using var world = World();
        var company = world.Company;
        // Takes looks 1 to 7, which leaves 8 as the only free one and makes the first draw
        // predictable.
        for (int look = 1; look <= 7; look++)
        {
            var member = world.Hire(look);
            member.flags.body = look;
            member.flags.head = look;
        }
        var newcomer = world.Hire(20);
        world.GameManager.setBodyAndHead(newcomer);
        Assert.Equal(8, newcomer.flags.body);
        Assert.Equal(8, newcomer.flags.head);

        // Now all eight are in use. The draw must still end and settle for a look that is already
        // taken, so only the range can be checked.
        var last = world.Hire(21);
        world.GameManager.setBodyAndHead(last);
        Assert.InRange(last.flags.body, 1, 8);

        var woman = world.Hire(22);
        // The sex has to be set before the draw, since it selects the range: 9 to 12 here, 1 to 8
        // for the members above.
        woman.sex = Sex.female;
        world.GameManager.setBodyAndHead(woman);
        Assert.InRange(woman.flags.body, 9, 12);
        Assert.InRange(woman.flags.head, 9, 12);
    }
}

/*
 * Checks when the office moves and lab unlocks are offered, what they cost and what they change.
 * The tests build a company with Studio, which puts the manager at idle and one game in the log,
 * then set the remaining conditions and ask OfficeMoves. An answer reaches a move in two ways:
 * complete is called on it directly, or the question goes through General.notificationShown with
 * the index of the chosen option. In both, 0 accepts and 1 declines. Time is set by hand on
 * GameManager.gameTime, so the wait after a decline can be tested right at its end.
 */
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Tests.Core;
using Cartridge.UI.Office;
using Cartridge.World;
using Kestrune.Engine.Hosting;
using Xunit;
using Cartridge.UI.Office.Tasks;

namespace Cartridge.Tests.World;

/// <summary>The office moves and the lab unlocks: when each is offered, how long a decline holds, what a yes costs and changes.</summary>
[Collection(GameWorldCollection.Name)]
public class OfficeMovesTests
{
    /// <summary>
    /// The staff number counts the player: 1 hires nobody, 4 hires Member 1 to Member 3. The caller
    /// owns the world and disposes it.
    /// </summary>
    private static TestWorld Studio(int level, double cash, int staff)
    {
        var world = new TestWorld();
        var company = world.Company;
        company.currentLevel = level;
        company.cash = cash;
        // The player is on the staff from the start.
        for (int i = 1; i < staff; i++) world.Hire(i).name = "Member " + i;
        company.gameLog.Add(world.NewGame());
        world.GameManager.state = GameManagerState.Idle;
        return world;
    }

    /// <summary>
    /// Adds the task at level 1, which is enough for the task condition of the first move. It works
    /// on the given world's own task manager, so it comes after Studio.
    /// </summary>
    private static void VirtualRealityReached(TestWorld world) =>
        world.Resolve<GameTaskManager>().AddMainTaskDatas(new MainTaskData { id = MainTaskId.virtualReality, curLevel = 1 });

    /// <summary>
    /// The cash limit is inclusive: 999,999 is refused and 1,000,000 accepted with all else met.
    /// The last two rows hold 5,000,000, well over the limit, so their refusal must come from the
    /// missing game or the missing task.
    /// </summary>
    [Theory]
    [InlineData(999_999, true, true, false)]
    [InlineData(1_000_000, true, true, true)]
    [InlineData(5_000_000, false, true, false)]
    [InlineData(5_000_000, true, false, false)]
    public void TheTechnologyParkNeedsAMillionAReleasedGameAndTheVirtualRealityTask(double cash, bool released, bool task, bool offered)
    {
        using var world = Studio(1, cash, 1);
        // Studio logs one game, so emptying the log gives a company without a release.
        if (!released) world.Company.gameLog.Clear();
        if (task) VirtualRealityReached(world);
        Assert.Equal(offered, world.Resolve<OfficeMoves>().canMoveToLevel2(world.Company));
    }

    [Fact]
    public void NoMoveIsOfferedWhileAGameIsInDevelopment()
    {
        // Ample cash, the logged game and the task leave the manager's state as the reason for the
        // refusal.
        using var world = Studio(1, 50_000_000, 1);
        VirtualRealityReached(world);
        world.GameManager.state = GameManagerState.CreateGame;
        Assert.False(world.Resolve<OfficeMoves>().canMoveToLevel2(world.Company));
    }

    [Fact]
    public void ADeclinedMoveIsNotAskedAgainForTwentyWeeksOfAnyLevel()
    {
        using var world = Studio(1, 2_000_000, 1);
        VirtualRealityReached(world);
        var moves = world.Resolve<OfficeMoves>();
        // Question and decline both happen at 10,000, the point from which the wait is counted
        // below.
        world.GameManager.gameTime = 10_000;
        var question = moves.moveToLevel2.getNotification(world.Company, null);
        Assert.Equal(OfficeMoves.MoveToLevel2Id, question.sourceId);
        Assert.Equal(2, question.options.Count);
        moves.moveToLevel2.complete(new DecisionNotificationDecision { decision = 1 });
        Assert.Equal((1, 2_000_000d), (world.Company.currentLevel, world.Company.cash));

        // One unit before the interval ends the move is still held back; at exactly 10,000 plus
        // the interval it is offered again.
        world.GameManager.gameTime = 10_000 + OfficeMoves.ReaskInterval - 1;
        Assert.False(moves.canMoveToLevel2(world.Company));
        world.GameManager.gameTime = 10_000 + OfficeMoves.ReaskInterval;
        Assert.True(moves.canMoveToLevel2(world.Company));
    }

    [Fact]
    public void TheAnswerToAQuestionReachesItsMoveThroughTheDecisionEvents()
    {
        using var world = Studio(1, 2_000_000, 1);
        var question = world.Resolve<OfficeMoves>().moveToLevel2.getNotification(world.Company, null);

        // The test does not call complete itself, so the level rises only if the event finds the
        // move that the question belongs to.
        world.General.notificationShown(question, 0);

        Assert.Equal((2, 1_850_000d), (world.Company.currentLevel, world.Company.cash));
    }

    [Fact]
    public void MovingUpPaysRaisesTheLevelAndKeepsTheHighestLevelOfTheInstallation()
    {
        using var world = Studio(1, 2_000_000, 1);
        var moves = world.Resolve<OfficeMoves>();
        // Set to the starting level, so that the 2 checked below must come from the move.
        world.DataStore.settings.maxLevelNum = 1;

        moves.moveToLevel2.complete(new DecisionNotificationDecision { decision = 0 });

        Assert.Equal((2, 1_850_000d), (world.Company.currentLevel, world.Company.cash));
        Assert.Equal(2, world.DataStore.settings.maxLevelNum);
        // The payment is logged as a negative amount and is the last entry of the log.
        Assert.Equal(-150_000, world.Company.cashLog[^1].amount);
    }

    /// <summary>
    /// For each level the first row sits exactly on all three limits and is accepted; the next
    /// three lower one value by a single step: cash, then staff, then week. So level 2 needs
    /// 5,000,000, 2 staff and week 501, and level 3 needs 16,000,000, 4 staff and week 609.
    /// </summary>
    [Theory]
    [InlineData(2, 5_000_000, 2, 501, true)]
    [InlineData(2, 4_999_999, 2, 501, false)]
    [InlineData(2, 5_000_000, 1, 501, false)]
    [InlineData(2, 5_000_000, 2, 500, false)]
    [InlineData(3, 16_000_000, 4, 609, true)]
    [InlineData(3, 15_999_999, 4, 609, false)]
    [InlineData(3, 16_000_000, 3, 609, false)]
    [InlineData(3, 16_000_000, 4, 608, false)]
    public void TheRenovationAndTheHeadquartersWaitForStaffCashAndTheirDate(int level, double cash, int staff, double week, bool offered)
    {
        using var world = Studio(level, cash, staff);
        world.Company.currentWeek = week;
        var moves = world.Resolve<OfficeMoves>();
        Assert.Equal(offered, level == 2 ? moves.canMoveToLevel3(world.Company) : moves.canMoveToLevel4(world.Company));
    }

    [Fact]
    public void TheRenovationOpensTheSecondTrainingTierWhenItsLetterArrives()
    {
        using var world = Studio(2, 6_000_000, 2);
        world.Resolve<OfficeMoves>().moveToLevel3.complete(new DecisionNotificationDecision { decision = 0 });

        Assert.Equal((3, 5_850_000d), (world.Company.currentLevel, world.Company.cash));
        // The move itself leaves the training flag off and queues a letter two weeks ahead, whose
        // actions turn it on. The test applies those actions directly instead of letting the weeks
        // pass.
        var letter = Assert.Single(world.Company.notifications, n => n.previewTextLocaKey == "G3 training");
        Assert.Equal(2, letter.weeksUntilFired);
        Assert.False(world.Company.flags.trainingV2Enabled);
        letter.applyActions(world.Company);
        Assert.True(world.Company.flags.trainingV2Enabled);
    }

    [Fact]
    public void TheHeadquartersCostEightMillionAndMakeRoomForSevenStaff()
    {
        // The company holds exactly the 16,000,000 needed for the offer but pays half of it: the
        // cash limit and the price are separate figures.
        using var world = Studio(3, 16_000_000, 4);
        world.Resolve<OfficeMoves>().moveToLevel4.complete(new DecisionNotificationDecision { decision = 0 });
        Assert.Equal((4, 8_000_000d, 7), (world.Company.currentLevel, world.Company.cash, world.Company.maxStaff));
    }

    [Fact]
    public void TheHardwareLabIsAskedAgainAfterADeclineOnlyOfAnExperiencedPlayer()
    {
        using var world = Studio(4, 10_000_000, 2);
        world.Company.flags.customHardwareResearched = true;
        // Index 0 is the player, so this is the hired Member 1, whose name the question must show.
        world.Company.staff[1].flags.technologySpecialist = true;
        world.DataStore.settings.achievementCurrentLevel = 8;
        var moves = world.Resolve<OfficeMoves>();
        Assert.True(moves.canUnlockHwLab(world.Company));

        // Building the question also writes the specialist's name to the company's flags, so this
        // call is more than a read.
        var question = moves.unlockHwLab.getNotification(world.Company, null);
        Assert.Equal("Member 1", question.header);
        Assert.Equal("Member 1", world.Company.flags.selectedStaffName);
        moves.unlockHwLab.complete(new DecisionNotificationDecision { decision = 1 });
        // The full wait has passed, so the refusal comes from the achievement level: 8 was enough
        // for the first offer, but after the decline it takes 9.
        world.GameManager.gameTime += OfficeMoves.ReaskInterval;
        Assert.False(moves.canUnlockHwLab(world.Company));
        world.DataStore.settings.achievementCurrentLevel = 9;
        Assert.True(moves.canUnlockHwLab(world.Company));
    }

    [Fact]
    public void OpeningALabPaysStartsItsBudgetAtNothingAndAnnouncesIt()
    {
        // The new lab's crew are figures of a scene.
        using var host = new HeadlessHost();
        using var world = Studio(4, 10_000_000, 2);
        world.Company.staff[1].flags.designSpecialist = true;
        // Budget and fractional costs start above zero so that their reset shows.
        world.Company.flags.rndBudget = 3;
        world.Company.flags.fractionalRndLabCosts = 0.5;
        var moves = world.Resolve<OfficeMoves>();
        Assert.True(moves.canUnlockRnDLab(world.Company));

        moves.unlockRnDLab.complete(new DecisionNotificationDecision { decision = 0 });

        Assert.True(world.Company.flags.rndLabUnlocked);
        // The lab costs 2,500,000, which takes 10,000,000 down to 7,500,000.
        Assert.Equal((7_500_000d, 0d, 0d), (world.Company.cash, world.Company.flags.rndBudget, world.Company.flags.fractionalRndLabCosts));
        Assert.Contains(world.Company.notifications, n => n.previewTextLocaKey == "R&D lab" && n.iconType == NotificationIconType.Unlock);
        Assert.False(moves.canUnlockRnDLab(world.Company));
        Assert.False(world.GameManager.isPaused(true));
    }

    [Fact]
    public void TheEngineOffersTheMoveOnlyWhileIdleAndADeclineWaitsTwentyWeeks()
    {
        using var world = Studio(1, 2_000_000, 1);
        VirtualRealityReached(world);
        var decisions = world.Decisions;
        world.Company.currentGame = world.NewGame();
        world.GameManager.state = GameManagerState.ExecuteWorkItems;
        Assert.DoesNotContain(decisions.getNewNotifications(world.Company), n => n.sourceId == OfficeMoves.MoveToLevel2Id);

        // The current game stays set, so having one does not block the offer while the manager is
        // idle.
        world.GameManager.state = GameManagerState.Idle;
        world.GameManager.gameTime = 50_000;
        var offer = Assert.Single(decisions.getNewNotifications(world.Company), n => n.sourceId == OfficeMoves.MoveToLevel2Id);
        world.General.notificationShown(offer, 1);
        Assert.Equal(1, world.Company.currentLevel);

        world.GameManager.gameTime = 50_000 + OfficeMoves.ReaskInterval - 1;
        Assert.DoesNotContain(decisions.getNewNotifications(world.Company), n => n.sourceId == OfficeMoves.MoveToLevel2Id);
        world.GameManager.gameTime = 50_000 + OfficeMoves.ReaskInterval;
        offer = Assert.Single(decisions.getNewNotifications(world.Company), n => n.sourceId == OfficeMoves.MoveToLevel2Id);
        world.General.notificationShown(offer, 0);
        Assert.Equal(2, world.Company.currentLevel);
        // Two offers, one declined and one accepted, make 2; the two calls that gave no offer add
        // nothing.
        Assert.Equal(2, world.Company.eventTriggerCounts[OfficeMoves.MoveToLevel2Id]);
    }
}

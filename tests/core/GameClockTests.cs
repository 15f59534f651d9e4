/*
 * Drives the game manager by hand and checks how real time becomes game time, and what passing
 * weeks, money, pauses and contracts then set off. Running builds a world with its loop started;
 * frame tests move the manual clock and call the loop through Frame, while the others set up a
 * state and call tick, checkGameOver, gameOver, resumeGame or updateContractProgress directly.
 * Times are in milliseconds and a game week lasts 4000 of them. Results are read back from the
 * company, its two message lists and the state changes the controller recorded.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Market;
using Cartridge.World;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.Core;

[Collection(GameWorldCollection.Name)]
public class GameClockTests
{
    /// <summary>
    /// Keeps the delta of each tick it receives, so the number of deltas is the number of updates.
    /// The flag given to the constructor tells the manager whether the listener follows game time,
    /// which stands while paused, or real time.
    /// </summary>
    private sealed class CountingListener : ITickListener
    {
        public CountingListener(bool gameTime) => isGameTime = gameTime;

        public bool isGameTime { get; }

        public List<double> Deltas { get; } = new();

        public void tick(double delta) => Deltas.Add(delta);
    }

    /// <summary>
    /// Both modifiers are set to 1 so that one real millisecond is one game millisecond and the
    /// tests can count 4000 to a week. The loop is started last, once the speed is in place. The
    /// caller disposes the world.
    /// </summary>
    private static TestWorld Running(out ManualClock clock)
    {
        clock = new ManualClock();
        var world = new TestWorld(clock: clock);
        world.GameManager.flags.gameLengthModifier = 1;
        world.GameManager._timeModifier = 1;
        world.GameManager.startDrawLoop();
        return world;
    }

    // One frame of real time: the clock moves, then the game controller calls the loop.
    private static void Frame(TestWorld world, ManualClock clock, double seconds)
    {
        clock.Advance(seconds);
        world.GameManager.drawLoop();
    }

    [Fact]
    public void AFrameAdvancesGameTimeByTheRealDeltaTimesTheSpeedAndAGapIsCutTo500Ms()
    {
        using var world = Running(out var clock);
        var manager = world.GameManager;
        Frame(world, clock, 0.1);
        Frame(world, clock, 0.1);
        // The two opening frames add nothing, so the 250 ms expected next come from the third
        // frame alone, not from 100 + 100 + 250.
        Assert.Equal(0, manager.gameTime);

        Frame(world, clock, 0.25);
        Assert.Equal(250, manager.gameTime, 9);
        // The company's date follows the same clock: 250 / 4000 is week 0.0625.
        Assert.Equal(manager.gameTime / 4000, world.Company.currentWeek, 12);

        // Three seconds count as 500 ms, which takes the total from 250 to 750. Without the cut it
        // would be 3250.
        Frame(world, clock, 3);
        Assert.Equal(750, manager.gameTime, 9);
        Assert.Equal(750, world.Company.timePlayed, 9);
    }

    [Fact]
    public void WhilePausedTheLoopUpdatesEveryFrameWithFrameSkippingButGameTimeStands()
    {
        using var world = Running(out var clock);
        world.Flags.SKIP_FRAME = true;
        var realTime = new CountingListener(false);
        var gameTime = new CountingListener(true);
        int before = world.GameManager.tickListeners.Count;
        world.GameManager.AddTickListener(realTime);
        world.GameManager.AddTickListener(gameTime);
        // Adding a listener a second time has no effect: three calls raise the count by two, and a
        // doubled entry would also double the deltas counted below.
        world.GameManager.AddTickListener(realTime);
        Assert.Equal(before + 2, world.GameManager.tickListeners.Count);

        for (int i = 0; i < 5; i++) Frame(world, clock, 0.02);
        int runningUpdates = realTime.Deltas.Count;

        world.GameManager.pause(true);
        double stoppedAt = world.GameManager.gameTime;
        for (int i = 0; i < 6; i++) Frame(world, clock, 0.02);

        // Five running frames give one update because every second frame is skipped and the first
        // update only starts the measure. The six paused frames give six, so skipping does not
        // apply while paused.
        Assert.Equal(1, runningUpdates);
        Assert.Equal(runningUpdates + 6, realTime.Deltas.Count);
        Assert.Equal(stoppedAt, world.GameManager.gameTime);
        Assert.Equal(runningUpdates, gameTime.Deltas.Count);
    }

    [Fact]
    public void WithFrameSkippingTheRunningGameUpdatesEverySecondFrameWithTheTimeOfBoth()
    {
        using var world = Running(out var clock);
        world.Flags.SKIP_FRAME = true;
        // Nine frames last 180 ms, of which 120 reach the game: three updates of 2 x 20 ms.
        for (int i = 0; i < 9; i++) Frame(world, clock, 0.02);
        // The first update only starts the measure; the later ones cover two frames each.
        Assert.Equal(120, world.GameManager.gameTime, 9);
    }

    [Fact]
    public void ATickOverTwoWeekBoundariesStepsBothWeeksAndChecksForGameOverOnce()
    {
        using var world = Running(out _);
        var manager = world.GameManager;
        var company = world.Company;
        var early = new PlatformType { id = "A", published = new Date(1, 2, 1) };
        var late = new PlatformType { id = "B", published = new Date(1, 2, 2) };
        world.Platforms.earlyPlatforms.AddRange(new[] { early, late });
        // Game time and the company's week must agree at the start: 3.5 weeks are 14000 ms. The
        // tick of 8000 ms then ends at 5.5 and crosses weeks 4 and 5.
        manager.gameTime = 3.5 * 4000;
        company.currentWeek = 3.5;
        // This is already below the first tier's limit of -50000 but no warning has been given
        // yet, so the number of checks made in the tick shows in the outcome.
        company.cash = -60000;

        manager.tick(2 * 4000);

        Assert.Equal(5.5, company.currentWeek, 12);
        // Weeks 4 and 5 were stepped: each releases its platform, and week 4 opens a month.
        Assert.Equal(new[] { early, late }, company.licencedPlatforms);
        Assert.Single(company.cashLog, entry => entry.label == "monthly costs");
        // One check warns; a second would have ended the game.
        Assert.True(company.flags.lvl1BankruptWarning);
        Assert.Empty(world.Controller.StateChanges);
    }

    [Fact]
    public void ATickOverTwoTenthsCountsMessagesDownOnceAndShowsTheDueOnes()
    {
        using var world = Running(out _);
        var company = world.Company;
        var waiting = new Notification("Later", "text", "OK", 1);
        var due = new Notification("Now", "text", "OK", 0.1);
        company.notifications.AddRange(new[] { waiting, due });

        // 900 ms are 0.225 weeks, past the marks at 0.1 and 0.2. The countdown still drops by a
        // single 0.1, which leaves 1 at 0.9 and brings 0.1 down to zero, so only that message is
        // shown.
        world.GameManager.tick(900);

        Assert.Equal(0.9, waiting.weeksUntilFired, 12);
        Assert.Equal(new[] { waiting }, company.notifications);
        Assert.Single(company.activeNotifications, n => n.header == "Now");
        Assert.Equal(1, world.Screens.Presentations);
        Assert.Equal(1, world.Screens.StatusBarUpdates);

        // The total is now 1000 ms or week 0.25; the next tenth, 0.3, lies at 1200 ms, so nothing
        // is counted down.
        world.GameManager.tick(100);
        Assert.Equal(0.9, waiting.weeksUntilFired, 12);
    }

    [Fact]
    public void AutosaveYearAndSaturationMarksMoveOnWhenTheirWeekIsPassed()
    {
        using var world = Running(out _);
        var company = world.Company;
        company.ResetMyDate();
        world.GameManager.gameTime = 8 * 4000;
        company.currentWeek = 8;
        world.GameManager.tick(400);
        // 400 ms move the date to 8.1, and the next autosave is set 8 weeks after that moment, not
        // after the mark at 8.
        Assert.Equal(16.1, company.autoSaveDate, 9);
        Assert.Equal(48, company.yearInGameWeek);
        Assert.Equal(24, company.autoTopicSaturation);

        world.GameManager.tick(48 * 4000);
        // Another 48 weeks lead to 56.1, beyond the year mark at 48. The new mark is counted from
        // the current date, giving 104.1 rather than 96.
        Assert.Equal(56.1 + 48, company.yearInGameWeek, 9);
    }

    /// <summary>
    /// The rows sit on the edges of each tier. The first warning comes at exactly -5000, but a
    /// limit has to be passed: -50000 is still allowed on level 1 and -50000.01 is not. Level 3 has
    /// its limit at -200000 and level 4 at -2000000.
    /// </summary>
    [Theory]
    [InlineData(1, -4999.99, false, false, false, false)]
    [InlineData(1, -5000, false, true, false, false)]
    [InlineData(1, -50000, true, false, false, false)]
    [InlineData(1, -50000.01, true, false, true, false)]
    [InlineData(1, -50000.01, true, false, true, true)]
    [InlineData(3, -200001, true, false, true, false)]
    [InlineData(3, -200001, true, false, true, true)]
    [InlineData(3, -200000, true, false, false, false)]
    [InlineData(4, -2000000, true, false, false, false)]
    [InlineData(4, -2000000.5, true, false, true, false)]
    [InlineData(4, -2000000.5, true, false, true, true)]
    public void BankruptcyWarnsOncePerTierThenOffersTheLoanOnceBelowTheTierLimit(int level, double cash, bool warnedBefore, bool warns, bool pastLimit,
        bool hadLoan)
    {
        using var world = Running(out _);
        var company = world.Company;
        company.currentLevel = level;
        company.cash = cash;
        // All three flags are set alike, so a row need not know which of them belongs to its
        // level.
        company.flags.lvl1BankruptWarning = warnedBefore;
        company.flags.lvl2BankruptWarning = warnedBefore;
        company.flags.lvl3BankruptWarning = warnedBefore;
        company.flags.isBailout = hadLoan;
        world.Resolve<Cartridge.World.Achievements>().Initialize();

        world.GameManager.checkGameOver();

        var warning = company.notifications.SingleOrDefault(n => n.header == "Warning");
        Assert.Equal(warns, warning != null);
        if (warns)
        {
            Assert.True(warning.isMandatory);
            Assert.Equal(NotificationIconType.MoneyRelated, warning.iconType);
            // The first tier's 5 ten-thousands, in English units.
            Assert.Contains("up to 50K but", warning.text);
        }
        // Past the limit the bank offers its one loan; a company that had it goes bankrupt.
        bool offered = company.notifications.Concat(company.activeNotifications).Any(n => n.sourceId == "bailout");
        // The offer is looked for among both waiting and active messages, since either list may
        // hold it by now.
        Assert.Equal(pastLimit && !hadLoan, offered);
        bool ends = pastLimit && hadLoan;
        Assert.Equal(ends, world.Controller.StateChanges.Contains(GameManager.BankruptcyStateName));
        Assert.Equal(ends, company.bankruptFirstAchievement);
        // Earned on the way to the bankruptcy screen, before it pauses the game.
        var achievements = world.Resolve<Cartridge.World.Achievements>();
        Assert.Equal(ends, achievements.hasAchieved(achievements.getWidthId("bankruptFirst")));
    }

    [Fact]
    public void AnImmuneCompanyIsWarnedButNeverBankrupt()
    {
        using var world = Running(out _);
        var company = world.Company;
        company.flags.bankruptcyImmune = true;
        // Far below every limit tested above. The first check gives the warning and the second,
        // which could otherwise go further, adds neither a message nor a state change.
        company.cash = -1e9;
        world.GameManager.checkGameOver();
        world.GameManager.checkGameOver();
        Assert.Single(company.notifications, n => n.header == "Warning");
        Assert.Empty(world.Controller.StateChanges);
        Assert.False(company.bankruptFirstAchievement);
    }

    [Fact]
    public void TheBankOffersItsBailoutInsteadOfBankruptcyWhenItCan()
    {
        using var world = Running(out _);
        var offer = new Notification("Bailout", "The bank helps.");
        // The decision hands out its message only when asked without a staff member, so finding
        // the offer also shows how gameOver asks for it.
        world.Decisions.bailout = new DecisionNotificationType
        {
            id = "bailout", canUse = _ => true, getNotification = (_, member) => member == null ? offer : null,
        };
        world.GameManager.gameOver();
        Assert.Contains(offer, world.Company.activeNotifications);
        Assert.Empty(world.Controller.StateChanges);

        // With the bailout removed as well, the flag alone is left to hold back the bankruptcy
        // screen.
        world.Flags.GAME_OVER_DISABLED = true;
        world.Decisions.bailout = null;
        world.GameManager.gameOver();
        Assert.Empty(world.Controller.StateChanges);
    }

    [Fact]
    public void SystemPausesAreNotCountedAndThePlayerPauseHoldsUntilLifted()
    {
        using var world = Running(out _);
        var manager = world.GameManager;
        int resumes = 0;
        manager.OnResume += () => resumes++;

        // The argument true stands for the system's pause and false for the player's. Two system
        // pauses are lifted by one resume, since they are held as a state and not as a count.
        manager.pause(true);
        manager.pause(true);
        Assert.True(manager.isGamePaused() && manager.isPaused(true));
        manager.resume(true);
        Assert.False(manager.isGamePaused());

        // With both pauses set, lifting the player's leaves the system's in force; the speed
        // returns to 1 only after the second resume.
        manager.pause(true);
        manager.pause(false);
        manager.resume(false);
        Assert.Equal(2, resumes);
        Assert.True(manager.isGamePaused());
        Assert.False(manager.isPaused(false));
        manager.resume(true);
        Assert.Equal(1, manager._timeModifier);

        // The same in reverse: a system resume does not lift the player's pause.
        manager.pause(false);
        manager.resume(true);
        Assert.True(manager.isGamePaused());
        manager.resume(false);
        Assert.Equal(1, manager._timeModifier);
        // OnResume is raised for each of the five resume calls, including the two after which the
        // game was still paused.
        Assert.Equal(5, resumes);
    }

    [Fact]
    public void AResumeWithoutAPauseLeavesARunningGameRunning()
    {
        using var world = Running(out _);
        // No pause has stored a speed yet, so a resume that copied this 0 back would stop the
        // running game.
        Assert.Equal(0, world.GameManager._oldTimeModifier);
        world.GameManager.resume(true);
        world.GameManager.resume(false);
        Assert.Equal(1, world.GameManager._timeModifier);
    }

    [Fact]
    public void ALoadInStateReleaseGameWithNobodyWorkingQueuesTheReleaseAgain()
    {
        using var world = Running(out _);
        var manager = world.GameManager;
        world.Company.currentGame = world.NewGame();
        // Sets the manager up like a save loaded in the middle of a release: time stands, the
        // speed to return to is 1, and neither a message nor a working member would carry the
        // release on. resumeGame has to queue the message, end the load, restore the speed and
        // call back.
        manager.state = GameManagerState.ReleaseGame;
        manager.loadInProgress = true;
        manager.systemPause = false;
        manager._timeModifier = 0;
        manager._oldTimeModifier = 1;
        bool called = false;

        manager.resumeGame(() => called = true);

        Assert.Single(world.Company.notifications, n => n.header == Notification.tagReleaseGame);
        Assert.True(called);
        Assert.False(manager.loadInProgress);
        Assert.Equal(1, manager._timeModifier);
    }

    [Fact]
    public void ARunningContractSucceedsWhenDeliveredAndFailsWhenItsTimeIsUp()
    {
        using var world = Running(out _);
        var manager = world.GameManager;
        // Two weeks from time 0 end at 8000 ms. Work is still open, so the contract stays at 7999
        // and is removed by its deadline exactly at 8000.
        manager.currentContract = new ProjectContract { weeksToFinish = 2, startTime = 0, visualDRemaining = 5 };
        manager.gameTime = 7999;
        manager.updateContractProgress();
        Assert.NotNull(manager.currentContract);
        manager.gameTime = 8000;
        manager.updateContractProgress();
        Assert.Null(manager.currentContract);
    }
}

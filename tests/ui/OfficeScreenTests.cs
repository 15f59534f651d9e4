/*
 * Drives the office screen of a new company through clicks, keys and state changes, and reads the
 * results from PanelMain, the game manager and the company. A test sets the company or manager
 * first, then lets the screen notice: some changes are picked up as frames run, others only on
 * entering the office, for which ReenterOffice leaves and returns. Tests of the command menu
 * mostly put the manager in Idle before they click. A few call PanelMain's methods directly to fix
 * the exact moment or argument. Each test has its own fixture, so changes to the company do not
 * carry over.
 */
using System.Numerics;
using Cartridge.Core.Config;
using Cartridge.Core.Model;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// The office screen by mouse and keys: the command menu at the pointer and inside the window, a second click only
/// closing it, Escape's order (menu first, then the main menu), the release button and the saving sign.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class OfficeScreenTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private PanelMain Main => _office.Panel<PanelMain>();

    /// <summary>
    /// A closed menu gives an empty list, not null. A check that a label is missing would therefore
    /// pass with no menu at all, so it needs a check beside it that the menu is open or holds
    /// another label.
    /// </summary>
    private List<string> MenuLabels() => Main.activeMenuItems?.Select(b => b.Label).ToList() ?? new();

    [Fact]
    public void AClickOnTheOfficeOpensTheIdleCommandsAtThePointerAndPausesUntilTheNextClick()
    {
        var manager = _office.Game.Controller.gameManager;
        manager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        _office.Game.Host.Click(new Vector2(400, 300));

        Assert.True(Main.isMenuOpen());
        Assert.Contains(Loca.GetWithComment("Develop New Game...", "menu item"), MenuLabels());
        Assert.DoesNotContain(Loca.GetWithComment("Fire...", "menu item"), MenuLabels());
        Assert.True(manager.isPaused(true));
        var menu = Main.MenuRect;
        var panel = Main.PanelRect;
        // The menu's top-left corner is at the click: 400 px right and 300 px down of the window's corner.
        Assert.Equal(panel.X + 400, menu.X, 1);
        // Y grows upwards in these rectangles and downwards in the click, so the top edges are
        // compared. With a panel at Y 0 and 750 high, a click at 300 puts the menu's top at 450.
        Assert.Equal(panel.Y + panel.Height - 300, menu.Y + menu.Height, 1);

        // The office's click filter lets clicks through its cut-outs only while no menu is open.
        _office.Game.Host.Frame();
        Assert.False(Main.IsRaycastCutterEnabled);

        // The same point is clicked twice: the first click only closes the menu and ends the
        // pause, the second opens a new one.
        _office.Game.Host.Click(new Vector2(700, 500));
        Assert.False(Main.isMenuOpen());
        Assert.False(manager.isPaused(true));
        _office.Game.Host.Frame();
        Assert.True(Main.IsRaycastCutterEnabled);
        _office.Game.Host.Click(new Vector2(700, 500));
        Assert.True(Main.isMenuOpen());
    }

    /// <summary>
    /// The points lie by the bottom right, bottom left and top right corners of the 1334 by 750
    /// window. At x 1330 only 4 pixels are left to the right, so a menu hung from the click by its
    /// top-left corner would run out of the window.
    /// </summary>
    [Theory]
    [InlineData(1330, 745)]
    [InlineData(1, 748)]
    [InlineData(1333, 1)]
    public void AMenuOpenedNearAnEdgeStaysInsideTheWindow(float x, float y)
    {
        _office.Game.Controller.gameManager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        _office.Game.Host.Click(new Vector2(x, y));
        Assert.True(Main.isMenuOpen());
        var menu = Main.MenuRect;
        var panel = Main.PanelRect;
        // Taking the menu's width from the upper limit checks its right edge through its X; the
        // next line does the same with the height. Half a pixel is allowed on either side.
        Assert.InRange(menu.X, panel.X - 0.5f, panel.X + panel.Width - menu.Width + 0.5f);
        Assert.InRange(menu.Y, panel.Y - 0.5f, panel.Y + panel.Height - menu.Height + 0.5f);
    }

    [Fact]
    public void WithTheGameBusyNoMenuOpensAndTheGameIsNotPaused()
    {
        var manager = _office.Game.Controller.gameManager;
        manager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        // The manager is in Idle, yet one working member of staff is enough to keep the menu shut,
        // so the state alone does not decide it.
        _office.Company.staff[0].state = Cartridge.Rules.Staff.CharacterState.Working;
        _office.Game.Host.Click(new Vector2(400, 300));
        Assert.False(Main.isMenuOpen());
        Assert.False(manager.isPaused(true));
    }

    [Fact]
    public void EscapeClosesAnOpenMenuFirstAndOpensTheMainMenuWithout()
    {
        var game = _office.Game;
        game.Controller.gameManager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        game.Host.Click(new Vector2(400, 300));
        _office.Script.Key(Key.Escape).Frames(1);
        Assert.False(Main.isMenuOpen());
        // The first Escape must be used up by the menu; were it passed on, the main menu would
        // open on the same key press.
        Assert.Equal(GameStateMain.staticStateName, game.CurrentState);

        _office.Script.Key(Key.Escape).Until(() => game.CurrentState == GameStateMainMenu.staticStateName, 5);
        Assert.True(game.Controller.gameManager.isPaused(true));
    }

    [Fact]
    public void AReleaseReadyGameShowsTheReleaseButtonWhichMarksTheGameFinished()
    {
        var game = new Game(_office.Company) { title = "Beat Rocket" };
        _office.Company.currentGame = game;
        // Checked before the flag is set, so that the button's later appearance is due to
        // releaseReady. Nothing is called on the panel in between: it notices the flag while the
        // frames run.
        _office.Script.Frames(2).Expect(() => !Main.IsButtonFinishEnabled);
        game.flags.releaseReady = true;
        _office.Script.Frames(2).Click(Main.buttonFinishGame).Frames(1);
        Assert.True(game.flags.finished);
        Assert.False(Main.IsButtonFinishEnabled);
    }

    [Fact]
    public void TheSavingSignShowsWhileTheGameIsSavedAndGoesAfterAMoment()
    {
        _office.Game.Controller.gameManager.autoSave();
        Assert.True(Main.IsSavingShown);
        _office.Game.Host.RunFor(PanelMain.timeSavingOnScreen + 0.1);
        Assert.False(Main.IsSavingShown);

        // A screen opened while the sign shows does not leave it standing for the return.
        _office.Game.Controller.gameManager.autoSave();
        // The sign is still up when the office is left, so this covers a timer that is interrupted
        // by a change of screen.
        ReenterOffice();
        _office.Game.Host.RunFor(PanelMain.timeSavingOnScreen + 0.1);
        Assert.False(Main.IsSavingShown);
    }

    [Fact]
    public void ACompanyWithoutAZoneYetGetsTheOfficeMenu()
    {
        _office.Company.flags.currentZone = null;
        _office.Game.Controller.gameManager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        _office.Game.Host.Click(new Vector2(400, 300));
        Assert.Contains(Loca.GetWithComment("Develop New Game...", "menu item"), MenuLabels());
        // Cancelling is the lab's command, so its absence shows that a null zone is treated as the
        // office and not as a lab.
        Assert.DoesNotContain(Loca.GetWithComment("Cancel Project...", "menu item"), MenuLabels());
    }

    [Fact]
    public void InALabWithAProjectRunningTheMenuOffersOnlyToCancelItAndTheBackKeyAnswersNo()
    {
        var manager = _office.Game.Controller.gameManager;
        manager.currentRnDProject = new Cartridge.Rules.Technology.ResearchItem { id = "lab", name = "lab" };
        // The office stage keeps a level-1 office in its main zone, so the lab is set just before the click arrives.
        _office.Company.flags.currentZone = 2;
        Main.OnClick(new Vector2(400, 300));
        // Equality with a one-item array also rules out any further command in the lab's menu.
        Assert.Equal(new[] { Loca.GetWithComment("Cancel Project...", "menu item") }, MenuLabels());

        // The commands take clicks once they have faded in.
        _office.Script.Frames(20).Click(Main.activeMenuItems[0]).Frames(1);
        var prompt = _office.Panel<Cartridge.UI.Framework.Panels.PanelPromptYesNo>();
        Assert.True(prompt.IsNotificationVisible);
        Assert.True(Main.isCancelProjectVisible);
        // The prompt is closed by the key alone. The checks below show that this counts as a no:
        // the menu and the pause go too, but the project stays.
        _office.Script.Key(Key.Escape).Frames(2);
        Assert.False(prompt.IsNotificationVisible);
        Assert.False(Main.isMenuOpen());
        Assert.False(Main.isCancelProjectVisible);
        Assert.False(manager.isPaused(true));
        Assert.NotNull(manager.currentRnDProject);
    }

    [Theory]
    [InlineData(0, "zh", "通知", true)]
    [InlineData(0, "en", "Notice", true)]
    [InlineData(1, "zh", "通知", false)]
    public void TheVirtualRealityNoticeShowsOnceWhenALevelOneCompanyHasTwoMillion(int virtualRealityLevel, string language, string title, bool shown)
    {
        _office.Game.Controller.SetLanguage(language);
        // The task's levels are the installation's: a later company that has the first level is not told again.
        if (virtualRealityLevel > 0)
        {
            _office.Game.Controller.gameTaskManager.AddMainTaskDatas(
                new Cartridge.UI.Office.Tasks.MainTaskData { id = Cartridge.UI.Office.Tasks.MainTaskId.virtualReality, curLevel = virtualRealityLevel });
        }
        // The cash is set to exactly the threshold, so the notice has to count an equal amount as
        // enough.
        _office.Company.cash = PanelMain.moveLevel2Cash;
        // The fixture has already entered the office with the old cash, so the screen is left and
        // entered again for the notice to be considered.
        _office.Game.ChangeState(GameStateMainMenu.staticStateName);
        _office.Game.ChangeState(GameStateMain.staticStateName);
        var dialog = _office.Panel<Cartridge.UI.Framework.Notifications.PanelNotifications>();
        _office.Script.Frames(2);
        Assert.Equal(shown, dialog.IsNotificationVisible);
        // IsDrawn looks for the title on the screen itself, so a dialog that calls itself visible
        // without drawing its text fails. In the case with level 1 the title must be missing as
        // well.
        Assert.Equal(shown, _office.Script.IsDrawn(title));
        if (!shown) return;
        Assert.Equal(title, dialog.Title);
        Assert.Contains(language == "en" ? "virtual reality" : "虚拟现实", dialog.Text);
    }
    /// <summary>
    /// Going through the main menu makes the office's entry steps run again; the fixture has run
    /// them once already, before the test changed anything.
    /// </summary>
    private void ReenterOffice()
    {
        _office.Game.ChangeState(GameStateMainMenu.staticStateName);
        _office.Game.ChangeState(GameStateMain.staticStateName);
    }

    [Theory]
    [InlineData(0.5, false)]
    [InlineData(47.9, false)]
    [InlineData(48.5, true)]
    public void TheTaskButtonShowsFromTheSecondYearAndOpensTheTaskScreen(double week, bool shown)
    {
        // The clock and the company's week are set to the same moment, in milliseconds and in
        // weeks, so that they agree whichever is read. The cases 47.9 and 48.5 lie on either side
        // of week 48.
        _office.Game.Controller.gameManager.gameTime = week * Cartridge.Core.Simulation.GameManager.SECONDS_PER_WEEK * 1000;
        _office.Company.currentWeek = week;
        ReenterOffice();
        // The button is decided on entry here, so a test that only set the week would still see
        // the old state.
        Assert.Equal(shown, Main.taskBtn.GameObject.ActiveSelf);
        if (!shown) return;
        _office.Script.Frames(12).Click(Main.taskBtn).Frames(2);
        Assert.Equal(GameStateTask.staticStateName, _office.Game.CurrentState);
    }

    [Fact]
    public void AfterAPlatformBoughtFromAPublishingDealTheOfficeReopensTheDealList()
    {
        var manager = _office.Game.Controller.gameManager;
        manager.isUpdatePanelContractWork = true;
        _office.Script.Until(() => _office.Game.CurrentState == GameStateContractWork.staticStateName);
        // The request is cleared once it has been followed; left set, it would ask for the deal
        // list again on the next return to the office.
        Assert.False(manager.isUpdatePanelContractWork);
        Assert.Equal("gameContract", PanelMain.ContractType);
    }

    [Fact]
    public void EnteringTheOfficeSetsTheFirstOfferWeekUntilTheFirstOfferHasAppeared()
    {
        // Zero is replaced on entry by the week from VideoAdFirst. Once adFristShow is true, the 3
        // set below must survive another entry.
        _office.Company.adFristCd = 0;
        ReenterOffice();
        Assert.Equal(Cartridge.Services.Remote.OnlineManager.VideoAdFirst(), _office.Company.adFristCd);
        _office.Company.adFristShow = true;
        _office.Company.adFristCd = 3;
        ReenterOffice();
        Assert.Equal(3, _office.Company.adFristCd);
    }

    // An offer waits once both the first-offer week and the cool-down week have passed.
    [Theory]
    [InlineData(12, 0, 12.5, true)]
    [InlineData(12, 0, 12, false)]
    [InlineData(12, 20, 19.9, false)]
    [InlineData(12, 20, 20, true)]
    public void TheVideoOfferWaitsOnceItsWeeksHavePassed(double firstWeek, double coolDownWeek, double week, bool waits)
    {
        var company = _office.Company;
        company.adFristCd = firstWeek;
        company.AdCdTime = coolDownWeek;
        company.currentWeek = week;
        // The two weeks are compared differently. With a first week of 12, week 12 is too early
        // and 12.5 is enough, while a cool-down week of 20 is over at week 20 itself.
        Main.AdCDTime(company);
        Assert.Equal(waits, company.hasNewAdvert);
        Assert.Equal(waits, company.adFristShow);
        // The cool-down is used up when the offer starts to wait, so case four goes from 20 to 0.
        if (waits) Assert.Equal(0, company.AdCdTime);
    }

    /// <summary>
    /// Puts a tagged object into the running game, with a collider so that clicks can hit it. The
    /// tag is what ties it to the panel's behaviour; the name only helps to tell it apart.
    /// </summary>
    private Kestrune.Engine.GameObject OfficeObject(string tag, bool active = true)
    {
        var go = new Kestrune.Engine.GameObject("hotspot " + tag) { Tag = tag };
        var collider = go.AddComponent<Kestrune.Engine.Rendering.Collider2D>();
        // Large enough to lie under any pointer of the window.
        collider.Size = new Vector2(100000, 100000);
        go.SetActive(active);
        return go;
    }

    [Fact]
    public void ATapOnTheAchievementBoardOpensTheMainMenuOnItsAchievementsInsteadOfTheCommandMenu()
    {
        OfficeObject(PanelMain.tagAchievement);
        // The same click opens the command menu in other tests, so the tagged object is the only
        // reason for the different result here.
        _office.Game.Host.Click(new Vector2(400, 300));
        _office.Script.Frames(2);
        Assert.False(Main.isMenuOpen());
        Assert.Equal(GameStateMainMenu.staticStateName, _office.Game.CurrentState);
    }

    [Fact]
    public void TheLoanAdvertsWarningShowsOnEntryExactlyWhileARepaymentReminderIsUp()
    {
        // It starts inactive, so the first check can only pass if entering the office switches it
        // on; the second entry must switch it off again.
        var warning = OfficeObject(PanelMain.tagBailout, active: false);
        _office.Company.adSystem_bailoutWarm = true;
        ReenterOffice();
        Assert.True(warning.ActiveSelf);
        _office.Company.adSystem_bailoutWarm = false;
        ReenterOffice();
        Assert.False(warning.ActiveSelf);
    }
    /// <summary>
    /// Gives the company a finished-looking past game to choose from. The id goes into the title
    /// and the platform's id too, so a copied value can be traced back to this game.
    /// </summary>
    private Game LoggedGame(string id)
    {
        var general = Cartridge.Core.Startup.SingleInjectPre.Instance.General;
        var game = new Game(_office.Company)
        {
            id = id, title = "Game " + id, genre = general.getAvailableGenres(_office.Company)[0], topic = general.getTopicOrder(_office.Company)[0],
            gameSize = "medium", targetAudience = "young",
        };
        // The game was made with its constructor and not by the container, so its dependencies are
        // injected here before it is used.
        _office.Game.Container.Inject(game);
        game.platforms.Add(new Cartridge.Rules.Market.PlatformType { id = "pc-" + id });
        game.flags.mmo = true;
        _office.Company.gameLog.Add(game);
        return game;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameChosenForASequelOrPackStartsANewGameWithItsConceptAndAPackKeepsItsPlatformsLocked(bool pack)
    {
        var manager = _office.Game.Controller.gameManager;
        var chosen = LoggedGame("old");
        manager.flags.createPack = pack;
        manager.flags.selectGameActive = true;
        manager.flags.selectedGameId = chosen.id;
        // The argument is the id of the running game at the time of the choice. It equals the
        // manager's own here, so the choice is accepted.
        Main.StartFromSelectedGame(manager.gameId);

        var game = _office.Company.currentGame;
        Assert.NotNull(game);
        Assert.NotSame(chosen, game);
        // A pack takes over the same concept as a sequel and is also linked by sequelTo; the two
        // differ only in the checks below.
        Assert.Equal((chosen.id, chosen.genre, chosen.topic, "medium", "young"), (game.sequelTo, game.genre, game.topic, game.gameSize, game.targetAudience));
        Assert.False(manager.flags.selectGameActive);
        Assert.Null(manager.flags.selectedGameId);
        if (pack)
        {
            Assert.Equal(chosen.platforms, game.platforms);
            // The lists hold equal platforms but must be two objects, or a change to the new
            // game's platforms would alter the old game as well.
            Assert.NotSame(chosen.platforms, game.platforms);
            // The second genre is the one setting checked to be open: the past game has none, and
            // the pack may still be given one.
            Assert.True(game.flags.lockedSettings is { topic: true, genre: true, platform: true, targetAudience: true, mmo: true, secondGenre: false });
            Assert.True(game.flags.mmo);
        }
        else
        {
            Assert.DoesNotContain(game.platforms, p => chosen.platforms.Contains(p));
            Assert.Null(game.flags.lockedSettings);
        }
    }

    [Fact]
    public void ASequelChoiceStartsNothingWhenNoGameWasChosenOrAnotherGameWasLoadedMeanwhile()
    {
        var manager = _office.Game.Controller.gameManager;
        var chosen = LoggedGame("old");
        manager.flags.selectedGameId = chosen.id;
        // One more than the current id plays the part of a choice made in another game. Nothing
        // may start, and the selection has to be left as it was.
        Main.StartFromSelectedGame(manager.gameId + 1);
        Assert.Null(_office.Company.currentGame);
        Assert.Equal(chosen.id, manager.flags.selectedGameId);

        manager.flags.selectedGameId = null;
        Main.StartFromSelectedGame(manager.gameId);
        Assert.Null(_office.Company.currentGame);
        // With the id right but nothing chosen, the call has to leave the manager in Idle, not in
        // a half-started game.
        Assert.Equal(Cartridge.Core.Simulation.GameManagerState.Idle, manager.state);
        Assert.DoesNotContain(_office.Game.Problems, line => line.Contains("notification == null"));
    }
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void ThePatchCommandShowsItsCostUntilThePatchRunsOutAndStartsThePatchWork(double untilAfterNow, bool offered)
    {
        var manager = _office.Game.Controller.gameManager;
        manager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        // The clock is stopped so that it cannot pass the patch's end before the click. The end
        // lies just 1 after now in the offered case, and an end equal to now already counts as run
        // out.
        manager.pause(true, false);
        var patch = new Cartridge.Rules.Releases.PatchDataType { gameName = "Beat Rocket", patchCost = 30000, patchAvailableUntil = manager.gameTime + untilAfterNow };
        _office.Company.flags.patchData = patch;
        _office.Game.Host.Click(new Vector2(400, 300));

        var command = Main.activeMenuItems?.FirstOrDefault(b => b.butonId == "Develop patch ({0})");
        Assert.Equal(offered, command != null);
        if (!offered) return;
        var ui = Cartridge.Core.Startup.SingleInjectPre.Instance.UI;
        Assert.Equal(Loca.GetWithComment("Develop patch ({0})", "menu item").Replace("{0}", ui.getShortNumberString(30000)), command.Label);
        command.Button.OnClick.Invoke();
        // Taking the command sets the end to zero, which is in the past, so the same patch is not
        // offered a second time.
        Assert.Equal(0, patch.patchAvailableUntil);
        Assert.False(Main.isMenuOpen());
        Assert.Equal("patchGame", _office.Company.staff[0].currentResearch?.id);
    }
    [Fact]
    public void ASequelPickLeftWithoutAChoiceHandsBackToTheOfficeWithNoGameStarted()
    {
        var manager = _office.Game.Controller.gameManager;
        LoggedGame("old");
        // The sequel command is expected once this research is done and a past game is in the log,
        // so both are supplied before the menu opens.
        _office.Company.researchCompleted.Add(new Cartridge.Rules.Technology.ResearchItem { id = "Sequels" });
        manager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        _office.Game.Host.Click(new Vector2(400, 300));
        var sequel = Main.activeMenuItems?.FirstOrDefault(b => b.butonId == "Develop Sequel...");
        Assert.NotNull(sequel);
        sequel.Button.OnClick.Invoke();
        _office.Script.Until(() => _office.Game.CurrentState == GameStateGameHistory.staticStateName).Frames(12);
        Assert.True(manager.flags.selectGameActive);

        _office.Script.Key(Key.Escape).Until(() => _office.Game.CurrentState == GameStateMain.staticStateName).Frames(4);
        // Leaving without a choice has to clear this flag, since it marks that the history screen
        // is being used to pick a game.
        Assert.False(manager.flags.selectGameActive);
        Assert.Null(_office.Company.currentGame);
        Assert.Equal(Cartridge.Core.Simulation.GameManagerState.Idle, manager.state);
    }

    [Fact]
    public void EveryCommandsLabelFitsBesideItsIconAndTheChevronMarksTheItemUnderThePointer()
    {
        var game = _office.Game;
        var config = (GameConfig)game.Container.Resolve(typeof(GameConfig));
        config.isRelease = false;
        // Unlocking everything makes the menu hold its full set, so the count below can be
        // compared with commandCount and each label gets its fit checked.
        config.isMenuFullyUnlocked = true;
        game.Controller.gameManager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        var lint = new LayoutLint(game.Runtime, "reference");
        foreach (var (code, language) in new[] { ("en", "english"), ("zh", "chinese") })
        {
            game.Controller.SetLanguage(code);
            _office.Script.Frames(2);
            game.Host.Click(new Vector2(300, 200));
            _office.Script.Frames(20);
            Assert.Equal(PanelMain.commandCount, Main.activeMenuItems.Count);
            lint.CheckFit(Main.rectLayoutMainCommands.GameObject, language);
            // The menu is closed before the language changes, since a click on an open menu would
            // only close it and the next round would have nothing to measure.
            game.Host.Click(new Vector2(300, 200));
            _office.Script.Frames(5);
        }
        // Problems from both languages are gathered and reported together, so one failure lists
        // each label that does not fit.
        Assert.True(lint.Problems.Count == 0, string.Join("\n", lint.Problems));

        game.Host.Click(new Vector2(300, 200));
        _office.Script.Frames(20);
        var second = Main.activeMenuItems[1];
        var at = Kestrune.Engine.Hosting.ElementProbe.WindowRect(game.Runtime, second.GameObject.RectTransform).Center;
        // The pointer is moved without a press, so the item is highlighted and its command is not
        // run.
        game.Host.Input.ReportPointer(at, false);
        _office.Script.Frames(2);
        Assert.True(second.chevron.ActiveSelf);
        Assert.All(Main.activeMenuItems.Where(b => b != second), b => Assert.False(b.chevron.ActiveSelf, b.Label));
        // The item under the pointer slides right with its icon, the others stay; its outline is the accent's.
        float IconX(ButtonMainCommand item) => Kestrune.Engine.Hosting.ElementProbe.WindowRect(game.Runtime, item.icon.RectTransform).X;
        var third = Main.activeMenuItems[2];
        float slide = IconX(second) - IconX(third);
        // Both icons stand in one column at rest, so the difference between them is the slide
        // alone: 8 less 1.2 is 6.8, and anything between 6.3 and 7.3 passes.
        Assert.True(Math.Abs(slide - (8 - 1.2f)) < 0.5f, "the hovered icon moved by " + slide);
        var face = (Kestrune.Engine.UI.UIImage)second.Button.TargetGraphic;
        Assert.Equal(Cartridge.UI.Framework.Panels.GameTheme.Load(game.Runtime).Colour("tealDeep"), face.Plate.HoverLine);
        Assert.Equal(Kestrune.Engine.UI.SelectionState.Highlighted, face.ShownState);
    }
}

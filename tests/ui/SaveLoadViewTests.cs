/*
 * Plays saving and loading through a running office made by OfficeFixture, with keys and clicks
 * scripted frame by frame, and then compares the panels, the company's slot and the stored text.
 * xUnit creates the class anew for each test, so a test starts with its own office and disposes it
 * at the end. OpenMenu leads from the office to the main menu, and SaveFromMenu adds a click on
 * save. A save has to pass through AfterWrites before its result is read, because the click
 * returns before the files are on disk.
 */
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Tests.Common;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Management;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The save and load view opened from the main menu: the slots it writes and reads, its guards, and what a failure leaves.</summary>
[Collection(SerialCollection.Name)]
public sealed class SaveLoadViewTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private PanelMainMenu Menu => _office.Panel<PanelMainMenu>();
    private PanelSaveGamesView View => _office.Panel<PanelSaveGamesView>();
    private PanelPromptYesNo Prompt => _office.Panel<PanelPromptYesNo>();
    private GameManager Manager => _office.Game.Controller.gameManager;
    private DataStore Store => _office.Game.Container.Resolve<DataStore>();

    /// <summary>
    /// Expects the office to be showing: Escape in the open menu leads back to the office, so
    /// calling this twice in a row would not leave the menu open. The three extra frames run after
    /// the state has changed and before the caller's first click.
    /// </summary>
    private ScreenScript OpenMenu() => _office.Script.Key(Key.Escape)
        .Until(() => _office.Game.CurrentState == GameStateMainMenu.staticStateName, 5).Frames(3);

    /// <summary>
    /// Reads the store again at each use, so a test that compares before and after must keep the
    /// earlier text in a local, as the overwrite test does with first.
    /// </summary>
    private string ManualGame => Store.getValue(DataStoreLocal.SlotKey(GameManager.ManualSaveSlot));

    private ScreenScript SaveFromMenu() => AfterWrites(OpenMenu().Click(Menu.buttonSave));

    // The files are written in the background; their callbacks come on the frames after.
    private ScreenScript AfterWrites(ScreenScript script)
    {
        // The clicks passed in as the argument have already run here, so their writes are the ones
        // being flushed.
        Store.flushWrites();
        script.Frames(2);
        // The two frames may run callbacks that start further writes; a second flush takes those
        // in before the wait for the loading panel to go.
        Store.flushWrites();
        return script.Until(() => !_office.Panel<PanelLoading>().IsVisible, 120).Frames(3);
    }

    [Fact]
    public void AFirstSaveWritesSlotOneAndItsCheckpointWithoutShowingAndAnOverwriteAsksFirst()
    {
        SaveFromMenu();
        Assert.False(View.IsVisible);
        Assert.Equal(GameManager.ManualSaveSlot, _office.Company.slot);
        Assert.NotNull(ManualGame);
        // One save leaves two entries in the store, the game under the manual slot's key and the
        // checkpoint under "1L1". The failed save below checks that this second one stays absent.
        Assert.NotNull(Store.getValue(DataStoreLocal.SlotKey("1L1")));
        Assert.Equal(GameStateMainMenu.staticStateName, _office.Game.CurrentState);
        Assert.True(Manager.isPaused(true));

        // The second save offers slot "1"; no leaves it as it was, yes writes it.
        string first = ManualGame;
        // A cash value that is easy to find makes the second save differ from the first; its
        // digits are looked for in the stored text at the end.
        _office.Company.cash = 123456;
        _office.Script.Click(Menu.buttonSave).Frames(2)
            .Expect(() => View.IsVisible && View.IsAutoElementShown && View.SlotElements.Count == 1)
            .Click(View.SlotElements[0]).Frames(1).Expect(() => Prompt.IsNotificationVisible)
            .Click(Prompt.buttonNo).Frames(2)
            .Expect(() => View.IsVisible && !Prompt.IsNotificationVisible);
        // Refusing goes back to the slot list, not to the menu, and leaves the stored text
        // unchanged.
        Assert.Equal(first, ManualGame);
        // An answer locks every key for a moment, so a second tap lands on nothing.
        AfterWrites(_office.Script.Frames(40).Click(View.SlotElements[0]).Frames(1).Click(Prompt.buttonYes))
            .Expect(() => !View.IsVisible);
        Assert.NotEqual(first, ManualGame);
        Assert.Contains("123456", ManualGame);
    }

    [Fact]
    public void ANewCompanyWithoutASlotSavesFromTheMenuAndClosingTheOfferedSlotKeepsTheMenu()
    {
        // A new company has no slot until it is saved; slot "1" holds an earlier company's game.
        SaveFromMenu();
        // Escape closes the menu again, so the slot is cleared in the office and OpenMenu can then
        // start from the state it expects.
        _office.Script.Key(Key.Escape).Until(() => _office.Game.CurrentState == GameStateMain.staticStateName, 5);
        _office.Company.slot = null;
        OpenMenu().Expect(() => Menu.buttonSave.Interactable)
            .Click(Menu.buttonSave).Frames(2).Expect(() => View.IsVisible && View.SlotElements.Count == 1)
            .Click(View.buttonClose).Frames(2).Expect(() => !View.IsVisible);
        Assert.Equal(GameStateMainMenu.staticStateName, _office.Game.CurrentState);
        // Offering slot "1" must not assign it: the company gets the slot after a confirmed write,
        // as the second half shows.
        Assert.Null(_office.Company.slot);

        AfterWrites(_office.Script.Frames(40).Click(Menu.buttonSave).Frames(2).Click(View.SlotElements[0]).Frames(1).Click(Prompt.buttonYes))
            .Expect(() => !View.IsVisible);
        Assert.Equal(GameManager.ManualSaveSlot, _office.Company.slot);
        Assert.Equal(GameStateMainMenu.staticStateName, _office.Game.CurrentState);
    }

    [Fact]
    public void TheLoadViewListsTheSlotsUnderTheAutosaveAndLoadsTheChosenOneIntoTheOffice()
    {
        SaveFromMenu();
        string name = _office.Company.name;
        // The name changes in memory after the save, so finding the old name at the end proves
        // that the company came from the stored game.
        _office.Company.name = "Changed Since";
        _office.Script.Click(Menu.buttonLoad).Frames(3)
            .Expect(() => View.IsVisible && View.CurrentView == PanelSaveGamesView.ViewState.Load)
            // The autosave has its summary, so no empty autosave entry is added.
            .Expect(() => !View.IsAutoElementShown)
            .Expect(2, () => View.SlotElements.Count)
            .Expect(Loca.Get("Auto"), () => View.SlotElements[0].textAutoSave.Text)
            .Expect(string.Empty, () => View.SlotElements[1].textAutoSave.Text);
        Assert.True(Manager.loadScreenOpened);
        Assert.True(_office.Game.Container.Resolve<Cartridge.UI.Framework.Facade.UI>().isModalContentOpen());
        // Entry 0 is the autosave here and entry 1 the manual save. In the save view the manual
        // slot is entry 0, because the autosave is not among its SlotElements.
        _office.Script.Frames(5).Click(View.SlotElements[1])
            .Until(() => _office.Game.CurrentState == GameStateMain.staticStateName && !View.IsVisible, 300);
        Assert.Equal(name, Manager.company.name);
    }

    [Fact]
    public void ClosingTheLoadViewOverTheMenuLeavesTheGamePausedAndTheMenuShown()
    {
        OpenMenu().Click(Menu.buttonLoad).Frames(3).Click(View.buttonClose).Frames(2)
            .Expect(() => !View.IsVisible)
            .Expect(GameStateMainMenu.staticStateName, () => _office.Game.CurrentState);
        // The menu had paused the game, and closing the view on top of it must not resume it.
        Assert.True(Manager.isPaused(true));
        Assert.True(Manager.isGamePaused());
    }

    [Fact]
    public void WithoutAnAutosaveSummaryTheEmptyAutosaveEntryComesFirst()
    {
        OpenMenu();
        // An empty list is handed straight to the view, past the manager's own summaries. The
        // placeholder for the autosave then shows, but is not counted in SlotElements.
        View.showLoadView(new List<SaveGameData>());
        _office.Script.Frames(3);
        Assert.True(View.IsAutoElementShown);
        Assert.Empty(View.SlotElements);
        Assert.True(View.buttonBack.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASecondLoadClickWithinATenthOfASecondIsRefused()
    {
        SaveFromMenu();
        _office.Script.Click(Menu.buttonLoad).Frames(5);
        // No frame runs between the two calls, so the second falls within the refused interval.
        // Exactly one log line shows that the first call was accepted.
        View.LoadSlot(GameManager.ManualSaveSlot);
        View.LoadSlot(GameManager.ManualSaveSlot);
        Assert.Single(_office.Game.Log.Lines, l => l.Contains("Time between manual load clicks is too small"));
    }

    [Fact]
    public void TheBackKeyInTheLoadViewClosesItAndOpensTheMainMenu()
    {
        _office.Script.Frames(2);
        // The view is opened straight from the office, without the menu, so reaching the menu
        // state afterwards is the work of the back key and not a return to where the view came
        // from.
        View.showLoadView(Manager.getSaveGames());
        _office.Script.Frames(3).Expect(() => View.IsVisible)
            .Key(Key.Escape).Frames(3)
            .Expect(() => !View.IsVisible)
            .Expect(GameStateMainMenu.staticStateName, () => _office.Game.CurrentState);
    }

    [Fact]
    public void ASummaryNamingAnotherSlotIsNotOfferedSoItCannotNameAFile()
    {
        OpenMenu();
        // The slot text is a relative path instead of a slot name, while the name, level and time
        // are filled in as for an ordinary summary.
        var odd = new SaveGameData { slot = "../../settings", companyName = "Odd", level = 1, saveTime = DateTime.Now };
        View.showLoadView(new List<SaveGameData> { odd });
        _office.Script.Frames(2);
        Assert.Empty(View.SlotElements);
        Assert.Empty(View.debugLoadSlots);
    }

    [Fact]
    public void AFailedLoadSaysSoAndKeepsTheRunningGame()
    {
        SaveFromMenu();
        // Keeps the reference, so that Assert.Same can tell the running company from an equal one
        // built by a load.
        var company = Manager.company;
        // Only the game text is spoiled. The slot's summary still lists it, so entry 1 can be
        // clicked and the failure comes during the load.
        Store.setValue(DataStoreLocal.SlotKey(GameManager.ManualSaveSlot), "{ not a save");
        _office.Script.Click(Menu.buttonLoad).Frames(5).Click(View.SlotElements[1])
            .Until(() => View.Problem.Length > 0, 300).Frames(3);
        Assert.Equal(Loca.Get("load_failed_text"), View.Problem);
        Assert.True(View.IsVisible);
        Assert.Same(company, Manager.company);
        Assert.Equal("Pixel Forge", Manager.company.name);
        Assert.Equal(GameStateMainMenu.staticStateName, _office.Game.CurrentState);
    }

    [Fact]
    public void AFailedSaveSaysSoKeepsTheViewAndTheCompanysSlot()
    {
        // A folder where the game file would go: the write cannot replace it.
        Directory.CreateDirectory(Path.Combine(_office.Data.Path, "local_" + DataStoreLocal.SlotKey(GameManager.ManualSaveSlot) + ".txt"));
        // With no earlier save the click would write at once without showing the view; here the
        // failure is what brings the view up.
        AfterWrites(OpenMenu().Click(Menu.buttonSave));
        Assert.True(View.IsVisible, string.Join("\n", _office.Game.Problems));
        Assert.Equal(Loca.Get("save_failed_text"), View.Problem);
        // The company still has the autosave slot it started with, since the manual slot is taken
        // over on success.
        Assert.Equal(GameManager.AutoSaveSlot, _office.Company.slot);
        Assert.Null(Store.getValue("1L1"));
        _office.Script.Click(View.buttonClose).Frames(2).Expect(() => !View.IsVisible);
    }

    [Fact]
    public void TheSlotEntryShowsDateCashInItsColourLevelAndPirateMark()
    {
        var entry = View.widgetSlotMismatchCloud;
        var now = new DateTime(2026, 5, 1, 12, 0, 0);
        // Week 53 shows as year 2, month 2, week 2. That fits weeks counted from zero, with 4 to a
        // month and 48 to a year: 53 leaves 5 after one year, and 5 leaves 1 after one month.
        var summary = new SaveGameData { slot = "1", companyName = "Bit Barn", cash = -2500, fans = 1200, currentWeek = 53, level = 3, pirateMode = true, saveTime = now.AddHours(-3) };
        entry.Initialize(summary, now);
        Assert.Equal(string.Empty, entry.textAutoSave.Text);
        Assert.Equal("Bit Barn", entry.textName.Text);
        Assert.Equal("2年2月2周", entry.textDate.Text);
        Assert.Equal("-2.5千", entry.textCash.Text);
        Assert.Equal(entry.colorCashNegative, entry.textCash.Color);
        Assert.Equal("3小时前", entry.textDaysAgo.Text);
        Assert.Equal(3, entry.ShownLevel);
        Assert.True(entry.IsPirateMode);

        // The same entry is filled a second time, so values left from the first summary would show
        // up. Zero cash takes the positive colour.
        entry.Initialize(new SaveGameData { slot = "auto", cash = 0, level = 9, saveTime = now }, now);
        Assert.Equal(Loca.Get("Auto"), entry.textAutoSave.Text);
        Assert.Equal("0", entry.textCash.Text);
        Assert.Equal(entry.colorCashPositive, entry.textCash.Color);
        // If the two colours were equal, the colour checks above would prove nothing.
        Assert.NotEqual(entry.colorCashPositive, entry.colorCashNegative);
        // A level without an icon keeps the one shown, and says so.
        Assert.Equal(3, entry.ShownLevel);
        Assert.Contains(_office.Game.Log.Lines, l => l.Contains("Index out of range. value: 9"));
        // Setting the level directly follows the same rule as Initialize: 0 has no icon either, so
        // 3 stays.
        entry.Level = 0;
        Assert.Equal(3, entry.ShownLevel);
        Assert.False(entry.IsPirateMode);
    }
}

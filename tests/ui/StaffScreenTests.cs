/*
 * Plays the staff screens through clicks and keys on an `OfficeFixture`, with `ABiggerOffice`
 * setting up level, desks and cash first. The helpers chain into one hire: `OpenTheSearch` gets
 * from the office to the search, `WaitForTheApplicants` lets time run until the hire screen opens,
 * and `HireTheFirst` returns the new member. Each helper ends by waiting for the state or frames
 * that the next step needs, so their order matters. Along the way the tests check the pause,
 * `findStaffData` and the cash, which the screens have to leave in order however they are closed.
 */
using System.Numerics;
using Cartridge.Core.Notifications;
using Cartridge.Core.States;
using Cartridge.Office.Figures;
using Cartridge.Rules.Staff;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// The staff screens by mouse: a search from the office's hire key, its wait and its applicants, two hires, the staff
/// list and a dismissal through the prompt, and the company as a reload finds it.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class StaffScreenTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private bool In(string state) => _office.Game.CurrentState == state;

    private PanelGameEvents Events => _office.Panel<PanelGameEvents>();

    private Cartridge.Core.Simulation.GameManager Manager => _office.Game.Controller.gameManager;

    private void ABiggerOffice()
    {
        var company = _office.Company;
        company.currentLevel = 2;
        company.maxStaff = 5;
        company.cash = 3_000_000;
        Manager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        // The hire buttons are refreshed after the level and the staff limit have changed, because
        // `OpenTheSearch` can only start once such a button is shown.
        Cartridge.Core.Startup.SingleInjectPre.Instance.VisualsManager.refreshHiringButtons();
        _office.Script.Frames(12);
    }

    private PanelFindStaff OpenTheSearch()
    {
        // Waits for three things in turn: the hire button, the search state, and the end of the
        // click lock. The state alone is not enough, since clicks can still be locked after it has
        // been entered.
        _office.Script.Until(() => Events.IsHireButtonShown, 60).Click(Events.buttonFillPosition)
            .Until(() => In(GameStateFindStaff.staticStateName), 60)
            .Until(() => !Cartridge.UI.Framework.Controls.ABVButtonContainer.IsAllClicksLocked, 120);
        return _office.Panel<PanelFindStaff>();
    }

    // Weeks pass in the office until the search's message opens the hire screen; other messages are answered.
    private PanelHireStaff WaitForTheApplicants()
    {
        // The limit is generous because weeks of office time have to pass. Other dialogs are
        // answered on the way, as an open one would hold up the search.
        _office.Script.Until(() => MessageDialogs.ClosingThem(_office.Game, _office.Script, () => In(GameStateHireStaff.staticStateName)), 30000).Frames(40);
        return _office.Panel<PanelHireStaff>();
    }

    private Character HireTheFirst(PanelHireStaff hire)
    {
        var entry = hire.Entries[0];
        // The name is noted before the clicks, since the new member is looked up by it afterwards.
        // `Single` needs it to be unique among the staff.
        var name = entry.Content.name;
        _office.Script.Click(entry.button).Expect(() => hire.applicant == entry.Content)
            .Click(hire.buttonConfirm).Until(() => In(GameStateMain.staticStateName), 60).Frames(12);
        return _office.Company.staff.Single(member => member.name == name);
    }

    [Fact]
    public void TheSearchsTestKeysReadInTheLanguageOfTheMomentAllFourOfThem()
    {
        string[] english = { "Showreel", "Game Demo", "Complex Algorithms", "Special Staff" };
        string[] chinese = { "作品集", "游戏试玩", "复杂算法", "特殊职位" };
        _office.Game.Controller.SetLanguageABV("zh");
        ABiggerOffice();
        var search = OpenTheSearch();
        // Reads through the variable `search`, not a stored panel, so after `search` is assigned
        // again the same function reads the labels of the later visit.
        string[] Labels() => search.buttonsOptions.Select(toggle => toggle.text.Text).ToArray();
        Assert.Equal(chinese, Labels());
        _office.Script.Key(Key.Escape).Until(() => In(GameStateMain.staticStateName), 60);

        // Set without the switch's event, as a prepared game does: the next visit reads it.
        _office.Game.Controller.SetLanguage("en");
        search = OpenTheSearch();
        Assert.Equal(english, Labels());
        // A switch while the screen is up relabels it at once.
        _office.Game.Controller.SetLanguageABV("zh");
        Assert.Equal(chinese, Labels());
    }

    [Fact]
    public void ScriptASearchWaitsHiresTwoThenTheStaffListFiresOneAndTheSaveKeepsIt()
    {
        var company = _office.Company;
        ABiggerOffice();
        // The desk of the hire button is noted now, because the first hire must end up exactly
        // there.
        int firstDesk = Events.HireSlot;

        var search = OpenTheSearch();
        // The search screen holds the game paused; the pause has to be gone again each time the
        // main state is back.
        Assert.True(Manager.isPaused(true));
        Assert.True(search.toggle0.IsSelectedNow);
        Assert.Equal(StaffSearch.Showreel, search.selectedTests);
        // The test keys exclude one another: choosing the second releases the first.
        _office.Script.Click(search.toggle1).Expect(() => search.toggle1.IsSelectedNow && !search.toggle0.IsSelectedNow);
        search.sliderBudget.Value = 50;
        Assert.Equal(480_000, search.hireCosts);
        Assert.Equal(Loca.Get("Cost: {0}").Replace("{0}", _office.Game.Controller.ui.getShortNumberString(480_000)), search.textCosts.TranslatedText);
        _office.Script.Click(search.buttonConfirm).Until(() => In(GameStateMain.staticStateName), 60);
        // The search is paid on confirming: 3,000,000 less 480,000 leaves 2,520,000.
        Assert.Equal(2_520_000, company.cash);
        Assert.False(Manager.isPaused(true));
        // `Assert.Single` also proves that only one hire message is waiting.
        Assert.Equal(2.25, Assert.Single(company.notifications, n => n.header == Notification.tagHireStaff).weeksUntilFired);

        var hire = WaitForTheApplicants();
        Assert.True(hire.Entries.Count >= 2);
        var shown = hire.Entries[0];
        Assert.Equal(shown.Content.name, shown.widgetCharacterStats.NameText.TranslatedText);
        Assert.Equal(WidgetCharacterStats.SkillPoints(shown.Content.designFactor).ToString(System.Globalization.CultureInfo.InvariantCulture),
            shown.widgetCharacterStats.DesignValue.TranslatedText);
        Assert.True(shown.widgetCharacterStats.goSalary.ActiveSelf);
        // Nothing is selected yet, so confirming must not leave the screen.
        _office.Script.Click(hire.buttonConfirm).Expect(() => In(GameStateHireStaff.staticStateName));
        var first = HireTheFirst(hire);
        Assert.Equal(firstDesk, first.slot);
        // The hire ends the search: its data is gone and the pause is lifted, which lets the
        // second search start.
        Assert.Null(Manager.uiSettings.findStaffData);
        Assert.False(Manager.isPaused(true));

        // With the first desk taken, the hire button has moved to another one, where the second
        // hire must sit.
        int secondDesk = Events.HireSlot;
        Assert.NotEqual(firstDesk, secondDesk);
        search = OpenTheSearch();
        search.sliderBudget.Value = 0;
        _office.Script.Click(search.buttonConfirm).Until(() => In(GameStateMain.staticStateName), 60);
        var second = HireTheFirst(WaitForTheApplicants());
        Assert.Equal(secondDesk, second.slot);
        Assert.Equal(3, company.staff.Count);

        // The staff list from the office menu: shown in the detail pane, the player has no fire key, the others do.
        _office.Game.Host.Click(new Vector2(400, 300));
        var command = _office.Panel<PanelMain>().activeMenuItems.Single(b => b.butonId == "Staff List...");
        _office.Script.Frames(20).Click(command).Until(() => In(GameStateStaffList.staticStateName), 120).Frames(60)
            .Until(() => !Cartridge.UI.Framework.Controls.ABVButtonContainer.IsAllClicksLocked, 120);
        var list = _office.Panel<PanelStaffList>();
        Assert.Equal(company.staff.Select(m => m.name), list.Entries.Select(e => e.widgetCharacterStats.NameText.TranslatedText));
        // Has a side effect: it selects the entry before reading the fire key. The `Select` below
        // therefore clicks through the list one by one and leaves the last entry selected.
        bool FireShownFor(Cartridge.UI.Framework.SelectionItems.SelectionItemCharacter entry)
        {
            _office.Script.Click(entry.button).Expect(() => list.Selected == entry.Content);
            return list.detail.Stats.IsFireVisible;
        }
        Assert.Equal(new[] { false, true, true }, list.Entries.Select(FireShownFor).ToArray());
        Assert.True(Manager.isPaused(true));

        var firedEntry = list.Entries.Single(e => e.Content == first);
        // The first hire has to be selected again, as the checks above ended on another entry.
        _office.Script.Click(firedEntry.button).Expect(() => list.Selected == first)
            .Click(list.detail.Stats.buttonFire).Until(() => In(GameStateFireEmployee.staticStateName), 60)
            .Until(() => !Cartridge.UI.Framework.Controls.ABVButtonContainer.IsAllClicksLocked, 120);
        var prompt = _office.Panel<PanelFireEmployee>();
        Assert.Equal(Loca.Get("Are you sure you want to fire {0}?").Replace("{0}", first.name), prompt.textDetail.TranslatedText);
        _office.Script.Click(prompt.buttonYes).Until(() => In(GameStateMain.staticStateName), 60).Frames(5);

        Assert.DoesNotContain(first, company.staff);
        Assert.Contains(first.name, company.flags.usedNames);
        // The dismissal frees the desk, so the next hire button belongs there again. The name
        // stays in `usedNames` although the member is gone.
        Assert.Equal(firstDesk, VisualsManager.HireButtonSlot(company.currentLevel, company.staff));
        Assert.False(Manager.isPaused(true));
        // Summed after the dismissal, so the reloaded company must match without the fired
        // member's salary.
        double salaries = company.staff.Sum(m => m.salary);

        Manager.autoSave();
        // A second game starts on the same data folder, so what it knows of the company comes from
        // the save just written. It needs its own `ScreenScript`, because `_office.Script` drives
        // the first game.
        using var reloaded = new StartedGame(dataPath: _office.Data.Path);
        reloaded.RunUntilState(GameStateSplashScreen.staticStateName);
        var splash = reloaded.Controller.GetUIPanel<PanelSplashScreen>();
        new ScreenScript(reloaded.Host).Until(() => splash.IsLoadComplete, 300).Click(splash.quenby_loginBtn)
            .Until(() => reloaded.CurrentState == GameStateMain.staticStateName, 400);
        var staff = reloaded.Controller.gameManager.company.staff;
        // Compares the order too: the player first, then the second hire, whose desk is kept.
        Assert.Equal(new[] { company.PlayerName, second.name }, staff.Select(m => m.name));
        Assert.Equal(secondDesk, staff[1].slot);
        Assert.Equal(salaries, staff.Sum(m => m.salary));
    }

    [Fact]
    public void TheSearchRefusesWhatTheCashCannotPayAndTheSpecialTestPaysNothing()
    {
        ABiggerOffice();
        // One short of the 480,000 that a budget of 50 costs, so the cost turns red and confirming
        // neither leaves the screen nor takes any money.
        _office.Company.cash = 479_999;
        var search = OpenTheSearch();
        search.sliderBudget.Value = 50;
        Assert.Equal(new Kestrune.Engine.Color(1, 0, 0, 1), search.textCosts.Color);
        _office.Script.Click(search.buttonConfirm).Frames(5).Expect(() => In(GameStateFindStaff.staticStateName));
        Assert.Equal(479_999, _office.Company.cash);

        // Cash equal to the cost is enough. `updateCost` is called by hand to compare the cost
        // with the cash just set.
        _office.Company.cash = 480_000;
        search.updateCost();
        Assert.Equal(search.colorTextCostsOnInit, search.textCosts.Color);

        _office.Script.Click(search.toggle3).Expect(() => search.specialIcon.ActiveSelf && !search.sliderBudget.Interactable);
        Assert.Equal(Loca.Get("Cost: {0}").Replace("{0}", "0"), search.textCosts.TranslatedText);
        // The special test only suspends the budget: going back to the first key brings back the
        // 50 and its cost.
        _office.Script.Click(search.toggle0).Expect(() => search.sliderBudget.Value == 50 && search.hireCosts == 480_000);

        _office.Script.Key(Kestrune.Engine.Key.Escape).Until(() => In(GameStateMain.staticStateName), 30);
        // Leaving with Escape costs nothing and starts no search.
        Assert.Equal(480_000, _office.Company.cash);
        Assert.Null(Manager.uiSettings.findStaffData);
        Assert.False(Manager.isPaused(true));
    }

    [Fact]
    public void TheHireScreenOpenedWithoutItsMessageStillEndsTheSearchAndLiftsThePause()
    {
        ABiggerOffice();
        // Starts a search without the search screen, then enters the hire state directly, so no
        // message has led there.
        Assert.True(StaffSearch.startSearch(Manager, null, StaffSearch.Showreel, 0, 2));
        _office.Game.ChangeState(GameStateHireStaff.staticStateName);
        _office.Script.Frames(30);
        Assert.True(Manager.isPaused(true));

        // Leaving without a hire must clean up just as a hire does: the search data goes, the
        // pause is lifted, and the still empty desk offers its button again.
        _office.Script.Key(Kestrune.Engine.Key.Escape).Until(() => In(GameStateMain.staticStateName), 30);
        Assert.Null(Manager.uiSettings.findStaffData);
        Assert.False(Manager.isPaused(true));
        Assert.True(Events.IsHireButtonShown);
    }
}

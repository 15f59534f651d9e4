/*
 * Checks the special staff rules at two levels. The first three tests call `SpecialStaffList`
 * directly on a bare `SettingsType`, whose stored `specialStaffApplicants` is what `Load` reads
 * and refills, so the list and its settings are passed on together. The other two run an office
 * from `SecondOffice`, open the screen through `SelectionItemApplicantFor`, click an entry and
 * then the confirm key, and read the outcome from the company's staff, the notification panel and
 * the current state.
 */
using Cartridge.Core.Saves;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Rules.Staff;
using Cartridge.Tests.Common;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Management;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The special staff kinds: the stored list and its refill, the unlocks, and the hire on the screen.</summary>
[Collection(SerialCollection.Name)]
public sealed class SpecialStaffListTests
{
    [Fact]
    public void AFreshListIsRobotInternMonkeyAndAStoredMoneyGodShiftsTheKinds()
    {
        var settings = new SettingsType();
        // With nothing stored, `Load` builds the three entries and also writes them into the
        // settings it was given, which the count of the stored array shows.
        var fresh = SpecialStaffList.Load(settings);
        Assert.Equal(new[] { SpecialStaffType.Robot, SpecialStaffType.Practice, SpecialStaffType.Monkey }, fresh.Select(k => k.staffType));
        Assert.Equal(new[] { false, false, true }, fresh.Select(k => k.specialUnLock));
        Assert.Equal(3, settings.specialStaffApplicants.Count);
        Assert.False(settings.isNewPlayerSpecialStaff);

        // The stored flags survive a refill; a leading money god moves every kind one place on.
        settings.specialStaffApplicants = JArray.FromObject(new[]
        {
            new ApplicantData { staffType = SpecialStaffType.Mommon },
            new ApplicantData { staffType = SpecialStaffType.Robot, specialUnLock = true },
            new ApplicantData(),
            new ApplicantData(),
        });
        // Blank entries take their kind from their place: with Mommon in front, the third and
        // fourth entries come back as Practice and Monkey. The same load also turns
        // `isNewPlayerSpecialStaff` from false to true.
        var shifted = SpecialStaffList.Load(settings);
        Assert.Equal(new[] { SpecialStaffType.Mommon, SpecialStaffType.Robot, SpecialStaffType.Practice, SpecialStaffType.Monkey }, shifted.Select(k => k.staffType));
        // The Robot's flag is the one set above. Mommon and Monkey come out unlocked without one,
        // while the blank Practice entry stays locked.
        Assert.Equal(new[] { true, true, false, true }, shifted.Select(k => k.specialUnLock));
        Assert.True(settings.isNewPlayerSpecialStaff);
    }

    [Theory]
    [InlineData(199, false)]
    [InlineData(200, true)]
    public void TheRobotUnlocksAtTwoHundredAdverts(int adverts, bool unlocked)
    {
        var settings = new SettingsType { adRewardSys_adNum = adverts };
        var list = SpecialStaffList.Load(settings);
        // The return value reports a change, not the state: at 200 the first call unlocks and
        // returns true, and the call below returns false because the robot is already unlocked. At
        // 199 both calls return false.
        Assert.Equal(unlocked, SpecialStaffList.UnlockRobotWhenWatched(settings, list));
        // Index 0 is the robot only because the list is fresh; a stored list led by Mommon would
        // have it at index 1.
        Assert.Equal(unlocked, list[0].specialUnLock);
        Assert.False(SpecialStaffList.UnlockRobotWhenWatched(settings, list));
    }

    /// <summary>
    /// The first row meets all three conditions, and each of the others misses exactly one, so none
    /// of them can be dropped unnoticed. The pair 19 and 20 pins the score limit.
    /// </summary>
    [Theory]
    [InlineData(20, true, true, true)]
    [InlineData(19, true, true, false)]
    [InlineData(20, false, true, false)]
    [InlineData(20, true, false, false)]
    public void TheCleanerJoinsOnceItsMissionsThreeConditionsHold(int scores, bool research, bool gold, bool joins)
    {
        var settings = new SettingsType { gameScore6Num_speStaff = scores, researchUnlock_speStaff = research, goldTpUnlock_speStaff = gold };
        var list = SpecialStaffList.Load(settings);
        Assert.Equal(joins, SpecialStaffList.AddCleanerWhenEarned(settings, list));
        // The second call returns false in each row: either the cleaner is already in the list, or
        // a condition is still missing. A cleaner added twice would also break the count below.
        Assert.False(SpecialStaffList.AddCleanerWhenEarned(settings, list));
        Assert.Equal(joins ? 4 : 3, list.Count);
        if (joins) Assert.True(list[^1] is { staffType: SpecialStaffType.Aunt, specialUnLock: true });
        // Loaded again the cleaner keeps its place.
        Assert.Equal(list.Select(k => k.staffType), SpecialStaffList.Load(settings).Select(k => k.staffType));
    }

    [Fact]
    public void TheMonkeyIsHiredOnceAndAFullOfficeShowsTheNoRoomMessage()
    {
        using var office = SecondOffice();
        var company = office.Company;
        var panel = office.Panel<PanelSpecialStaffList>();

        SelectionItemApplicantFor(office, panel, SpecialStaffType.Monkey, out var monkey);
        Assert.Equal(Cartridge.Core.Tools.ABVExtensions.localize("monkeyName"), monkey.widgetCharacterStats.NameText.TranslatedText);
        Assert.Equal("750", monkey.widgetCharacterStats.TechnologyValue.TranslatedText);
        Assert.Equal(Cartridge.Core.Tools.ABVExtensions.localize("Level: ") + "1", monkey.widgetCharacterStats.LevelText.TranslatedText);
        // Confirm becomes usable once a kind that can be hired is selected, and the hire itself
        // leads back to the main state.
        office.Script.Click(monkey.button).Expect(() => panel.buttonConfirm.IsInteractable)
            .Click(panel.buttonConfirm).Until(() => office.Game.CurrentState == GameStateMain.staticStateName, 60);
        var hired = Assert.Single(company.staff, m => m.staffType == SpecialStaffType.Monkey);
        Assert.Equal(1, hired.getLevel());
        // The new member must get a desk of its own and not the player's.
        Assert.NotEqual(company.PlayerCharacter.slot, hired.slot);

        // The screen is opened again, so the entry has to be fetched again. With a Monkey already
        // on the staff, selecting it leaves confirm disabled.
        SelectionItemApplicantFor(office, panel, SpecialStaffType.Monkey, out monkey);
        office.Script.Click(monkey.button).Expect(() => !panel.buttonConfirm.IsInteractable);
        Assert.Single(company.staff, m => m.staffType == SpecialStaffType.Monkey);
        office.Script.Key(Kestrune.Engine.Key.Escape).Until(() => office.Game.CurrentState == GameStateMain.staticStateName, 60);

        while (company.staff.Count < 5) office.Game.Controller.ui._specialHireStaff(new ApplicantData { name = "Desk " + company.staff.Count });
        var settings = office.Game.Container.Resolve<DataStore>().settings;
        // All three cleaner conditions are met before the screen opens; without an Aunt entry the
        // helper's `Single` would throw.
        settings.gameScore6Num_speStaff = 100;
        settings.researchUnlock_speStaff = settings.goldTpUnlock_speStaff = true;
        SelectionItemApplicantFor(office, panel, SpecialStaffType.Aunt, out var cleaner);
        // The fourth kind lies below the fold: the wheel brings it up.
        office.Script.Wheel(panel.Entries[0], -6).Frames(10).Click(cleaner.button).Expect(() => panel.buttonConfirm.IsInteractable).Click(panel.buttonConfirm).Frames(10);
        Assert.True(office.Panel<PanelNotifications>().IsNotificationVisible);
        Assert.Equal(GameStateSpecialStaffList.staticStateName, office.Game.CurrentState);
        // Five is the limit set by `SecondOffice`. The refused hire leaves the count as it was and
        // the screen open.
        Assert.Equal(5, company.staff.Count);
    }

    // A staff search holds the last free desk for its hire: taking a special kind meanwhile would leave that hire
    // without a desk of the level.
    [Fact]
    public void ARunningStaffSearchKeepsTheLastDeskFromASpecialKind()
    {
        using var office = SecondOffice();
        var company = office.Company;
        while (company.staff.Count < 4) office.Game.Controller.ui._specialHireStaff(new ApplicantData { name = "Desk " + company.staff.Count });
        // Four of five desks are taken, so one is free by count, but the running search claims it.
        office.Game.Controller.gameManager.isFindingStaff = true;
        var panel = office.Panel<PanelSpecialStaffList>();

        SelectionItemApplicantFor(office, panel, SpecialStaffType.Monkey, out var monkey);
        // Confirm stays usable here, unlike for a kind already hired; the refusal comes on the
        // click, as a message.
        office.Script.Click(monkey.button).Expect(() => panel.buttonConfirm.IsInteractable).Click(panel.buttonConfirm).Frames(10);
        Assert.True(office.Panel<PanelNotifications>().IsNotificationVisible);
        Assert.Equal(4, company.staff.Count);
        Assert.Equal(GameStateSpecialStaffList.staticStateName, office.Game.CurrentState);
    }

    // The second office with its desks open: five members, the player counted.
    private static OfficeFixture SecondOffice()
    {
        // The caller disposes the office, hence the `using` in both tests. Level and limit are set
        // before any hire, as the tests fill desks up to that limit.
        var office = new OfficeFixture();
        office.Company.currentLevel = 2;
        office.Company.maxStaff = 5;
        return office;
    }

    private static void SelectionItemApplicantFor(OfficeFixture office, PanelSpecialStaffList panel, SpecialStaffType kind,
        out Cartridge.UI.Framework.SelectionItems.SelectionItemApplicant entry)
    {
        // Enters the state directly instead of through the menu, then waits until clicks are no
        // longer locked, so that the caller's first click can land.
        office.Game.ChangeState(GameStateSpecialStaffList.staticStateName, new Cartridge.UI.Framework.Facade.UIModalEnterParams());
        office.Script.Frames(60).Until(() => !Cartridge.UI.Framework.Controls.ABVButtonContainer.IsAllClicksLocked, 120);
        // `Single` throws if the kind is missing or listed twice, so a returned entry is the only
        // one of its kind.
        entry = panel.Entries.Single(e => e.Content.staffType == kind);
    }
}

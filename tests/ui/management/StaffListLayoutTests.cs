/*
 * Checks the staff list's layout at the window sizes borrowed from LayoutLintTests. The office is
 * staffed once, then the list is opened, checked and closed once per language. Findings gather in
 * one LayoutLint and are asserted after both rounds, so a single failure names the problems of
 * both languages.
 */
using Cartridge.Core.States;
using Cartridge.Rules.Staff;
using Cartridge.Tests.Common;
using Cartridge.UI.Management;
using Xunit;

namespace Cartridge.Tests.UI.Management;

/// <summary>The staff list, filled past its height and with a member in the detail pane, fits at every window shape in English and Chinese.</summary>
[Collection(SerialCollection.Name)]
public sealed class StaffListLayoutTests
{
    public static TheoryData<string, int, int> WindowSizes => LayoutLintTests.WindowSizes;

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void TheFilledListAndItsDetailPaneFitInBothLanguages(string size, int width, int height)
    {
        using var office = new OfficeFixture(width, height);
        var company = office.Company;
        company.currentLevel = 4;
        // Room for the player and the six hires below, which make the seven rows the wait in the
        // loop counts on.
        company.maxStaff = 7;
        company.cash = 3_000_000;
        // Long names, six-figure salaries and skills past a full bar: the widest a row gets.
        for (int i = 0; i < 6; i++)
        {
            office.Game.Controller.ui._hireStaff(new ApplicantData
            {
                name = "Bartholomew Featherstonehaug" + i, qualityFactor = 1.5, designFactor = 2.5, technologyFactor = 1.9, speedFactor = 1.2, researchFactor = 3.1, salary = 987_654,
            });
        }
        var lint = new LayoutLint(office.Game.Runtime, size);
        foreach (var (code, name) in new[] { ("en", "english"), ("zh", "chinese") })
        {
            office.Game.Controller.SetLanguageABV(code);
            office.Game.Controller.ui.showStaffList(null);
            var list = office.Panel<PanelStaffList>();
            // Row 3 belongs to a hire, so the detail pane is measured with one of the long names
            // in it.
            office.Script.Until(() => office.Game.CurrentState == GameStateStaffList.staticStateName, 120).Until(() => list.Entries.Count == 7, 200)
                .Click(list.Entries[3].button).Expect(() => list.Selected == company.staff[3]).Frames(2);
            lint.CheckKeys(list.GameObject);
            lint.CheckFit(list.GameObject, name);
            // Leaving the list makes the next round's wait depend on a fresh opening; still in
            // this state, it would pass at once.
            office.Game.ChangeState(GameStateMain.staticStateName);
            office.Script.Frames(4);
        }
        // Put back before the assert, which ends the method when problems were found.
        office.Game.Controller.SetLanguage("en");
        Assert.True(lint.Problems.Count == 0, string.Join("\n", lint.Problems));
    }
}

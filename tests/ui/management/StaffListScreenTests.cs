/*
 * Drives the staff list in a running office and compares what it shows with the Character objects
 * behind it. OpenTheList hands AStaffOfFour to the menu helper as set-up and waits until the rows
 * can be clicked; the facts then click rows, keys or the wheel and read the panel. They rely on
 * row order matching company.staff: the player at 0, then Priya, Walter and Lena at 1 to 3, each
 * given the state that its expected texts depend on. Tests that reopen the list must leave it
 * first, and pass no set-up unless they want the staff changed. The closing theory asks the status
 * function directly.
 */
using System.Globalization;
using Cartridge.Core.Localisation;
using Cartridge.Core.Saves;
using Cartridge.Core.States;
using Cartridge.Office.Figures;
using Cartridge.Office.Sprites;
using Cartridge.Rules.Progress;
using Cartridge.Rules.Staff;
using Cartridge.Tests.Common;
using Cartridge.UI.Framework.SelectionItems;
using Cartridge.UI.Management;
using Kestrune.Common.Localisation;
using Xunit;

namespace Cartridge.Tests.UI.Management;

/// <summary>
/// The staff list by mouse: rows under column heads, a row's tap filling the detail pane with that member, and the
/// pane's keys training and firing the member shown.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class StaffListScreenTests : ManagementScreenTestBase<PanelStaffList>
{
    /// <summary>
    /// Expected text comes from the widget's own SkillPoints, so the tests prove that a member's
    /// value lands in the right label, not that the conversion is right. The invariant culture
    /// keeps the digits independent of the machine's settings.
    /// </summary>
    private static string Points(double factor) => WidgetCharacterStats.SkillPoints(factor).ToString(CultureInfo.InvariantCulture);

    // Three hires beside the player, each with its own skills, doing something of its own.
    private void AStaffOfFour()
    {
        var company = _office.Company;
        company.currentLevel = 2;
        // One desk more than the four people, which gives the "4 of 5 desks taken" checked later.
        company.maxStaff = 5;
        company.cash = 3_000_000;
        var ui = _office.Game.Controller.ui;
        ui._hireStaff(new ApplicantData { name = "Priya Nair", qualityFactor = 0.8, designFactor = 0.42, technologyFactor = 0.16, speedFactor = 0.22, researchFactor = 0.3, salary = 39_000 });
        ui._hireStaff(new ApplicantData { name = "Walter Brandt", qualityFactor = 1.4, designFactor = 0.24, technologyFactor = 1.3, speedFactor = 0.14, researchFactor = 0.5, salary = 62_000 });
        ui._hireStaff(new ApplicantData { name = "Lena Park", qualityFactor = 0.4, designFactor = 0.14, technologyFactor = 0.12, speedFactor = 0.18, researchFactor = 0.1, salary = 16_000 });
        // The hires wore the player out; rested, the player is at work.
        company.staff[0].efficiency = 1;
        company.staff[0].state = CharacterState.Working;
        company.staff[2].goOnVacation();
        // With four weeks to a month and twelve months to a year, 54 weeks are one year, one month
        // and two weeks. The label counts each from one, hence "Y2 M2 W3" for Priya.
        company.staff[1].flags.hiredTimestamp = 54 * 4000.0;
        // Worn out once warmed up: a newcomer still warming up is not.
        var tired = company.staff[3];
        tired.efficiency = 1;
        tired.GetWidgetCharacterOverlay().IconState = CharacterIconState.None;
        // Dropping 0.7 from the full efficiency set above leaves Lena low enough for "Exhausted";
        // the theory at the end gets the same word at 0.49. Without the reset, the drop would
        // start from whatever hiring left.
        tired.adjustEfficiency(-0.7);
    }

    private PanelStaffList OpenTheList()
    {
        var list = OpenByMenuCommand("Staff List...", GameStateStaffList.staticStateName, AStaffOfFour);
        // Rows arrive some frames after the state changes, and clicks can still be locked then, so
        // both waits must pass before a test may click a row.
        _office.Script.Until(() => list.Entries.Count == _office.Company.staff.Count, 120)
            .Until(() => !Cartridge.UI.Framework.Controls.ABVButtonContainer.IsAllClicksLocked, 120).Frames(2);
        return list;
    }

    /// <summary>
    /// Visits each member's row and compares pane and row with that member, then checks that a
    /// repeated tap does not deselect and that a language switch reaches the open list.
    /// </summary>
    [Fact]
    public void ATappedRowFillsTheDetailPaneWithThatMemberAndStaysSelected()
    {
        var list = OpenTheList();
        var staff = _office.Company.staff;
        var stats = list.detail.Stats;
        var levels = _office.Game.Container.Resolve<LevelCalculator>();
        Assert.Equal("4 of 5 desks taken", list.textDesks.TranslatedText);
        // The player's row is selected as the list fills, so the pane is never empty.
        Assert.Same(staff[0], list.Selected);
        Assert.True(list.Entries[0].selectedTab.ActiveSelf);

        // The newcomer still warming up is not worn out, only idle.
        string[] statuses = { "Working", "Idle", "On vacation", "Exhausted" };
        // Runs from the last row to the first because row 0 is already selected: this way each
        // click, the one on row 0 included, has to change the selection.
        for (int i = staff.Count - 1; i >= 0; i--)
        {
            var member = staff[i];
            var row = list.Entries[i];
            _office.Script.Click(row.button).Expect(() => list.Selected == member);
            // Collects the indexes of all lit tabs. Expecting exactly { i } catches a previous row
            // left lit as well as a tapped row that stays dark.
            Assert.Equal(new[] { i }, list.Entries.Select((e, n) => (e, n)).Where(p => p.e.selectedTab.ActiveSelf).Select(p => p.n));
            Assert.Equal(member.name, stats.NameText.TranslatedText);
            // A name too wide for one line wraps at the heading's size, and the level line follows its last line.
            int nameLines = stats.NameText.ChildText.Layout.LineCount;
            Assert.Equal((24f, member.name == "Walter Brandt" ? 2 : 1), (stats.NameText.ChildText.FontSize, nameLines));
            var nameBox = Kestrune.Engine.Hosting.ElementProbe.WindowRect(_office.Game.Host.Runtime, stats.NameText.RectTransform);
            var levelBox = Kestrune.Engine.Hosting.ElementProbe.WindowRect(_office.Game.Host.Runtime, stats.LevelText.RectTransform);
            // The level line starts 28 to 40 below the top of a one-line name, and 56 to 68 below
            // Walter's two lines. A fixed position for the level line would fail one of the two.
            Assert.InRange(levelBox.Y - nameBox.Y, nameLines * 28, nameLines * 28 + 12);
            Assert.Equal(new[] { Points(member.designFactor), Points(member.technologyFactor), Points(member.speedFactor), Points(member.researchFactor) },
                new[] { stats.DesignValue, stats.TechnologyValue, stats.SpeedValue, stats.ResearchValue }.Select(v => v.TranslatedText));
            Assert.Equal(WidgetCharacterStats.BarShare(WidgetCharacterStats.SkillPoints(member.technologyFactor)), stats.TechnologyBar.FillAmount);
            Assert.Equal(_office.Game.Controller.ui.getShortNumberString(member.salary), stats.textCash.TranslatedText);
            Assert.Equal(statuses[i], list.detail.statusLabel.TranslatedText);
            // Week 54 of the game; the others came in its first week.
            Assert.Equal(i == 1 ? "Y2 M2 W3" : "Y1 M1 W1", list.detail.hiredDate.TranslatedText);
            // Only the player cannot be fired; everyone can be trained.
            Assert.Equal(i != 0, stats.IsFireVisible);
            Assert.True(list.detail.buttonTrain.GameObject.ActiveSelf);
            int level = WidgetCharacterStats.LevelShown(levels, member.experience, member.qualityFactor);
            double missing = levels.getXpToNextLevel(member.experience) - member.experience.Value;
            // The caption names the next level, one above the level shown, and rounds the missing
            // points up: 12.3 missing reads as 13, so the promised amount is enough to reach it.
            Assert.Equal($"Level {level + 1} in {NumberTexts.Long(Math.Ceiling(missing))} XP", list.detail.experienceCaption.TranslatedText);
            Assert.InRange(list.detail.experienceBar.FillAmount, 0, 1);
            // The row itself: three skills with their bars, and the salary.
            Assert.Equal(Points(member.designFactor), _office.Script.TextAt(row.widgetCharacterStats.DesignValue));
            Assert.Equal(WidgetCharacterStats.BarShare(WidgetCharacterStats.SkillPoints(member.designFactor)), row.widgetCharacterStats.DesignBar.FillAmount);
            // Rows and pane use the same stats widget, but a row leaves out research and the fire
            // key, which the pane shows.
            Assert.False(row.widgetCharacterStats.ResearchValue.GameObject.ActiveInHierarchy);
            Assert.False(row.widgetCharacterStats.IsFireVisible);
        }
        // A tap on the selected row keeps it.
        _office.Script.Click(list.Entries[0].button).Frames(2).Expect(() => list.Selected == staff[0] && list.Entries[0].selectedTab.ActiveSelf);

        // A language switch while the list is up relabels the pane at once.
        _office.Game.Controller.SetLanguageABV("zh");
        _office.Script.Frames(2);
        // Row 0 was tapped last, so this is the Chinese for the player's "Working"; the desks line
        // must keep its numbers 4 and 5 through the translation.
        Assert.Equal("工作中", list.detail.statusLabel.TranslatedText);
        Assert.Equal("已占用4/5个工位", list.textDesks.TranslatedText);
    }

    /// <summary>
    /// Follows Priya through both keys. Each leads to another screen, so the list is opened twice,
    /// and the person acted on must be the one selected in the pane.
    /// </summary>
    [Fact]
    public void ThePanesKeysTrainAndFireTheMemberShown()
    {
        var list = OpenTheList();
        var member = _office.Company.staff[1];
        _office.Script.Click(list.Entries[1].button).Expect(() => list.Selected == member)
            .Click(list.detail.buttonTrain).Until(() => In(GameStateTraining.staticStateName), 120);
        // The training screen learns whom to train through this shared setting, which holds the
        // member's id.
        Assert.Equal(member.id, Manager.uiSettings.selectedChar);
        _office.Script.Key(Kestrune.Engine.Key.Escape).Until(() => In(GameStateMain.staticStateName), 60);

        // Opened without set-up this time: running AStaffOfFour again would hire three more people
        // and break the count of four.
        list = OpenByMenuCommand("Staff List...", GameStateStaffList.staticStateName);
        _office.Script.Until(() => list.Entries.Count == 4, 120).Until(() => !Cartridge.UI.Framework.Controls.ABVButtonContainer.IsAllClicksLocked, 120)
            .Click(list.Entries[1].button).Expect(() => list.Selected == member)
            .Click(list.detail.Stats.buttonFire).Until(() => In(GameStateFireEmployee.staticStateName), 60)
            .Until(() => !Cartridge.UI.Framework.Controls.ABVButtonContainer.IsAllClicksLocked, 120);
        var prompt = _office.Panel<PanelFireEmployee>();
        Assert.Contains(member.name, prompt.textDetail.TranslatedText);
        _office.Script.Click(prompt.buttonYes).Until(() => In(GameStateMain.staticStateName), 60);
        // Checked once the Yes click has led back to the main screen, since the fire key itself
        // only opens the prompt.
        Assert.DoesNotContain(member, _office.Company.staff);
    }

    [Fact]
    public void RowsAndPaneShowEachMembersOwnFigureAndAnUnknownLookKeepsTheGenericFace()
    {
        var list = OpenTheList();
        var staff = _office.Company.staff;
        var sheets = _office.Game.Container.Resolve<AnimationSpriteSheets>();
        // The hires drew looks of their own; one gets a head the art lacks.
        staff[3].flags.head = 99;
        // The open rows were filled before the head was changed, so the list is closed and opened
        // again to have them filled with the new look.
        _office.Script.Key(Kestrune.Engine.Key.Escape).Until(() => In(GameStateMain.staticStateName), 60);
        list = OpenByMenuCommand("Staff List...", GameStateStaffList.staticStateName);
        _office.Script.Until(() => list.Entries.Count == staff.Count, 120).Until(() => !Cartridge.UI.Framework.Controls.ABVButtonContainer.IsAllClicksLocked, 120).Frames(2);

        for (int i = 0; i < staff.Count; i++)
        {
            var stats = list.Entries[i].widgetCharacterStats;
            var expected = StaffPortrait.Of(sheets, staff[i], PortraitCrop.HeadAndShoulders);
            // StaffPortrait.Of gives null for a look it cannot draw. That must happen for row 3
            // alone; the checks below then expect the figure hidden and the generic face shown
            // there, and the reverse in rows 0 to 2.
            Assert.Equal(i < 3, expected != null);
            Assert.Equal(expected, stats.PortraitShown);
            Assert.Equal(i < 3, stats.goFigure.ActiveInHierarchy);
            Assert.Equal(i == 3, stats.imageFace.GameObject.ActiveInHierarchy);
            if (i == 3)
            {
                Assert.NotNull(stats.imageFace.Sprite);
                continue;
            }
            // Each layer image shows its part of the member's own frame.
            for (int n = 0; n < expected.Count; n++)
            {
                var image = stats.goFigure.Transform.Find("layer" + n).GetComponent<Kestrune.Engine.UI.UIImage>();
                Assert.True(image.GameObject.ActiveInHierarchy);
                Assert.Equal(expected[n].Texture, image.Sprite.Name);
                Assert.Equal(new Kestrune.Engine.Rect(expected[n].X, expected[n].Y, expected[n].Width, expected[n].Height), image.Sprite.Region);
            }
            // The image after the last expected layer exists but must be off, or a look with fewer
            // layers would show a leftover piece.
            Assert.False(stats.goFigure.Transform.Find("layer" + expected.Count).GameObject.ActiveSelf);
        }
        // Guards against every row repeating one person's figure, which the visibility checks
        // alone would let through.
        Assert.NotEqual(list.Entries[1].widgetCharacterStats.PortraitShown, list.Entries[2].widgetCharacterStats.PortraitShown);

        // The pane shows more of the figure, before the office's wall; the unknown look keeps its generic face there too.
        var pane = list.detail.Stats;
        _office.Script.Click(list.Entries[1].button).Expect(() => list.Selected == staff[1]);
        Assert.Equal(StaffPortrait.Of(sheets, staff[1], PortraitCrop.Seated), pane.PortraitShown);
        Assert.Equal(WidgetCharacterStats.WallPicture, pane.goFigure.Transform.Find("wall").GetComponent<Kestrune.Engine.UI.UIImage>().Sprite.Name);
        // Coming from Priya's portrait, the pane has to take a figure down again, not merely start
        // without one.
        _office.Script.Click(list.Entries[3].button).Expect(() => list.Selected == staff[3]);
        Assert.Null(pane.PortraitShown);
        Assert.False(pane.goFigure.ActiveSelf);
        Assert.True(pane.imageFace.GameObject.ActiveInHierarchy);
        Assert.NotNull(pane.imageFace.Sprite);
    }

    /// <summary>
    /// Renders the same open list twice, first with portraits and then with generic faces switched
    /// on by hand, and compares draw calls. No frame runs in between, so the faces are all that
    /// differs.
    /// </summary>
    [Fact]
    public void PortraitsCostAboutAPictureEachOverTheGenericFaces()
    {
        var list = OpenTheList();
        var runtime = _office.Game.Runtime;
        var faces = list.Entries.Select(e => e.widgetCharacterStats).Append(list.detail.Stats).ToList();
        // A face that was generic from the start would cost the same in both renders and hide the
        // portraits' price.
        Assert.All(faces, f => Assert.NotNull(f.PortraitShown));
        var calls = new Kestrune.Engine.Rendering.DrawList();
        int portraits = Kestrune.Engine.Rendering.FrameRenderer.Render(runtime, calls).DrawCalls;
        foreach (var face in faces)
        {
            face.goFigure.SetActive(false);
            face.imageFace.GameObject.SetActive(true);
        }
        int generic = Kestrune.Engine.Rendering.FrameRenderer.Render(runtime, calls).DrawCalls;
        // A face's layers share their look's pages, so each face costs a switch to its pictures and back at most.
        Assert.True(portraits - generic <= 2 * faces.Count, $"{portraits} calls with portraits, {generic} with generic faces");
    }

    [Fact]
    public void TheListsThumbShowsOnlyWhileTheRowsRunPastAndFollowsTheWheel()
    {
        var list = OpenTheList();
        Assert.False(list.scrollbar.HandleRect.GameObject.ActiveSelf);
        _office.Script.Key(Kestrune.Engine.Key.Escape).Until(() => In(GameStateMain.staticStateName), 60);

        list = OpenByMenuCommand("Staff List...", GameStateStaffList.staticStateName, () =>
        {
            // Eight desks for the four present and the four hired here; the resulting eight rows
            // overrun the list's height, which four do not.
            _office.Company.maxStaff = 8;
            for (int i = 0; i < 4; i++) _office.Game.Controller.ui._hireStaff(new ApplicantData { name = "Hire " + i, qualityFactor = 0.5, salary = 20_000 });
        });
        // The scroll value is 1 at the top and falls on the way down, so it must start above 0.99
        // and drop below 0.9 after the wheel turns.
        _office.Script.Until(() => list.Entries.Count == 8, 200).Frames(2)
            .Expect(() => list.scrollbar.HandleRect.GameObject.ActiveSelf && list.scrollbar.Size < 1 && list.scrollbar.Value > 0.99f)
            .Wheel(list.Entries[2].button, -3).Frames(20)
            .Expect(() => list.scrollbar.Value < 0.9f);
    }

    /// <summary>
    /// The cases fix which reason wins. Low efficiency turns "Working" into "Exhausted" at 0.49,
    /// yet a member on vacation stays "On vacation" even at 0.2, and contract work shares the word
    /// "Working".
    /// </summary>
    [Theory]
    [InlineData(CharacterState.Working, 1.0, "Working")]
    [InlineData(CharacterState.WorkOnContract, 1.0, "Working")]
    [InlineData(CharacterState.Idle, 1.0, "Idle")]
    [InlineData(CharacterState.Researching, 1.0, "Researching")]
    [InlineData(CharacterState.Training, 0.6, "Training")]
    [InlineData(CharacterState.Working, 0.49, "Exhausted")]
    [InlineData(CharacterState.Vacation, 0.2, "On vacation")]
    public void TheStatusChipSaysWhatTheMemberIsDoing(CharacterState state, double efficiency, string key)
    {
        var member = new Character { state = state, efficiency = efficiency };
        Assert.Equal(key, WidgetStaffDetail.StatusKey(member));
    }
}

/*
 * Plays through the achievements page, its score slider and the bankruptcy screen's copy of that
 * slider by keys, clicks and wheel. Earn and the two sums in Settings set the state first, since
 * the views are expected to take it up when a page is opened; later changes are followed by
 * leaving the page and coming back. OpenThePage leads there from the office, and Look condenses a
 * slider segment into one comparable tuple. Each test case gets its own office, which Dispose
 * closes.
 */
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Management;
using Cartridge.UI.Management.AchievementViews;
using Cartridge.World;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The achievements page and the score slider by clicks: the list's order and filter, the wheel, the levels and their tips.</summary>
[Collection(SerialCollection.Name)]
public sealed class AchievementViewsTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private PanelMainMenu Menu => _office.Panel<PanelMainMenu>();

    private SubPanelAchievementSlider Slider => Menu.subPanelAchievementSlider;

    private Achievements Achievements => _office.Game.Container.Resolve<Achievements>();

    private Cartridge.Core.Config.GameConfig Gc => _office.Game.Container.Resolve<Cartridge.Core.Config.GameConfig>();

    private Cartridge.Core.Saves.SettingsType Settings => _office.Game.Container.Resolve<DataStore>().settings;

    /// <summary>
    /// Completes the achievements directly in the catalogue without passing through the game's
    /// check; an open page has to be reopened before the tests look for them.
    /// </summary>
    private void Earn(params string[] ids)
    {
        foreach (var id in ids) Achievements.complete(Achievements.getWidthId(id));
    }

    /// <summary>
    /// Starts from the office, where Escape opens the main menu. The entries may take some frames
    /// to come in, so it waits until their number equals that of the achievements which are not
    /// hidden or already earned; earn and hide before calling it.
    /// </summary>
    private ScreenScript OpenThePage() => _office.Script.Key(Key.Escape)
        .Until(() => _office.Game.CurrentState == GameStateMainMenu.staticStateName, 5).Frames(2)
        .Click(Menu.buttonAchievements)
        .Until(() => Menu.AchievementEntries.Count == Achievements.AllAchievements.Count(a => !a.hidden || Achievements.hasAchieved(a)), 240)
        .Frames(2);

    private List<string> Listed => Menu.AchievementEntries.Select(e => e.Content.id).ToList();

    /// <summary>
    /// The expected order, worked out from the catalogue and not from the page, and afresh on each
    /// access, so it includes whatever was earned in the meantime.
    /// </summary>
    private List<string> EarnedInOrder => Achievements.AllAchievements.Where(Achievements.hasAchieved).OrderBy(a => a.index).Select(a => a.id).ToList();

    /// <summary>
    /// Takes what a segment shows in one go: whether the main fill and the second fill are on, the
    /// slider's value, and whether the icon stands as reached.
    /// </summary>
    private static (bool Fill, bool Next, float Value, bool Reached) Look(WidgetAchievementSlider w) =>
        (w.sliderFill.GameObject.ActiveSelf, w.sliderFillNext.GameObject.ActiveSelf, w.slider.Value, w.achIcon.AcitveObj);

    [Fact]
    public void ThePageListsTheEarnedFirstHidesTheUnearnedHiddenScrollsByWheelAndEscapeStepsBack()
    {
        // Set before the page opens, so that the list has a hidden and unearned entry to leave
        // out.
        Achievements.getWidthId("cake").hidden = true;
        Earn("theme10", "staff1");
        OpenThePage()
            // Sort: the earned in catalogue order, then the rest in catalogue order.
            .Expect(() => Listed.Take(EarnedInOrder.Count).SequenceEqual(EarnedInOrder) && EarnedInOrder.Contains("staff1") && EarnedInOrder.Contains("theme10"))
            .Expect(() => !Listed.Contains("cake"))
            .Expect(() => Menu.AchievementEntries[0].widgetAchievement.IsAchieved && !Menu.AchievementEntries[^1].widgetAchievement.IsAchieved)
            // An earned picture in colour, one not yet earned in grey, both at full strength.
            .Expect(() => Menu.AchievementEntries[0].widgetAchievement.icon.Sprite?.Image == Gc.GetAchievementIcon(Menu.AchievementEntries[0].Content.id).Image)
            .Expect(() => Menu.AchievementEntries[^1].widgetAchievement.icon.Sprite?.Image ==
                          Kestrune.Engine.Rendering.Greyscale.Of(Gc.GetAchievementIcon(Menu.AchievementEntries[^1].Content.id)).Image)
            .Expect(ABVExtensions.localize("staff1_description2"), () => Menu.AchievementEntries.First(e => e.Content.id == "staff1").widgetAchievement.textMessage2.Text);
        // Drops the earned entries at the head; what remains must already stand in catalogue
        // order, so sorting it again may change nothing.
        var rest = Listed.SkipWhile(id => Achievements.hasAchieved(Achievements.getWidthId(id))).ToList();
        Assert.Equal(rest.OrderBy(id => Achievements.getWidthId(id).index), rest);

        // Scroll: the wheel moves the list down and back.
        var content = Menu.achievementScroll.Content;
        // Eight steps back against four down: the way back has distance to spare, so a short
        // return shows as a position still at 1 or more.
        _office.Script.Wheel(Menu.achievementScroll, -4).Frames(10)
            .Expect(() => content.AnchoredPosition.Y > 100)
            .Wheel(Menu.achievementScroll, 8).Frames(30)
            .Expect(() => content.AnchoredPosition.Y < 1);

        // Filter: a hidden achievement shows once it is earned, among the earned.
        _office.Script.Key(Key.Escape).Frames(1).Expect(PanelMainMenu.pageMenu, () => Menu.CurrentPage);
        // Earned while the menu's first page is up, so the list meets it only when the page is
        // opened again.
        Earn("cake");
        _office.Script.Click(Menu.buttonAchievements).Until(() => Listed.Contains("cake"), 240).Frames(2);
        Assert.Contains("cake", EarnedInOrder);
        Assert.Equal(EarnedInOrder, Listed.Take(EarnedInOrder.Count));

        // Escape steps back to the menu's first page, and from there to the office.
        _office.Script.Key(Key.Escape).Frames(1).Expect(PanelMainMenu.pageMenu, () => Menu.CurrentPage)
            .Key(Key.Escape).Until(() => _office.Game.CurrentState == GameStateMain.staticStateName, 5);
    }

    /// <summary>
    /// The levels end at 5, 20, 40, 60, 80, 100, 130, 160 and 200 points. A sum of 45 therefore
    /// fills three segments and stops in the fourth, which runs from 40 to 60.
    /// </summary>
    [Fact]
    public void TheSliderShowsTheLevelsReachedAndTheProgressSinceTheLastSum()
    {
        (Settings.achievementsLastSumScore, Settings.achievementsCurrentSumScore) = (45, 45);
        OpenThePage().Until(() => Slider.listSliders.Count == 9, 60);
        var segments = Slider.listSliders;
        Assert.Equal(new[] { 5f, 20, 40, 60, 80, 100, 130, 160, 200 }, segments.Select(s => s.slider.MaxValue));
        Assert.Equal((true, false, 45f, false), Look(segments[3]));
        Assert.All(segments.Take(3), s => Assert.Equal((true, false, s.slider.MaxValue, true), Look(s)));
        // The index counts the levels reached, which is also the position of the segment in
        // progress.
        Assert.Equal(3, Slider.index);
        Assert.Equal(ABVExtensions.localize(SubPanelAchievementSlider.TextScore) + "45", Slider.achievementLevel.Text);

        // Progress since the last sum: the new part in the second fill, up to the current sum.
        (Settings.achievementsLastSumScore, Settings.achievementsCurrentSumScore) = (5, 45);
        // Leaving and reopening the page makes the slider read the new sums; its segments already
        // exist, so two frames are enough.
        _office.Script.Key(Key.Escape).Frames(1).Click(Menu.buttonAchievements).Frames(2);
        Assert.Equal((true, true, 5f, true), Look(segments[0]));
        // The value is full at 20, yet the icon is not reached: it goes by the last sum of 5, not
        // by the current 45.
        Assert.Equal((true, true, 20f, false), Look(segments[1]));
        // The segment holding the current sum stops there, at 45 of 60.
        Assert.Equal((true, true, 45f, false), Look(segments[3]));
        // Beyond the current sum: no second fill, and the value rests at the segment's own lower
        // end, 60.
        Assert.Equal((true, false, 60f, false), Look(segments[4]));

        // All nine full: the row ends at its last segment.
        (Settings.achievementsLastSumScore, Settings.achievementsCurrentSumScore) = (223, 223);
        _office.Script.Key(Key.Escape).Frames(1).Click(Menu.buttonAchievements).Frames(2);
        Assert.All(segments, s => Assert.True(Look(s).Reached));
        // One past the last segment, whose position is 8, as 223 points exceed the final level of
        // 200. Code using the index to pick a segment has to allow for this.
        Assert.Equal(9, Slider.index);
        var viewport = Slider.scrollRect.Viewport.Rect.Width;
        // The offset that brings the content's right edge to the viewport's: a viewport of 600 and
        // a content of 1500 give -900. Compared to one decimal place.
        Assert.Equal(viewport - Slider.scrollRect.Content.Rect.Width, Slider.ScrollX, 1);
    }

    [Fact]
    public void ALevelIconShowsItsRewardForTenSecondsOrUntilClicked()
    {
        OpenThePage();
        var icon = Slider.listSliders[1].achIcon;
        // The second segment, at position 1, carries level 2. After the click 1 + 540 frames pass
        // with the tip still up, and 70 more make 611, just over the 600 frames of ten seconds at
        // 60 a second. The second round closes the tip by a click long before that.
        _office.Script.Click(icon).Frames(1)
            .Expect(() => Slider.tips.IsShown)
            .Expect(ABVExtensions.localize("Achievement_Reward_TitleLv2"), () => Slider.tips.titleLab.Text)
            .Expect(ABVExtensions.localize("Achievement_Reward_TagLv2"), () => Slider.tips.contentLab.Text)
            .Frames(60 * 9).Expect(() => Slider.tips.IsShown)
            .Frames(70).Expect(() => !Slider.tips.IsShown)
            .Frames(10).Click(icon).Frames(1).Expect(() => Slider.tips.IsShown)
            .Frames(10).Click(Slider.tips).Frames(1).Expect(() => !Slider.tips.IsShown);

        // Built again, the segments come from the pool and their icons still open the tip.
        Slider.OnInit();
        // Entered while they are still coming in: the list's own fill leaves theirs running.
        _office.Script.Key(Key.Escape).Frames(1).Click(Menu.buttonAchievements).Until(() => Slider.listSliders.Count == 9, 60).Frames(10)
            .Click(Slider.listSliders[2].achIcon).Frames(1)
            .Expect(ABVExtensions.localize("Achievement_Reward_TitleLv3"), () => Slider.tips.IsShown ? Slider.tips.titleLab.Text : null);
    }

    /// <summary>
    /// Giving up the company with 5 points already shown and 45 now reached leaves 40 points to
    /// animate. The checks follow the animation segment by segment, then return to the screen to
    /// see that it does not run twice.
    /// </summary>
    [Fact]
    public void TheBankruptcyScreenAnimatesTheProgressOnceTwentyFramesASegment()
    {
        (Settings.achievementsLastSumScore, Settings.achievementsCurrentSumScore) = (5, 45);
        var screen = _office.Panel<PanelBankruptcy>();
        // Waits for all nine segments and the first icon, which marks the start of the animation;
        // the frame counts below are taken from here.
        _office.Script.Key(Key.Escape).Until(() => _office.Game.CurrentState == GameStateMainMenu.staticStateName, 5).Frames(2)
            .Click(Menu.buttonNew).Click(Menu.confirmYes)
            .Until(() => screen.subPanelAchievementSlider.listSliders.Count == 9 && screen.subPanelAchievementSlider.listSliders[0].achIcon.AcitveObj, 120);
        var s = screen.subPanelAchievementSlider.listSliders;
        // Segment 1 was reached before; 2 fills from 5 to 20, 3 from 20 to 40, 4 from 40 to 45, twenty frames each.
        Assert.InRange(s[1].slider.Value, 5, 6);
        // One frame more than a segment needs. From 5 to 20 in twenty frames is 0.75 a frame, so
        // the value was still within 5 to 6 before this and must now be full.
        _office.Script.Frames(21);
        Assert.Equal((20f, true), (s[1].slider.Value, s[1].achIcon.ActiveAnimaObj));
        // The next segment begins only after the one before it is full; at 1 point a frame it can
        // be at most two frames along.
        Assert.InRange(s[2].slider.Value, 20, 22);
        _office.Script.Frames(20);
        Assert.Equal((40f, true), (s[2].slider.Value, s[2].achIcon.ActiveAnimaObj));
        _office.Script.Frames(20);
        // The fill ends at the current sum, short of 60, so this level's icon must not play.
        Assert.Equal((45f, false), (s[3].slider.Value, s[3].achIcon.ActiveAnimaObj));
        Assert.Equal(ABVExtensions.localize(SubPanelAchievementSlider.TextScore) + "45", screen.subPanelAchievementSlider.achievementLevel.Text);
        // The last sum has caught up with the current one, which leaves no new progress for the
        // next visit.
        Assert.Equal(45, Settings.achievementsLastSumScore);

        // Back through the main menu: the same progress is shown set, not again animated.
        _office.Script.Key(Key.Escape).Until(() => _office.Game.CurrentState == GameStateMainMenu.staticStateName, 5).Frames(2)
            .Click(Menu.buttonContinue).Until(() => _office.Game.CurrentState == GameStateBankruptcy.staticStateName, 5).Frames(2);
        // The same look as for a page opened with both sums at 45: no second fill, and the value
        // at once in place.
        Assert.Equal((true, false, 45f, false), Look(s[3]));
        Assert.False(s[1].achIcon.ActiveAnimaObj);
    }
}

/*
 * Runs an office through `OfficeFixture` and checks the widgets drawn over its staff. Apart from
 * the colour table test, each test starts with `ABiggerOfficeWithThreeHires`, acts on a member,
 * the manager or the input, steps the script where the overlay needs frames to follow, and reads
 * the widget that `Overlay` finds for the member. `HeardSounds` stands in for a widget's sound so
 * that plays can be counted. Each test has its own instance and office, but
 * `SingleInjectPre.Instance` and the tweens are reached statically, so tests using them must not
 * run side by side; the serial collection sees to that.
 */
using System.Numerics;
using Cartridge.Core.Saves;
using Cartridge.Core.Startup;
using Cartridge.Core.Views;
using Cartridge.Office.Figures;
using Cartridge.Rules.Staff;
using Cartridge.Tests.Common;
using Cartridge.UI.Office;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// The overlays over the staff in the office: made with each hire and following the figure, the state icons and the
/// newcomer's fading one, training gains one at a time, the speech bubble, the highlight of a held pointer, and the
/// boost meter with its key and its level colours.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class StaffOverlayTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private PanelGameEvents Events => _office.Panel<PanelGameEvents>();

    private Cartridge.Core.Simulation.GameManager Manager => _office.Game.Controller.gameManager;

    private Runtime Runtime => _office.Game.Host.Runtime;

    /// <summary>
    /// Records the name and volume of each play in order and drops the delay. It has to be assigned
    /// to an overlay's `sound` before the action under test, or the play goes unheard.
    /// </summary>
    private sealed class HeardSounds : IGameSound
    {
        public readonly List<(string name, double volume)> Heard = new();

        public void playSoundOnce(string name, double volume = 1, double delay = 0) => Heard.Add((name, volume));

        public bool FxAllowed { get; set; } = true;

        public bool MusicAllowed { get; set; }

        public bool IsBackgroundMusicMuted { get; set; }
    }

    // A level-2 office with three hires, their figures at their desks.
    private List<Character> ABiggerOfficeWithThreeHires()
    {
        var company = _office.Company;
        // Level, limit and cash come first, so that the visuals are reset with the bigger office
        // already in place and the hires after that find desks.
        company.currentLevel = 2;
        company.maxStaff = 5;
        company.cash = 3_000_000;
        Manager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        SingleInjectPre.Instance.VisualsManager.reset();
        var ui = SingleInjectPre.Instance.UI;
        var hires = new List<Character>();
        foreach (var name in new[] { "Mei Tan", "Noor Haddad", "Ola Berg" })
        {
            ui._hireStaff(new ApplicantData { name = name, qualityFactor = 0.6, designFactor = 0.5, technologyFactor = 0.5, speedFactor = 0.5, researchFactor = 0.5, salary = 20_000 });
            // Relies on `_hireStaff` appending the new member, so the last entry is the one just
            // hired. The returned list keeps the order of the names and leaves out the player.
            hires.Add(company.staff[^1]);
        }
        // A few frames let figures and overlays settle before a test reads them.
        _office.Script.Frames(6);
        return hires;
    }

    /// <summary>
    /// The cast lets null through, so a missing overlay reaches the `NotNull` check in the first
    /// test; a widget of another type would throw here.
    /// </summary>
    private static WidgetCharacterOverlay Overlay(Character member) => (WidgetCharacterOverlay)member.GetWidgetCharacterOverlay();

    [Fact]
    public void EachHireGetsAnOverlayOverItsFigureWithTheNewcomersIconFadingAsItsEfficiencyClimbs()
    {
        var hires = ABiggerOfficeWithThreeHires();
        var cam = SingleInjectPre.Instance.GameCamera.Cam;
        // Covers the whole staff, the player included, not just the three hires.
        foreach (var member in _office.Company.staff)
        {
            var overlay = Overlay(member);
            Assert.NotNull(overlay);
            Assert.Same(Events.staffLayer.Transform, overlay.Transform.Parent);
            Assert.True(overlay.GameObject.ActiveInHierarchy, member.name + "'s overlay is shown");
            // Above its figure: the overlay's middle stands over the figure's seat.
            var figure = SingleInjectPre.Instance.VisualsManager.getCharacterOverlay(member, true);
            // The seat is a point in the world and the overlay lies on the screen, so the camera
            // converts the seat first. Only the horizontal distance is checked, with four units of
            // play to either side.
            float seatX = cam.WorldToScreenPoint(figure.SceneCharacterOverlay.Transform.Position).X;
            Assert.InRange(_office.Script.CenterOf(overlay).X, seatX - 4, seatX + 4);
        }
        var newcomer = Overlay(hires[0]);
        Assert.Equal(CharacterIconState.NewlyHired, newcomer.IconState);
        Assert.True(newcomer.imageState.Enabled);
        Assert.Equal("icons/icon_newly_hired", newcomer.imageState.Sprite?.Name);
        // Every hire costs the others some efficiency: the boss, below half, shows as exhausted.
        var boss = _office.Company.PlayerCharacter;
        Assert.True(boss.efficiency < 0.5);
        Assert.Equal((CharacterIconState.Exhausted, "icons/icon_exhausted"), (Overlay(boss).IconState, Overlay(boss).imageState.Sprite?.Name));

        // Fully seen up to half efficiency, half at three quarters, gone at full; the bar shows meanwhile.
        foreach (var (efficiency, alpha) in new[] { (0.3, 1f), (0.5, 1f), (0.75, 0.5f), (0.98, 0.04f) })
        {
            hires[0].efficiency = efficiency;
            _office.Script.Frames(2);
            Assert.Equal(alpha, newcomer.StateIconAlpha, 3);
            Assert.Equal(alpha, newcomer.imageState.Color.A, 3);
            Assert.True(newcomer.efficiencyTrack.ActiveSelf);
        }
        // The bar goes slightly before full efficiency: it was still shown at 0.98 and is hidden
        // at 0.995.
        hires[0].efficiency = 0.995;
        _office.Script.Frames(2);
        Assert.False(newcomer.efficiencyTrack.ActiveSelf);

        // A fired member's overlay goes with its figure.
        var leaving = Overlay(hires[2]);
        Manager.fireStaff(hires[2]);
        _office.Script.Frames(2);
        Assert.True(leaving.IsDestroyed);
    }

    [Fact]
    public void TheOverlaysDrawOverTheOfficeButUnderItsKeysEveryOverlayAndTheMainMenu()
    {
        ABiggerOfficeWithThreeHires();
        var overlays = _office.Company.staff.Select(m => Overlay(m).GameObject).ToList();
        var office = _office.Panel<PanelMain>();
        // Collects the panels beside the office panel that are active and that `ScreenTable`
        // counts as overlays. Hidden ones are left out, as their order has no visible effect.
        var shownOverlays = office.Transform.Parent.Children.Select(c => c.GameObject)
            .Where(go => go.ActiveInHierarchy && go.GetComponent<Kestrune.Common.Panels.AbstractUIPanel>() is { } p && ScreenTable.OverlayPanelTypes.Contains(p.GetType()))
            .ToList();
        // Guards the loop below: with an empty list its inner check would pass without comparing
        // anything.
        Assert.Contains(_office.Panel<PanelGameEvents>().GameObject, shownOverlays);
        foreach (var overlay in overlays)
        {
            Assert.True(overlay.ActiveInHierarchy, overlay.Name + " is shown in the office");
            // `DrawsUnder` takes the lower object first, so the touch area lies below the overlay
            // here, and the overlay lies below the menu key in the next check.
            Assert.True(DrawOrder.DrawsUnder(office.buttonMainArea.GameObject, overlay), overlay.Name + " over the office's touch area");
            Assert.True(DrawOrder.DrawsUnder(overlay, office.buttonMainMenu.GameObject), overlay.Name + " under the menu key");
            foreach (var panel in shownOverlays) Assert.True(DrawOrder.DrawsUnder(overlay, panel), overlay.Name + " under " + panel.Name);
        }

        var menu = _office.Panel<Cartridge.UI.Management.PanelMainMenu>();
        _office.Script.Key(Key.Escape).Until(() => menu.GameObject.ActiveInHierarchy, 5).Frames(2);
        foreach (var overlay in overlays)
        {
            // Either outcome is accepted: the overlay may be hidden while the menu is up, but if
            // it is still active it has to lie under the menu.
            Assert.True(!overlay.ActiveInHierarchy || DrawOrder.DrawsUnder(overlay, menu.GameObject), overlay.Name + " under the main menu");
        }
    }

    [Fact]
    public void TheStateIconsFollowTheMembersConditionAndAnIconlessTrainingShowsTheTrainingIcon()
    {
        var hires = ABiggerOfficeWithThreeHires();
        var tired = hires[1];
        var overlay = Overlay(tired);
        tired.efficiency = 0.8;
        // The newcomer's icon is cleared first, so that the state read below can only come from
        // the drop in efficiency.
        overlay.IconState = CharacterIconState.None;
        // No frames pass before the check: the call itself sets the icon. A drop of 0.5 from 0.8
        // takes the member below the half at which exhaustion shows.
        tired.adjustEfficiency(-0.5);
        Assert.Equal((CharacterIconState.Exhausted, "icons/icon_exhausted"), (overlay.IconState, overlay.imageState.Sprite?.Name));
        tired.goOnVacation();
        Assert.Equal((CharacterIconState.Vacation, "icons/icon_vacation"), (overlay.IconState, overlay.imageState.Sprite?.Name));
        // With no work bar showing, None stays None and the image is switched off. The same
        // assignment gives Train further down, while the researcher's bar is up.
        overlay.IconState = CharacterIconState.None;
        Assert.False(overlay.imageState.Enabled);

        // Research under way: the work bar follows it, and no state while it shows reads as training.
        var researcher = hires[0];
        researcher.state = CharacterState.Researching;
        // The progress of 0.4 is what the bar has to show as its fill.
        researcher.currentResearch = new Cartridge.Rules.Technology.ResearchItem { id = "test", progress = 0.4 };
        _office.Script.Frames(2);
        var working = Overlay(researcher);
        Assert.True(working.IsProgressShown);
        Assert.Equal(0.4f, working.ProgressBar.FillAmount, 3);
        working.IconState = CharacterIconState.None;
        Assert.Equal((CharacterIconState.Train, "icons/icon_train"), (working.IconState, working.imageState.Sprite?.Name));
        // The frames after this let the bar disappear first. Assigned while it was still shown,
        // None would turn into Train again.
        researcher.state = CharacterState.Idle;
        researcher.currentResearch = null;
        _office.Script.Frames(2);
        Assert.False(working.IsProgressShown);
        working.IconState = CharacterIconState.None;
        Assert.Equal(CharacterIconState.None, working.IconState);
    }

    [Fact]
    public void FiveTrainingGainsOfOneFrameShowOneByOneAThirdOfASecondApartAndSoundOnlyInTheMainOffice()
    {
        var member = ABiggerOfficeWithThreeHires()[0];
        var overlay = Overlay(member);
        var sounds = new HeardSounds();
        overlay.sound = sounds;
        _office.Company.flags.currentZone = 1;
        // Factors are shown as points at 500 to 1: the first gain runs from 0.2 to 0.21, or 100 to
        // 105, with a bonus of 0.01, or 5. Each further gain starts one point higher, which tells
        // the pop-ups apart.
        for (int i = 0; i < 5; i++)
            overlay.SpawnTrainingStat(new TrainingAnimationData { valueCurrent = 0.2 + i / 500.0, valueTarget = 0.21 + i / 500.0, valueBonus = 0.01 });
        var shownAt = new List<double>();
        // Spawning only puts a gain in the queue, so all five are still waiting here. A gain
        // already shown would be missing from the times collected below.
        int queued = overlay.trainingAnimationQueue.Count;
        _office.Script.Until(() =>
        {
            // A shorter queue since the last look means that a gain was shown, and the time is
            // noted once. Two gains leaving together would give one entry and fail the count of
            // five.
            if (overlay.trainingAnimationQueue.Count < queued) shownAt.Add(Runtime.Time.Time);
            queued = overlay.trainingAnimationQueue.Count;
            return queued == 0;
        }, 400);
        Assert.Equal(5, shownAt.Count);
        // Pairs each time with the next, which gives four gaps for five gains. The small margin
        // above a third of a second allows for whole frames.
        Assert.All(shownAt.Zip(shownAt.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 0.33, 0.36));
        Assert.Equal(Enumerable.Repeat(("trainingProgress", 0.1), 5), sounds.Heard);

        // The pop-up reads the points before the gain and the gain, then counts up to the points after it.
        var first = overlay.ShownTrainingStats.OrderByDescending(w => w.rectTransform.AnchoredPosition.Y).First();
        Assert.Equal("+5", first.textTrainingBonus.Text);
        _office.Script.Until(() => overlay.ShownTrainingStats.Count() == 0, 400);
        Assert.Equal("105", first.textTrainingValue.Text);
        // Finished pop-ups wait in the pool and serve again; away from the main office they play without a sound.
        Assert.Equal(5, overlay.trainingStatPool.Count);
        _office.Company.flags.currentZone = 0;
        overlay.SpawnTrainingStat(new TrainingAnimationData { valueCurrent = 0.3, valueTarget = 0.31, valueBonus = 0.01 });
        _office.Script.Frames(3);
        // One of the five pooled pop-ups is in use again, so four wait and one shows; a newly made
        // one would have left five in the pool. The sound count below stays at five because the
        // zone is now 0.
        Assert.Equal((4, 1), (overlay.trainingStatPool.Count, overlay.ShownTrainingStats.Count()));
        Assert.Equal(5, sounds.Heard.Count);
    }

    [Fact]
    public void ATrainingStepOfAFigureShowsItsGainsOnTheOverlay()
    {
        var member = ABiggerOfficeWithThreeHires()[0];
        var figure = SingleInjectPre.Instance.VisualsManager.getCharacterOverlay(member, true);
        // Read before the training starts, because the pop-up is expected to open with the points
        // from before the gain: a factor of 0.5 would read 250.
        double design = member.designFactor;
        // Clears the tweens still running from the hires, so that they don't mix with the training
        // animation.
        Cartridge.Office.Animations.Tween.Clear();
        // Here the gain is given in points, so 10 appears as "+10" without conversion, and
        // `trainingD` selects the design icon.
        figure.animateTrainingProgress(new List<UpdateFactorType> { new() { p = 10, t = Character.trainingD } });
        _office.Script.Until(() => Overlay(member).ShownTrainingStats.Any(), 120);
        var shown = Overlay(member).ShownTrainingStats.Single();
        Assert.Equal(("+10", Math.Floor(design * 500).ToString()), (shown.textTrainingBonus.Text, shown.textTrainingValue.Text));
        Assert.Equal("icons/icon_design", shown.imageTrainingCategory.Sprite?.Name);
    }

    [Fact]
    public void TheSpeechBubbleSaysItsLineAndGoesAfterItsPop()
    {
        var member = ABiggerOfficeWithThreeHires()[1];
        var figure = SingleInjectPre.Instance.VisualsManager.getCharacterOverlay(member, true);
        figure.saySomething("Completed: Stereo sound", 99_000);
        var overlay = Overlay(member);
        Assert.Equal("Completed: Stereo sound", overlay.SpeechBubbleText);
        // Counts at 60 frames to a second and stops ten frames short of the bubble's time; the
        // twenty frames after that end ten frames past it. This brackets the end without depending
        // on the exact frame.
        _office.Script.Frames((int)(WidgetCharacterOverlay.SpeechBubbleSeconds * 60) - 10);
        Assert.NotNull(overlay.SpeechBubbleText);
        _office.Script.Frames(20);
        Assert.Null(overlay.SpeechBubbleText);
    }

    [Fact]
    public void AHeldPointerHighlightsTheStaffOnceAfterItsDelayButNotInTheFirstOffice()
    {
        var hires = ABiggerOfficeWithThreeHires();
        var overlays = _office.Company.staff.Select(Overlay).ToList();
        var floor = new Vector2(640, 420);
        var input = _office.Game.Host.Input;
        input.ReportPointer(floor, true);
        // After 15 frames nothing has started and after 27 each overlay has started once, so the
        // delay lies between a quarter and just under half a second.
        _office.Script.Frames(15);
        Assert.All(overlays, o => Assert.Equal(0, o.HighlightsStarted));
        _office.Script.Frames(12);
        Assert.All(overlays, o => Assert.Equal(1, o.HighlightsStarted));
        // The pointer is released before the direct calls below, so that the hold can't add
        // highlights to the counts.
        input.ReportPointer(floor, false);
        _office.Script.Frames(30);

        // Twice within the delay: one highlight.
        var one = overlays[1];
        // `HighlightsStarted` only adds up: the hold left it at 1, and the two assignments made
        // within one delay bring it to 2, not 3.
        one.IsCharacterHighlighted = true;
        _office.Script.Frames(10);
        one.IsCharacterHighlighted = true;
        _office.Script.Frames(40);
        Assert.Equal(2, one.HighlightsStarted);
        // Switching off before the delay has passed cancels the pending highlight, so the count
        // stays at 2.
        one.IsCharacterHighlighted = true;
        one.IsCharacterHighlighted = false;
        _office.Script.Frames(40);
        Assert.Equal(2, one.HighlightsStarted);

        // At level 1 the manager's request starts nothing, even after more than the full delay.
        _office.Company.currentLevel = 1;
        Manager.SetStaffHighlighting(true);
        _office.Script.Frames(40);
        Assert.Equal(2, one.HighlightsStarted);
    }

    [Fact]
    public void TheBoostMeterShowsItsChargesInTheirColoursAndItsKeyBoostsOnceReady()
    {
        var member = ABiggerOfficeWithThreeHires()[0];
        var overlay = Overlay(member);
        var sounds = new HeardSounds();
        overlay.sound = sounds;
        Assert.False(overlay.boost.GameObject.ActiveSelf);

        member.maxBoostLevel = 2;
        member.boostLevel = 2;
        member.boostRechargeProgress = 0.5;
        // The meter was hidden without boost levels; after the member has been given some, this
        // call and a few frames bring it up.
        SingleInjectPre.Instance.UI.repositionBoostOverlays();
        _office.Script.Frames(4);
        Assert.True(overlay.boost.GameObject.ActiveInHierarchy);
        Assert.Equal("x2", overlay.boost.Text);
        Assert.Equal(0.5f, overlay.boost.Fill, 3);
        // At level 2 the filled part takes colour 2 over a back of colour 1, the rule that
        // `LevelColours` is tested for below.
        Assert.Equal((overlay.boostLevelColors[2], overlay.boostLevelColors[1]), (overlay.boost.imageFill.Color, overlay.boost.imageBack.Color));

        // A stored charge boosts at once; the key rests while the member is boosted with nothing stored.
        _office.Script.Click(overlay.buttonBoost);
        Assert.True(member.onFire);
        Assert.Equal(("boost", 0.065), sounds.Heard.Single());
        Assert.False(overlay.buttonBoost.Interactable);
        member.boostLevel = 0;
        _office.Script.Frames(4);
        Assert.Equal(string.Empty, overlay.boost.Text);
        // With no charge stored, the front falls back to colour 0, the back is fully transparent
        // and the text is empty.
        Assert.Equal((overlay.boostLevelColors[0], new Color(1, 1, 1, 0)), (overlay.boost.imageFill.Color, overlay.boost.imageBack.Color));
        Assert.False(overlay.buttonBoost.Interactable);

        // A full store fills the meter whatever the recharge.
        member.onFire = false;
        // Level 2 with a maximum of 2 still showed the recharge of 0.5, whereas level 3 fills the
        // meter although the recharge is only 0.1. The boost is ended first so that the key can be
        // used again.
        member.boostLevel = 3;
        member.boostRechargeProgress = 0.1;
        _office.Script.Frames(4);
        Assert.Equal((1f, "x3"), (overlay.boost.Fill, overlay.boost.Text));
        Assert.True(overlay.buttonBoost.Interactable);

        // On vacation the meter greys and the key does nothing.
        member.goOnVacation();
        _office.Script.Frames(4);
        Assert.Equal(overlay.boost.colorDisabled, overlay.boost.imageFill.Color);
        _office.Script.Click(overlay.buttonBoost);
        Assert.False(member.onFire);
        // The one sound is still that of the first boost, so the click on vacation neither boosted
        // nor played anything.
        Assert.Single(sounds.Heard);
    }

    /// <summary>
    /// -1 stands for the transparent back. Null, 0 and a level beyond the table, such as 6, give
    /// the first colour over nothing. Levels 1 to 4 take their own colour over the one below, and
    /// 5, one past the last index, takes the last colour for both.
    /// </summary>
    [Theory]
    [InlineData(null, 0, -1)]
    [InlineData(0, 0, -1)]
    [InlineData(1, 1, 0)]
    [InlineData(4, 4, 3)]
    [InlineData(5, 4, 4)]
    [InlineData(6, 0, -1)]
    public void AChargeLevelPicksItsColourOverTheOneBelow(int? level, int fg, int bg)
    {
        // The five colours differ in their red part, so a wrong index can't compare as equal.
        var colours = Enumerable.Range(0, 5).Select(i => new Color(i / 10f, 0, 0)).ToList();
        var (front, back) = WidgetBoost.LevelColours(colours, level);
        Assert.Equal(colours[fg], front);
        Assert.Equal(bg < 0 ? new Color(1, 1, 1, 0) : colours[bg], back);
    }
}

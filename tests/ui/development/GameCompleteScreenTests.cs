/*
 * Plays the game complete screen after a finished game and checks its show and its outcome. The
 * constructor starts a stocked game, and most tests then call FinishGame, which brings up the
 * panel whose show runs frame by frame. The script's Until both advances the frames and samples
 * values in its condition, so a test can judge the whole course of an animation. OK and Trash
 * become usable late in the show, and their effects on the company are checked after the return to
 * the main state.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Xunit;

namespace Cartridge.Tests.UI.Development;

/// <summary>The game complete screen by the mouse: the show, a click that speeds it up, OK and Trash.</summary>
[Collection(SerialCollection.Name)]
public sealed class GameCompleteScreenTests : IDisposable
{
    /// <summary>
    /// A new game for each test case, since a release changes the game log, the experience and the
    /// notifications.
    /// </summary>
    private readonly StartedGame _game = new();
    private readonly ScreenScript _script;

    /// <summary>
    /// The company is stocked first, so the script only ever runs frames on a prepared game.
    /// </summary>
    public GameCompleteScreenTests()
    {
        DevelopmentScripts.StartStocked(_game);
        _script = new ScreenScript(_game.Host);
    }

    public void Dispose() => _game.Dispose();

    private static GameManager Manager => SingleInjectPre.Instance.GameManager;

    private Company Company => Manager.company;

    /// <summary>
    /// Fetched anew at each use; the tests also read its lists of gains after the screen has been
    /// left.
    /// </summary>
    private PanelGameComplete Panel => _game.Controller.GetUIPanel<PanelGameComplete>();

    [Fact]
    public void TheFactorCountsUpToEachBonusRatherThanJumping()
    {
        DevelopmentScripts.FinishGame(_game);
        var factors = new List<double>();
        _script.Until(() =>
        {
            // The condition doubles as a sampler: it notes the shown factor on every check until
            // OK can be clicked.
            string text = _script.TextAt(Panel.textFactor);
            // Takes the number after the last "x", so "XP GAINED x 1.50" gives 1.5. The invariant
            // culture keeps the point a decimal sign on every machine.
            factors.Add(double.Parse(text[(text.LastIndexOf('x') + 1)..], System.Globalization.CultureInfo.InvariantCulture));
            return Panel.buttonOk.Interactable;
        }, 900);
        // A list equal to its sorted self never went down; repeated values are allowed.
        Assert.Equal(factors.OrderBy(f => f), factors);
        // The factor starts at 1, and the two bonuses add to it: 1 + 0.2 + 0.3 = 1.5.
        Assert.Equal(1.5, factors[^1], 6);
        // New Topic +0.2 and New Combo +0.3: values on the way to each, not only the steps.
        Assert.Contains(factors, f => f > 1 && f < 1.2);
        Assert.Contains(factors, f => f > 1.2 && f < 1.5);
    }

    [Fact]
    public void TheBonusesSlideFromTheMiddleToTheLeftBeforeTheGainsAndTheirPlatesComeIn()
    {
        DevelopmentScripts.FinishGame(_game);
        var main = Panel.leftColumn.GameObject.RectTransform;
        _script.Frames(2);
        // The left position is stored as a negative offset, so its opposite is the distance of the
        // starting place from the end at 0.
        float middle = -Panel.positionBonusesLeft;
        Assert.True(middle > 100, "the bonuses start in the middle");
        Assert.Equal(middle, main.AnchoredPosition.X, 1);
        Assert.False(Panel.gainColumn.GameObject.ActiveSelf);

        // The slide moves only left, and the gains come once it is over.
        var xs = new List<float>();
        _script.Until(() =>
        {
            // Every position on the way is kept until the gains appear, so a jump or a step back
            // would show in the list.
            xs.Add(main.AnchoredPosition.X);
            return Panel.gainColumn.GameObject.ActiveSelf;
        }, 900);
        Assert.Equal(xs.OrderByDescending(x => x), xs);
        // A position strictly between start and end proves that the column slid and was not just
        // moved.
        Assert.Contains(xs, x => x < middle && x > 0);
        Assert.Equal(0, main.AnchoredPosition.X, 1);

        // A plate comes in behind each feature row, later than the row, in the rows' order.
        _script.Until(() => Panel.featureList.Items.Count == Panel.featureItems.Count, 300);
        // All rows are in but some plate is still off, which shows that the plates come after the
        // rows.
        Assert.Contains(Panel.featuresBGs, plate => !plate.Enabled);
        var shown = new List<int>();
        _script.Until(() =>
        {
            // Only the number of visible plates is noted; it must never fall while the show runs.
            shown.Add(Panel.featuresBGs.Count(plate => plate.Enabled));
            return Panel.buttonOk.Interactable;
        }, 900);
        Assert.Equal(shown.OrderBy(n => n), shown);
        Assert.All(Panel.featuresBGs, plate => Assert.True(plate.Enabled));
        // One row widget was built for every feature gain, none missing and none twice.
        Assert.Equal(Panel.featureItems.Count, Panel.widgetsFeatures.Count);
    }

    /// <summary>
    /// Runs the show with the speed-up click, confirms with OK and compares the experience with the
    /// values from before.
    /// </summary>
    [Fact]
    public void TheShowEndsWithOkWhichReleasesTheGameAndAppliesEveryGainOnce()
    {
        DevelopmentScripts.FinishGame(_game);
        // Kept in a variable because the company no longer has a current game once it is released.
        var game = Company.currentGame;
        var areas = SingleInjectPre.Instance.Missions.Stage1Missions;
        // Read before OK, as the gains shown on the screen are only added to the areas and the
        // staff when the player decides.
        double before = areas[0].experience, playerBefore = Company.PlayerCharacter.Experience;
        // OK is locked at first. The click on the bonuses raises the animation speed, so the show
        // must then end within 300 frames instead of the 900 other tests allow.
        _script.Expect(() => !Panel.buttonOk.Interactable)
            .Expect("New Topic, New Combo", () => string.Join(", ", Panel.xpBonusModifiers.Select(b => b.label)))
            .Frames(30)
            .Click(Panel.gosBonuses)
            .Expect(PanelGameComplete.speedupAmmount, () => Panel.animationSpeedMod)
            .Until(() => Panel.buttonOk.Interactable, 300)
            .Expect("120", () => _script.TextAt(Panel.textTechnology))
            .Expect("XP GAINED x 1.50", () => _script.TextAt(Panel.textFactor))
            .Expect(3, () => Panel.featureList.Items.Count)
            .Expect(1, () => Panel.staffList.Items.Count)
            .Click(Panel.buttonOk)
            .Until(() => _game.CurrentState == GameStateMain.staticStateName)
            .Frames(3);

        Assert.Equal(GameState.released, game.state);
        Assert.Contains(game, Company.gameLog);
        // The first gain belongs to the first area. Equality with one xpGain would fail if the
        // gain were added twice or not at all.
        Assert.Equal(before + Panel.progressItemStache[0].xpGain, areas[0].experience, 6);
        Assert.Equal(playerBefore + Panel.staffItems[0].xpGain, Company.PlayerCharacter.Experience, 6);
        // The release message must be gone, or the player would be asked to release the same game
        // again.
        Assert.DoesNotContain(Company.activeNotifications, n => n.header == Cartridge.Core.Notifications.Notification.tagReleaseGame);
    }

    [Fact]
    public void AFocusAreaIsNamedInThePlayersLanguageAndAStaffMemberAsCalled()
    {
        // The language is changed before the game is finished, so the rows are built with it from
        // the start.
        _game.Controller.SetLanguage("zh");
        // A name that is also a text key stays as the member is called.
        Company.PlayerCharacter.name = "Gameplay";
        Company.PlayerCharacter.flags.head = 3;
        DevelopmentScripts.FinishGame(_game);
        _script.Until(() => Panel.buttonOk.Interactable, 900);
        // The gain item keeps the text key as its name; only the row on the screen translates it.
        var area = Panel.featureItems.First(i => i.name == "Gameplay");
        var row = (WidgetGameCompleteFeature)Panel.ProgressFeatureWidgets[area];
        Assert.Equal(Loca.Get("Gameplay"), _script.TextAt(row.textName));
        // Makes sure the check above means something: if the translation equalled the key, an
        // untranslated row would pass as well.
        Assert.NotEqual("Gameplay", Loca.Get("Gameplay"));
        Assert.True(row.imageIcon.Enabled);
        Assert.EndsWith("category_research_gameplay", row.imageIcon.Sprite.Name);

        var staff = (WidgetGameCompleteStaff)Panel.ProgressStaffWidgets[Panel.staffItems[0]];
        // The member bears the same word as the area, but a person's name must be shown without
        // translation.
        Assert.Equal("Gameplay", _script.TextAt(staff.textName));
        Assert.True(staff.GetStaffIcon().imageFace.Enabled);
        // Each gain has its widget, and the widgets were added in the order of the gains, with
        // features before staff.
        Assert.Equal(Panel.featureItems.Concat(Panel.staffItems), Panel.ProgressFeatureWidgets.Keys.Concat(Panel.ProgressStaffWidgets.Keys));
    }

    [Fact]
    public void TheBadgesCountWithTheirSoundAndADismissedTutorialCardSoundsItAgain()
    {
        var audio = new Cartridge.Tests.Office.RecordingAudio();
        // Every audio toolkit, inactive ones included, gets the recorder before the game is
        // finished, so the first counting sound is already caught.
        foreach (var toolkit in _game.Runtime.FindObjectsOfType<Cartridge.Office.Audio.AudioToolkitController>(includeInactive: true)) toolkit.audio = audio;
        DevelopmentScripts.FinishGame(_game);
        // Counts only the counting sound at volume 0.7, so other effects of the show do not
        // disturb the number.
        int Counts() => audio.Effects.Count(e => e.Name == PanelGameComplete.soundPointCount && Math.Abs(e.Volume - 0.7f) < 1e-6);
        _script.Until(() => Panel.badgeTechnology.IsCounting, 300);
        // Checked while the first badge is counting: the sound starts with the count, once, and
        // not on every frame.
        Assert.Equal(1, Counts());
        // The order is also the order of the show, with technology ahead of design.
        Assert.Equal(new[] { Panel.badgeTechnology, Panel.badgeDesign }, Panel.widgetsBadges);
        var tutorial = _game.Controller.GetUIPanel<Cartridge.Tutorial.Screens.PanelTutorial>();
        tutorial.ShowMessage(new List<Cartridge.Core.Notifications.Notification> { new("Tip", "A tip", "Read me.", 0) });
        _script.Frames(2).Expect(() => tutorial.IsVisible);
        tutorial.Dismiss();
        // Dismissing the card plays the sound a second time, so the count goes from 1 to 2.
        Assert.Equal(2, Counts());
    }

    [Fact]
    public void ABadgeCountsUpAndMarksANewRecordOnlyAtTheEnd()
    {
        // An earlier game with fewer technology and more design points: a record for technology only.
        Company.gameLog.Add(new Game(Company) { title = "Earlier", technologyPoints = 100, designPoints = 95 });
        DevelopmentScripts.FinishGame(_game);
        var technology = Panel.badgeTechnology;
        // Watches the badge in three moments: counting from 0, past 0 with no record mark yet, and
        // finished. The mark appears only then, for 120 against the earlier 100, while 90 design
        // points stay below 95.
        _script.Until(() => technology.IsCounting, 300)
            .Until(() => _script.TextAt(Panel.textTechnology) != "0", 300)
            .Expect(() => !Panel.recordTechnology.ActiveSelf)
            .Until(() => !technology.IsCounting, 600)
            .Expect("120", () => _script.TextAt(Panel.textTechnology))
            .Expect("90", () => _script.TextAt(Panel.textDesign))
            .Expect(() => Panel.recordTechnology.ActiveSelf)
            .Expect(() => !Panel.recordDesign.ActiveSelf);

        // Starting a count again must hide the mark left by the last one, even when the new count
        // is to end in a record.
        technology.AnimateCountUp(0, 1, true);
        Assert.False(Panel.recordTechnology.ActiveSelf);
        // One step of 2 is enough to end this count, so the final text and the mark can be checked
        // without running frames.
        technology.StepCountUp(2);
        Assert.Equal(("0", true), (Panel.textTechnology.TranslatedText, Panel.recordTechnology.ActiveSelf));
    }

    [Fact]
    public void TheSameFinishedGameAlwaysYieldsTheSameGains()
    {
        DevelopmentScripts.FinishGame(_game);
        // ToList takes a copy of the values; a lazy query would read the recalculated list and
        // compare it with itself.
        var first = Panel.progressItemStache.Select(i => i.xpGain).ToList();
        Panel.CalculateProgress();
        Assert.Equal(first, Panel.progressItemStache.Select(i => i.xpGain));
        // Rules out that the two runs agree only because the gains are zero.
        Assert.All(first, gain => Assert.True(gain > 0));
    }

    [Fact]
    public void TrashAsksFirstThenThrowsTheGameAwayKeepingTheExperience()
    {
        DevelopmentScripts.FinishGame(_game);
        var areas = SingleInjectPre.Instance.Missions.Stage1Missions;
        // Trash drops the game but not what was learned, so the experience is compared with this
        // value at the end.
        double before = areas[0].experience;
        _script.Until(() => Panel.buttonTrash.Interactable, 1200).Click(Panel.buttonTrash).Frames(2);
        // The first click only opens the question: the state is unchanged and no gain is applied
        // until Yes is clicked.
        Assert.Equal(GameStateGameComplete.staticStateName, _game.CurrentState);
        Assert.False(Panel.gainsApplied);
        _script.Click(_game.Controller.GetUIPanel<PanelPromptYesNo>().buttonYes)
            .Until(() => _game.CurrentState == GameStateMain.staticStateName);
        // The gains were applied although the game itself never enters the log.
        Assert.True(areas[0].experience > before);
        Assert.DoesNotContain(Company.gameLog, g => g.title == "Beat Rocket");
    }

    [Fact]
    public void AReleaseLeavesTheProgressCardWithNoProject()
    {
        DevelopmentScripts.ToOffice(_game);
        DevelopmentScripts.QueueRelease();
        var card = _game.Controller.GetUIPanel<PanelGameStats>();
        // The card is filled by hand with a name, a message, progress and bugs, so that the reset
        // at the end has something to clear.
        card.startDevelopment();
        card.updateGameName();
        card.updateStatusMessage(Loca.Get("Finishing ..."));
        card.updateProgress(0.9, false, null);
        card.BugCount = 3;
        // Confirms that the card really showed the project, without which the empty name later
        // would prove nothing.
        Assert.Equal("Beat Rocket", card.GameName);

        // The release message goes through the dispatcher, as the office shows it.
        SingleInjectPre.Instance.UI.showNotifications(null);
        // The release is queued as a message, so the screen needs some frames to appear before the
        // show can be waited for.
        _script.Until(() => _game.CurrentState == GameStateGameComplete.staticStateName, 120)
            .Until(() => Panel.buttonOk.Interactable, 1200)
            .Click(Panel.buttonOk)
            .Until(() => _game.CurrentState == GameStateMain.staticStateName)
            .Frames(3);

        Assert.Null(Company.currentGame);
        Assert.Equal(PanelGameStats.DevState.None, card.CurrentDevState);
        Assert.Equal(string.Empty, card.GameName);
        Assert.Equal(Loca.Get("No Project"), card.DetailText);
        // The state text is hidden by an alpha of 0, so its colour is checked and not whether it
        // is active.
        Assert.Equal(0, card.textState.Color.A);
        Assert.False(card.IsProgressBarEnabled);
        Assert.Equal(0, card.BugCount);
        Assert.False(card.currentGameTopic.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Progress and gain are in percent of a level. 90 + 40 passes 100 and leaves 30, so the bar
    /// ends at 0.3; 40 + 60 meets the level exactly and stays full; 20 + 30 stops at 0.5 without a
    /// new level.
    /// </summary>
    [Theory]
    [InlineData(90, 40, 2, 3, 0.3f, true, "Lvl. 3")]
    [InlineData(40, 60, 2, 3, 1f, true, "Lvl. 3")]
    [InlineData(20, 30, 2, 2, 0.5f, false, "Lvl. 2")]
    public void AGainRowRunsItsBarAndMarksTheLevelItReaches(double progress, double gain, double level, double newLevel, float fill, bool levelUp, string levelText)
    {
        DevelopmentScripts.FinishGame(_game);
        // The row is added to the list of the open panel but filled with made-up numbers, apart
        // from the game's own gains.
        var row = Panel.featureList.Add<WidgetGameCompleteFeature>();
        row.Show(new LevelProgressItem { name = "Gameplay", level = level, newLevel = newLevel, progress = progress, progressGain = gain, xpGain = 10 });
        // The level mark must wait for the bar, so it is hidden at first even in the cases that
        // reach a new level.
        Assert.False(row.goLevelUpContainer.ActiveSelf);
        Assert.True(row.imageProgressBarDifference.GameObject.ActiveSelf);
        // Grow moves the bar on by the given time and returns true when it has arrived; the loop
        // counts the calls before that.
        int steps = 0;
        while (!row.Grow(0.1f)) steps++;

        // At least one call must leave the bar unfinished, so it grows in steps and does not jump
        // to its end.
        Assert.InRange(steps, 1, 20);
        Assert.Equal(fill, row.Fill, 4);
        Assert.Equal(levelUp, row.goLevelUpContainer.ActiveSelf);
        // The strip showing the gain gives way to the level mark, so exactly one of the two is
        // visible at the end.
        Assert.Equal(!levelUp, row.imageProgressBarDifference.GameObject.ActiveSelf);
        Assert.Equal(levelText, row.textLevelUp.TranslatedText);

        // A target below the fill starts the bar again from empty.
        row.AnimateProgress(0.1f, () => 1);
        // The target of 0.1 lies below all three end values, 0.3, 1 and 0.5, so the bar starts
        // from empty in every case.
        Assert.Equal(0, row.Fill);
    }

    // A level reached exactly shows the bar full, not empty; a level passed goes on from the start with the remainder.
    [Theory]
    [InlineData(40, 60, 1f)]
    [InlineData(0, 100, 1f)]
    [InlineData(20, 30, 0.5f)]
    [InlineData(90, 40, 0.3f)]
    [InlineData(50, 150, 1f)]
    [InlineData(0, 0, 0f)]
    public void AGainThatReachesTheNextLevelShowsTheBarFull(double progress, double gain, float end) =>
        Assert.Equal(end, LevelUpRow.BarEnd(progress, gain), 4);
}

/*
 * Works out the experience a finished game earns and shows it until the player releases or trashes
 * the game. OnEnter calls CalculateProgress, which only fills a list of LevelProgressItem gains;
 * the areas, features and staff stay unchanged until a button runs ApplyGainsOnce. Applying staff
 * gains also fills the raise and training lists, so the messages built from them must come
 * afterwards. Both ways out end in a state change, and OnLeave then removes the release
 * notifications, runs the caller's callback and resumes the game.
 */
using System.Globalization;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.Rules.Progress;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Cartridge.UI.Office.Tasks;
using Cartridge.Tutorial.Screens;

namespace Cartridge.UI.Development;

/// <summary>
/// Between the end of development and the release: the game's points count up with their new-best marks, the
/// experience bonuses add up, and every focus area, feature and staff member shows its gain. OK releases the game,
/// Trash throws it away after asking; both apply the gains.
/// </summary>
public partial class PanelGameComplete : AbstractABVPanel
{
    /// <summary>
    /// Serves as localisation key and as pattern: GetExpGainedString looks it up and then replaces
    /// {0}, so a translation has to keep that placeholder.
    /// </summary>
    public const string locaKeyXPGained = "XP GAINED x {0}";
    /// <summary>
    /// Scales the focus-area gains only; the feature, DRM and staff formulas carry their own
    /// literal 0.75.
    /// </summary>
    public const double globalXpBonusBodifier = 0.75;
    public const double baseMissionGain = 150;
    public const double baseFeatureGain = 270;
    public const double baseStaffGain = 80;
    public const float speedupAmmount = 16;
    public const double animationStartDelay = 1, badgeCountDuration = 1.5, delayAfterBadges = 0.5, delayBetweenBonuses = 1, staffWidgetsFadeDelay = 0.05;
    /// <summary>
    /// The index passed to GetMainTaskData; a value of 3 or more there doubles every gain in
    /// CalculateProgress.
    /// </summary>
    private const int VirtualRealityTask = 2;

    private static readonly Logger log = new(typeof(PanelGameComplete));

    [Inject] private GameManager gameManager;
    [Inject] private General general;
    [Inject] private LevelCalculator levelCalculator;
    [Inject] private Research research;
    [Inject] private GameTaskManager gameTaskManager;
    [Inject] private Cartridge.UI.Framework.Facade.UI ui;
    [Inject] private GameStatusBar statusBar;
    [Inject] private Cartridge.Tutorial.Tutorial tutorial;
    [Inject] private Cartridge.Tutorial.Guides.NoviceGuidanceManager guidance;

    // The guide last started: a game released under the first guide is the guided game.
    private Cartridge.Tutorial.Guides.NoviceGuidanceType currentGuide;

    public UIModalEnterParams enterParams;
    public List<BonusType> xpBonusModifiers = new();
    /// <summary>
    /// One plus the sum of the bonuses, so it runs from 1 with none to 1.8 with all three.
    /// </summary>
    public double xpBonusFactor = 1;
    public List<LevelProgressItem> featureItems = new(), staffItems = new();

    /// <summary>The feature gains followed by the staff gains: the order in which they are applied.</summary>
    public List<LevelProgressItem> progressItemStache = new();

    /// <summary>The rows shown so far, by the gain each shows, in the order they came.</summary>
    public Dictionary<LevelProgressItem, AbstractLevelUpWidget> ProgressFeatureWidgets = new(), ProgressStaffWidgets = new();

    /// <summary>
    /// Filled by LevelUpStaff while gains are applied, then read and emptied by PostRaises.
    /// </summary>
    public List<(Character Staff, double Raise)> salaryAdjustmentsLog = new();
    public List<Character> newTrainingAvailable = new();
    public float animationSpeedMod = 1;

    /// <summary>Whether the gains went into the game's areas, features and staff (once, by OK or by Trash).</summary>
    public bool gainsApplied;

    public const double durationBonusesSlideLeft = 0.4;

    /// <summary>How long the factor takes to count up to each new bonus.</summary>
    public const double durationExpBump = 0.35;

    /// <summary>How far the bonuses slide to the left: half the gains column and the gap, so they start in the middle.</summary>
    public float positionBonusesLeft;

    /// <summary>The slide eases out.</summary>
    public Func<double, double> curveBonusesSlideLeft = p => 1 - (1 - p) * (1 - p);

    /// <summary>The feature rows' plates, in the rows' order; each shows some steps after its row.</summary>
    public List<UIImage> featuresBGs = new();

    /// <summary>The feature rows among the screen's children.</summary>
    public List<WidgetGameCompleteFeature> widgetsFeatures => featureList.Items.Select(item => item.GetComponent<WidgetGameCompleteFeature>()).ToList();

    private bool _slid;
    private int _backgroundsShown;
    private double _clock;
    private int _bonusesShown, _rowsShown;
    /// <summary>
    /// Both buttons do nothing until _finished is true. The first way out taken sets _leaving, so a
    /// second press or a late confirmation cannot release or trash the game again.
    /// </summary>
    private bool _finished, _leaving;
    private bool _techRecord, _designRecord, _badgesStarted;

    private Company Company => gameManager.company;

    private Game CurrentGame => Company?.currentGame;

    /// <summary>The speed of every timed step: frozen while a tutorial shows, 16 times after a click.</summary>
    public float AnimationSpeedMod
    {
        get
        {
            // Looked up on each read, so a tutorial that opens halfway through stops the steps at
            // once and its closing restores the stored speed.
            var tutorialPanel = gameController.GetUIPanel<PanelTutorial>();
            return tutorialPanel != null && tutorialPanel.IsVisible ? 0 : animationSpeedMod;
        }
    }

    public const string soundPointCount = "pointCount";
    public const double volumeTack = 0.2, volumePointCount = 0.7, volumeXPGainedBonus = 0.3;

    /// <summary>The two badges: technology, then design.</summary>
    public List<WidgetBadgeNewBest> widgetsBadges = new();

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        widgetsBadges = new List<WidgetBadgeNewBest> { badgeTechnology, badgeDesign };
        var tutorialPanel = gameController.GetUIPanel<PanelTutorial>();
        if (tutorialPanel != null) tutorialPanel.OnDismiss += PanelTutorialOnDismiss;
        // Remembers the latest guide so that OnButtonOK can tell whether the game was made under
        // the first one.
        guidance.SetShowGuideDelegate(guide => currentGuide = guide);
        buttonOk.OnClick.AddListener(OnButtonOK);
        buttonTrash.OnClick.AddListener(OnButtonTrash);
        inputName.OnEndEdit.AddListener(_ => OnEndEditGameName());
    }

    private void PanelTutorialOnDismiss()
    {
        // The handler stays subscribed after this screen closes, so the state check keeps
        // tutorials dismissed elsewhere from playing the sound.
        if (gameController.FsmSystem?.CurrentStateName == GameStateGameComplete.staticStateName) sound.playSoundOnce(soundPointCount, volumePointCount);
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        // Any other parameter, null included, becomes an empty object, so later readers need not
        // handle a missing one.
        enterParams = onEnterParams as UIModalEnterParams ?? new UIModalEnterParams();
        newTrainingAvailable = new List<Character>();
        salaryAdjustmentsLog = new List<(Character, double)>();
        gainsApplied = false;
        _leaving = false;
        // CalculateProgress reads the current game without a null check, so entering without one
        // stops here, before the pause.
        if (CurrentGame == null)
        {
            log.ErrorMain("The game complete screen opens without a game.");
            return;
        }
        gameManager.pause(true);
        CalculateProgress();
        ResetAnimation();
        inputName.SetTextWithoutNotify(CurrentGame.title ?? string.Empty);
        UpdateTitleText();
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        // Both buttons apply the gains before they change state, so this check runs with the new
        // experience in place.
        research.checkForNewResearch();
        var company = Company;
        if (company != null)
        {
            company.activeNotifications.RemoveAll(n => n.header == Notification.tagReleaseGame);
            company.notifications.RemoveAll(n => n.header == Notification.tagReleaseGame);
        }
        enterParams?.callback.InvokeSafe();
        gameManager.resume(true);
        gameController.InvokeDelayedByOneFrame(() => gameManager.notifyIdleState());
    }

    protected override void OnUserClick(int clickCount)
    {
        base.OnUserClick(clickCount);
        animationSpeedMod = speedupAmmount;
    }

    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        // The title ends in a translated phrase and must be rebuilt when the language changes, but
        // only while the screen is open with a game.
        if (CurrentGame != null && IsEnabled) UpdateTitleText();
    }

    /// <summary>The bonuses, the factor and every gain, drawn from generators seeded by the game itself.</summary>
    public void CalculateProgress()
    {
        var game = CurrentGame;
        xpBonusModifiers = new List<BonusType>();
        if (game.flags.isNewTopic) xpBonusModifiers.Add(new BonusType(Loca.Get(TextNewTopic), 0.2));
        if (game.flags.isNewCombination) xpBonusModifiers.Add(new BonusType(Loca.Get(TextNewCombo), 0.3));
        // One overworked member loses this bonus for the whole team. It also needs staff
        // responsibility to be enabled for the game.
        if (game.isStaffResponsibilityEnabled() && !Company.staff.Any(IsOverworked)) xpBonusModifiers.Add(new BonusType(Loca.Get(TextGoodManagement), 0.3));
        xpBonusFactor = 1 + xpBonusModifiers.Sum(b => b.bonus);

        // Size factors above 1 are damped by 0.7. A size factor of 2 gives g = 1.4; with a new
        // topic and a new combination xpBonusFactor is 1.5, so f = 2.1, or 4.2 once the task check
        // below doubles it.
        double s = general.getGameSizeDurationFactor(game.gameSize);
        double g = s > 1 ? s * 0.7 : s;
        double f = xpBonusFactor * g;
        if (gameTaskManager.GetMainTaskData(VirtualRealityTask) >= 3) f *= 2;

        featureItems = CalculateFeatureProgress(f);
        staffItems = CalculateStaffProgress(f);
        progressItemStache = featureItems.Concat(staffItems).ToList();
    }

    private bool IsOverworked(Character member)
    {
        // Someone who did no work on this game cannot count as overworked, and neither can someone
        // without a known workload. The limit is 101, so a load of 100.5 still passes.
        double ratio = CurrentGame.getRatioWorked(member);
        if (Math.Abs(ratio) <= double.Epsilon) return false;
        double? load = general.getEffectiveWorkload(member, CurrentGame);
        return load.HasValue && load.Value >= 101;
    }

    /// <summary>The same finished game always draws the same gains: the generators start from its first log entry.</summary>
    public long GainSeed()
    {
        // This local hides the class's logger of the same name. A missing or empty log gives seed
        // 0; otherwise the fraction of the first entry's time is cut off.
        var log = CurrentGame.featureLog;
        return log == null || log.Count == 0 ? 0 : (long)Math.Truncate(log[0].lastUpdate);
    }

    /// <summary>
    /// Records level and progress as they are before the gain and leaves the original untouched.
    /// progressGain is the progress towards level + 1 at the new experience, less the present
    /// progress; wrapping chooses which calculator method measures it.
    /// </summary>
    private LevelProgressItem Item(IProgressItem original, string name, double gain, bool wrapping = true)
    {
        double experience = original.Experience;
        double level = levelCalculator.getLevel(experience);
        double progress = levelCalculator.getProgressToNextLevel(experience);
        double progressGain = (wrapping ? levelCalculator.getProgressToLevelWrapping(level + 1, experience + gain) : levelCalculator.getProgressToLevel(level + 1, experience + gain)) - progress;
        return new LevelProgressItem
        {
            originalItem = original, name = name, level = level, progress = progress, xpGain = gain,
            newLevel = levelCalculator.getLevel(experience + gain), progressGain = progressGain,
        };
    }

    public List<LevelProgressItem> CalculateFeatureProgress(double f)
    {
        var game = CurrentGame;
        // One generator serves the whole method: a draw for each focus area, then one for each of
        // its features, and the DRM draws last. Adding, removing or reordering a draw changes
        // every gain after it.
        var random = new MersenneTwister(GainSeed());
        var focus = new List<LevelProgressItem>();
        var features = new List<LevelProgressItem>();
        foreach (var entry in game.featureLog ?? new List<ResearchItem>())
        {
            // Skipped entries take no draw, so they do not shift the gains of the others.
            if (entry.missionType != GameManager.MissionTypeMission) continue;
            var mission = general.getMission(entry.id);
            if (mission == null) continue;
            // A percentage of 0 counts as a full share. Of each gain 30 % is fixed and 70 % scales
            // with p: with f = 1 and a draw of 0, m is 150, which yields 112.5 at p = 1 and 73.125
            // at p = 0.5.
            double p = mission.percentage == 0 ? 1 : mission.percentage / 100;
            double m = (random.random() * 45 + baseMissionGain) * f;
            focus.Add(Item(mission, mission.name ?? mission.id, (m * 0.3 + p * m * 0.7) * globalXpBonusBodifier));
            foreach (var chosen in (game.features ?? new List<ResearchItem>()).Where(x => x.showXPGain == true && x.category == entry.id))
            {
                // The gain goes to the general definition of the feature where there is one,
                // otherwise to the game's own entry. The subcategory is taken from the game's
                // entry in either case.
                var feature = general.getFeature(chosen.id) ?? chosen;
                double q = (random.random() * 81 + baseFeatureGain) * f;
                var item = Item(feature, feature.name ?? feature.id, (q * 0.3 + p * q * 0.7) * 0.75);
                item.subCategory = chosen.subCategory;
                features.Add(item);
            }
        }
        // In pirate mode the DRM choice earns a gain too. It joins the focus list, so it stands
        // after the focus areas and ahead of the features.
        if (Company.flags.pirateMode)
        {
            var drm = (game.features ?? new List<ResearchItem>()).Where(x => x.category == PanelDevelopmentStage.Drm).ToList();
            if (drm.Count > 1) log.ErrorMain("Only 1 DRM selection is supported. This should be garantueed to hold because all DRM items are part of the same group.");
            if (drm.Count > 0)
            {
                // The second draw adds up to the same amount again. With f = 1, r1 = 0 and r2 =
                // 0.5, a is 108, grows to 162 and yields 121.5.
                double r1 = random.random(), r2 = random.random();
                double a = (r1 * 81 + 270) * f * 0.4;
                a += a * r2;
                focus.Add(Item(drm[0], drm[0].name ?? drm[0].id, a * 0.75, wrapping: false));
            }
        }
        return focus.Concat(features).ToList();
    }

    public List<LevelProgressItem> CalculateStaffProgress(double f)
    {
        var game = CurrentGame;
        // Starts afresh from the same seed, so the number of features has no effect on the staff
        // draws; the order of the staff list does.
        var random = new MersenneTwister(GainSeed());
        var items = new List<LevelProgressItem>();
        foreach (var member in Company.staff)
        {
            double ratio = game.getRatioWorked(member);
            // Staff who did not work on the game get no row and take no draw.
            if (ratio == 0) continue;
            double c = (random.random() * 32 + baseStaffGain) * f * Math.Clamp(ratio, 0, 1) * 0.75;
            double w = general.getEffectiveWorkload(member, game) ?? double.NaN;
            // A load of 100 earns half as much again, fading to nothing at 0 or 200; an unknown
            // load leaves a tenth. From c = 60, a load of 100 gives 90, 150 gives 75, 200 gives 60
            // and none gives 6.
            c = double.IsNaN(w) ? c * 0.1 : c + c * 0.5 * Math.Clamp(1 - Math.Abs(w - 100) / 100, 0, 1);
            var item = Item(member, member.name, c);
            // With apply set, applyXpGains does not add the experience itself, so LevelUpStaff has
            // to.
            item.apply = () => LevelUpStaff(member, item);
            items.Add(item);
        }
        return items;
    }

    // A level-up raises an ordinary employee's salary by 10,000 a level and up to 40 % more, from the company's generator.
    private void LevelUpStaff(Character member, LevelProgressItem item)
    {
        member.Experience += item.xpGain;
        double reached = levelCalculator.getLevel(member.Experience);
        // Only crossing a whole level goes further: a rise from 2.1 to 2.9 adds experience but
        // changes neither quality nor salary.
        if (Math.Floor(reached) == Math.Floor(item.level)) return;
        member.qualityFactor = reached / 5;
        if (member.id != 0 && member.staffType == SpecialStaffType.None)
        {
            double d = Math.Floor(reached) - Math.Floor(item.level);
            // Rounded down to whole thousands: two levels with a draw of 0.33 make 22,640, so the
            // raise is 22,000.
            double raise = Math.Floor((d * 10000 + d * 10000 * 0.4 * Company.getRandom()) / 1000) * 1000;
            member.salary += raise;
            salaryAdjustmentsLog.Add((member, raise));
        }
        // The return above lets only a gain that has just reached level 5 get here, so members
        // already at that level are not announced again.
        if (Math.Floor(reached) == 5 && !newTrainingAvailable.Contains(member))
        {
            newTrainingAvailable.Add(member);
            tutorial.staffReachedLvl5();
        }
    }

    /// <summary>Applies the gains in order, each once.</summary>
    public static void applyXpGains(IEnumerable<LevelProgressItem> items)
    {
        foreach (var item in items)
        {
            if (item.apply != null) item.apply();
            else item.originalItem.Experience += item.xpGain;
        }
    }

    private void ApplyGainsOnce()
    {
        if (gainsApplied) return;
        gainsApplied = true;
        applyXpGains(progressItemStache);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point in every language: 1.5 shows as 1.50.
    /// </summary>
    public string GetExpGainedString(double factor) => Loca.Get(locaKeyXPGained).Replace("{0}", factor.ToString("F2", CultureInfo.InvariantCulture));

    public void UpdateTitleText() => textTitle.TranslatedText = (CurrentGame?.title ?? string.Empty) + " " + Loca.Get(TextIsReady);

    public void OnEndEditGameName() => UpdateGameName();

    /// <summary>A new name from the field becomes the title; an empty one is refused and the old title stays.</summary>
    public void UpdateGameName()
    {
        string text = (inputName.Text ?? string.Empty).Trim();
        if (text.Length == 0)
        {
            inputName.SetTextWithoutNotify(CurrentGame.title);
            return;
        }
        // An unchanged name returns before the flag is set, so confirming the given title does not
        // mark it as custom.
        if (text == CurrentGame.title) return;
        CurrentGame.flags.hasCustomName = true;
        CurrentGame.title = text;
        UpdateTitleText();
    }

    public void OnButtonOK()
    {
        if (!_finished || _leaving) return;
        _leaving = true;
        Click();
        statusBar.FinishDevelopGame();
        // Takes over text still standing in the field, so the game is released under the name the
        // player sees.
        UpdateGameName();
        ApplyGainsOnce();
        PostRaises();
        if (newTrainingAvailable.Count > 0)
        {
            // The first four names each start on a new line, the fifth follows the marker {n}, and
            // later ones use new lines again. PostRaises builds its list the same way.
            string text = Loca.Get(TextSpecialTrainingFor) + "\n" + string.Join(string.Empty, newTrainingAvailable.Select((m, i) => (i == 4 ? "{n}" : "\n") + m.name));
            Company.notifications.Add(new Notification(Loca.Get(TextSpecialTraining), text) { iconType = NotificationIconType.Training });
        }
        // Any guide other than the first-game one is passed as null, which makes this an ordinary
        // release.
        general.releaseGame(Company, currentGuide?.id == Cartridge.Tutorial.Guides.NoviceGuidanceId.fristDevGame ? currentGuide : null);
        // Waits two frames, so the save comes after the state change requested below.
        gameController.InvokeDelayedByFrames(() => gameManager.autoSave(), 2);
        ChangeStateNoFade(GameStateMain.staticStateName);
    }

    // Raises are told however the game left the studio.
    private void PostRaises()
    {
        if (salaryAdjustmentsLog.Count == 0) return;
        // The raise is already part of the salary, so the old figure is found by subtracting it:
        // 62,000 with a raise of 12,000 reads as 50,000 + 12,000 = 62,000, in short form.
        string text = Loca.Get(TextRaise) + "\n" + string.Join(string.Empty, salaryAdjustmentsLog.Select((entry, i) =>
            (i == 4 ? "{n}" : "\n") + entry.Staff.name + ": " + ShortNumber(entry.Staff.salary - entry.Raise) + " + " + ShortNumber(entry.Raise) + " = " + ShortNumber(entry.Staff.salary)));
        Company.notifications.Add(new Notification(Loca.Get(TextSalaryIncrease), text) { iconType = NotificationIconType.MoneyRelated });
        salaryAdjustmentsLog.Clear();
    }

    private string ShortNumber(double value) => ui.getShortNumberString(value);

    public void OnButtonTrash()
    {
        // _leaving is not set yet because the player may still decline; TrashConfirmed sets it.
        // Without a prompt panel the game is trashed at once.
        if (!_finished || _leaving) return;
        Click();
        var prompt = gameController.GetUIPanel<PanelPromptYesNo>();
        string text = Loca.Get(TextNote) + " " + Loca.Get(TextKeepExperience);
        if (prompt == null)
        {
            TrashConfirmed();
            return;
        }
        prompt.ShowNotification(Loca.Get(TextTrashQuestion), text, null, TrashConfirmed, Click, true, true, false);
    }

    private void TrashConfirmed()
    {
        if (_leaving) return;
        _leaving = true;
        Click();
        // Gains and raises come before trashGame, while the game is still the company's current
        // one. A name typed in the field is not taken over here.
        ApplyGainsOnce();
        PostRaises();
        general.trashGame(Company);
        ChangeStateNoFade(GameStateMain.staticStateName);
    }

    private void Click() => sound.playSoundOnce("clickSound");
}

using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Core.Views;
using Cartridge.Rules.Staff;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;

namespace Cartridge.Tutorial.Guides;

/// <summary>
/// The eight novice guides. Each tenth of a week the first guide not yet completed is armed by its rule and, once its
/// first target exists, started: the game pauses and the overlay frames the target. The screens that own the targets
/// step the running guide (<see cref="nextStep(GuideTarget, NoviceGuidanceId)"/>) and end it (<see cref="Complete"/>);
/// a completed guide is stored for the installation and never runs again.
/// </summary>
public class NoviceGuidanceManager : IInitializable
{
    private static readonly Logger log = new(typeof(NoviceGuidanceManager));

    [Inject] private GameManager _gameManager;
    [Inject] private DataStore _dataStore;
    [Inject] private Training _training;
    [Inject] private IUserInterface _ui;

    public delegate void ShowGuideDelegate(NoviceGuidanceType guide);

    public NoviceGuidanceType fristDevGame, fristDevReport, fristDevReportOpen, fristDevReserch, fristContractJob,
        fristHumanResources, fristEmployStaff, fristStaffTraining;

    private bool wasPaused;
    private readonly List<NoviceGuidanceType> allGuidances = new();
    private readonly List<ShowGuideDelegate> showGuideDelegate = new();

    /// <summary>The running guide, or none.</summary>
    public NoviceGuidanceType CurrentGuide { get; private set; }

    /// <summary>What the running guide's current step points at, or none.</summary>
    public GuideTarget CurrentTarget { get; private set; }

    /// <summary>The guides not completed when the game started, in id order.</summary>
    public IReadOnlyList<NoviceGuidanceType> Guides => allGuidances;

    private IGuidanceView View => _ui?.guidanceView;

    public void Initialize()
    {
        fristDevGame = new NoviceGuidanceType(NoviceGuidanceId.fristDevGame, "fristDevGame_title", "tutorial_makingGame_0", "tutorial_makingGame_1")
        {
            isCompleted = company => company.currentLevel > 1 || company.currentGame != null || company.gameLog.Count > 0,
        };
        fristDevReport = new NoviceGuidanceType(NoviceGuidanceId.fristDevReport, "fristDevReport_title", "tutorial_makingReport_0", "tutorial_makingReport_1")
        {
            isCompleted = company => company.currentLevel >= 2 || company.gameLog.Count > 1,
        };
        fristDevReportOpen = new NoviceGuidanceType(NoviceGuidanceId.fristDevReportOpen, "fristDevReport_title", "tutorial_makingReport_2")
        {
            isCompleted = company => company.currentLevel > 1,
        };
        fristDevReserch = new NoviceGuidanceType(NoviceGuidanceId.fristDevReserch, "fristDevReserch_title",
            "tutorial_research_0", "tutorial_research_1", "tutorial_research_2", "tutorial_research_3", "tutorial_research_4")
        {
            update = company => ArmWhen(fristDevReserch, company.gameLog.Count > 2 && company.researchEnabled &&
                                                         hasGuided(NoviceGuidanceId.fristDevReportOpen) && PlayerIdle(company)),
            isCompleted = company => company.currentLevel > 1 || company.topics.Count > StartTopicCount,
        };
        fristContractJob = new NoviceGuidanceType(NoviceGuidanceId.fristContractJob, "fristContractJob_title", "tutorial_parttimeWorks_0", "tutorial_parttimeWorks_1")
        {
            update = company => ArmWhen(fristContractJob, company.flags.contractsEnabled && _gameManager.isIdle() &&
                                                          _gameManager.currentEngineDev == null && company.staff.Any(m => m.state == CharacterState.Idle)),
            isCompleted = company => company.currentLevel >= 2 || company.contractNumAchievement > 1,
        };
        fristHumanResources = new NoviceGuidanceType(NoviceGuidanceId.fristHumanResources, "fristHumanResources_title",
            "tutorial_HRMtraining_0", "tutorial_HRMtraining_1", "tutorial_HRMtraining_2", "tutorial_HRMtraining_3")
        {
            update = company => ArmWhen(fristHumanResources, company.currentLevel >= 2 && PlayerCommandable(company) && HasManagementTraining(company, 0)),
            // Its steps end with the boss's management course taken: then hiring is open, and guides 7 and 8 may follow.
            isCompleted = company => company.staff.Count > 1 || company.currentLevel >= 2 && !HasManagementTraining(company, 0),
        };
        fristEmployStaff = new NoviceGuidanceType(NoviceGuidanceId.fristEmployStaff, "fristEmployStaff_title", "tutorial_hiring_0", "tutorial_hiring_1", "tutorial_hiring_2")
        {
            update = company => ArmWhen(fristEmployStaff, company.currentLevel > 1 && company.staff.Count == 1 && !HasManagementTraining(company, 0)),
            isCompleted = company => company.staff.Count > 1,
        };
        fristStaffTraining = new NoviceGuidanceType(NoviceGuidanceId.fristStaffTraining, "fristStaffTraining_title",
            "tutorial_staffTraining_0", "tutorial_staffTraining_1", "tutorial_staffTraining_2", "tutorial_staffTraining_3")
        {
            update = company => ArmWhen(fristStaffTraining, company.staff.Count >= 2 && HasManagementTraining(company, 1)),
            isCompleted = company => company.staff.Count >= 2 && !HasManagementTraining(company, 1),
        };
        allGuidances.Clear();
        foreach (var guide in new[] { fristDevGame, fristDevReport, fristDevReportOpen, fristDevReserch, fristContractJob, fristHumanResources, fristEmployStaff, fristStaffTraining })
        {
            addNoviceGuidance(guide);
        }
    }

    private void addNoviceGuidance(NoviceGuidanceType guide)
    {
        if (hasGuided(guide.id) || allGuidances.Any(listed => listed.id == guide.id)) return;
        allGuidances.Add(guide);
    }

    private int StartTopicCount => _dataStore.settings?.startTopicNum ?? 4;

    private static void ArmWhen(NoviceGuidanceType guide, bool condition)
    {
        if (condition) guide.active = true;
    }

    private bool PlayerCommandable(Company company) =>
        company.staff.Count > 0 && _gameManager.IsValidStaffForCharacterCommand(company.staff[0]);

    private bool PlayerIdle(Company company) => PlayerCommandable(company) && company.staff[0].canStartResearch();

    private bool HasManagementTraining(Company company, int staffIndex) =>
        staffIndex < company.staff.Count && _training.getAvailableTraining(company.staff[staffIndex])
            .Any(item => _training.GetCategory(item) == TrainingCategory.Management);

    /// <summary>The stored list of completed guides, made on first use.</summary>
    private NoviceGuidanceIds Stored => _dataStore.getGuidances();

    public bool IsRunning(NoviceGuidanceId id) => id != NoviceGuidanceId.none && CurrentGuide?.id == id;

    public bool hasGuided(NoviceGuidanceId id) => Stored.guided.Contains(id);

    /// <summary>Arms the guide (a tutorial message was closed, a report card came in); a completed guide stays done.</summary>
    public void active(NoviceGuidanceId id)
    {
        if (hasGuided(id)) return;
        var guide = allGuidances.FirstOrDefault(g => g.id == id);
        if (guide != null) guide.active = true;
    }

    /// <summary>The guide due now: the first not completed, whose own test has not completed it; none when all are done.</summary>
    public NoviceGuidanceType PendingGuide(Company company)
    {
        if (company == null) return null;
        foreach (var guide in allGuidances)
        {
            if (hasGuided(guide.id)) continue;
            if (guide.isCompleted != null && guide.isCompleted(company))
            {
                Store(guide.id);
                continue;
            }
            return guide;
        }
        return null;
    }

    /// <summary>The check each tenth of a game week: completes what its test completes, arms and starts the first pending guide.</summary>
    public void startGuideIfAvailable(Company company)
    {
        if (company == null || CurrentGuide != null) return;
        var pending = PendingGuide(company);
        if (pending == null) return;
        pending.update?.Invoke(company);
        var view = View;
        if (!pending.active || view == null || !view.CanStartGuide) return;
        var target = view.FindFirstTarget(pending);
        // A guide whose first target is not there yet stays armed for the next check.
        if (target != null) startGuide(pending, target);
    }

    /// <summary>Runs the guide from its current step on the target; the game holds still until it is completed.</summary>
    public void startGuide(NoviceGuidanceType newGuide, GuideTarget target)
    {
        if (newGuide == null)
        {
            log.ErrorMain("新手引导：回调错误");
            return;
        }
        if (CurrentGuide == newGuide) return;
        CurrentGuide = newGuide;
        wasPaused = _gameManager.isPaused(true);
        if (!wasPaused) _gameManager.pause(true, false);
        Play(target, newGuide);
        foreach (var listener in showGuideDelegate.ToList()) listener(newGuide);
    }

    /// <summary>
    /// The running guide's next step, framed on the target; past the last step the guide is completed. With a
    /// validate id other than none, only that guide is stepped.
    /// </summary>
    public void nextStep(GuideTarget target, NoviceGuidanceId validateId = NoviceGuidanceId.none)
    {
        var guide = CurrentGuide;
        if (guide == null || validateId != NoviceGuidanceId.none && validateId != guide.id) return;
        guide.index += 1;
        if (guide.index >= guide.StepCount) Complete(guide.id);
        else Play(target, guide);
    }

    /// <summary>The step onto a bound element of a screen.</summary>
    public void nextStep(RectTransform element, NoviceGuidanceId validateId = NoviceGuidanceId.none) => nextStep(GuideTarget.Of(element), validateId);

    /// <summary>Frames the running guide's current step on another target, its text unchanged.</summary>
    public void Reframe(GuideTarget target)
    {
        if (CurrentGuide != null) Play(target, null);
    }

    private void Play(GuideTarget target, NoviceGuidanceType guide)
    {
        CurrentTarget = target;
        View?.Play(target, guide);
    }

    /// <summary>
    /// A screen that holds a running guide's next step, on entry: every touch is taken while it settles, then the
    /// guide steps onto the target, found only then (its entries are laid out by now). True when one of the guides
    /// runs; the screen then hides its ways out.
    /// </summary>
    public bool StepAfterEntry(Func<GuideTarget> target, params NoviceGuidanceId[] guides)
    {
        var running = guides.FirstOrDefault(IsRunning);
        if (running == NoviceGuidanceId.none) return false;
        BlockAll(ScreenSettleSeconds, () => nextStep(target(), running));
        return true;
    }

    /// <summary>How long a guided screen takes every touch after it has come up.</summary>
    public const float ScreenSettleSeconds = 0.5f;

    /// <summary>Whether one of the guides runs now.</summary>
    public bool IsRunningAny(params NoviceGuidanceId[] guides) => guides.Any(IsRunning);

    /// <summary>Takes every touch while a screen settles; the callback (usually the next step) runs after the duration.</summary>
    public void BlockAll(float duration, Action callback)
    {
        CurrentTarget = null;
        var view = View;
        if (view != null) view.BlockAll(duration, callback);
        else callback?.Invoke();
    }

    /// <summary>Hides the mask; the guide keeps running (a screen has taken over its next step).</summary>
    public void CloseMask()
    {
        CurrentTarget = null;
        View?.Close();
    }

    /// <summary>
    /// Completes the running guide: stored, the mask hidden, the game resumed unless it was paused before, the
    /// settings saved and the game autosaved. A guide that is not running is refused (a screen reached on its own
    /// does not end a guide the player never saw); the due check completes guides by their own tests.
    /// </summary>
    public bool Complete(NoviceGuidanceId id)
    {
        if (!IsRunning(id) || hasGuided(id)) return false;
        CurrentGuide = null;
        CurrentTarget = null;
        Stored.guided.Add(id);
        View?.Close();
        if (!wasPaused) _gameManager.resume(true, false);
        _dataStore.saveSettingsInBackground();
        _gameManager.autoSave();
        return true;
    }

    /// <summary>The skip key: the running guide is completed at once.</summary>
    public void Skip()
    {
        if (CurrentGuide != null) Complete(CurrentGuide.id);
        else View?.Close();
    }

    private void Store(NoviceGuidanceId id)
    {
        if (hasGuided(id)) return;
        Stored.guided.Add(id);
        _dataStore.saveSettingsInBackground();
        _gameManager.autoSave();
    }

    /// <summary>Adds a listener told of every started guide.</summary>
    public void SetShowGuideDelegate(ShowGuideDelegate action)
    {
        if (action != null && !showGuideDelegate.Contains(action)) showGuideDelegate.Add(action);
    }

    /// <summary>Forgets every completed guide (not saved).</summary>
    public void resetNoviceGuids() => _dataStore.settings.guidances = new NoviceGuidanceIds();
}

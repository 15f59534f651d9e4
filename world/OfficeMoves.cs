/*
 * Builds five yes/no decisions from one pattern: a condition, a question and an effect applied
 * when the player accepts. A condition only reads state; building the question stamps the time it
 * was asked on the company's flags, and the conditions read that stamp to space out repeats. The
 * answer comes back through the completion callback made in Decision, which runs the matching
 * Accept method for the first option and then reports the choice to telemetry. Accepted moves
 * raise the level, charge the price, update the view and autosave, while accepted labs set an
 * unlock flag and reload the stage behind an overlay.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Rules.Staff;
using Cartridge.Services.Telemetry;
using Kestrune.Engine.Injection;
using Cartridge.UI.Office.Tasks;
using Cartridge.Core.Views;

namespace Cartridge.World;

/// <summary>
/// The decisions that carry the company up its four offices and open the two labs of the last one. Each has a price;
/// declining costs nothing and the question comes back after 20 weeks while its conditions hold. The three moves
/// share one question time, so asking any of them restarts the wait for all.
/// </summary>
public class OfficeMoves
{
    /// <summary>
    /// Each id is used twice, as the id of the decision type and as the sourceId of its question,
    /// so both uses must keep the same constant.
    /// </summary>
    public const string MoveToLevel2Id = "moveToLevel2";
    public const string MoveToLevel3Id = "moveToLevel3";
    public const string MoveToLevel4Id = "moveToLevel4";
    public const string UnlockHwLabId = "unlockHwLab";
    public const string UnlockRnDLabId = "unlockRnDLab";

    /// <summary>
    /// Each price feeds both the accept button's label and the later cash deduction, so the player
    /// is charged the amount shown.
    /// </summary>
    public const double lvl2Cost = 150_000;
    public const double lvl3Cost = 150_000;
    public const double lvl4Cost = 8_000_000;
    public const double hwLabCost = 5_000_000;
    public const double rnDLabCost = 2_500_000;

    /// <summary>Game time before a declined question comes back: 20 weeks.</summary>
    public const double ReaskInterval = 80_000;

    /// <summary>
    /// Cash needed before a move is offered, set well above its price so that money is left
    /// afterwards: level 2 needs 1,000,000 and costs 150,000, leaving at least 850,000 if the cash
    /// has not changed by the time of the answer. Level 4 is tied to its price, so changing
    /// lvl4Cost moves this threshold too: 2 * 8,000,000 = 16,000,000.
    /// </summary>
    public const double Level2Cash = 1_000_000;
    public const double Level3Cash = 5_000_000;
    public const double Level4Cash = 2 * lvl4Cost;
    public const string Level3Date = "11/6/2";
    public const string Level4Date = "13/9/2";

    // A lab question comes back after a decline only for a player past this level.
    private const int HwLabReaskPlayerLevel = 8;

    /// <summary>
    /// These numbers go only to the lab telemetry event and play no part in the unlocking itself.
    /// </summary>
    private const int HwLabType = 2;
    private const int RndLabType = 1;

    [Inject] private GameManager _gameManager;
    [Inject] private General _general;
    [Inject] private IOfficeView _visualsManager;
    [Inject] private Media _media;
    [Inject] private Tutorial.Tutorial _tutorial;
    [Inject] private GameTaskManager _taskManager;
    [Inject] private IUserInterface _ui;
    [Inject] private Analytics _analytics;
    [Inject] private DataStore _dataStore;

    /// <summary>
    /// Only delegates are stored here. None of them reads an injected field until it is called, so
    /// the constructor does not depend on those fields being filled.
    /// </summary>
    public OfficeMoves()
    {
        moveToLevel2 = Decision(MoveToLevel2Id, canMoveToLevel2, (company, _) => Level2Question(company), AcceptLevel2, "move to level 2?");
        moveToLevel3 = Decision(MoveToLevel3Id, canMoveToLevel3, (company, _) => Level3Question(company), AcceptLevel3, "move to level 3?");
        moveToLevel4 = Decision(MoveToLevel4Id, canMoveToLevel4, (company, _) => Level4Question(company), AcceptLevel4, "move to level 4?");
        unlockHwLab = Decision(UnlockHwLabId, canUnlockHwLab, (company, _) => HwLabQuestion(company), AcceptHwLab, "unlocked hardware lab?");
        unlockRnDLab = Decision(UnlockRnDLabId, canUnlockRnDLab, (company, _) => RnDLabQuestion(company), AcceptRnDLab, "unlocked r&d lab?");
    }

    /// <summary>
    /// Set once in the constructor, so repeated reads of the list of all decisions give a new array
    /// holding the same five instances.
    /// </summary>
    public DecisionNotificationType moveToLevel2 { get; }
    public DecisionNotificationType moveToLevel3 { get; }
    public DecisionNotificationType moveToLevel4 { get; }
    public DecisionNotificationType unlockHwLab { get; }
    public DecisionNotificationType unlockRnDLab { get; }

    /// <summary>The five decisions, office moves first.</summary>
    public IReadOnlyList<DecisionNotificationType> all => new[] { moveToLevel2, moveToLevel3, moveToLevel4, unlockHwLab, unlockRnDLab };

    /// <summary>
    /// Read afresh at each use and measured in the same unit as ReaskInterval, where 80,000 is 20
    /// weeks and one week is therefore 4,000.
    /// </summary>
    private double Now => _gameManager.gameTime;

    private Company Company => _gameManager.company;

    /// <summary>
    /// Wraps the parts of a decision into its type. The accept action receives the company current
    /// at the moment of the answer, not the one the question was built for.
    /// </summary>
    private DecisionNotificationType Decision(string id, Func<Company, bool> canUse, Func<Company, Character, Notification> question,
        Action<Company> accept, string telemetryName) => new()
    {
        id = id,
        trigger = canUse,
        getNotification = question,
        complete = decision =>
        {
            // Index 0 is the accept option because Question lists it first; a missing decision
            // counts as a refusal. Telemetry is sent for both answers, and also when there is no
            // company to apply the acceptance to.
            bool accepted = decision != null && decision.decision == 0;
            var company = Company;
            if (accepted && company != null) accept(company);
            _analytics.tagEvent(telemetryName, new { decision = accepted });
        },
    };

    // --- Conditions -------------------------------------------------------------------------------------------------

    public bool canMoveToLevel2(Company company) =>
        MoveAllowed(company) && company.currentLevel == 1 && company.gameLog.Count > 0 && company.cash >= Level2Cash &&
        _taskManager.GetMainTaskData((int)MainTaskId.virtualReality) > 0;

    /// <summary>
    /// More than one staff member means somebody besides the player is there to speak in
    /// Level3Question. MoveAllowed stands first because it rejects a null company before the later
    /// terms read it.
    /// </summary>
    public bool canMoveToLevel3(Company company) =>
        MoveAllowed(company) && company.currentLevel == 2 && company.staff.Count > 1 && company.cash >= Level3Cash &&
        company.currentWeek >= WeekOf(Level3Date);

    public bool canMoveToLevel4(Company company) =>
        MoveAllowed(company) && company.currentLevel == 3 && company.staff.Count > 3 && company.cash >= Level4Cash &&
        company.currentWeek >= WeekOf(Level4Date);

    public bool canUnlockHwLab(Company company)
    {
        // The null test must come first, and the unlock flag ends the question for good once the
        // lab exists.
        if (company == null || company.currentLevel != 4 || !company.flags.customHardwareResearched || company.flags.hwLabUnlocked) return false;
        if (!company.staff.Any(member => member.flags.technologySpecialist)) return false;
        var asked = company.flags.lastHwQuestion;
        // The first question needs no player level; a repeat needs both the wait and the level.
        // Asked at 100,000, it can return from 180,000 on for a player of level 9, but not for one
        // of level 8.
        return !asked.HasValue || (Now - asked.Value >= ReaskInterval && PlayerLevel > HwLabReaskPlayerLevel);
    }

    public bool canUnlockRnDLab(Company company)
    {
        if (company == null || company.currentLevel != 4 || company.flags.rndLabUnlocked) return false;
        if (!company.staff.Any(member => member.flags.designSpecialist)) return false;
        // Unlike the hardware lab, a repeat here depends on the elapsed time alone.
        var asked = company.flags.lastRnDQuestion;
        return !asked.HasValue || Now - asked.Value >= ReaskInterval;
    }

    /// <summary>
    /// The part common to all three moves: a company, an idle game and the shared wait. The stamp
    /// also stays after an acceptance, so the next move cannot be offered until 80,000 after the
    /// last move question.
    /// </summary>
    private bool MoveAllowed(Company company)
    {
        if (company == null || !_gameManager.isIdle()) return false;
        var asked = company.flags.lastMoveUpLevelQ;
        return !asked.HasValue || Now - asked.Value >= ReaskInterval;
    }

    // The fixed dates count without the game-length modifier, so a longer game reaches them at the same week.
    private double WeekOf(string date) => _general.getWeekFromDateString(date, true);

    /// <summary>
    /// Without settings the level counts as 0, which keeps a declined hardware lab question from
    /// returning.
    /// </summary>
    private int PlayerLevel => _dataStore.settings?.achievementCurrentLevel ?? 0;

    // --- Questions --------------------------------------------------------------------------------------------------

    private Notification Level2Question(Company company)
    {
        // Stamped when the question is built, not when it is answered. Without this the condition
        // would still hold after a refusal and the question could come straight back.
        company.flags.lastMoveUpLevelQ = Now;
        return Question(LocalizedText.Key("New Office?"),
            LocalizedText.Key(
                "Congratulations! You have made quite a name for yourself and have saved up a lot of capital. If you want to grow the company further then moving into a new office is the next step. I've found the perfect office, situated in a technology park. Would you like to move your company to the next level?"),
            LocalizedText.KeyWithComment("Move (pay {0})", "decision action button; move as in move to new office", LocalizedText.ShortNumber(lvl2Cost)),
            NotificationIconType.NewOffice, MoveToLevel2Id);
    }

    private Notification Level3Question(Company company)
    {
        company.flags.lastMoveUpLevelQ = Now;
        // One of the employees, the player aside.
        var employees = company.staff.Skip(1).ToList();
        // The pick takes the game manager as an argument. If no employee is left when the question
        // is built, the player character speaks, and failing that the company's name becomes the
        // header.
        var someone = employees.Count > 0 ? ABVExtensions.pickRandom(employees, _gameManager) : company.PlayerCharacter;
        return Question(someone?.name ?? company.name,
            LocalizedText.Key(
                "Boss, our office could really do with some renovation work and our computer systems are also out of date. Investing a little bit in a more modern office and upgraded computers would be a great.\nDo you want to renovate the office?"),
            LocalizedText.Key("Invest (pay {0})", LocalizedText.ShortNumber(lvl3Cost)), NotificationIconType.MoneyRelated, MoveToLevel3Id);
    }

    private Notification Level4Question(Company company)
    {
        company.flags.lastMoveUpLevelQ = Now;
        // The speaker is the second person on the staff list, since the first entry is the player.
        var second = company.staff.Count > 1 ? company.staff[1] : company.PlayerCharacter;
        return Question(second?.name ?? company.name,
            LocalizedText.Key(
                    "Boss, {0} has grown well under your management. I think it is time to move the company out of this technology park and into a building worthy of our success.{n}I've seen the perfect building for our new headquarters.\nIt's not cheap but will allow us to grow even further. The new office also has space for additional expansions.\nDo you want to move?",
                company.name),
            LocalizedText.KeyWithComment("Move (pay {0})", "decision action button; move as in move to new office", LocalizedText.ShortNumber(lvl4Cost)),
            NotificationIconType.NewOffice, MoveToLevel4Id);
    }

    private Notification HwLabQuestion(Company company)
    {
        company.flags.lastHwQuestion = Now;
        var specialist = company.staff.FirstOrDefault(member => member.flags.technologySpecialist);
        // Both labs write this same field, so it holds the specialist of whichever lab question
        // was built last, or null if none was found.
        company.flags.selectedStaffName = specialist?.name;
        return Question(specialist?.name ?? company.name, LocalizedText.Key("We can open our own hardware lab now."),
            LocalizedText.Key("Let's do it! (pay {0})", LocalizedText.ShortNumber(hwLabCost)), NotificationIconType.MoneyRelated, UnlockHwLabId);
    }

    private Notification RnDLabQuestion(Company company)
    {
        company.flags.lastRnDQuestion = Now;
        var specialist = company.staff.FirstOrDefault(member => member.flags.designSpecialist);
        company.flags.selectedStaffName = specialist?.name;
        return Question(specialist?.name ?? company.name, LocalizedText.Key("We can open our own research and development lab now."),
            LocalizedText.Key("Let's do it! (pay {0})", LocalizedText.ShortNumber(rnDLabCost)), NotificationIconType.MoneyRelated, UnlockRnDLabId);
    }

    /// <summary>
    /// The order of the options is a contract with Decision, which reads index 0 as acceptance;
    /// putting "Not yet" first would swap the meaning of the answers.
    /// </summary>
    private static Notification Question(LocalizedText header, LocalizedText text, LocalizedText accept, NotificationIconType icon, string sourceId) =>
        new(header, text)
        {
            optionTexts = new List<LocalizedText> { accept, LocalizedText.Key("Not yet") },
            iconType = icon,
            isMandatory = true,
            sourceId = sourceId,
        };

    // --- Accepted ---------------------------------------------------------------------------------------------------

    private void AcceptLevel2(Company company)
    {
        // The level is raised before the view is told to advance, and the autosave comes last so
        // that it follows the payment and the new messages.
        AnalyticsEventManager.officeUpgrade_lv2(Year(company));
        RaiseLevel(company, 2);
        company.adjustCash(-lvl2Cost, LocalizedText.Key("New Office"));
        _visualsManager.nextLevel();
        _media.createLevel2Notifications(company);
        _tutorial.level2();
        _gameManager.autoSave();
    }

    private void AcceptLevel3(Company company)
    {
        AnalyticsEventManager.officeUpgrade_lv3(Year(company));
        RaiseLevel(company, 3);
        company.adjustCash(-lvl3Cost, LocalizedText.Key("New equipment"));
        _visualsManager.nextLevel();
        var training = new Notification(LocalizedText.Key("G3 training"),
            LocalizedText.Key(
                    "Dear {0}!\nSince G3 has become the biggest meetup of game developers every year we have decided to use our name for the greater good. Starting today we offer different game development challenges throughout the year where game devs from around the world can compete with each other.{n}This will be a great way for game developers to learn something new. You are welcome to join in at any time. There are no prizes but it should be a great way to increase everyone's skills.\nThe G3 committee.",
                company.name))
        {
            isStoryAlert = true,
            iconType = NotificationIconType.Training,
            weeksUntilFired = 2,
            previewTextLocaKey = "G3 training",
        };
        // The flag is attached to the message rather than set on the company here, and the message
        // itself is given a delay of two weeks. The name comes from nameof, so renaming the enum
        // member changes the flag's key as well.
        training.setFlag(nameof(CompanyFlagsType.trainingV2Enabled), true);
        company.notifications.Add(training);
        _gameManager.autoSave();
    }

    private void AcceptLevel4(Company company)
    {
        AnalyticsEventManager.officeUpgrade_lv4(Year(company));
        RaiseLevel(company, 4);
        // Replaces the staff limit outright instead of adding to it; the other two moves leave the
        // limit alone.
        company.maxStaff = 7;
        company.adjustCash(-lvl4Cost, LocalizedText.Key("New office"));
        _visualsManager.nextLevel();
        _media.createLevel4Notifications(company);
        _gameManager.autoSave();
    }

    private void AcceptHwLab(Company company)
    {
        company.adjustCash(-hwLabCost, LocalizedText.Key("Hardware lab"));
        // Set before RebuildStage so that the stage is reloaded with the lab already unlocked. It
        // also makes canUnlockHwLab false from now on.
        company.flags.hwLabUnlocked = true;
        AnalyticsEventManager.unlockLabDate_lab(HwLabType);
        company.flags.hwBudget = 0;
        company.flags.fractionalHwLabCosts = 0;
        company.notifications.Add(LabReady(LocalizedText.Key("Hardware lab"), LocalizedText.Key("Our hardware lab is ready."), "Hardware lab"));
        _tutorial.hwLabReady();
        RebuildStage();
    }

    private void AcceptRnDLab(Company company)
    {
        AnalyticsEventManager.unlockLabDate(Year(company));
        AnalyticsEventManager.unlockLabDate_lab(RndLabType);
        company.adjustCash(-rnDLabCost, LocalizedText.Key("R&D lab"));
        company.flags.rndLabUnlocked = true;
        // The lab starts with no budget and no fractional cost carried over, so spending begins
        // from zero.
        company.flags.rndBudget = 0;
        company.flags.fractionalRndLabCosts = 0;
        company.notifications.Add(LabReady(LocalizedText.Key("R&D lab"), LocalizedText.Key("Our R&D lab is ready."), "R&D lab"));
        _tutorial.rndLabReady();
        RebuildStage();
    }

    private static Notification LabReady(LocalizedText header, LocalizedText text, string preview) => new(header, text)
    {
        iconType = NotificationIconType.Unlock,
        isStoryAlert = true,
        previewTextLocaKey = preview,
    };

    private void RaiseLevel(Company company, int level)
    {
        company.currentLevel = level;
        AnalyticsEventManager.AddUserProperty("officeLv", level);
        var settings = _dataStore.settings;
        // The highest level lives in the settings, not in the company, and only ever rises here.
        // With a stored maximum of 3, a company reaching level 2 reports officeLv 2 but leaves the
        // maximum at 3.
        if (settings != null && settings.maxLevelNum < level)
        {
            settings.maxLevelNum = level;
            AnalyticsEventManager.AddUserProperty("officeLvMaximum", level);
        }
    }

    // The new lab is built behind the loading overlay with the game paused.
    private void RebuildStage()
    {
        // The steps are chained by callbacks: pause, fade in, rebuild, fade out, resume. The
        // resume sits in the last callback, so the game stays paused until the fade-out reports
        // its end, and its arguments mirror those of the pause.
        _gameManager.pause(true, false);
        _ui.fadeInTransitionOverlay(() =>
        {
            Rebuild();
            _ui.fadeOutTransitionOverlay(() => _gameManager.resume(true, false));
        });
    }

    private void Rebuild()
    {
        // The stage is loaded first so that the lab crew and the project cards are refreshed on
        // the new stage, not the old one.
        _visualsManager.loadStage(false);
        _visualsManager.refreshLabCrew();
        _visualsManager.updateProjectStatusCards();
    }

    private static int Year(Company company) => (int)company.getCurrentDate().year;
}

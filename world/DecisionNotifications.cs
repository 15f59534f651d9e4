using Cartridge.Core.States;
using Cartridge.Core.Config;
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Core.Views;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Services.Telemetry;
using Kestrune.Engine.Injection;

namespace Cartridge.World;

/// <summary>
/// The decision events: story and random messages, most with options whose consequences apply when one is chosen.
/// Every tenth of a week the catalogue is checked in its fixed order; the random draw runs only when nothing else
/// fired, on the company's generator, so a loaded game replays the same events. All per-game state lives in the
/// company; the service holds only the catalogue.
/// </summary>
public partial class DecisionNotifications : INotificationSource, IInitializable
{
    public const double bailoutPayBackFactor = 1.8;
    public const double securityUpgrade1Amount = 50_000;
    public const double codingContestPrize = 90_000;
    public const double solarCost = 200_000;
    public const double productPlacementPayment = 200_000;
    public const string EPAHeader = "EPA";

    /// <summary>The cash-log label of the two illegal offers: a fixed text, not translated.</summary>
    public const string illegalActivityLabel = "Administrative expenses";

    private const double MillisecondsPerWeek = 4000;

    [Inject] private GameManager _gameManager;
    [Inject] private General _general;
    [Inject] private Analytics _analytics;
    [Inject] private IUserInterface _ui;
    [Inject] private Topics _topics;
    [Inject] private Training _training;
    [Inject] private Research _research;
    [Inject] private GameGenre _gameGenre;
    [Inject] private SalesEvents _salesEvents;
    [Inject] private Missions _missions;
    [Inject] private GameConfig _gameConfig;
    [Inject] private DataStore _dataStore;
    [Inject] private OfficeMoves _officeMoves;
    [Inject] private Achievements _achievements;
    [Inject] private CompanyNames _companyNames;
    [Inject] private Media _media;

    private readonly List<DecisionNotificationType> _allNotifications = new();

    public DecisionNotificationType announceConsole;
    public DecisionNotificationType hobbyComputerClub;
    public DecisionNotificationType localNewsPaper;
    public DecisionNotificationType localNewsActiveCallback;
    public DecisionNotificationType firstMatureGame;
    public DecisionNotificationType firstMatureGameInterviewActiveCallback;
    public DecisionNotificationType moveToLevel2;
    public DecisionNotificationType bailout;
    public DecisionNotificationType gameOver;
    public DecisionNotificationType moveToLevel3;
    public DecisionNotificationType moveToLevel4;
    public DecisionNotificationType unlockHwLab;
    public DecisionNotificationType unlockrnDLab;
    public DecisionNotificationType securityUpgrade;
    public DecisionNotificationType patchRequired;
    public DecisionNotificationType industrialSpyTopic;
    public DecisionNotificationType industrialSabotage;
    public DecisionNotificationType womenInTech;
    public DecisionNotificationType piracy1;
    public DecisionNotificationType infringment;
    public DecisionNotificationType infringmentCallback;
    public DecisionNotificationType codingContest;
    public DecisionNotificationType creditCard;
    public DecisionNotificationType solarPower;
    public DecisionNotificationType productPlacement;
    public DecisionNotificationType productPlacement1Finished;
    public DecisionNotificationType endOfGameNative;
    public DecisionNotificationType gameinterview;
    public DecisionNotificationType gameInterviewQuestions;
    public DecisionNotificationType gameInterviewQ1;
    public DecisionNotificationType gameInterviewQ2;
    public DecisionNotificationType patentTroll;
    public DecisionNotificationType OldEngine;
    public DecisionNotificationType fireEmployee;
    public DecisionNotificationType buySharesOffer;
    public DecisionNotificationType buyBackShares;

    /// <summary>Told each time an event fired (its id), for the tutorial and the achievements.</summary>
    public event Action<Company, DecisionNotificationType> EventFired;

    /// <summary>Told each time an answered message reached its event (its id and the answer).</summary>
    public event Action<DecisionNotificationType, DecisionNotificationDecision> EventAnswered;

    /// <summary>Registers as a source of decision messages and builds the definitions.</summary>
    public void Initialize()
    {
        _general.registerAsNotificationSource(this);
        ConsoleAnnouncementStory ??= _media.createConsoleAnnouncementStory;
        Build();
    }

    private bool _built;

    private void Build()
    {
        if (_built) return;
        _built = true;
        BuildStoryEvents();
        BuildPressEvents();
        moveToLevel2 = _officeMoves.moveToLevel2;
        moveToLevel3 = _officeMoves.moveToLevel3;
        moveToLevel4 = _officeMoves.moveToLevel4;
        unlockHwLab = _officeMoves.unlockHwLab;
        unlockrnDLab = _officeMoves.unlockRnDLab;
        BuildLoanEvents();
        BuildStaffEvents();
        BuildLegalEvents();
        BuildShareEvents();
    }

    /// <summary>The catalogue in its fixed order, which is the order of evaluation and of firing.</summary>
    public List<DecisionNotificationType> getAllNotificationsObjects()
    {
        if (_allNotifications.Count > 0) return _allNotifications;
        Build();
        _allNotifications.AddRange(new[]
        {
            announceConsole, hobbyComputerClub, localNewsPaper, localNewsActiveCallback, firstMatureGame,
            firstMatureGameInterviewActiveCallback, moveToLevel2, bailout, gameOver, moveToLevel3, moveToLevel4, unlockHwLab,
            unlockrnDLab, securityUpgrade, patchRequired, industrialSpyTopic, industrialSabotage, womenInTech, piracy1,
            infringment, infringmentCallback, codingContest, creditCard, solarPower, productPlacement, productPlacement1Finished,
            endOfGameNative, gameinterview, gameInterviewQuestions, gameInterviewQ1, gameInterviewQ2, patentTroll, OldEngine,
            fireEmployee, buySharesOffer, buyBackShares,
        });
        foreach (var definition in _allNotifications) WrapCompletion(definition);
        return _allNotifications;
    }

    // Every answer is told once it is applied, whatever the definition does with it.
    private void WrapCompletion(DecisionNotificationType definition)
    {
        var complete = definition.complete;
        if (complete == null) return;
        definition.complete = decision =>
        {
            complete(decision);
            EventAnswered?.Invoke(definition, decision);
        };
    }

    // --- Engine -----------------------------------------------------------------------------------------------------

    /// <summary>The messages of every scheduled event that is available now, in catalogue order; the random draw only when none.</summary>
    public List<Notification> getNewNotifications(Company company)
    {
        var result = new List<Notification>();
        if (company == null) return result;
        // Every trigger is asked before the first factory runs.
        var due = getAllNotificationsObjects().Where(definition => !definition.isRandomEvent && isAvailable(definition)).ToList();
        foreach (var definition in due)
        {
            recordTrigger(definition);
            var message = definition.notification ?? definition.getNotification?.Invoke(company, null);
            if (message != null) result.Add(message);
            EventFired?.Invoke(company, definition);
        }
        return result.Count > 0 ? result : getRandomEvents(company);
    }

    /// <summary>Whether a definition may fire now: its date, its count, then its trigger.</summary>
    public bool isAvailable(DecisionNotificationType definition)
    {
        var company = _gameManager.company;
        if (definition == null || company == null) return false;
        if (definition.date != null && Math.Floor(company.currentWeek) < _general.getWeekFromDateString(definition.date, definition.ignoreGameLengthModifier))
        {
            return false;
        }
        if (definition.date != null || definition.maxTriggers != 0)
        {
            int limit = definition.date != null ? 1 : definition.maxTriggers;
            int count = TriggerCount(company, definition.id);
            if (count >= limit && count != 0) return false;
            if (definition.date != null && count == 0) return true;
        }
        return definition.trigger != null && definition.trigger(company);
    }

    /// <summary>Counts one firing of the definition in the company.</summary>
    public void recordTrigger(DecisionNotificationType definition)
    {
        var counts = _gameManager.company.eventTriggerCounts;
        counts[definition.id] = TriggerCount(_gameManager.company, definition.id) + 1;
    }

    /// <summary>How often the event fired in the company; 0 when never.</summary>
    public static int TriggerCount(Company company, string id) =>
        company?.eventTriggerCounts != null && company.eventTriggerCounts.TryGetValue(id, out int count) ? count : 0;

    /// <summary>The random draw: at most one message, and only when the schedule says it is due.</summary>
    public List<Notification> getRandomEvents(Company company)
    {
        var result = new List<Notification>();
        var flagsRecord = company.flags;
        double now = _gameManager.gameTime;
        bool isDue = flagsRecord.nextRandomEvent != 0 && flagsRecord.nextRandomEvent <= now;
        if (flagsRecord.nextRandomEvent == 0)
        {
            flagsRecord.nextRandomEvent = (48 + 24 * company.getRandom()) * MillisecondsPerWeek;
            return result;
        }
        if (!isDue) return result;

        flagsRecord.nextRandomEvent = now + (36 + 48 * company.getRandom()) * MillisecondsPerWeek;
        var pool = getAllNotificationsObjects()
            .Where(definition => definition.isRandomEvent && definition.id != flagsRecord.lastRandomEventId && isAvailable(definition))
            .ToList();
        // The pick is drawn even from an empty pool, so the sequence does not depend on what was available.
        var picked = ABVExtensions.pickRandom(pool, _gameManager);
        if (picked == null) return result;
        flagsRecord.lastRandomEventId = picked.id;
        recordTrigger(picked);
        var message = picked.getNotification?.Invoke(company, null);
        if (message != null) result.Add(message);
        EventFired?.Invoke(company, picked);
        return result;
    }

    /// <summary>Whether the game in development is in the window in which the press asks for interviews.</summary>
    public bool GetIsValidTimeForInterview()
    {
        var company = _gameManager.company;
        return company?.currentGame != null && company.currentGame.state == GameState.development &&
               company.isGameProgressBetween(_gameConfig.notificationGameInterviewAppearProgress, _gameConfig.notificationGameInterviewAppearProgressMax);
    }

    /// <summary>The company name as the media write it: now and then with two letters swapped.</summary>
    public string getCompanyNameForMediaStory()
    {
        var company = _gameManager.company;
        return company.getRandom() > 0.3 ? company.name : misspell(company.name);
    }

    public static string misspell(string name)
    {
        if (name == null || name.Length <= 3) return name;
        var letters = name.ToCharArray();
        (letters[2], letters[3]) = (letters[3], letters[2]);
        if (letters.Length >= 8) (letters[5], letters[6]) = (letters[6], letters[5]);
        return new string(letters);
    }

    // --- Shared steps of the definitions ---------------------------------------------------------------------------

    private Company Company => _gameManager.company;

    private double Now => _gameManager.gameTime;

    private double R() => Company.getRandom();

    /// <summary>The company's fans with the change the status bar has not yet counted in.</summary>
    private static double Fans(Company company) => company.fans + company.fansChange;

    private static string localize(string key) => ABVExtensions.localize(key);

    private static string localize(string key, string hint) => ABVExtensions.localize(key, hint);

    // Kept as keys with their arguments, so that a message waiting in the stack or the dialog follows a language switch.
    private static LocalizedText K(string key, params object[] arguments) => LocalizedText.Key(key, arguments);

    private static LocalizedText KH(string key, string hint, params object[] arguments) => LocalizedText.KeyWithComment(key, hint, arguments);

    private static LocalizedText Amount(double amount) => LocalizedText.ShortNumber(amount);

    private string Long(double amount) => _ui.getLongNumberString(amount);

    private const string ButtonHint = "decision action button";

    /// <summary>A staff member other than the player, drawn on the company's generator; none without employees.</summary>
    private Character RandomEmployee(Company company) => ABVExtensions.pickRandom(company.staff.Skip(1).ToList(), _gameManager);

    /// <summary>A staff member as the sender of their message, by the name they had when they wrote; none without one.</summary>
    private static LocalizedText FromStaff(string name) => string.IsNullOrEmpty(name) ? null : LocalizedText.Literal(name);

    /// <summary>A reply from the staff member who wrote the message, headed with their name as the message was.</summary>
    private void StaffReply(DecisionNotificationDecision decision, string name, LocalizedText text, NotificationIconType icon = NotificationIconType.Info, string button = null) =>
        Reply(decision, name ?? string.Empty, text, icon, button: button, sender: FromStaff(name));

    private static DecisionNotificationType Definition(string id, bool random, Func<Company, bool> trigger = null) =>
        new() { id = id, isRandomEvent = random, trigger = trigger };

    // Appended to the pending messages with its delay.
    private void Queue(Notification message) => Company.notifications.Add(message);

    /// <summary>
    /// Puts a message's pages at the front of the active messages, so that the dialog shows it right after the answer
    /// that made it.
    /// </summary>
    private void ShowNext(Notification message)
    {
        message.arrivedWeek ??= Company.currentWeek;
        Company.activeNotifications.InsertRange(0, message.split());
    }

    /// <summary>The reply to a choice, shown next; skipped for a message the side stack dismissed unopened when asked.</summary>
    public void ShowChoiceFollowUpNotification(Notification notification, Action onClickAction = null)
    {
        ShowNext(notification);
        onClickAction?.Invoke();
    }

    private void Reply(DecisionNotificationDecision decision, LocalizedText header, LocalizedText text, NotificationIconType icon = NotificationIconType.Info,
        bool unlessAuto = true, bool mandatory = false, string button = null, LocalizedText sender = null)
    {
        if (unlessAuto && decision.isAutoDismiss) return;
        var reply = new Notification(header, text, button ?? Notification.tagDefaultButtonOK) { iconType = icon, isMandatory = mandatory, sender = sender };
        ShowChoiceFollowUpNotification(reply);
    }

    private void Good(Company company)
    {
        company.flags.good += 1;
        _analytics.tagEvent("good");
    }

    private void Evil(Company company)
    {
        company.flags.evil += 1;
        _analytics.tagEvent("evil");
    }

    // An empty count stays empty: it starts with the first mature-game interview.
    private static void RaiseSecrecy(Company company)
    {
        if (company.flags.secrecy.HasValue) company.flags.secrecy += 1;
    }

    private static void LowerSecrecy(Company company)
    {
        if (company.flags.secrecy.HasValue) company.flags.secrecy -= 1;
    }

    private static bool Chosen(DecisionNotificationDecision decision, int option) => decision != null && decision.decision == option;

    private static List<LocalizedText> Options(params LocalizedText[] labels) => labels.ToList();
}

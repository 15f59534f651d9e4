/*
 * Builds a new company and resets the manager's state around it. Control runs from startNewGame
 * through _startNewGame to _setupNewGame, which fixes the starting level from the player's
 * settings, fills the company with what that level grants, clears the running work, pauses and
 * speeds, then announces the game and reports it to analytics. The order matters: the company is
 * seeded before any number is drawn from it, and state is set before the new-game event fires.
 * Settings outlive the company, so changes to them carry over into later games.
 */
using Cartridge.Rules.Genres;
using Cartridge.Rules.Technology;
using Cartridge.Services.Telemetry;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Newtonsoft.Json.Linq;
using Cartridge.Core.Config;
using Cartridge.Core.Model;
using Cartridge.Core.Startup;
using Cartridge.Core.Saves;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    public const double StartCash = 70000;
    public const int StartResearchPoints = 100;

    private const int PracticeStaffType = 2;
    private const float DefaultGameLengthModifier = 1.16667f;

    [Inject] private GameConfig _gameConfig;

    /// <summary>Cleared on every new game: whether the player was asked to use the player knowledge.</summary>
    public bool useKnowledgeAnswered;

    /// <summary>Cleared on every new game.</summary>
    public bool intoGameAchievement;

    /// <summary>Starts a new game.</summary>
    public void startNewGame() => _startNewGame();

    /// <summary>
    /// The knowledge answer is cleared only here, so calling _setupNewGame directly leaves it as it
    /// was.
    /// </summary>
    public void _startNewGame()
    {
        useKnowledgeAnswered = false;
        _setupNewGame();
    }

    /// <summary>
    /// The starting state of a new company. The starting level P, the player's achievement level + 2, grants money, research
    /// points, topics, completed research and a special-staff applicant, each level including the ones below it.
    /// </summary>
    public void _setupNewGame()
    {
        var settings = _dataStore.settings;
        ResetAllTpsSaturation();
        intoGameAchievement = false;
        AchivenementLevel();
        _achievements?.activate(_achievements.getWidthId(Cartridge.World.Achievements.StartGameId));

        settings.achievementsLastSumScore = settings.achievementsCurrentSumScore;
        // The copy runs from last to current, so the level below comes from achievementLastLevel:
        // a last level of 4 gives 4 + 2 = 6.
        settings.achievementCurrentLevel = settings.achievementLastLevel;
        int level = settings.achievementCurrentLevel + 2;

        var fresh = _companyFactory.Create(string.Empty);
        if (level is 8 or 9) fresh.currentLevel = 2;
        else if (level >= 10) fresh.currentLevel = 3;
        fresh.uid = getGUID();
        // Seeds the company's own generator, from which gameId is drawn further down; that draw
        // must stay after this line.
        fresh.ReseedRandom((int)Math.Floor(EngineRandom.Value * Company.NewSeedRange), 0);
        company = fresh;

        fresh.slot = null;
        fresh.cash = StartCash;
        fresh.researchPoints = StartResearchPoints;
        fresh.topics = StartTopics(fresh, settings.startTopicNum);
        if (level >= 2)
        {
            fresh.cash += 30000;
            fresh.researchPoints += 20;
        }
        // Replaces the list drawn above instead of extending it, so the company still holds at
        // most startTopicNum topics.
        if (level >= 3) fresh.topics = StartTopics(fresh, settings.startTopicNum);
        if (level >= 4) Complete(fresh, _research.CasualGames);
        if (level >= 5)
        {
            fresh.cash += 50000;
            fresh.researchPoints += 30;
        }
        if (level >= 6) Complete(fresh, _research.CustomEngine);
        if (level >= 7) UnlockPracticeApplicant(settings);
        // At level 8 the cash adds up to 70000 + 30000 + 50000 + 1000000 = 1150000; at level 10
        // the last grant is 5000000 instead, giving 5150000.
        if (level is 8 or 9) fresh.cash += 1000000;
        else if (level >= 10) fresh.cash += 5000000;

        // Every catalogue topic the company does not own is still to be unlocked, in catalogue order.
        UpdateUnlockedTopic(null, true);
        fresh.ResetMyDate();
        fresh.features.AddRange(_research.getAllItems().Where(item => !item.duration.HasValue && !fresh.features.Contains(item)));

        currentContract = null;
        currentFeature = null;
        currentEngineDev = null;
        currentResearches = new List<ResearchItem>();
        plannedFeatures = new List<ResearchItem>();
        gameTime = 0;
        playerPause = false;
        systemPause = false;
        // With both at 1 the game runs at once, and the first pause has a speed above 0 to keep
        // and restore.
        _timeModifier = 1;
        _oldTimeModifier = 1;
        uiSettings = _ui != null ? _ui.createDefaultUISettings() : UISettings.CreateDefault();
        _saveParticipants.Clear();
        // Console release dates divide the current week by this: at 1.16667, week 70 counts as
        // about week 60.
        flags.gameLengthModifier = _gameConfig != null ? _gameConfig.defaultGameLengthModifier : DefaultGameLengthModifier;
        ClearExperience();
        spawnedPoints = 0;

        _general.proceedOneWeek(fresh);
        _media?.createWelcomeNotifications(fresh, _gameFlags != null && _gameFlags.TUTORIAL_DISABLED);
        gameId = fresh.getRandom();
        SwapOfficeImages(fresh.currentLevel);
        _visuals?.reset();
        state = GameManagerState.GameStarting;
        _abv.fire(this, ABV.eventKeys.saves.newGame, fresh);

        AnalyticsEventManager.AddUserProperty("officeLv", fresh.currentLevel);
        if (settings.isFirstIntoGame) settings.isFirstIntoGame = false;
        // The stored maximum only rises, and the property is sent only when it does.
        if (settings.maxLevelNum < fresh.currentLevel)
        {
            settings.maxLevelNum = fresh.currentLevel;
            AnalyticsEventManager.AddUserProperty("officeLvMaximum", fresh.currentLevel);
        }
        AnalyticsEventManager.AddUserProperty("totalGameLap", settings.totalGameLapNum);
        AnalyticsEventManager.AddUserProperty("playerLevel", level);
        // Raised after the report above, so analytics receives the count before this game.
        settings.totalGameLapNum++;
        // Sent in whole thousands: 70000 goes out as 70.
        AnalyticsEventManager.AddUserProperty("currentCash", (int)Math.Floor(fresh.cash / 1000));
        AnalyticsEventManager.AddUserProperty("currentRPoint", fresh.researchPoints);
    }

    /// <summary>
    /// A count of zero or less gives an empty list, and a short supply gives fewer topics than
    /// asked.
    /// </summary>
    private List<TopicType> StartTopics(Company fresh, int count) => _general.getTopicByRarity(fresh).Take(Math.Max(0, count)).ToList();

    /// <summary>
    /// A null item or one already completed leaves the list unchanged.
    /// </summary>
    private static void Complete(Company fresh, ResearchItem item)
    {
        if (item != null && !fresh.researchCompleted.Contains(item)) fresh.researchCompleted.Add(item);
    }

    // The first applicant of the Practice kind on the settings' list becomes available.
    private static void UnlockPracticeApplicant(SettingsType settings)
    {
        // Entries that are not objects are skipped, and the type is tested before the cast, so a
        // missing or non-integer staffType counts as no match.
        var applicant = settings.specialStaffApplicants?.OfType<JObject>()
            .FirstOrDefault(entry => entry["staffType"]?.Type == JTokenType.Integer && (int)entry["staffType"] == PracticeStaffType);
        if (applicant != null) applicant["specialUnLock"] = true;
    }
}

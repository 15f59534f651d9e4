using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Progress;
using Cartridge.Services.Telemetry;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;

namespace Cartridge.World;

/// <summary>
/// The catalogue of achievements, which of them the player has newly earned, and the earned list with its score sum in
/// the installation's settings; the sum drives the player level that applies from the next game.
/// </summary>
public partial class Achievements : IInitializable
{
    private static readonly Logger log = new(typeof(Achievements));

    [Inject] private DataStore dataStore;
    [Inject(Optional = true)] private Analytics analytics;
    [Inject] private GameGenre gameGenre;
    [Inject] private GameManager gameManager;
    [Inject(Optional = true)] private Knowledge knowledge;
    [Inject(Optional = true)] private LevelCalculator levelCalculator;

    private readonly Dictionary<string, AchievementType> allAchievements = new();
    private readonly List<AchievementType> _order = new();

    /// <summary>The catalogue in its order.</summary>
    public IReadOnlyList<AchievementType> AllAchievements => _order;

    public float GetAchievementLastScore => dataStore.settings.achievementsLastSumScore;

    public float GetAchievementCurrentScore => dataStore.settings.achievementsCurrentSumScore;

    /// <summary>The ids activated and not yet earned.</summary>
    public IReadOnlyList<string> manuallyActivated => dataStore.getAchievements().manuallyActivated;

    public void Initialize()
    {
        foreach (var achievement in Catalogue()) AddAchievement(achievement);
    }

    public void AddAchievement(AchievementType achievement)
    {
        if (allAchievements.TryGetValue(achievement.id, out var old)) _order[_order.IndexOf(old)] = achievement;
        else _order.Add(achievement);
        allAchievements[achievement.id] = achievement;
        achievement.index = allAchievements.Count;
    }

    public virtual AchievementType getWidthId(string id) => id != null && allAchievements.TryGetValue(id, out var a) ? a : null;

    public bool hasAchieved(AchievementType achievement) =>
        achievement?.id != null && dataStore.getAchievements().achieved.Any(e => e?.id == achievement.id);

    /// <summary>Marks the achievement for earning at the next check; a second activation changes nothing.</summary>
    public virtual void activate(AchievementType achievement)
    {
        if (achievement?.id == null) return;
        var stored = dataStore.getAchievements();
        if (stored.manuallyActivated.Contains(achievement.id)) return;
        try
        {
            analytics?.tagEvent("achievement activated", new { id = achievement.id });
        }
        catch (Exception e)
        {
            log.Warn(Logger.User.Main, "tagEvent failed. Exception: " + e);
        }
        stored.manuallyActivated.Add(achievement.id);
        dataStore.saveSettingsInBackground();
    }

    private readonly HashSet<string> _earned = new();

    /// <summary>The achievements earned now and not yet stored, in catalogue order.</summary>
    public virtual List<AchievementType> checkForNew(Company company)
    {
        var found = new List<AchievementType>();
        if (company == null) return found;
        var stored = dataStore.getAchievements();
        // Filled afresh at every check (every tenth of a week), into the one set.
        var earned = _earned;
        earned.Clear();
        foreach (var entry in stored.achieved)
        {
            if (entry?.id != null) earned.Add(entry.id);
        }
        foreach (var achievement in _order)
        {
            if (earned.Contains(achievement.id)) continue;
            bool holds = achievement.isAchieved != null ? SafeHolds(achievement, company) : stored.manuallyActivated.Contains(achievement.id);
            if (holds) found.Add(achievement);
        }
        return found;
    }

    // A condition that fails on an odd company is taken as not met, so one bad entry cannot stop the weekly check.
    private static bool SafeHolds(AchievementType achievement, Company company)
    {
        try
        {
            return achievement.GetIsAchieved(company);
        }
        catch (Exception e)
        {
            log.ErrorMain("Achievement " + achievement.id + " could not be checked: " + e.Message);
            return false;
        }
    }

    /// <summary>Stores the achievement as earned, adds its score to the sum, recomputes the level and saves.</summary>
    public virtual void complete(AchievementType achievement)
    {
        if (achievement?.id == null) return;
        var stored = dataStore.getAchievements();
        stored.achieved.Add(new AchievementType { id = achievement.id, score = achievement.score, time = DateTime.Now });
        stored.manuallyActivated.Remove(achievement.id);
        achievement.completed?.Invoke();
        AnalyticsEventManager.achievementActive(achievement.id, (int)achievement.score);
        var settings = dataStore.settings;
        settings.achievementsCurrentSumScore += achievement.score;
        gameManager.AchivenementLevel();
        AnalyticsEventManager.AddUserProperty("playerLevelThisGame", settings.achievementLastLevel);
        log.Info(Logger.User.Main, "成就总积分：" + settings.achievementsCurrentSumScore);
        dataStore.saveSettingsInBackground();
    }

    /// <summary>Forgets every earned achievement; saved with the next settings write.</summary>
    public void resetAchievements() => dataStore.getAchievements().achieved.Clear();

    /// <summary>The platform's own list earns nothing here.</summary>
    public void LoadNativeAchievements()
    {
    }
}

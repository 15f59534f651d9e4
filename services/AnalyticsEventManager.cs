/*
 * Wraps telemetry events in named methods, so callers pass typed values and the event names and
 * keys stay here. The event methods turn their values into culture-independent text and go through
 * Send, which records them on PublisherServices.Current. User properties take another path:
 * AddUserProperty stores a value and records it, while SetBaseProperties only stores. Current is
 * looked up at call time, so it has to be available before the first event.
 */
using System.Globalization;
using Kestrune.Common;

namespace Cartridge.Services;

/// <summary>
/// The game's telemetry events and user properties. Each goes to the publisher channel as its prefix and name with
/// its keys; until the publisher services are connected that channel is the local telemetry log.
/// </summary>
public static class AnalyticsEventManager
{
    /// <summary>
    /// One event name serves all user properties; the property's own key is the single entry in the
    /// data.
    /// </summary>
    public const string UserPropertyEvent = "userProperty";

    /// <summary>The keys kept as base user properties; others handed to <see cref="SetBaseProperties"/> are ignored.</summary>
    public static readonly IReadOnlyList<string> BasePropertyKeys = new[]
    {
        "loginDays", "totalGameLap", "yearInGame", "officeLv", "officeLvMaximum", "bankrupt_Num", "playerLevel",
        "playerLevelThisGame", "videoAdLevel", "staff_cleanerUnlock", "staff_robotUnlock", "cleanerMission",
        "currentCash", "currentRPoint",
    };

    /// <summary>
    /// The last year that gets an event name of its own, which keeps the set of names bounded
    /// above.
    /// </summary>
    private const int LastNamedYear = 50;

    /// <summary>
    /// Stores the value under any key, without the BasePropertyKeys check that SetBaseProperties
    /// makes, and replaces an earlier value of that key.
    /// </summary>
    public static void AddUserProperty(string key, int value)
    {
        PlatformLog.Write(LogSeverity.Information, "key == " + key + "\nvalue == " + Text(value));
        var services = PublisherServices.Current;
        services.baseProperties[key] = value;
        services.telemetry.Record(UserPropertyEvent, new Dictionary<string, string> { [key] = Text(value) });
    }

    /// <summary>
    /// Merges into the stored properties: keys missing from the argument keep their old values, and
    /// no event is recorded.
    /// </summary>
    public static void SetBaseProperties(Dictionary<string, int> properties)
    {
        if (properties == null) return;
        var kept = PublisherServices.Current.baseProperties;
        foreach (var pair in properties)
        {
            // The match is case-sensitive, so "playerlevel" is dropped without a message while
            // "playerLevel" is kept.
            if (BasePropertyKeys.Contains(pair.Key)) kept[pair.Key] = pair.Value;
        }
    }

    /// <summary>
    /// Records two events: one with the score as data, one with the score in its name. A value of
    /// 87 also gives "gameCraft.gameScore_87", which carries no data.
    /// </summary>
    public static void gameScore(int value, int topicTier, int topicHeat)
    {
        Send("gameScore", ("value", Text(value)), ("topicTier", Text(topicTier)), ("topicHeat", Text(topicHeat)));
        Send("gameCraft.gameScore_" + Text(value));
    }

    public static void Time_Year(int year)
    {
        Send("Time_Year", ("year", Text(year)));
        // Year 50 still sends "majorAction.Time_Year.Time_Year50"; year 51 sends only the general
        // event above. There is no lower limit.
        if (year <= LastNamedYear) Send("majorAction.Time_Year.Time_Year" + Text(year));
    }

    public static void bankruptForced_pig(int investCountUse, int investCountNotuse) =>
        Send("bankruptForced_pig", ("investCountUse", Text(investCountUse)), ("investCountNotuse", Text(investCountNotuse)));

    public static void InvestAd_active(int year) => Send("InvestAd_active", ("year", Text(year)));

    public static void InvestAd_watch() => Send("InvestAd_watch");

    public static void InvestAd_getReward() => Send("InvestAd_getReward");

    public static void loanAd_active() => Send("loanAd_active");

    public static void globalAd_active(int type) => Send("globalAd.globalAd_active", ("videoType", Text(type)));

    public static void globalAd_click(int type) => Send("globalAd.globalAd_click", ("videoType", Text(type)));

    public static void globalAd_getReward(int type) => Send("globalAd.globalAd_getReward", ("videoType", Text(type)));

    public static void trainingAd_active() => Send("trainingAd.trainingAd_active");

    public static void trainingAd_confirm() => Send("trainingAd.trainingAd_confirm");

    public static void trainingAd_getReward() => Send("trainingAd.trainingAd_getReward");

    /// <summary>
    /// The invariant culture keeps the decimal point, so 2.5 is sent as "2.5" even where the system
    /// writes a comma.
    /// </summary>
    public static void rPointCost(int type, double value) =>
        Send("rPoint.rPointCost", ("rPointCostType", Text(type)), ("rPointCostValue", value.ToString(CultureInfo.InvariantCulture)));

    public static void rPointCost_training() => Send("rPoint.rPointCost_training");

    public static void rPointCost_tech() => Send("rPoint.rPointCost_tech");

    public static void rPointCost_topic() => Send("rPoint.rPointCost_topic");

    public static void StaffTraining() => Send("staffTraining.staffTraining");

    public static void topicResearch(int topicGetType) => Send("gameCraft.topicResearch", ("topicGetType", Text(topicGetType)));

    public static void staff_moneyGodUnlock(bool unlocked) =>
        Send("majorAction.staff_moneyGodUnlock", ("staff_moneyGodUnlock", unlocked ? "True" : "False"));

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Called without pairs, it records an empty map rather than null. If a key is given twice, the
    /// later value wins instead of raising.
    /// </summary>
    private static void Send(string name, params (string Key, string Value)[] data)
    {
        var map = new Dictionary<string, string>();
        foreach (var (key, value) in data) map[key] = value;
        PublisherServices.Current.telemetry.Record(name, map);
    }
}

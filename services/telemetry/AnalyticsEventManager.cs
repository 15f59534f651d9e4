/*
 * Turns moments of play into named telemetry events with a chosen set of user properties. The
 * event methods are thin: each picks a category prefix, a name and sometimes extra values, and
 * ends in Publisher, Second or both of them. Publisher sends a bare string, so anything that
 * channel must know has to be spelled in the name, while Second sends a property dictionary built
 * anew for the event. The company, the stored int properties and both sinks of Second live on
 * PublisherServices.Current, not in this class. An event carries the property values stored at the
 * moment it is sent, so callers update them first.
 */
using Cartridge.Core.Model;
using Cartridge.Services.Publisher;
using Kestrune.Common.Logging;

namespace Cartridge.Services.Telemetry;

/// <summary>
/// The game's telemetry: one method per event. Each goes to the publisher's event channel as its category prefix and
/// name, and many also to the second analytics service with the base user properties and the event's own.
/// </summary>
public static class AnalyticsEventManager
{
    /// <summary>
    /// The prefixes end in their dot because Publisher joins prefix and name with nothing between
    /// them. The second service never sees a prefix.
    /// </summary>
    public const string globalAd = "globalAd.";
    public const string videoAd = "videoAd.";
    public const string reviewAd = "reviewAd.";
    public const string trainingAd = "trainingAd.";
    public const string contractAd = "contractAd.";
    public const string iap = "iap.";
    public const string majorAction = "majorAction.";
    public const string gameCraft = "gameCraft.";
    public const string staffTraining = "staffTraining.";
    public const string rPoint = "rPoint.";
    public const string task = "task.";

    /// <summary>
    /// Later years share the name of this one, which bounds the number of distinct dated names.
    /// </summary>
    private const int LastCappedYear = 30;
    /// <summary>
    /// Inclusive: year 50 still gets its own publisher event, year 51 gets none.
    /// </summary>
    private const int LastNamedYear = 50;
    /// <summary>
    /// Inclusive: the 100th bankruptcy is still sent, the 101st is dropped.
    /// </summary>
    private const int LastCountedBankruptcy = 100;

    private static readonly Logger log = new(typeof(AnalyticsEventManager));

    /// <summary>The int base properties in dictionary order, with their start values.</summary>
    private static readonly (string Key, int Start)[] IntProperties =
    {
        ("totalGameLap", 1), ("loginDays", 1), ("yearInGame", 0), ("officeLv", 1), ("officeLvMaximum", 1),
        ("bankrupt_Num", 0), ("playerLevel", 1), ("playerLevelThisGame", 1), ("monthCost", 0), ("staffMonthCost", 0),
        ("staffNumber", 0), ("videoAdLevel", 1), ("cleanerMission", 0), ("staff_cleanerUnlock", 0),
        ("staff_robotUnlock", 0), ("currentCash", 0), ("currentRPoint", 0),
    };

    /// <summary>The company whose state the telemetry describes; the office screen sets it when it opens.</summary>
    public static Company CurrentCompany
    {
        // The reference is held by the current PublisherServices object, so it lives and goes with
        // that object.
        get => PublisherServices.Current.telemetryCompany;
        set => PublisherServices.Current.telemetryCompany = value;
    }

    /// <summary>
    /// Covers the int properties alone; abtest_group and abtest_team are added in BaseProperties
    /// and are not listed here.
    /// </summary>
    public static IEnumerable<string> BasePropertyKeys => IntProperties.Select(property => property.Key);

    /// <summary>A new dictionary of the base user properties, the A/B group and team last.</summary>
    public static Dictionary<string, object> BaseProperties()
    {
        var kept = PublisherServices.Current.baseProperties;
        var properties = new Dictionary<string, object>();
        // A key never stored gets its start value, so loginDays is 1 until set; a stored 0 counts
        // as a value and stays 0.
        foreach (var (key, start) in IntProperties) properties[key] = kept.TryGetValue(key, out int value) ? value : start;
        // With no SDK instance the group and team fall back to defaults, so both keys are present
        // either way and the result has 19 entries: 17 ints and these two.
        var facade = ABVQuenbySDK.Instance;
        properties["abtest_group"] = facade?.abtest_group ?? "";
        properties["abtest_team"] = facade?.abtest_team ?? 0;
        return properties;
    }

    /// <summary>Stores the values of the keys that name an int base property; others are ignored.</summary>
    public static void SetBaseProperties(Dictionary<string, int> values)
    {
        if (values == null) return;
        // Merges pair by pair: a property missing from the argument keeps the value stored
        // earlier.
        foreach (var pair in values) SetBaseProperty(pair.Key, pair.Value);
    }

    // The publisher's user-property call does nothing, so the pair goes no further. The monthly costs set three of these
    // whenever they are asked for.
    public static void AddUserProperty(string key, int value) => SetBaseProperty(key, value);

    /// <summary>
    /// The gate for both public setters. A new property needs its row in IntProperties first,
    /// otherwise its value is dropped without a log line or an exception.
    /// </summary>
    private static void SetBaseProperty(string key, int value)
    {
        foreach (var property in IntProperties)
        {
            // The match is exact and case-sensitive: "LoginDays" would not store loginDays.
            if (property.Key != key) continue;
            PublisherServices.Current.baseProperties[key] = value;
            return;
        }
    }

    /// <summary>
    /// The method's own name is the event name through nameof, so renaming a method renames the
    /// event both receivers see. Here the publisher gets "globalAd.globalAd_active", and the second
    /// service "globalAd_active" with videoType.
    /// </summary>
    public static void globalAd_active(int videoType) => Both(globalAd, nameof(globalAd_active), ("videoType", videoType));

    public static void globalAd_click(int videoType) => Both(globalAd, nameof(globalAd_click), ("videoType", videoType));

    public static void globalAd_getReward(int videoType) => Both(globalAd, nameof(globalAd_getReward), ("videoType", videoType));

    public static void videoAd_active() => Both(videoAd, nameof(videoAd_active));

    public static void videoAd_offer(int rewardType) => Both(videoAd, nameof(videoAd_offer), ("rewardType", rewardType));

    /// <summary>
    /// The kind of offer is part of the name here, since the publisher channel takes no properties;
    /// videoAd_offer carries it as the number rewardType instead.
    /// </summary>
    public static void videoAd_cashOffer() => Publisher(videoAd, nameof(videoAd_cashOffer));

    public static void videoAd_rPointOffer() => Publisher(videoAd, nameof(videoAd_rPointOffer));

    public static void videoAd_reportOffer() => Publisher(videoAd, nameof(videoAd_reportOffer));

    public static void videoAd_cash() => Publisher(videoAd, nameof(videoAd_cash));

    public static void videoAd_rPoint() => Publisher(videoAd, nameof(videoAd_rPoint));

    public static void videoAd_report() => Publisher(videoAd, nameof(videoAd_report));

    public static void videoAd_confirm(int rewardType) => Both(videoAd, nameof(videoAd_confirm), ("rewardType", rewardType));

    public static void videoAd_click(int rewardType) => Both(videoAd, nameof(videoAd_click), ("rewardType", rewardType));

    public static void videoAd_getReward(int rewardType) => Both(videoAd, nameof(videoAd_getReward), ("rewardType", rewardType));

    public static void videoAd_getCash() => Publisher(videoAd, nameof(videoAd_getCash));

    public static void videoAd_getRPoint() => Publisher(videoAd, nameof(videoAd_getRPoint));

    public static void videoAd_getReport() => Publisher(videoAd, nameof(videoAd_getReport));

    public static void videoAd_levelUp() => Both(videoAd, nameof(videoAd_levelUp));

    /// <summary>
    /// Filed under the videoAd category, and the year travels under a key equal to the event name:
    /// "InvestAd_active".
    /// </summary>
    public static void InvestAd_active(int year) => Both(videoAd, nameof(InvestAd_active), ("InvestAd_active", year));

    public static void InvestAd_watch() => Both(videoAd, nameof(InvestAd_watch));

    public static void InvestAd_getReward() => Both(videoAd, nameof(InvestAd_getReward));

    public static void reviewAd_good() => Publisher(reviewAd, nameof(reviewAd_good));

    public static void reviewAd_bad() => Publisher(reviewAd, nameof(reviewAd_bad));

    public static void reviewAd_good_confirm() => Publisher(reviewAd, nameof(reviewAd_good_confirm));

    public static void reviewAd_bad_confirm() => Publisher(reviewAd, nameof(reviewAd_bad_confirm));

    public static void reviewAd_good_getReward() => Publisher(reviewAd, nameof(reviewAd_good_getReward));

    public static void reviewAd_bad_getReward() => Publisher(reviewAd, nameof(reviewAd_bad_getReward));

    public static void reviewAd_active(int reviewType) => Review(nameof(reviewAd_active), reviewType);

    public static void reviewAd_confirm(int reviewType) => Review(nameof(reviewAd_confirm), reviewType);

    public static void reviewAd_getReward(int reviewType) => Review(nameof(reviewAd_getReward), reviewType);

    public static void trainingAd_active() => Both(trainingAd, nameof(trainingAd_active));

    public static void trainingAd_confirm() => Both(trainingAd, nameof(trainingAd_confirm));

    public static void trainingAd_getReward() => Both(trainingAd, nameof(trainingAd_getReward));

    public static void contractAd_good() => Publisher(contractAd, nameof(contractAd_good));

    public static void contractAd_bad() => Publisher(contractAd, nameof(contractAd_bad));

    public static void contractAd_good_confirm() => Publisher(contractAd, nameof(contractAd_good_confirm));

    public static void contractAd_bad_confirm() => Publisher(contractAd, nameof(contractAd_bad_confirm));

    public static void contractAd_good_getReward() => Publisher(contractAd, nameof(contractAd_good_getReward));

    public static void contractAd_bad_getReward() => Publisher(contractAd, nameof(contractAd_bad_getReward));

    public static void contractAd_active(int contractType) => Both(contractAd, nameof(contractAd_active), ("contractType", contractType));

    public static void contractAd_confirm(int contractType) => Both(contractAd, nameof(contractAd_confirm), ("contractType", contractType));

    public static void contractAd_getReward(int contractType) => Both(contractAd, nameof(contractAd_getReward), ("contractType", contractType));

    public static void bankruptLoanA_active() => Publisher(iap, nameof(bankruptLoanA_active));

    public static void bankruptLoanB_active() => Publisher(iap, nameof(bankruptLoanB_active));

    public static void bankruptLoanA_pig() => Publisher(iap, nameof(bankruptLoanA_pig));

    public static void bankruptLoanB_pig() => Publisher(iap, nameof(bankruptLoanB_pig));

    /// <summary>
    /// The two receivers get different names: the second service gets the one that
    /// bankruptLoan_devil also sends, here without a loanType. Records of that name there may
    /// therefore lack the property.
    /// </summary>
    public static void bankruptLoanA_devil()
    {
        Publisher(iap, nameof(bankruptLoanA_devil));
        Second("bankruptLoan_devil");
    }

    public static void bankruptLoan_active(int loanType) => Both(iap, nameof(bankruptLoan_active), ("loanType", loanType));

    public static void bankruptLoan_devil(int loanType) => Both(iap, nameof(bankruptLoan_devil), ("loanType", loanType));

    public static void bankruptLoan_pig(int loanType) => Both(iap, nameof(bankruptLoan_pig), ("loanType", loanType));

    public static void bankruptForced_pig(int investCountUse, int investCountNotuse) => Both(iap, nameof(bankruptForced_pig),
        ("bankrupt_InvestCountUse", investCountUse), ("bankrupt_InvestCountNotuse", investCountNotuse));

    public static void loanAd_active() => Both(iap, nameof(loanAd_active));

    public static void loanAd_getReward() => Both(iap, nameof(loanAd_getReward));

    /// <summary>
    /// The prefix is chosen per event and cannot be told from the method name: this goes out as
    /// "gameCraft.loanAd_click", while loanAd_getReward goes out under "iap.".
    /// </summary>
    public static void loanAd_click() => Both(gameCraft, nameof(loanAd_click));

    public static void loanAd_watch() => Both(gameCraft, nameof(loanAd_watch));

    /// <summary>
    /// Both start options travel as numbers for the second service; the publisher sees the bare
    /// name, and the StartOption methods below spell single choices out for it.
    /// </summary>
    public static void newGame(int startYearOption, int pirateOption) => Both(majorAction, nameof(newGame),
        ("StartOption_Year", startYearOption), ("StartOption_Pirate", pirateOption));

    public static void StartOption_Year_30() => Publisher(majorAction, nameof(StartOption_Year_30));

    public static void StartOption_Year_35() => Publisher(majorAction, nameof(StartOption_Year_35));

    public static void StartOption_Year_42() => Publisher(majorAction, nameof(StartOption_Year_42));

    public static void StartOption_Pirate_On() => Publisher(majorAction, nameof(StartOption_Pirate_On));

    public static void StartOption_Pirate_Off() => Publisher(majorAction, nameof(StartOption_Pirate_Off));

    public static void rerunGame() => Publisher(majorAction, nameof(rerunGame));

    public static void clear() => Both(majorAction, nameof(clear));

    public static void officeUpgrade_lv2(int year) => OfficeUpgrade(nameof(officeUpgrade_lv2), year);

    public static void officeUpgrade_lv3(int year) => OfficeUpgrade(nameof(officeUpgrade_lv3), year);

    public static void officeUpgrade_lv4(int year) => OfficeUpgrade(nameof(officeUpgrade_lv4), year);

    /// <summary>
    /// Year 12 gives "majorAction.unlockLabDate.unlockLabDate_y12"; year 45 is capped and ends in
    /// "_y30".
    /// </summary>
    public static void unlockLabDate(int year) => Publisher(majorAction, "unlockLabDate.unlockLabDate_y" + Capped(year));

    /// <summary>
    /// The name is a literal because the method's own name has the "_lab" ending, which the event
    /// must not carry.
    /// </summary>
    public static void unlockLabDate_lab(int labType) => Both(majorAction, "unlockLabDate", ("labType", labType));

    public static void bankruptDate(int year) => Publisher(majorAction, "bankruptDate.bankruptDate_y" + Capped(year));

    public static void Bankrupt_Num(int count)
    {
        // Past the limit nothing is sent at all, unlike the dated events, which fold later years
        // into the last name.
        if (count > LastCountedBankruptcy) return;
        Publisher(majorAction, "Bankrupt_Num.Bankrupt_Num_" + count);
    }

    public static void Time_Year(int year)
    {
        // Sent for every year, but without the argument: the record shows a year only through the
        // stored yearInGame, so that must be up to date before the call.
        Second("Time_Year");
        // No underscore precedes the number: year 12 gives "majorAction.Time_Year.Time_Year12".
        if (year <= LastNamedYear) Publisher(majorAction, "Time_Year.Time_Year" + year);
    }

    /// <summary>
    /// The flag becomes 1 or 0 under a key equal to the event name.
    /// </summary>
    public static void staff_moneyGodUnlock(bool unlocked) =>
        Both(majorAction, nameof(staff_moneyGodUnlock), (nameof(staff_moneyGodUnlock), unlocked ? 1 : 0));

    public static void staffSearch(int searchCost) => Both(majorAction, nameof(staffSearch), ("staffSearchCost", searchCost));

    public static void achievementActive(string achievementId, int score) => Both(majorAction, nameof(achievementActive),
        ("achievementID", achievementId), ("achievementPoint", score));

    public static void cleanerMissionClick() => Both(majorAction, nameof(cleanerMissionClick));

    /// <summary>
    /// The constant gameCraft already takes that identifier, so the method is capitalised and the
    /// event name is a literal; nameof would send "GameCraft". StaffTraining does the same.
    /// </summary>
    public static void GameCraft(int topicTier, int topicHeat) =>
        Both(gameCraft, "gameCraft", ("topicTier", topicTier), ("topicHeat", topicHeat));

    public static void gameScore(int score, int topicTier, int topicHeat)
    {
        // The score is put in the name as it comes, without a range check: 8 gives
        // "gameCraft.gameScore_8". The second service gets one fixed name with the score as a
        // property.
        Publisher(gameCraft, "gameScore_" + score);
        Second("gameScore", ("gameScoreCategory", score), ("topicTier", topicTier), ("topicHeat", topicHeat));
    }

    public static void topicResearch(int topicGetType) => Both(gameCraft, nameof(topicResearch), ("topicGetType", topicGetType));

    public static void reportUnlock_research() => Both(gameCraft, nameof(reportUnlock_research));

    public static void StaffTraining() => Both(staffTraining, "staffTraining");

    public static void rPointCost(int costType, int value) =>
        Both(rPoint, nameof(rPointCost), ("rPointCostType", costType), ("rPointCostValue", value));

    public static void rPointCost_training() => Publisher(rPoint, nameof(rPointCost_training));

    public static void rPointCost_tech() => Publisher(rPoint, nameof(rPointCost_tech));

    public static void rPointCost_topic() => Publisher(rPoint, nameof(rPointCost_topic));

    /// <summary>
    /// The name holds no number: each call sends the same string, so a count comes from the number
    /// of events.
    /// </summary>
    public static void mainMissionCount() => Publisher(task, nameof(mainMissionCount));

    public static void dailyMissionCount() => Publisher(task, nameof(dailyMissionCount));

    public static void genreLevel() => Publisher(task, nameof(genreLevel));

    /// <summary>
    /// Limits the top end alone: 30 and 31 both give 30, while 0 or a negative year passes
    /// unchanged.
    /// </summary>
    private static int Capped(int year) => Math.Min(year, LastCappedYear);

    /// <summary>
    /// The second service gets one name for all three levels and neither level nor year, so the
    /// stored officeLv is what tells them apart there. The publisher gets the level twice and the
    /// capped year: level 2 in year 7 gives "majorAction.officeUpgrade_lv2.officeUpgrade_lv2_y7".
    /// </summary>
    private static void OfficeUpgrade(string name, int year)
    {
        Second("officeUpgrade");
        Publisher(majorAction, name + "." + name + "_y" + Capped(year));
    }

    /// <summary>
    /// The same number goes out under two keys; gameScoreCategory is also the key under which
    /// gameScore reports its score.
    /// </summary>
    private static void Review(string name, int reviewType) =>
        Both(reviewAd, name, ("reviewType", reviewType), ("gameScoreCategory", reviewType));

    private static void Publisher(string prefix, string name)
    {
        // Logged before the send, so the line is there even if the SDK call throws.
        log.DebugMain("event " + prefix + name);
        ABVQuenbySDK.SendCustomEvent(prefix + name);
    }

    private static void Second(string name, params (string Key, object Value)[] extra)
    {
        // A fresh dictionary for each event keeps one event's extras out of the next.
        var properties = BaseProperties();
        // Assigning by key lets an extra replace a base property of the same name, where Add would
        // throw.
        foreach (var (key, value) in extra) properties[key] = value;
        var services = PublisherServices.Current;
        // Either sink may be absent without stopping the other. Both receive the same dictionary
        // object, and the file serialises it after Track has run, so an analytics service that
        // changed it would change the file's line too.
        services.secondAnalytics?.Track(name, properties);
        services.telemetryFile?.Append("analytics", name, properties);
    }

    /// <summary>
    /// The extras reach the second service alone; with none given it still gets the full base
    /// properties.
    /// </summary>
    private static void Both(string prefix, string name, params (string Key, object Value)[] extra)
    {
        Publisher(prefix, name);
        Second(name, extra);
    }
}

/*
 * Maps remote keys to typed values with built-in defaults for adverts, rewards, missions and
 * topics. A getter passes its key and default to a private helper, which fetches the text from
 * ExParam, so the player's test variant is already picked when it arrives. The numeric helpers
 * share Parse, which logs unusable text. Nothing is cached and no range is checked, so callers
 * must cope with zero or negative numbers. Before ExParam.Init, reads give the defaults.
 */
using System.Globalization;
using Kestrune.Common.Logging;

namespace Cartridge.Services.Remote;

/// <summary>
/// The remote settings, one getter each, read through the A/B layer at every call so a remote change takes effect at
/// the next read. An empty value gives the built-in default; so does one that does not parse, with a warning.
/// </summary>
public static class OnlineManager
{
    private static readonly Logger log = new(typeof(OnlineManager));

    /// <summary>
    /// Reads its own key and is not combined with the narrower switches below; any such combination
    /// is up to the caller.
    /// </summary>
    public static bool AdSwitchAll() => Switch("NEWadSwitch_all");

    public static bool AdSwitchVideoAd() => Switch("NEWadSwitch_videoAd");

    public static bool AdSwitchReviewAd() => Switch("NEWadSwitch_reviewAd");

    public static bool AdSwitchTrainingAd() => Switch("NEWadSwitch_trainingAd");

    public static bool AdSwitchContractAd() => Switch("NEWadSwitch_contractAd");

    public static bool AdSwitchAllInterstitial() => Switch("NEWadSwitch_allInterstitial");

    public static bool AdSwitchVideoInterstitial() => Switch("NEWadSwitch_videoInterstitial");

    public static bool AdSwitchReviewInterstitial() => Switch("NEWadSwitch_reviewInterstitial");

    public static bool AdSwitchTrainingInterstitial() => Switch("NEWadSwitch_trainingInterstitial");

    public static bool AdSwitchContractInterstitial() => Switch("NEWadSwitch_contractInterstitial");

    public static bool ABVDebugMode() => Switch("NEWABVDebugMode");

    public static bool missionSwitch_cleaner() => Switch("NEWmissionSwitch_cleaner");

    public static double VideoAdFirst() => Double("NEWvideoAd_first", 12);

    public static double videoAd_interval_watch() => Double("NEWvideoAd_interval_watch", 8);

    public static double videoAd_interval_notWatch() => Double("NEWvideoAd_interval_notWatch", 4);

    public static int videoAd_rewardWeight_cash() => Int("NEWvideoAd_rewardWeight_cash", 5);

    public static int videoAd_rewardWeight_point() => Int("NEWvideoAd_rewardWeight_point", 3);

    public static int videoAd_rewardWeight_report() => Int("NEWvideoAd_rewardWeight_report", 2);

    /// <summary>
    /// The level becomes part of the key, so level 3 reads NEWvideoAd_reward_cash_lv3; a level
    /// without a remote value gives 1.
    /// </summary>
    public static int videoAd_reward_cash_lv(int level) => Int("NEWvideoAd_reward_cash_lv" + Digits(level), 1);

    /// <summary>
    /// The default grows with the level, 20 at level 1 and 60 at level 3; a remote value replaces
    /// it for that one level.
    /// </summary>
    public static int videoAd_reward_point_lv(int level) => Int("NEWvideoAd_reward_point_lv" + Digits(level), level * 20);

    public static int videoAd_reward_report_lv(int level) => Int("NEWvideoAd_reward_report_lv" + Digits(level), 1);

    /// <summary>The advert-level thresholds joined by "_".</summary>
    public static string videoAd_levelUp() => Text("NEWvideoAd_levelUp", "0_1_3_13_33_63_113_113");

    public static float videoAd_levelReward_cash_lv4() => Float("NEWvideoAd_levelReward_cash_lv4", 0.3f);

    /// <summary>
    /// The spelling rPiont is part of the remote key; changing it here would miss values set under
    /// it and quietly give the default.
    /// </summary>
    public static float videoAd_levelReward_rPiont_lv5() => Float("NEWvideoAd_levelReward_rPiont_lv5", 0.1f);

    public static float videoAd_levelReward_cash_lv6() => Float("NEWvideoAd_levelReward_cash_lv6", 0.6f);

    public static float videoAd_levelReward_rPiont_lv7() => Float("NEWvideoAd_levelReward_rPiont_lv7", 0.3f);

    public static int reviewAd_first() => Int("NEWreviewAd_first", 1);

    public static double reviewAd_interval_watch() => Double("NEWreviewAd_interval_watch", 0);

    public static double reviewAd_interval_notWatch() => Double("NEWreviewAd_interval_notWatch", 0);

    /// <summary>The score range of a bad game, lowest_highest, both included.</summary>
    public static string reviewAd_boundary_bad() => Text("NEWreviewAd_boundary_bad", "0_6");

    /// <summary>
    /// Continues the bad range, which ends at 6 by default. The two keys are independent, so moving
    /// one boundary remotely means moving the other too.
    /// </summary>
    public static string reviewAd_boundary_good() => Text("NEWreviewAd_boundary_good", "6.1_10");

    /// <summary>
    /// The pair is joined by "_" because ExParam splits a value at ",": "0.2_0.4,0.3_0.6" holds two
    /// variants, and the player gets one whole pair.
    /// </summary>
    public static string reviewAd_Reward_bad() => Text("NEWreviewAd_Reward_bad", "0.25_0.5");

    public static string reviewAd_Reward_good() => Text("NEWreviewAd_Reward_good", "0.25_0.5");

    public static int contractAd_first() => Int("NEWcontractAd_first", 1);

    public static double contractAd_interval_watch() => Double("NEWcontractAd_interval_watch", 0);

    public static double contractAd_interval_notWatch() => Double("NEWcontractAd_interval_notWatch", 0);

    public static float contractAd_goodReward_cash_lv1() => Float("NEWcontractAd_goodReward_cash_lv1", 1);

    public static float contractAd_goodReward_cash_lv2() => Float("NEWcontractAd_goodReward_cash_lv2", 1);

    public static float contractAd_goodReward_cash_lv3() => Float("NEWcontractAd_goodReward_cash_lv3", 1);

    public static float contractAd_goodReward_cash_lv4() => Float("NEWcontractAd_goodReward_cash_lv4", 1);

    /// <summary>
    /// These levels have fixed keys, so a fifth level needs a getter of its own, unlike
    /// videoAd_reward_point_lv, which builds its key.
    /// </summary>
    public static int contractAd_goodReward_rPoint_lv1() => Int("NEWcontractAd_goodReward_rPoint_lv1", 20);

    public static int contractAd_goodReward_rPoint_lv2() => Int("NEWcontractAd_goodReward_rPoint_lv2", 40);

    public static int contractAd_goodReward_rPoint_lv3() => Int("NEWcontractAd_goodReward_rPoint_lv3", 60);

    public static int contractAd_goodReward_rPoint_lv4() => Int("NEWcontractAd_goodReward_rPoint_lv4", 80);

    public static int trainingAd_fist() => Int("NEWtrainingAd_fist", 1);

    public static double trainingAd_interval_watch() => Double("NEWtrainingAd_interval_watch", 2);

    public static double trainingAd_interval_notWatch() => Double("NEWtrainingAd_interval_notWatch", 2);

    public static double trainingAd_reward() => Double("NEWtrainingAd_reward", 0.5);

    public static double appStoreScore_trigger() => Double("NEWappStoreScore_trigger", 5);

    public static int interstitialAd_default() => Int("NEWinterstitialAd_default", 5);

    public static int interstitialAd_trigger() => Int("NEWinterstitialAd_trigger", 10);

    public static int interstitialAd_plus() => Int("NEWinterstitialAd_plus", 1);

    public static int interstitialAd_minus() => Int("NEWinterstitialAd_minus", 2);

    public static int moneyGod_unlock() => Int("NEWmoneyGod_unlock", 3);

    public static int topicCost() => Int("NEWtopicCost", 50);

    public static int cleanerMission_1() => Int("NEWcleanerMission_1", 20);

    public static int cleanerMission_2() => Int("NEWcleanerMission_2", 30);

    public static int cleanerMission_3() => Int("NEWcleanerMission_3", 5);

    public static int cleanerMission_timer() => Int("NEWcleanerMission_timer", 72);

    /// <summary>Two numbers joined by "_": the lower (inclusive) and upper (exclusive) bound of a release's saturation drop.</summary>
    public static string topicHeatDown_makeGame() => Text("NEWtopicHeatDown_makeGame", "10_15");

    /// <summary>The same for the time decay of saturation.</summary>
    public static string topicHeatDown_time() => Text("NEWtopicHeatDown_time", "15_25");

    /// <summary>
    /// Invariant formatting keeps the built keys the same whatever the machine's culture.
    /// </summary>
    private static string Digits(int level) => level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Bypasses Parse: text that is neither on, yes nor a whole number reads as off, without a
    /// warning.
    /// </summary>
    private static bool Switch(string key) => ExParam.GetBool(key, false);

    /// <summary>
    /// Returns the text unchecked; splitting it and handling a malformed pair is left to the
    /// caller.
    /// </summary>
    private static string Text(string key, string fallback)
    {
        string value = ExParam.Get(key, "");
        return string.IsNullOrEmpty(value) ? fallback : value;
    }

    /// <summary>
    /// Takes whole numbers with an optional sign; "2.5" or a number beyond the int range gives the
    /// fallback and a warning.
    /// </summary>
    private static int Int(string key, int fallback) => Parse(key, fallback, text =>
        (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value), value));

    /// <summary>
    /// The finite check turns away NaN and infinities, which would otherwise parse. The decimal
    /// sign must be a dot, as ExParam splits at commas: "1,5" arrives as 1 or 5.
    /// </summary>
    private static double Double(string key, double fallback) => Parse(key, fallback, text =>
        (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value), value));

    /// <summary>
    /// Text such as "1e39" is too large for a float and gives the fallback, though Double would
    /// take it.
    /// </summary>
    private static float Float(string key, float fallback) => Parse(key, fallback, text =>
        (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value), value));

    /// <summary>
    /// Empty text counts as unset and returns quietly, which keeps the warning for text that is set
    /// but does not parse; with no cache, it repeats at each read.
    /// </summary>
    private static T Parse<T>(string key, T fallback, Func<string, (bool Ok, T Value)> parse)
    {
        string text = ExParam.Get(key, "");
        if (string.IsNullOrEmpty(text)) return fallback;
        var (ok, value) = parse(text);
        if (ok) return value;
        log.WarnMain($"The remote setting {key} = \"{text}\" is not a {typeof(T).Name}; its default is used.");
        return fallback;
    }
}

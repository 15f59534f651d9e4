using System.Globalization;

namespace Cartridge.Services;

/// <summary>
/// The remote settings, read through the publisher services at the moment of use; an empty or unreadable value gives
/// the built-in default. A switch is on when its text is "1" or "true".
/// </summary>
public static class OnlineManager
{
    public static bool AdSwitchAll() => Switch("NEWadSwitch_all");

    public static bool AdSwitchTrainingAd() => Switch("NEWadSwitch_trainingAd");

    public static bool AdSwitchTrainingInterstitial() => Switch("NEWadSwitch_trainingInterstitial");

    public static bool AdSwitchAllInterstitial() => Switch("NEWadSwitch_allInterstitial");

    public static bool ABVDebugMode() => Switch("NEWABVDebugMode");

    public static bool missionSwitch_cleaner() => Switch("NEWmissionSwitch_cleaner");

    public static int trainingAd_fist() => Int("NEWtrainingAd_fist", 1);

    public static double trainingAd_reward() => Double("NEWtrainingAd_reward", 0.5);

    public static double trainingAd_interval_watch() => Double("NEWtrainingAd_interval_watch", 2);

    public static double trainingAd_interval_notWatch() => Double("NEWtrainingAd_interval_notWatch", 2);

    public static int interstitialAd_default() => Int("NEWinterstitialAd_default", 5);

    public static int interstitialAd_trigger() => Int("NEWinterstitialAd_trigger", 10);

    public static int interstitialAd_plus() => Int("NEWinterstitialAd_plus", 1);

    public static int interstitialAd_minus() => Int("NEWinterstitialAd_minus", 2);

    public static int cleanerMission_1() => Int("NEWcleanerMission_1", 20);

    public static int cleanerMission_2() => Int("NEWcleanerMission_2", 30);

    public static int topicCost() => Int("NEWtopicCost", 50);

    /// <summary>Two numbers joined by "_": the lower (inclusive) and upper (exclusive) bound of a release's saturation drop.</summary>
    public static string topicHeatDown_makeGame() => Text("NEWtopicHeatDown_makeGame", "10_15");

    /// <summary>The same for the time decay of saturation.</summary>
    public static string topicHeatDown_time() => Text("NEWtopicHeatDown_time", "15_25");

    private static string Raw(string key) => PublisherServices.Current.remote.Get(key);

    private static string Text(string key, string fallback)
    {
        string value = Raw(key);
        return string.IsNullOrEmpty(value) ? fallback : value;
    }

    private static bool Switch(string key)
    {
        string value = Raw(key)?.Trim();
        return value == "1" || string.Equals(value, "true", StringComparison.OrdinalIgnoreCase);
    }

    private static int Int(string key, int fallback) =>
        int.TryParse(Raw(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : fallback;

    private static double Double(string key, double fallback) =>
        double.TryParse(Raw(key), NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : fallback;
}

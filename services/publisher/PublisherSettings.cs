using Kestrune.Common.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cartridge.Services.Publisher;

/// <summary>
/// The publisher settings of this machine, from "publisher.json" in the data folder when it exists: the app keys
/// the publisher's account would give, and the remote settings ("remote": key to value) that stand in for its online
/// parameters, and how the local adverts behave ("adverts": "video", "interstitial" and "fails" switches, "seconds"
/// of a video). A file that cannot be read is reported and changes nothing.
/// </summary>
public sealed class PublisherSettings
{
    public const string FileName = "publisher.json";

    private static readonly Logger log = new(typeof(PublisherSettings));

    public string appKey = "";
    public string analyticsAppId = "";
    public readonly Dictionary<string, string> remote = new();

    /// <summary>The local adverts' switches as the file gives them; none for a switch it leaves out.</summary>
    public bool? videoReady, interstitialReady, advertsFail;

    /// <summary>How long a local video runs, in seconds; none when the file gives no valid length.</summary>
    public double? videoSeconds;

    /// <summary>The settings in the file; none when it does not exist or cannot be read (then it says why).</summary>
    public static PublisherSettings Read(string path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return null;
        try
        {
            var root = JObject.Parse(File.ReadAllText(path));
            var settings = new PublisherSettings
            {
                appKey = Text(root["appKey"]) ?? "",
                analyticsAppId = Text(root["analyticsAppId"]) ?? "",
            };
            if (root["remote"] is JObject values)
            {
                foreach (var pair in values)
                {
                    string text = Text(pair.Value);
                    if (text == null) log.WarnMain($"{FileName}: the remote setting {pair.Key} is not a text, number or switch; it is left out.");
                    else settings.remote[pair.Key] = text;
                }
            }
            if (root["adverts"] is JObject adverts)
            {
                settings.videoReady = Flag(adverts["video"]);
                settings.interstitialReady = Flag(adverts["interstitial"]);
                settings.advertsFail = Flag(adverts["fails"]);
                if (adverts["seconds"] is JValue { Type: JTokenType.Integer or JTokenType.Float } seconds)
                {
                    double value = Convert.ToDouble(seconds.Value, System.Globalization.CultureInfo.InvariantCulture);
                    if (double.IsFinite(value) && value is > 0 and <= 60) settings.videoSeconds = value;
                    else log.WarnMain($"{FileName}: adverts.seconds must lie above 0 and at most 60; the default is used.");
                }
            }
            return settings;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.WarnMain($"{FileName} could not be read ({e.Message}); the built-in settings are used.");
            return null;
        }
    }

    private static bool? Flag(JToken token) => token is JValue { Type: JTokenType.Boolean } flag ? (bool)flag : null;

    private static string Text(JToken token) => token switch
    {
        JValue { Type: JTokenType.String or JTokenType.Integer or JTokenType.Float } value =>
            Convert.ToString(value.Value, System.Globalization.CultureInfo.InvariantCulture),
        JValue { Type: JTokenType.Boolean } flag => (bool)flag ? "1" : "0",
        _ => null,
    };
}

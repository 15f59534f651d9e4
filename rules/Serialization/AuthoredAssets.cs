using Cartridge.Core.Saves;
using Kestrune.Common.Logging;
using Kestrune.Engine.Resources;

namespace Cartridge.Rules.Serialization;

/// <summary>
/// The authors' data files the rules read by path from the assets folder. A file that is missing or does not read
/// is reported by path; its catalogue then stays empty and the game starts all the same.
/// </summary>
public static class AuthoredAssets
{
    private static readonly Logger log = new(typeof(AuthoredAssets));

    public const string TopicsPath = "data/topics";
    public const string MissionsPath = "data/missions";
    public const string MissionSettingsPath = "data/missionSettings";
    public const string GenreLevelsPath = "data/genreLevels";
    public const string BalancingResearchPath = "data/balancing/research";
    public const string BalancingTrainingPath = "data/balancing/training";
    public const string BalancingPlatformsPath = "data/balancing/platforms";
    public const string GameFlagsPath = "data/gameFlags";
    public const string GameConfigPath = "data/gameConfig";

    /// <summary>The record in the file at the path, or none (reported) when it is missing or unreadable.</summary>
    public static T Read<T>(ResourceLoader loader, string path) where T : class
    {
        var text = Text(loader, path);
        if (text == null) return null;
        try
        {
            var read = RecordJson.Deserialize<T>(text.Text, new GenreWeightingsConverter(), new AudienceWeightingsConverter());
            if (read != null)
            {
                AuthoredRanges.Mend(read, path);
                return read;
            }
            log.ErrorMain("The data file '" + path + "' holds no " + typeof(T).Name + "; it stays empty.");
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or OverflowException)
        {
            log.ErrorMain("The data file '" + path + "' does not read (" + e.Message + "); its " + typeof(T).Name + " stays empty.");
        }
        return null;
    }

    /// <summary>The text asset at the path, or none (reported) when it is missing.</summary>
    public static TextAsset Text(ResourceLoader loader, string path)
    {
        var text = loader?.LoadText(path);
        if (text == null) log.WarnMain("The data file '" + path + "' is missing; what it holds stays empty until it is shipped.");
        return text;
    }
}

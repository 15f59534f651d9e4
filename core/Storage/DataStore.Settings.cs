using Cartridge.Rules;
using Kestrune.Common;
using Cartridge.Core.Saves;

namespace Cartridge.Core.Storage;

public partial class DataStore
{
    public const string SettingsKey = "settings";

    /// <summary>The settings record, loaded at start-up.</summary>
    public SettingsType settings;

    /// <summary>Loads the settings record; defaults when there is none. An unreadable record is kept aside, reported, and
    /// replaced by the defaults.</summary>
    public void initSettings()
    {
        string text = null;
        try
        {
            text = getValue(SettingsKey);
        }
        catch (Exception e)
        {
            LogConsole("Caught exception while trying to get value for settings. Exception: " + e, true);
        }
        settings = string.IsNullOrEmpty(text) ? new SettingsType() : ParseSettings(text);
    }

    /// <summary>Writes the settings record under "settings"; a failure is logged and leaves the stored record as it was.</summary>
    public bool saveSettings()
    {
        string problem;
        try
        {
            problem = TrySetValue(SettingsKey, RecordJson.Serialize(settings));
        }
        catch (Exception e)
        {
            problem = e.ToString();
        }
        if (problem == null) return true;
        log.Warn(Logger.User.Main, "Could not save settings. Exception: " + problem);
        return false;
    }

    /// <summary>Keeps the best score per id: a lower score than the stored one changes nothing; otherwise stores it and saves.</summary>
    public void setScore(string id, string companyName, double score)
    {
        if (id == null)
        {
            log.Warn(Logger.User.Main, "A high score needs a company id; " + companyName + " was not recorded.");
            return;
        }
        settings.highScore ??= new Dictionary<string, HighscoreData>();
        if (settings.highScore.TryGetValue(id, out var stored) && stored != null && stored.score > score) return;
        settings.highScore[id] = new HighscoreData { name = companyName, score = score };
        saveSettings();
    }

    /// <summary>The genre levels of the settings, made empty on first use; changed in place and kept by <see cref="saveSettings"/>.</summary>
    public GameGenreLevelData getGameGenreLevelData()
    {
        settings ??= new SettingsType();
        var levels = settings.gameGenreLevel ??= new GameGenreLevelData();
        levels.data ??= new List<GameGenreLevel>();
        return levels;
    }

    public List<HighscoreData> getHighScoreList() =>
        settings.highScore == null ? new List<HighscoreData>() : settings.highScore.Values.ToList();

    private SettingsType ParseSettings(string text)
    {
        string reason;
        try
        {
            var read = RecordJson.Deserialize<SettingsType>(text);
            if (read != null) return read;
            reason = "it holds no settings";
        }
        catch (Exception e)
        {
            reason = e.Message;
        }
        setAside(SettingsKey, reason);
        return new SettingsType();
    }
}

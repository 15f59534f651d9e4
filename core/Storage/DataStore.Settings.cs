using Cartridge.World.Endings;
using Cartridge.Rules.Genres;
using Kestrune.Common.Logging;
using Cartridge.Core.Saves;

namespace Cartridge.Core.Storage;

public partial class DataStore
{
    public const string SettingsKey = "settings";

    /// <summary>The settings record, loaded at start-up.</summary>
    public SettingsType settings;

    /// <summary>
    /// Loads the settings record from its file, else from the index's copy; defaults when there is neither. A text that
    /// cannot be read, or holds values no settings can have, is kept aside and reported: an unreadable file is moved, an
    /// unreadable index copy written beside it, and the other of the two is still tried.
    /// </summary>
    public void initSettings()
    {
        settings = null;
        try
        {
            string fileText = localSt.getValue(SettingsKey);
            string indexText = general[SettingsKey];
            if (!string.IsNullOrEmpty(fileText))
            {
                settings = ParseSettings(fileText, out string reason);
                if (settings == null)
                {
                    localSt.keepAside(SettingsKey, reason);
                    // The index's copy of the same text is kept aside with the file.
                    if (indexText == fileText && general.Remove(SettingsKey)) isDirty = true;
                }
            }
            if (!string.IsNullOrEmpty(indexText) && indexText != fileText)
            {
                var fromIndex = ParseSettings(indexText, out string reason);
                if (fromIndex == null)
                {
                    localSt.keepCopyAside(SettingsKey, reason, indexText);
                    general.Remove(SettingsKey);
                    isDirty = true;
                }
                settings ??= fromIndex;
            }
        }
        catch (Exception e)
        {
            LogConsole("Caught exception while trying to get value for settings. Exception: " + e, true);
        }
        settings ??= new SettingsType();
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

    /// <summary>
    /// Stores the settings record as <see cref="saveSettings"/> does, but written behind the saves still being written, off
    /// the game's thread when the store writes in the background; the value is served at once, and a failed write is logged
    /// and leaves the stored value as it was. For the game's own steps, which do not wait to hear whether it was stored.
    /// </summary>
    public void saveSettingsInBackground()
    {
        string text;
        try
        {
            text = RecordJson.Serialize(settings);
        }
        catch (Exception e)
        {
            log.Warn(Logger.User.Main, "Could not save settings. Exception: " + e);
            return;
        }
        saveInOrder(Array.Empty<FileWrite>(), SettingsKey, text, false, null,
            message => log.Warn(Logger.User.Main, "Could not save settings. Exception: " + message));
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

    /// <summary>The achievements earned and activated, made empty on first use; changed in place and kept by <see cref="saveSettings"/>.</summary>
    public Cartridge.World.AchievementsType getAchievements()
    {
        settings ??= new SettingsType();
        var record = settings.achievements ??= new Cartridge.World.AchievementsType();
        record.achieved ??= new List<Cartridge.World.AchievementType>();
        record.manuallyActivated ??= new List<string>();
        return record;
    }

    /// <summary>The bankruptcy endings reached, made empty on first use; changed in place and kept by <see cref="saveSettings"/>.</summary>
    public BankruptcysType getBankruptcys()
    {
        settings ??= new SettingsType();
        var reached = settings.bankruptcys ??= new BankruptcysType();
        reached.bankruptcied ??= new List<BankruptcyType>();
        return reached;
    }

    /// <summary>The genre levels of the settings, made empty on first use; changed in place and kept by <see cref="saveSettings"/>.</summary>
    public GameGenreLevelData getGameGenreLevelData()
    {
        settings ??= new SettingsType();
        var levels = settings.gameGenreLevel ??= new GameGenreLevelData();
        levels.data ??= new List<GameGenreLevel>();
        return levels;
    }

    /// <summary>The tutorial messages shown on this installation, made empty on first use; kept by <see cref="saveSettings"/>.</summary>
    public Cartridge.Tutorial.TutorialSettings getTutorialSettings()
    {
        settings ??= new SettingsType();
        var record = settings.tutorialSettings ??= new Cartridge.Tutorial.TutorialSettings();
        record.tutorialsShown ??= new List<string>();
        return record;
    }

    /// <summary>The guides completed on this installation, made empty on first use; kept by <see cref="saveSettings"/>.</summary>
    public Cartridge.Tutorial.Guides.NoviceGuidanceIds getGuidances()
    {
        settings ??= new SettingsType();
        var record = settings.guidances ??= new Cartridge.Tutorial.Guides.NoviceGuidanceIds();
        record.guided ??= new List<Cartridge.Tutorial.Guides.NoviceGuidanceId>();
        return record;
    }

    public List<HighscoreData> getHighScoreList() =>
        settings.highScore == null ? new List<HighscoreData>() : settings.highScore.Values.ToList();

    private static SettingsType ParseSettings(string text, out string reason)
    {
        try
        {
            var read = RecordJson.Deserialize<SettingsType>(text);
            reason = read == null ? "it holds no settings" : RecordCheck.FindBadValue(read, "settings");
            if (reason == null) return read;
            reason = "the value " + reason;
        }
        catch (Exception e)
        {
            reason = e.Message;
        }
        return null;
    }
}

using System.Text;
using Cartridge.Rules;
using Cartridge.Services.Adverts;
using Cartridge.World;
using Kestrune.Common;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Newtonsoft.Json;
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Startup;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    public const string AutoSaveSlot = "auto";
    public const string ManualSaveSlot = "1";

    private const string guidCharacters =
        "!#$%&()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[]_abcdefghijklmnopqrstuvwxyz{|}";

    // The data store's own keys: a slot of that name would put its summary over them.
    private static readonly HashSet<string> ReservedSlotNames = new(StringComparer.Ordinal)
    {
        DataStore.GeneralKey, DataStore.SettingsKey, "knowledge", "language", "hintsEnabled", settingsKeyRecordingTools,
        "masterVolume", "muted", "allowBackgroundMusic", "fxAllowed", "thankYouMessageShown",
    };

    private readonly StringBuilder guidStringBuilder = new(32);
    private readonly CompanyFeatureSerializer _companyFeatureSerializer = new();

    [Inject] private IWallClock _wallClock;
    [Inject] private Platforms _platformCatalogue;
    [Inject] private Topics _topicCatalogue;
    [Inject] private Company.Factory _companyFactory;

    /// <summary>Whether a rewarded video advert is ready; refreshed after every autosave.</summary>
    public bool hasAdVideo;

    /// <summary>A company exists and has a slot of its own.</summary>
    public bool IsValidCompany => company != null && !string.IsNullOrEmpty(company.slot);

    /// <summary>A new identifier of 32 characters for companies, games and own consoles.</summary>
    public string getGUID()
    {
        guidStringBuilder.Clear();
        for (int i = 0; i < 32; i++) guidStringBuilder.Append(guidCharacters[EngineRandom.Range(0, guidCharacters.Length)]);
        return guidStringBuilder.ToString();
    }

    /// <summary>Saves the running game to the slot "auto".</summary>
    public void autoSave(Action callback = null)
    {
        save(AutoSaveSlot, callback, () => log.Error(Logger.User.Main, "auto-save failed"));
        hasAdVideo = ADManager.HasVideoAd();
    }

    /// <summary>Saves the company to its own slot.</summary>
    public void saveActualGame()
    {
        if (company != null) save(company.slot);
    }

    /// <summary>Saves to "auto" and loads it straight back.</summary>
    public void testSaveLoad(Action callback) => save(AutoSaveSlot, () => reload(AutoSaveSlot, callback, null, true));

    /// <summary>
    /// Writes the running game to the slot, then the slot's summary, then commits the store's index. Each file is replaced
    /// whole; the first step that fails is logged, goes to <paramref name="error"/> and ends the save, so the previous save,
    /// summary and index stay as they were and <paramref name="callback"/> does not run. Without a company only the callback runs.
    /// </summary>
    public void save(string slot, Action callback = null, Action error = null, bool commit = true, bool saveKnowledge = true)
    {
        if (company == null)
        {
            callback.InvokeSafe();
            return;
        }
        // The player knowledge is written by its own service once it exists; the game save does not wait for it.
        saveAction(slot, callback, error, commit);
    }

    private void saveAction(string slot, Action callback, Action error, bool commit)
    {
        if (ReservedSlotNames.Contains(slot ?? string.Empty))
        {
            SaveFailed(slot, "The slot name '" + slot + "' belongs to the data store's own values.", error);
            return;
        }
        var data = getCurrentGamePersistableData();
        _abv.fire(this, ABV.eventKeys.saves.saving, new { company, data });
        string text;
        try
        {
            text = GetCurrentGamePersistableDataString(data);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or InvalidCastException or NotSupportedException)
        {
            SaveFailed(slot, "Caught exception when trying to serialize save data. Exception: " + e, error);
            return;
        }
        _dataStore.saveToSlotAsync(slot, text,
            () => saveActionMetaData(slot, commit, callback, error),
            message => SaveFailed(slot, message, error));
    }

    private void saveActionMetaData(string slot, bool commit, Action callback, Action error)
    {
        var summary = new SaveGameData
        {
            slot = slot,
            companyName = company.name,
            cash = company.cash,
            fans = company.fans,
            currentWeek = company.currentWeek,
            saveTime = _wallClock.LocalNow,
            level = company.currentLevel,
            pirateMode = company.flags.pirateMode,
        };
        if (!_dataStore.setValue(slot, RecordJson.Serialize(summary), true, message => SaveFailed(slot, message, error))) return;
        if (!commit)
        {
            callback.InvokeSafeNoWarning();
            return;
        }
        _dataStore.commit(() => callback.InvokeSafeNoWarning(), false, message => SaveFailed(slot, message, error));
    }

    private static void SaveFailed(string slot, string message, Action error)
    {
        log.Error(Logger.User.Main, "Could not save the game to slot '" + slot + "': " + message);
        error.InvokeSafeNoWarning();
    }

    /// <summary>The root save record: the game manager's running state and the company; only the version without a company.</summary>
    public SaveData getCurrentGamePersistableData()
    {
        var data = new SaveData { version = VERSION };
        if (company == null) return data;
        data.slot = company.slot;
        data.gameTime = gameTime;
        data.playerPause = playerPause;
        data.systemPause = systemPause;
        data.timeModifier = _timeModifier;
        data.oldTimeModifier = _oldTimeModifier;
        data.state = (int)state;
        data.currentResearches = currentResearches;
        data.currentEngineDev = currentEngineDev;
        data.currentContract = currentContract;
        data.currentHwProject = currentHwProject;
        data.currentRnDProject = currentRnDProject;
        data.uiSettings = uiSettings;
        data.flags = flags;
        data.spawnedPoints = spawnedPoints;
        data.company = company.save();
        data.missionXP = _missions.getAllMissions()
            .Select(mission => new SaveData.MissionXP { id = mission.id, xp = mission.experience, percentage = mission.percentage }).ToList();
        var features = new FeatureSerializer(_research);
        data.featureXP = _research.getAllItems().Where(item => item.experience > 0).Select(features.save).ToList();
        data.currentFeature = currentFeature;
        data.plannedFeatures = plannedFeatures?.Select(_companyFeatureSerializer.save).ToList();
        return data;
    }

    /// <summary>The record as compact JSON, catalogue platforms and topics by id.</summary>
    public string GetCurrentGamePersistableDataString(SaveData data) => RecordJson.Serialize(data, SaveConverters());

    /// <summary>The summary of the slot "auto"; an empty one (no slot) when there is none.</summary>
    public SaveGameData getSaveGame() => ReadSummary(AutoSaveSlot) ?? new SaveGameData();

    public SaveGameData getGameToContinue() => getSaveGame();

    /// <summary>The summaries to offer: "auto" first, then the manual slot. The manual slot's second copy is never listed.</summary>
    public List<SaveGameData> getSaveGames()
    {
        var games = new List<SaveGameData>();
        var manual = ReadSummary(ManualSaveSlot);
        if (manual != null) games.Add(manual);
        games.Sort((a, b) => b.saveTime.CompareTo(a.saveTime));
        var auto = ReadSummary(AutoSaveSlot);
        if (auto != null) games.Insert(0, auto);
        return games;
    }

    private SaveGameData ReadSummary(string slot)
    {
        string text = _dataStore.getValue(slot);
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return RecordJson.Deserialize<SaveGameData>(text);
        }
        catch (JsonException e)
        {
            // A summary is rewritten with every save of its slot; an unreadable one only hides the slot from the lists.
            log.Warn(Logger.User.Main, "The summary of slot '" + slot + "' cannot be read: " + e.Message);
            return null;
        }
    }

    private JsonConverter[] SaveConverters() => new JsonConverter[] { new PlatformConverter(_platformCatalogue), new TopicConverter(_topicCatalogue) };
}

using System.Text;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Serialization;
using Cartridge.Rules.Technology;
using Cartridge.Services.Adverts;
using Cartridge.World;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Newtonsoft.Json;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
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

    // The data store's own keys: a slot of that name would put its summary over them (in any case, for folders that ignore it).
    private static readonly HashSet<string> ReservedSlotNames = new(StringComparer.OrdinalIgnoreCase)
    {
        DataStore.GeneralKey, DataStore.SettingsKey, "knowledge", "language", "hintsEnabled", settingsKeyRecordingTools,
        "masterVolume", "muted", "allowBackgroundMusic", "fxAllowed", "thankYouMessageShown",
    };

    // Slots whose game file this run has loaded or written: only those may be written over without keeping the old file.
    private readonly HashSet<string> _slotsOfThisRun = new(StringComparer.Ordinal);

    // Whether the player was told that saves fail, since the last save that worked.
    private bool _notSavedWarned;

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
    /// Writes the running game to the slot, then the slot's summary, then commits the store's index. The game is taken as it
    /// stands at this call; the files are written afterwards, on a worker thread when the store writes in the background,
    /// behind any save still being written, and each file is replaced whole. The first step that fails is logged, goes to
    /// <paramref name="error"/> and ends the save, so the previous save, summary and index stay as they were and
    /// <paramref name="callback"/> does not run. Without a company only the callback runs. The player knowledge goes first;
    /// a failure to write it does not stop the save.
    /// </summary>
    public void save(string slot, Action callback = null, Action error = null, bool commit = true, bool saveKnowledge = true)
    {
        if (company == null)
        {
            callback.InvokeSafe();
            return;
        }
        string refused = RefusedSlotName(slot);
        if (refused != null)
        {
            SaveFailed(slot, refused, error);
            return;
        }
        var data = getCurrentGamePersistableData();
        // The load refuses values beyond what a game reaches, so a save holding one would replace a good save with one
        // that can never be loaded.
        string outOfRange = SaveRanges.Problem(data);
        if (outOfRange != null)
        {
            SaveFailed(slot, CheckingJsonWriter.Refusal(outOfRange).Message, error);
            return;
        }
        _abv.fire(this, ABV.eventKeys.saves.saving, new { company, data });
        SaveSnapshot snapshot;
        try
        {
            snapshot = SaveSnapshot.Of(data, WrittenById, _saveCopies, SaveConverters());
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or InvalidCastException or NotSupportedException)
        {
            SaveFailed(slot, "Caught exception when trying to serialize save data. Exception: " + e, error);
            return;
        }
        if (!KeepUnknownGameAside(slot, error)) return;
        // From now on this slot holds this run's game: a save queued behind this one keeps nothing aside.
        NoteSlotOfThisGame(slot);
        var files = new List<FileWrite>(2);
        if (saveKnowledge && _knowledge != null)
        {
            string key = DataStoreLocal.SlotKey(Knowledge.Slot);
            string knowledge = _knowledge.playerKnowledgeText();
            // Written only when it changed since this run last wrote it: most saves find it as it was.
            if (!_dataStore.localSt.dataCache.TryGetValue(key, out var held) || held != knowledge) files.Add(FileWrite.OfText(key, knowledge, optional: true));
        }
        // A save the load would refuse fails as it is written, so it replaces no save the load accepts.
        files.Add(FileWrite.Streamed(DataStoreLocal.SlotKey(slot), snapshot.WriteTo));
        _dataStore.saveInOrder(files, slot, RecordJson.Serialize(SummaryOfCompany(slot)), commit,
            () =>
            {
                if (slot == AutoSaveSlot) _notSavedWarned = false;
                callback.InvokeSafeNoWarning();
            },
            message => SaveFailed(slot, message, error));
        _dataStore.LogConsole("Saving to cloud async. Slot: " + slot, false);
    }

    // What the last save copied, so that the next copies only what changed.
    private readonly RecordCopies _saveCopies = new();

    // The record's lists of the missions' experience and of the planned work as the last save made them.
    private readonly ReusedRecordList<BaseMission, SaveData.MissionXP> _savedMissionXP = new(
        mission => new SaveData.MissionXP { id = mission.id, xp = mission.experience, percentage = mission.percentage },
        (mission, record) => mission.id == record.id && RecordCopier.Same(mission.experience, record.xp) && RecordCopier.Same(mission.percentage, record.percentage));

    private static readonly CompanyFeatureSerializer PlannedWork = new();
    private readonly ReusedRecordList<ResearchItem, SaveData.CompanyFeature> _savedPlannedFeatures = new(PlannedWork.save, PlannedWork.ReadsAs);

    // Catalogue platforms and topics are written by id alone (see the save's converters), and reading gives the catalogue's
    // own objects back. Asked of every object a save copies or a load checks: the exact types (neither has subtypes) spare
    // a walk up each object's class chain.
    private static bool WrittenById(object value)
    {
        var type = value.GetType();
        return type == typeof(TopicType) || (type == typeof(PlatformType) && !((PlatformType)value).isCustom);
    }

    // Null when the slot may hold a game; otherwise why not. A slot's summary is stored under its name and its game under
    // "slot_" and the name, so a name that is one of the store's own keys or begins with that prefix would write over another value.
    private static string RefusedSlotName(string slot)
    {
        if (slot == null) return "The slot has no name.";
        if (ReservedSlotNames.Contains(slot)) return "The slot name '" + slot + "' belongs to the data store's own values.";
        if (slot.StartsWith(DataStoreLocal.SlotKey(string.Empty), StringComparison.OrdinalIgnoreCase))
            return "The slot name '" + slot + "' begins with '" + DataStoreLocal.SlotKey(string.Empty) + "', which the store uses for the games of other slots.";
        return null;
    }

    private void NoteSlotOfThisGame(string slot) => _slotsOfThisRun.Add(slot);

    // A game file this run never loaded nor wrote (a new game over an autosave Continue could not reach) is moved aside and
    // reported before the new game is written there. False, after the error callback, when it could not be moved.
    private bool KeepUnknownGameAside(string slot, Action error)
    {
        string key = DataStoreLocal.SlotKey(slot);
        if (_slotsOfThisRun.Contains(slot) || !_dataStore.hasValue(key)) return true;
        string report = _dataStore.keepPreviousAside(key, "holds a game this run did not load; it is kept before another game is saved in its place",
            out bool kept);
        log.Warn(Logger.User.Main, report);
        if (kept) return true;
        SaveFailed(slot, report, error);
        return false;
    }

    private SaveGameData SummaryOfCompany(string slot) => new()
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

    private void SaveFailed(string slot, string message, Action error)
    {
        log.Error(Logger.User.Main, "Could not save the game to slot '" + slot + "': " + message);
        if (slot == AutoSaveSlot) WarnNotSaved(message);
        error.InvokeSafeNoWarning();
    }

    // A player who keeps playing a game that cannot be saved loses all of it: they are told once, until a save works again.
    private void WarnNotSaved(string message)
    {
        if (_notSavedWarned || company?.notifications == null) return;
        _notSavedWarned = true;
        string badValue = CheckingJsonWriter.BadValueOf(message);
        string reason = badValue != null
            ? ABVExtensions.format(ABVExtensions.localize("a value of the running game is broken ({0})"), badValue)
            : ABVExtensions.format(ABVExtensions.localize("the data folder could not be written ({0})"), FirstLineOf(message));
        string text = ABVExtensions.format(ABVExtensions.localize(
            "The game is not being saved: {0}.\nYour last save is kept as it was, but what you play from now on will be lost when the game ends."), reason);
        company.notifications.Add(new Notification(ABVExtensions.localize("Warning", "heading"), text)
        {
            isMandatory = true,
            iconType = NotificationIconType.Info,
        });
    }

    // The first line of an exception's text, without its type.
    private static string FirstLineOf(string message)
    {
        string line = (message ?? string.Empty).Split('\n')[0].Trim();
        int type = line.IndexOf("Exception: ", StringComparison.Ordinal);
        return type >= 0 ? line.Substring(type + "Exception: ".Length) : line;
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
        data.state = state;
        data.currentResearches = currentResearches;
        data.currentEngineDev = currentEngineDev;
        data.currentContract = currentContract;
        data.currentHwProject = currentHwProject;
        data.currentRnDProject = currentRnDProject;
        data.uiSettings = uiSettings;
        data.flags = flags;
        data.spawnedPoints = spawnedPoints;
        data.company = company.save();
        data.missionXP = _savedMissionXP.Of(_missions.getAllMissions());
        var features = new FeatureSerializer(_research);
        data.featureXP = _research.getAllItems().Where(item => item.experience > 0).Select(features.save).ToList();
        data.currentFeature = currentFeature;
        data.plannedFeatures = _savedPlannedFeatures.Of(plannedFeatures);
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

    // The slot's summary; none when it has none. A summary that cannot be read, names another slot or holds values no
    // summary can have is kept aside and reported: the slot's game file, not its summary, decides whether there is a game.
    private SaveGameData ReadSummary(string slot)
    {
        string text = _dataStore.getValue(slot);
        if (string.IsNullOrEmpty(text)) return null;
        string reason;
        try
        {
            var summary = RecordJson.Deserialize<SaveGameData>(text);
            reason = summary == null ? "it holds no summary"
                : summary.slot != slot ? "it names the slot '" + summary.slot + "'"
                : RecordCheck.FindBadValue(summary, "summary") ?? SaveRanges.Problem(summary);
            if (reason == null)
            {
                _readableSummaries[slot] = text;
                return summary;
            }
        }
        catch (Exception e)
        {
            reason = e.Message;
        }
        log.Warn(Logger.User.Main, "The summary of slot '" + slot + "' cannot be read: " + reason);
        _dataStore.setAside(slot, reason);
        return null;
    }

    // The summary text of each slot last found readable: the same text reads the same, so a load need not read it again.
    private readonly Dictionary<string, string> _readableSummaries = new();

    // After a load from a slot whose summary was missing or kept aside: the slot lists show the game again.
    private void RebuildSummary(string slot)
    {
        if (company == null) return;
        string text = _dataStore.getValue(slot);
        if (text != null && _readableSummaries.TryGetValue(slot, out var readable) && string.Equals(text, readable, StringComparison.Ordinal)) return;
        if (ReadSummary(slot) != null) return;
        if (_dataStore.setValue(slot, RecordJson.Serialize(SummaryOfCompany(slot))))
        {
            log.Warn(Logger.User.Main, "The summary of slot '" + slot + "' was written again from its game.");
            _dataStore.commit(() => { }, false);
        }
    }

    private JsonConverter[] SaveConverters() => new JsonConverter[] { new PlatformConverter(_platformCatalogue), new TopicConverter(_topicCatalogue) };
}

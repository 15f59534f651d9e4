using System.Globalization;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Persistence;
using Cartridge.Core.Config;
using Cartridge.Core.Saves;
using Cartridge.Core.Startup;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Storage;

/// <summary>
/// The installation's key/value store: one file per key, an index "general" holding a copy of every value set through
/// the store, the settings record, and the save slots. Operations whose names end in Async call back before they return.
/// </summary>
public partial class DataStore : IInitializable
{
    public const string GeneralKey = "general";

    public Logger log = new(typeof(DataStore));

    /// <summary>Gives the release switch; without it the debug lines are passed on.</summary>
    [Inject]
    public GameConfig gameConfig;

    /// <summary>The game controller's in-memory console, which error lines are appended to.</summary>
    public Action<string> logInMemoryConsole;

    /// <summary>The debug line of the game-events panel, while that panel exists.</summary>
    public Action<string> logDebugLine;

    public DataStoreLocal localSt;
    public SaveDataGeneral general;
    public bool isDirty;

    /// <summary>The index of a cloud copy; nothing sets it, so every rule that needs it is skipped.</summary>
    public SaveDataGeneral cloudG;

    /// <summary>The game's store: save games are written on a worker thread.</summary>
    [Inject]
    public DataStore(DataFolder dataFolder, IWallClock clock)
        : this(new DataStoreLocal(dataFolder?.Path, clock, writesInBackground: true))
    {
    }

    public DataStore(string dataFolderPath, IWallClock clock)
        : this(new DataStoreLocal(dataFolderPath, clock))
    {
    }

    /// <summary>Opens the store over a file layer: reads the index, or starts a new one when there is none or it cannot be read.</summary>
    public DataStore(DataStoreLocal local)
    {
        localSt = local ?? throw new ArgumentNullException(nameof(local));
        general = ReadIndex();
        isDirty = false;
    }

    /// <summary>Every problem with stored data met in this run (an unreadable value, a corrupt index), as texts the caller can show.</summary>
    public IReadOnlyList<string> Problems => localSt.Problems;

    /// <summary>Raised with each problem with stored data as it is met.</summary>
    public event Action<string> ProblemReported
    {
        add => localSt.ProblemReported += value;
        remove => localSt.ProblemReported -= value;
    }

    private bool IsRelease => gameConfig != null && gameConfig.isRelease;

    public void Initialize()
    {
        initSettings();
        // A save still being written when the game closes is finished first.
        if (Runtime.HasCurrent) Runtime.Current.Quitting += flushWrites;
    }

    /// <summary>Whether a save is still being written or its outcome has not been reported yet.</summary>
    public bool HasPendingWrites => localSt.Writes.HasPending;

    /// <summary>Reports the saves written so far to their callers; the game calls this every frame.</summary>
    public void runCompletions() => localSt.Writes.runCompletions();

    /// <summary>Waits until every save is written and reported.</summary>
    public void flushWrites() => localSt.Writes.flush();

    /// <summary>Stores the text under the key, in the index and in the key's file. A refused key or a failed write changes
    /// nothing, is logged and handed to <paramref name="error"/>; the result tells whether the value was stored.</summary>
    public bool setValue(string key, string value, bool updateCachedCloudMetadata = true, Action<string> error = null)
    {
        string problem = TrySetValue(key, value);
        if (problem == null) return true;
        log.Error(Logger.User.Main, problem);
        error.InvokeSafeNoWarning(problem);
        return false;
    }

    public bool setValue(string key, int value) => setValue(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Stores a finite number; a number that is not finite is refused like a failed write.</summary>
    public bool setValue(string key, float value)
    {
        if (float.IsFinite(value)) return setValue(key, value.ToString("R", CultureInfo.InvariantCulture));
        log.Error(Logger.User.Main, "The value of '" + key + "' was not stored: " + value.ToString(CultureInfo.InvariantCulture) + " is not a number the game can keep.");
        return false;
    }

    public bool setValue(string key, bool value) => setValue(key, value ? "True" : "False");

    /// <summary>The key's file, else the index's copy; null when neither has it or the key is refused.</summary>
    /// <remarks>The key's file is written on every set, the index only on a commit, so the file is never the older of the two.</remarks>
    public string getValue(string key)
    {
        string refused = DataStoreKey.Check(key);
        if (refused != null)
        {
            log.Error(Logger.User.Main, refused);
            return null;
        }
        if (cloudG != null && cloudG.version != 0 && general.version < cloudG.version && cloudG.Contains(key)) return cloudG[key];
        return localSt.getValue(key) ?? general[key];
    }

    /// <summary>Whether the key has a value: in this run's writes, its file or the index.</summary>
    public bool hasValue(string key) => DataStoreKey.IsValid(key) && (localSt.hasValue(key) || general.Contains(key));

    public bool getValueAsBool(string key) => getValue(key) == "True";

    /// <summary>The stored number; the default when there is none or it is not a finite number.</summary>
    public float getValueAsFloat(string key, float defaultValue = 0)
    {
        string text = getValue(key);
        return text != null && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : defaultValue;
    }

    /// <summary>
    /// Writes the index file when a value was set in this run, then calls <paramref name="callback"/>. When the index cannot be
    /// written the failure is logged and goes to <paramref name="error"/> when there is one, else the callback still runs.
    /// </summary>
    public void commit(Action callback, bool commitToCloud, Action<string> error = null)
    {
        if (isDirty)
        {
            string problem = null;
            try
            {
                localSt.setValue(GeneralKey, RecordJson.Serialize(general));
            }
            catch (Exception e)
            {
                problem = "Could not save settings to cloud. Slot: general. Exception: " + e;
            }
            if (problem != null)
            {
                LogConsole(problem, true);
                if (error != null)
                {
                    error(problem);
                    return;
                }
            }
        }
        callback.InvokeSafe();
    }

    /// <summary>
    /// Writes a save game as one ordered write (see <see cref="DataStoreLocal.writeInOrder"/>): the slot files, then the
    /// summary under <paramref name="summaryKey"/> as a value set through the store, then, with <paramref name="commit"/>,
    /// the index. The index holds the summary from now on; when the summary's file is not written it goes back to the one
    /// before. The first failure ends the write and its text goes to <paramref name="failed"/>.
    /// </summary>
    public void saveInOrder(IReadOnlyList<FileWrite> slotFiles, string summaryKey, string summary, bool commit, Action done, Action<string> failed)
    {
        string refused = DataStoreKey.Check(summaryKey);
        if (refused != null)
        {
            log.Error(Logger.User.Main, refused);
            failed?.Invoke(refused);
            return;
        }
        bool held = general.Contains(summaryKey);
        string before = general[summaryKey];
        general[summaryKey] = summary;
        general.version++;
        isDirty = true;
        int summaryIndex = slotFiles.Count;
        var files = new List<FileWrite>(slotFiles.Count + 2);
        files.AddRange(slotFiles);
        files.Add(FileWrite.OfText(summaryKey, summary));
        if (commit) files.Add(FileWrite.OfText(GeneralKey, RecordJson.Serialize(general)));
        localSt.writeInOrder(files, done, (index, message) =>
        {
            if (index <= summaryIndex && ReferenceEquals(general[summaryKey], summary))
            {
                if (held) general[summaryKey] = before;
                else general.Remove(summaryKey);
            }
            if (index > summaryIndex)
            {
                message = "Could not save settings to cloud. Slot: general. Exception: " + message;
                LogConsole(message, true);
            }
            failed?.Invoke(message);
        });
    }

    public void saveToSlotAsync(string slot, string s, Action callback, Action<string> errorCloudSave)
    {
        localSt.saveToSlotAsync(slot, s, callback, errorCloudSave);
        LogConsole("Saving to cloud async. Slot: " + slot, false);
    }

    public void loadSlotAsync(string slot, Action<string> callback, Action<string> error = null)
    {
        try
        {
            bool isKnowledge = slot == "knowledge";
            if (!IsRelease)
            {
                LogConsole("Checking mismatch. isKnowledge: " + isKnowledge + ", general!=null: " + (general != null) + ", cloudG!=null: " + (cloudG != null), false);
                LogConsole("general[slot]: " + general[slot], false);
                if (cloudG != null) LogConsole("cloudG[slot]: " + cloudG[slot], false);
            }
            // The save-mismatch choice needs a cloud index, which this system never has.
            LogConsole("Loading from cloud async. Slot: " + slot, false);
        }
        catch (Exception)
        {
            LogConsole("Loading from cloud async after exception", true);
        }
        localSt.loadSlotAsync(slot, callback, error);
    }

    /// <summary>The slot's text for reading ahead, or null when it is not plainly there; see <see cref="DataStoreLocal.peekSlot"/>.</summary>
    public string peekSlot(string slot) => localSt.peekSlot(slot);

    public void init(Action complete)
    {
        LogConsole("Initializing cloud store", false);
        complete.InvokeSafeNoWarning();
    }

    /// <summary>
    /// Keeps the key's unreadable value aside under a new file name so that no later write destroys it, drops it from the
    /// index and the cache, and reports it. Returns the report, a text the caller can show.
    /// </summary>
    public string setAside(string key, string reason)
    {
        string refused = DataStoreKey.Check(key);
        if (refused != null)
        {
            log.Error(Logger.User.Main, refused);
            return refused;
        }
        string indexCopy = general[key];
        if (general.Remove(key)) isDirty = true;
        return localSt.keepAside(key, reason, indexCopy);
    }

    /// <summary>
    /// Moves the key's file, which holds intact data nothing in this run has read, aside under a new name (".previous." and the
    /// UTC time) before it is written over, and reports it. Returns the report; false from <paramref name="kept"/> when the
    /// file could not be moved, which also blocks writes to the key for this run.
    /// </summary>
    public string keepPreviousAside(string key, string reason, out bool kept)
    {
        string refused = DataStoreKey.Check(key);
        if (refused != null)
        {
            kept = false;
            log.Error(Logger.User.Main, refused);
            return refused;
        }
        if (general.Remove(key)) isDirty = true;
        return localSt.keepPreviousAside(key, reason, out kept);
    }

    /// <summary>Moves the save time of a slot summary in the index by the increment (a developer aid).</summary>
    public void DebugModifyGeneral(string slot, TimeSpan increment)
    {
        string text = general[slot];
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            var summary = RecordJson.Deserialize<SaveGameData>(text);
            if (summary == null) return;
            summary.saveTime += increment;
            general[slot] = RecordJson.Serialize(summary);
        }
        catch (Exception e)
        {
            LogConsole("Could not modify the summary of slot " + slot + ". Exception: " + e, true);
        }
    }

    public void LogConsole(string message, bool isError = true)
    {
        if (isError)
        {
            log.Error(Logger.User.Main, message);
            logInMemoryConsole?.Invoke(message);
        }
        if (!IsRelease) logDebugLine?.Invoke(message);
    }

    // Null when stored; otherwise why not. The index and the cache change only once the file is written.
    private string TrySetValue(string key, string value)
    {
        string refused = DataStoreKey.Check(key);
        if (refused != null) return refused;
        try
        {
            localSt.setValue(key, value);
        }
        catch (Exception e) when (DataStoreLocal.IsStorageFailure(e))
        {
            return "Could not store the value of '" + key + "'. Exception: " + e.Message;
        }
        general[key] = value;
        general.version++;
        isDirty = true;
        return null;
    }

    private SaveDataGeneral ReadIndex()
    {
        // An unreadable file is kept aside by the file layer, which then reads as no index.
        string text = localSt.getValue(GeneralKey);
        if (!string.IsNullOrEmpty(text))
        {
            string reason;
            try
            {
                var index = RecordJson.Deserialize<SaveDataGeneral>(text);
                if (index != null)
                {
                    index.data ??= new Dictionary<string, string>();
                    return index;
                }
                reason = "it holds no index";
            }
            catch (Exception e)
            {
                reason = e.Message;
            }
            localSt.keepAside(GeneralKey, reason);
        }

        var fresh = new SaveDataGeneral { version = 1 };
        try
        {
            localSt.setValue(GeneralKey, RecordJson.Serialize(fresh));
        }
        catch (Exception e) when (DataStoreLocal.IsStorageFailure(e))
        {
            LogConsole("Could not write a new index. Exception: " + e, true);
        }
        return fresh;
    }
}

using System.Collections;
using Cartridge.Core.Localisation;
using Cartridge.Rules.Serialization;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.World;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    public const string CorruptSlotMessage = "This save slot is corrupt, please try restarting your game. ";

    // Engine-time seconds the loading overlay shows before the slot is read.
    private const double LoadFadeSeconds = 0.8;

    // The slots the game itself saves a company to.
    private static readonly string[] OwnSlots = { AutoSaveSlot, ManualSaveSlot };

    private readonly SaveGameMigrator savegameMigrator = new();

    /// <summary>A fresh random number for every new or loaded game.</summary>
    public double gameId;

    /// <summary>Set by the save view and the save-mismatch prompt.</summary>
    public bool loadScreenOpened;

    /// <summary>
    /// Brings the slot back as the running game, paused (system pause) until the resume at the end. Unless
    /// <paramref name="noFadeIn"/>, the slot is read after 0.8 s of engine time. A failure goes to <paramref name="error"/> as
    /// text; a slot that cannot be read or applied is kept aside under a new name first, so no later save overwrites it.
    /// </summary>
    public void reload(string slot, Action callback = null, Action<string> error = null, bool noFadeIn = false)
    {
        pause(true);
        if (noFadeIn || !Runtime.HasCurrent)
        {
            load(slot, callback, error);
            return;
        }
        Runtime.Current.Routines.Start(null, LoadAfterFade(slot, callback, error));
    }

    private IEnumerator LoadAfterFade(string slot, Action callback, Action<string> error)
    {
        ParseAhead(slot);
        Runtime.Current.Routines.Start(null, UploadOfficeAhead(slot));
        yield return new WaitForSeconds(LoadFadeSeconds);
        load(slot, callback, error);
    }

    /// <summary>Reads the slot and continues the load with its text.</summary>
    public void load(string slot, Action callback, Action<string> error)
    {
        _dataStore.loadSlotAsync(slot,
            text =>
            {
                var data = ParseSave(text, error, reason => KeepSlotAside(slot, reason));
                if (data != null) continueLoad(data, slot, callback, error);
            },
            message =>
            {
                log.Error(Logger.User.Main, "Could not load game. Message: " + message);
                error.InvokeSafeNoWarning(message);
            });
    }

    /// <summary>Loads a game from a save text given directly instead of a slot.</summary>
    public void loadActionData(string data, Action callback, Action<string> error)
    {
        var record = ParseSave(data, error, null);
        if (record != null) continueLoad(record, null, callback, error);
    }

    // Null, after the refusal went to the log and to the error callback, when the text holds no save game this version
    // may load: unreadable, from a later version, or with values no game can have.
    private SaveData ParseSave(string text, Action<string> error, Func<string, string> keepAside)
    {
        string reason;
        string message;
        var platforms = new PlatformConverter(_platformCatalogue);
        var topics = new TopicConverter(_topicCatalogue);
        try
        {
            // Reading a save costs about its size a thousandfold in memory, so one far larger than any game is not read.
            string tooLarge = SaveCheck.SizeProblem(text);
            var data = text == null || tooLarge != null ? null
                : TakeParsedAhead(text, ref platforms, ref topics) ?? RecordJson.Deserialize<SaveData>(text, platforms, topics);
            bool newer = false;
            reason = text == null ? "The slot holds no save game." : tooLarge ?? SaveCheck.Problem(data, VERSION, out newer, WrittenById);
            if (reason == null)
            {
                ReportUnknownIds("platforms", platforms.UnknownIds);
                ReportUnknownIds("topics", topics.UnknownIds);
                return data;
            }
            message = newer ? reason : CorruptSlotMessage + reason;
        }
        catch (Exception e)
        {
            // Whatever the text makes the reader throw, it holds no save game this version can read.
            reason = e.Message;
            message = CorruptSlotMessage + e;
        }
        log.Error(Logger.User.Main, message);
        if (text != null && keepAside != null) message += "\n" + keepAside(reason);
        error.InvokeSafe(message);
        return null;
    }

    private static void ReportUnknownIds(string what, IReadOnlyList<string> ids)
    {
        if (ids.Count == 0) return;
        log.Warn(Logger.User.Main, "The save names " + what + " this version does not have; they were left out: "
                                   + string.Join(", ", ids.Distinct()) + ".");
    }

    // What the player is told; the store also lists it among its problems.
    private string KeepSlotAside(string slot, string reason) => _dataStore.setAside(DataStoreLocal.SlotKey(slot), reason);

    /// <summary>
    /// Replaces the company and the running state with new objects built from the record, then continues with the office
    /// and the resume. The company keeps its own slot only when that is one of the game's slots, else it takes the one it
    /// was loaded from. The record takes effect only when every step up to the resume succeeds: on any failure the game
    /// before the load is put back and the slot's file is kept aside, so no later save overwrites it.
    /// </summary>
    public void continueLoad(SaveData data, string slot, Action callback, Action<string> error)
    {
        var putBack = CaptureRunningState();
        bool resumed = false;
        try
        {
            ApplyRecord(data, slot);
            ShowLoadedGame();
            resumeGame(() => resumed = true);
        }
        catch (Exception e)
        {
            putBack();
            string message = "Could not initialize loaded game! Exception: " + e;
            log.Error(Logger.User.Main, message);
            if (slot != null) message += "\n" + KeepSlotAside(slot, e.Message);
            error.InvokeSafeNoWarning(message);
            return;
        }
        if (slot != null)
        {
            NoteSlotOfThisGame(slot);
            RebuildSummary(slot);
        }
        if (!resumed) return;
        // The caller's own step runs once the load stands; its failure is reported, but the save is not the cause.
        try
        {
            callback.InvokeSafeNoWarning();
        }
        catch (Exception e)
        {
            log.Error(Logger.User.Main, "The step after the load failed. Exception: " + e);
            error.InvokeSafeNoWarning(e.ToString());
        }
    }

    // Everything a load changes, to be put back when it fails part way.
    private Action CaptureRunningState()
    {
        var before = (loadInProgress, gameTime, playerPause, _timeModifier, _oldTimeModifier, systemPause, company, state,
            currentResearches, currentEngineDev, currentContract, currentHwProject, currentRnDProject, uiSettings, flags,
            spawnedPoints, currentFeature, plannedFeatures, gameId);
        var missionXp = _missions.getAllMissions().Select(mission => (mission, mission.experience, mission.percentage)).ToList();
        var featureXp = _research.getAllItems().Select(item => (item, item.experience)).ToList();
        var saturation = _topicCatalogue?.topics?.Select(topic => (topic, topic.topicSaturation)).ToList();
        return () =>
        {
            (loadInProgress, gameTime, playerPause, _timeModifier, _oldTimeModifier, systemPause, company, state,
                currentResearches, currentEngineDev, currentContract, currentHwProject, currentRnDProject, uiSettings, flags,
                spawnedPoints, currentFeature, plannedFeatures, gameId) = before;
            foreach (var (mission, experience, percentage) in missionXp)
            {
                mission.experience = experience;
                mission.percentage = percentage;
            }
            foreach (var (item, experience) in featureXp) item.experience = experience;
            foreach (var (topic, value) in saturation ?? new()) topic.topicSaturation = value;
        };
    }

    private void ApplyRecord(SaveData data, string slot)
    {
        // Bubbles and timers of the game left behind end before anything of the loaded one exists.
        _visuals.clearAnimations();
        _abv.fire(this, ABV.eventKeys.saves.loading, data);
        ClearExperience();
        if (data.version != VERSION) data = savegameMigrator.migrate(data);

        loadInProgress = true;
        gameTime = data.gameTime;
        playerPause = data.playerPause;
        _timeModifier = data.timeModifier;
        _oldTimeModifier = data.oldTimeModifier;
        systemPause = false;
        // The loaded game takes its frame skip's turns from the load on: the count so far ran on through as many frames
        // as the menus and the save's writing on a worker happened to take.
        _skipFrameCount = 0;

        var loaded = _companyFactory.CreateToLoad();
        loaded.load(data.company);
        // The name written in the file only picks one of the game's own slots; any other name gives way to the slot the
        // game was loaded from, so no text from a file ever becomes a file name.
        loaded.slot = OwnSlots.FirstOrDefault(own => own == loaded.slot) ?? slot;
        company = loaded;
        // Saturation is held on the shared catalogue topics: take it from the loaded game, not the one before.
        RestoreTopicSaturationAfterLoad();

        state = data.state;
        currentResearches = data.currentResearches ?? new List<ResearchItem>();
        foreach (var item in currentResearches)
        {
            foreach (var member in company.staff.Where(member => member.id == item.staffId)) member.currentResearch = item;
        }
        currentEngineDev = data.currentEngineDev;
        currentContract = data.currentContract;
        currentHwProject = data.currentHwProject;
        currentRnDProject = data.currentRnDProject;
        uiSettings = data.uiSettings;
        flags = data.flags ?? new GameManagerFlags();
        // The bubbles in flight are not loaded: the office shows every pending point of the staff again, and each
        // counts itself in flight then. The saved count on top would never come down, and the bug fixing waits for 0.
        spawnedPoints = 0;

        var lookups = new GameLoadLookups().Prepare(_research, _missions);
        foreach (var entry in data.missionXP ?? new List<SaveData.MissionXP>())
        {
            var mission = lookups.Mission(entry.id);
            if (mission == null) continue;
            mission.experience = entry.xp;
            mission.percentage = entry.percentage;
        }
        // After the company: rebuilding the games' feature lists set the shared features' experience to 0.
        foreach (var entry in data.featureXP ?? new List<SaveData.Feature>()) lookups.Features.load(entry);

        currentFeature = data.currentFeature;
        // The game flow walks the planned list; an old save without one plans nothing.
        plannedFeatures = data.plannedFeatures?.Select(_companyFeatureSerializer.load).ToList() ?? new List<ResearchItem>();
        gameId = random.NextDouble();
        SwapOfficeImages(company.currentLevel);
        _abv.fire(this, ABV.eventKeys.saves.loaded, data);
    }

    // Catalogue experience belongs to the run: a load or a new game starts it from nothing.
    private void ClearExperience()
    {
        foreach (var mission in _missions.getAllMissions()) mission.experience = 0;
        foreach (var item in _research.getAllItems()) item.experience = 0;
    }

    /// <summary>The office after a load: the development display of a game in progress, then the resume.</summary>
    public void loadActionCallback(Action callback)
    {
        ShowLoadedGame();
        resumeGame(callback);
    }

    private void ShowLoadedGame()
    {
        // The office of the loaded game: its level, figures, crews and cards, then the work that was running.
        _visuals?.reset();
        if (currentResearches.Count > 0)
        {
            foreach (var member in company.staff)
            {
                if (member.state == CharacterState.Researching) _visuals?.getStaffOverlay(member, false)?.startResearching();
            }
        }
        if (currentEngineDev != null) _visuals?.startCreateEngine();
        if (currentContract != null && currentContract.type != ProjectContract.typeGameContract) _visuals?.startContract();
        if (state is GameManagerState.PickWorkItems or GameManagerState.ExecuteWorkItems or GameManagerState.ReleaseGame ||
            company.staff.Any(member => member.spawnedPoints is { Count: > 0 }))
        {
            if (state != GameManagerState.ReleaseGame && company.currentGame != null)
            {
                StatusBar.startDevelopment();
                updateCurrentHypePoints();
            }
            var item = currentFeature;
            if (item != null)
            {
                string status = item.missionType == MissionTypePreparation ? "Starting ..."
                    : item.missionType == MissionTypeBugFixing ? "Finishing ..."
                    : item.id;
                StatusBar.updateStatusMessage(LocalizedText.Key(status));
            }
        }
    }

    /// <summary>Whether there is an autosave to continue: its game file decides, whatever its summary holds.</summary>
    public bool hasGameToContinue() => _dataStore.hasValue(DataStoreLocal.SlotKey(AutoSaveSlot));

    /// <summary>
    /// Continues the last autosave; a new game starts when there is none or it cannot be loaded. The game file decides,
    /// not its summary: a damaged summary is kept aside (and written again from the game once it loads), and a game file
    /// that does not load is kept aside before the new game's first autosave.
    /// </summary>
    public void continueGame()
    {
        getSaveGame();
        if (!hasGameToContinue())
        {
            startNewGame();
            return;
        }
        reload(AutoSaveSlot, () => resume(true), _ => startNewGame(), true);
    }
}

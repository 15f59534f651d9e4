using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Core.Views;
using Cartridge.Services.Telemetry;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;

namespace Cartridge.UI.Office.Tasks;

/// <summary>
/// The daily and main tasks. Both live in the installation's settings, so they carry over between companies: the daily
/// task renews on the player's own clock, the main tasks are paid into from the task screen and read by the rules that
/// their levels open.
/// </summary>
public partial class GameTaskManager : IInitializable
{
    private static readonly Logger log = new(typeof(GameTaskManager));

    public const string TextMainRewardTitle = "Main Task Reward";
    public const string MainRewardKeyPrefix = "MainMissionReward_";
    public const string LabelMainReward = "Main task reward";
    public const double VirtualRealityReward = 3000000;

    [Inject] private GameTask task;
    [Inject] private GameManager gameManager;
    [Inject] private DataStore dataStore;
    [Inject] private General general;
    [Inject] private IUserInterface ui;
    [Inject] private IWallClock clock;

    private SettingsType Settings => dataStore.settings;

    private Company Company => gameManager.company;

    public void Initialize()
    {
        if (Settings != null) RenewIfDue();
    }

    /// <summary>The level reached in the main task; 0 while it has no record.</summary>
    public int GetMainTaskData(int id) => GetMainTaskData((MainTaskId)id);

    /// <summary>The level reached in the main task; 0 while it has no record.</summary>
    public int GetMainTaskData(MainTaskId id) => MainTaskRecord(id)?.curLevel ?? 0;

    /// <summary>The task's record; none while nothing was paid into it.</summary>
    public MainTaskData MainTaskRecord(MainTaskId id)
    {
        var records = Settings?.mainTaskDatas?.datas;
        if (records == null) return null;
        // A loop, not a query: research conditions ask this every tenth of a week.
        foreach (var data in records)
        {
            if (data != null && data.id == id) return data;
        }
        return null;
    }

    /// <summary>The factor on a custom engine's cost that machine learning gives: 0.9 at level 1 or 2, 0.6 at level 3.</summary>
    public float EngineCostFactor() => GetMainTaskData(MainTaskId.machineLearning) switch
    {
        >= 3 => 0.6f,
        >= 1 => 0.9f,
        _ => 1f,
    };

    /// <summary>Stores a main task's progress in place of its earlier record; the settings and the game are saved.</summary>
    public void AddMainTaskDatas(MainTaskData data)
    {
        if (data == null || Settings == null) return;
        var records = Settings.mainTaskDatas ??= new MainTaskDatas();
        records.datas ??= new List<MainTaskData>();
        records.datas.RemoveAll(entry => entry == null);
        if (records.datas.Any(entry => entry.id == data.id)) records.Update(data);
        else records.Add(data);
        dataStore.saveSettingsInBackground();
        gameManager.autoSave();
    }

    /// <summary>The level table of a main task, level 1 first; empty (and reported) when the catalogue lacks it.</summary>
    public MainTaskStaticData[] getMainStaticData(MainTaskId id)
    {
        MainTask entry = null;
        foreach (var candidate in task?.mainTask ?? [])
        {
            if (candidate == null || candidate.id != id) continue;
            entry = candidate;
            break;
        }
        if (entry?.datas is { Length: > 0 }) return entry.datas;
        log.ErrorMain("The task catalogue has no levels for the main task " + id + ".");
        return [];
    }

    /// <summary>
    /// What the investment page offers for the task now: the scale from the level's paid share to what the company can
    /// pay of the rest, in the level's currency; none when the task is complete or has no levels.
    /// </summary>
    public MainTaskOffer GetMainTaskOffer(MainTaskId id)
    {
        var levels = getMainStaticData(id);
        var record = MainTaskRecord(id);
        int level = record?.curLevel ?? 0;
        if (record is { isComplete: true } || level >= levels.Length || Company == null) return null;
        var entry = levels[level];
        int min = PaidShare(entry, record);
        int need = (int)Math.Truncate((double)entry.maxSlider - min);
        double available = entry.IsPaidInCash ? Math.Floor(Company.cash) : Company.researchPoints;
        if (available <= 0) return new MainTaskOffer(id, level, entry.IsPaidInCash, min, min + 100, need, false);
        return new MainTaskOffer(id, level, entry.IsPaidInCash, min, min + (int)Math.Min(available, need), need, true);
    }

    /// <summary>
    /// Pays (value − min) into the task: a total that reaches the level's amount completes the level and gives its
    /// reward, less leaves the paid share. False when nothing was paid (less than 1, complete, or more than the company has).
    /// </summary>
    public bool investMainTask(MainTaskId id, double value, double min)
    {
        int invested = (int)Math.Truncate(value - min);
        int total = (int)Math.Truncate(invested + min);
        var levels = getMainStaticData(id);
        var record = MainTaskRecord(id);
        int level = record?.curLevel ?? 0;
        if (invested < 1 || record is { isComplete: true } || level >= levels.Length || Company == null) return false;
        var entry = levels[level];
        // The page stops at what the company has and at the level's rest; past them the company would pay into debt or for nothing.
        if (invested > (entry.IsPaidInCash ? Math.Floor(Company.cash) : Company.researchPoints)) return false;
        if (invested > entry.maxSlider - PaidShare(entry, record)) return false;
        if (entry.IsPaidInCash) Company.adjustCash(-invested, LocalizedText.Key(LabelMainTaskPayment));
        else Company.researchPoints -= invested;
        ui.updateStatusBar(Company);
        MainTaskData next;
        if (total >= entry.maxSlider) next = new MainTaskData { id = id, curLevel = level + 1, ratio = 0 };
        else next = new MainTaskData { id = id, curLevel = level, ratio = (record?.ratio ?? 0) + (float)invested / entry.maxSlider };
        if (next.curLevel > level) MainTaskLevelUp(id, next.curLevel);
        AddMainTaskDatas(next);
        return true;
    }

    // The scale's lower end: what was paid into the level so far; nothing before the first payment.
    private static int PaidShare(MainTaskStaticData entry, MainTaskData record) =>
        record == null ? 0 : (int)Math.Truncate(entry.minSlider + entry.maxSlider * record.ratio);

    public const string LabelMainTaskPayment = "Main task investment";

    private void MainTaskLevelUp(MainTaskId id, int level)
    {
        AnalyticsEventManager.mainMissionCount();
        if (id == MainTaskId.virtualReality && level == 1) Company.adjustCash(VirtualRealityReward, LocalizedText.Key(LabelMainReward));
        ShowReward(ABVExtensions.localize(TextMainRewardTitle), ABVExtensions.localize(MainRewardKeyPrefix + (int)id + "_" + level));
    }

    /// <summary>
    /// A reward's message. The dialog pauses the game; its OK lets the game run again unless something else held it
    /// paused before (the task screen, say, which gives it back when it closes).
    /// </summary>
    private void ShowReward(string title, string text)
    {
        var dialog = ui.notificationDialog;
        if (dialog == null) return;
        bool wasPaused = gameManager.isPaused(true);
        dialog.ShowNotification(title, text, null, false, NotificationIconType.Info, () =>
        {
            if (!wasPaused) gameManager.resume(true);
        });
    }
}

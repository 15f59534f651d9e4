using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;
using Kestrune.Engine;
using Cartridge.Services.Telemetry;

namespace Cartridge.UI.Office.Tasks;

public partial class GameTaskManager
{
    public const int DailyCompletions = 3;
    public const int DailySkips = 3;
    public const string TextDailyRewardTitle = "Daily Task Reward";
    public const string TextRewardCash = "Congratulations, you receive {0} cash";
    public const string TextRewardResearch = "Congratulations, you receive {0} research points";
    public const string LabelDailyReward = "Daily task reward";

    // Amount per kind and variant; research points where the second is false. A variant missing here pays 0 points.
    private static readonly Dictionary<DailyTaskId, (float amount, bool cash)[]> RewardTable = new()
    {
        [DailyTaskId.newGame] = [(8000, true), (8000, true), (25, false), (30, false), (10000, true), (10000, true)],
        [DailyTaskId.researchItem] = [(8000, true), (8000, true), (10000, true), (25, false), (30, false)],
        [DailyTaskId.trainig] = [(8000, true), (10000, true)],
        [DailyTaskId.other] = [(25, false), (30, false)],
    };

    /// <summary>The current daily kind; the day is renewed first when its time has come.</summary>
    public DailyTaskId CurrentDilyId
    {
        get
        {
            if (Settings == null) return DailyTaskId.none;
            RenewIfDue();
            return (DailyTaskId)Settings.daily_curType;
        }
    }

    /// <summary>
    /// Renews the day once the player's clock has passed the renewal time. A clock put back before the last renewal
    /// moves the renewal to a day from now, so a clock once set far ahead does not lock the tasks out.
    /// </summary>
    public void RenewIfDue()
    {
        var now = clock.LocalNow;
        if (now > Settings.daily_reTime) dailyTaskInit();
        else if (now < Settings.daily_reTime.AddDays(-1))
        {
            Settings.daily_reTime = now.AddDays(1);
            dataStore.saveSettings();
        }
    }

    /// <summary>A rolling day from now with the day's completions and skips; a day that begins with no task draws one.</summary>
    public void dailyTaskInit()
    {
        Settings.daily_reTime = clock.LocalNow.AddDays(1);
        Settings.daily_num = DailyCompletions;
        Settings.daily_reNum = DailySkips;
        if ((DailyTaskId)Settings.daily_curType == DailyTaskId.none) dailyTaskRefresh(false);
        else dataStore.saveSettings();
    }

    /// <summary>Moves to the next kind with a fresh draw, spending a skip or a completion; none when the day's completions are spent.</summary>
    public void dailyTaskRefresh(bool isDelete)
    {
        var s = Settings;
        s.daily_curData = null;
        s.daily_staticData = null;
        s.daily_newgameGenral = null;
        s.daily_curType = (int)((DailyTaskId)s.daily_curType switch
        {
            DailyTaskId.newGame => DailyTaskId.researchItem,
            DailyTaskId.researchItem => DailyTaskId.trainig,
            DailyTaskId.trainig => DailyTaskId.other,
            _ => DailyTaskId.newGame,
        });
        if (isDelete) s.daily_reNum--;
        else s.daily_num--;
        if (s.daily_num < 0) s.daily_curType = (int)DailyTaskId.none;
        dataStore.saveSettings();
        if (Company != null) gameManager.autoSave();
    }

    /// <summary>Whether a skip is allowed now: skips left and tasks left today.</summary>
    public bool CanSkipDaily => Settings.daily_reNum > 0 && Settings.daily_num >= 0;

    /// <summary>Draws one entry of each pool with a generator seeded from the engine's random source, and the genre of a genre task.</summary>
    public DailyTaskBaseData dailyTaskStaticDatas()
    {
        var random = new MersenneTwister((long)Math.Floor(EngineRandom.Value * 65535));
        var pools = task?.dailyTask ?? new DailyTask();
        var drawn = new DailyTaskBaseData
        {
            m_daily_newgame = Draw(pools.dailyTaskNewGames, random) ?? new DailyTaskNewGame(),
        };
        if (drawn.m_daily_newgame.rewardType is DailyTaskReward.type3 or DailyTaskReward.type4 && Company != null)
        {
            var genres = general.getAvailableGenres(Company);
            if (genres.Count > 0) Settings.daily_newgameGenral = genres[(int)Math.Floor(random.random() * genres.Count)].id;
        }
        drawn.m_daily_research = Draw(pools.dailyTaskResearchItems, random) ?? new DailyTaskResearchItem();
        drawn.m_daily_training = Draw(pools.dailyTaskTrainings, random) ?? new DailyTaskTraining();
        drawn.m_daily_other = Draw(pools.dailyTaskOthers, random) ?? new DailyTaskOther();
        return drawn;
    }

    private static T Draw<T>(T[] pool, MersenneTwister random) where T : class
    {
        if (pool is not { Length: > 0 })
        {
            log.ErrorMain("The task catalogue has an empty daily pool of " + typeof(T).Name + ".");
            return null;
        }
        return pool[Math.Min(pool.Length - 1, (int)Math.Floor(random.random() * pool.Length))];
    }

    /// <summary>The day's drawn tasks, drawn and stored when missing.</summary>
    public DailyTaskBaseData getDailyStaticDatas() => Settings.daily_staticData ??= dailyTaskStaticDatas();

    /// <summary>The current task's progress, made with the target when missing.</summary>
    public DailyTaskData getDailyTaskData(DailyTaskId type, int maxNum) => Settings.daily_curData ??= new DailyTaskData(type, 0, maxNum);

    /// <summary>The reward of a kind and variant: its amount times (game year / 5 + office level²).</summary>
    public DailyTaskRewardData dailyTaskReward(DailyTaskId id, DailyTaskReward type)
    {
        if (Company == null) return new DailyTaskRewardData(0, false);
        int ratio = Company.getCurrentDate().year / 5 + Company.currentLevel * Company.currentLevel;
        if (!RewardTable.TryGetValue(id, out var row) || (int)type >= row.Length || type < 0) return new DailyTaskRewardData(0, false);
        var (amount, cash) = row[(int)type];
        return new DailyTaskRewardData(amount * ratio, cash);
    }

    /// <summary>Counts a released game towards a release task.</summary>
    public void DailyNewGame(Game game)
    {
        if (!Counts(DailyTaskId.newGame) || game == null) return;
        var entry = getDailyStaticDatas().m_daily_newgame ??= new DailyTaskNewGame();
        bool counts = entry.rewardType switch
        {
            DailyTaskReward.type1 or DailyTaskReward.type2 => game.score > entry.score,
            DailyTaskReward.type3 or DailyTaskReward.type4 => game.genre != null && game.genre.id == Settings.daily_newgameGenral,
            _ => game.topic != null && game.topic.topicRarityType == entry.topicRarityType && game.score > entry.score,
        };
        if (counts) Progress(DailyTaskId.newGame, entry);
    }

    /// <summary>Counts a finished research, topic research or game report towards a research task.</summary>
    public void DailyResearch(bool topic, bool report)
    {
        if (!Counts(DailyTaskId.researchItem)) return;
        var entry = getDailyStaticDatas().Of(DailyTaskId.researchItem);
        bool counts = entry.rewardType switch
        {
            DailyTaskReward.type1 => !topic,
            DailyTaskReward.type2 or DailyTaskReward.type3 => topic,
            DailyTaskReward.type4 or DailyTaskReward.type5 => report,
            _ => false,
        };
        if (counts) Progress(DailyTaskId.researchItem, entry);
    }

    /// <summary>Counts a finished training towards a training task.</summary>
    public void DailyTraning()
    {
        if (Counts(DailyTaskId.trainig)) Progress(DailyTaskId.trainig, getDailyStaticDatas().Of(DailyTaskId.trainig));
    }

    /// <summary>Counts a finished contract, whatever its outcome.</summary>
    public void DailyOther()
    {
        if (Counts(DailyTaskId.other)) Progress(DailyTaskId.other, getDailyStaticDatas().Of(DailyTaskId.other));
    }

    // Nothing counts in the first game year, nor for another kind than the current one.
    private bool Counts(DailyTaskId kind) => Company != null && Settings != null && CurrentDilyId == kind && Company.getCurrentDate().year > 1;

    private void Progress(DailyTaskId kind, DailyTaskEntry entry)
    {
        var data = getDailyTaskData(kind, entry.number);
        data.Add();
        if (!data.completed) return;
        var reward = dailyTaskReward(kind, entry.rewardType);
        string text;
        if (reward.cash)
        {
            Company.adjustCash(reward.reward, LocalizedText.Key(LabelDailyReward));
            text = ABVExtensions.format(ABVExtensions.localize(TextRewardCash), ui.getShortNumberString(reward.reward));
        }
        else
        {
            int points = (int)Math.Truncate(reward.reward);
            Company.researchPoints += points;
            text = ABVExtensions.format(ABVExtensions.localize(TextRewardResearch), points.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        ui.updateStatusBar(Company);
        ShowReward(ABVExtensions.localize(TextDailyRewardTitle), text);
        dailyTaskRefresh(false);
        AnalyticsEventManager.dailyMissionCount();
    }
}

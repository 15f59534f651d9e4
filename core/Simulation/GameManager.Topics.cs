using System.Globalization;
using Cartridge.Rules.Genres;
using Cartridge.Services.Remote;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    public const int MaxTopicSaturation = 100;

    private const int SaturationPanelSize = 4;
    private const int RarityBatchSize = 6;
    private const int CopperPerBatch = 3;
    private const int SilverPerBatch = 2;
    private const int GoldPerBatch = 1;
    private const int GoldTopicRewardLevel = 2;

    // Dates and clock seeds come from the host's wall clock, never from the machine directly.

    private IWallClock WallClock => _wallClock;

    /// <summary>At every release, after the reviews: the game's topic grows more saturated and the other listed topics less.</summary>
    public void AddTopicSaturation(Game game)
    {
        UpdateLoadTpSaturation();
        if (game?.topic == null) return;
        bool listed = company.topicsSaturation.Any(topic => topic.id == game.topic.id);
        var saturated = topicSaturationAlgorithm(game);
        if (!listed) company.topicsSaturation.Add(saturated);
        company.topicsSaturationDic[saturated.id] = saturated.topicSaturation;
    }

    /// <summary>Raises the game's topic by its mean review score and lowers the other listed topics; returns the game's topic.</summary>
    public TopicType topicSaturationAlgorithm(Game game)
    {
        double average = General.getAverageReviewScore(game);
        var random = new MersenneTwister(WallClock);
        int add = average < 5 ? DrawInt(random, 40, 60) : average < 9 ? DrawInt(random, 60, 80) : MaxTopicSaturation;
        var topic = game.topic;
        topic.topicSaturation = topic.topicSaturation >= MaxTopicSaturation ? MaxTopicSaturation : Math.Min(topic.topicSaturation + add, MaxTopicSaturation);
        reduceTopicSaturation(game, random);
        return topic;
    }

    /// <summary>Lowers every listed topic but the game's own once, by a drop from "NEWtopicHeatDown_makeGame".</summary>
    public void reduceTopicSaturation(Game game, MersenneTwister random)
    {
        var (lower, upper) = ReadDropBounds(OnlineManager.topicHeatDown_makeGame(), 10, 15);
        // A snapshot: removing a topic at 0 must not skip the one after it.
        foreach (var topic in company.topicsSaturation.ToList())
        {
            if (topic.id == game.topic.id) continue;
            int drop = DrawInt(random, lower, upper);
            topic.topicSaturation = Math.Max(topic.topicSaturation - SaturationDrop(topic, drop), 0);
            company.topicsSaturationDic[topic.id] = topic.topicSaturation;
            if (topic.topicSaturation == 0) RemoveTopicsSaturation(topic);
        }
    }

    /// <summary>The drop after the rarity factor: Copper half again, Gold half, Silver unchanged.</summary>
    public int SaturationDrop(TopicType topic, int dropNum) => topic.topicRarityType switch
    {
        TopicRarityType.Copper => (int)(dropNum + dropNum * 0.5f),
        TopicRarityType.Gold => (int)(dropNum - dropNum * 0.5f),
        _ => dropNum,
    };

    /// <summary>Time decay, every 24 weeks: the listed topics that no game on sale is about lose a drop from "NEWtopicHeatDown_time".</summary>
    public void UpdateSaturationDecrease()
    {
        UpdateLoadTpSaturation();
        if (company.topicsSaturation.Count == 0) return;
        var onSale = getOnSaleSaturaTps();
        var decaying = company.topicsSaturation.Where(topic => onSale.All(sold => sold.id != topic.id)).ToList();
        var random = new MersenneTwister(WallClock);
        var (lower, upper) = ReadDropBounds(OnlineManager.topicHeatDown_time(), 15, 25);
        foreach (var topic in decaying)
        {
            int drop = DrawInt(random, lower, upper);
            topic.topicSaturation -= SaturationDrop(topic, drop);
            company.topicsSaturationDic[topic.id] = topic.topicSaturation;
            if (topic.topicSaturation > 0) continue;
            topic.topicSaturation = 0;
            RemoveTopicsSaturation(topic);
        }
    }

    /// <summary>The listed topics of the games on sale, each once, in game-log order.</summary>
    public List<TopicType> getOnSaleSaturaTps() =>
        ListedTopicsOf(company.gameLog.Where(game => game.isOnSale()), "getOnSaleSaturaTps ", "onSaleTps 里存在 ", "getOnSaleSaturaTps add success", false);

    /// <summary>The listed topics of the sold-out games, each once, in game-log order.</summary>
    public List<TopicType> getSoldOut()
    {
        if (HasSaturationAndGames() && !company.gameLog.Any(game => game.soldOut))
        {
            PlatformLog.Write(LogSeverity.Error, "soldOutTps is null");
            return new List<TopicType>();
        }
        return ListedTopicsOf(company.gameLog.Where(game => game.soldOut), "getSoldOut ", "soldOutTps 里存在 ", "getSoldOut add success", true);
    }

    /// <summary>Takes the topic off the saturation list and map.</summary>
    public void RemoveTopicsSaturation(TopicType topic)
    {
        var list = company.topicsSaturation;
        if (list.Count == 0)
        {
            PlatformLog.Write(LogSeverity.Error, "饱和度列表为空");
            return;
        }
        if (list.RemoveAll(listed => listed.id == topic.id) == 0)
        {
            PlatformLog.Write(LogSeverity.Error, topic.NameLocalized + "不在饱和度列表里");
            return;
        }
        company.topicsSaturationDic.Remove(topic.id);
    }

    /// <summary>Gives every listed topic its saturation from the company's map, the stored truth.</summary>
    public void UpdateLoadTpSaturation()
    {
        if (company == null || company.topicsSaturation.Count == 0 || company.topicsSaturationDic.Count == 0) return;
        foreach (var topic in company.topicsSaturation)
        {
            if (company.topicsSaturationDic.TryGetValue(topic.id, out int saturation)) topic.topicSaturation = saturation;
        }
    }

    /// <summary>A new game: no catalogue topic is saturated.</summary>
    public void ResetAllTpsSaturation()
    {
        foreach (var topic in _topics.topics) topic.topicSaturation = 0;
    }

    /// <summary>
    /// After a load: the catalogue topics are shared by the whole run, so an earlier game's saturation is cleared
    /// before the loaded company's own is applied.
    /// </summary>
    public void RestoreTopicSaturationAfterLoad()
    {
        ResetAllTpsSaturation();
        UpdateLoadTpSaturation();
    }

    /// <summary>The four most saturated topics, for the saturation panel; the list itself is reordered on the way.</summary>
    public List<TopicType> SortTopicsSaturation()
    {
        UpdateLoadTpSaturation();
        var list = company.topicsSaturation;
        if (list.Count == 0)
        {
            PlatformLog.Write(LogSeverity.Information, "主题饱和度为空");
            return new List<TopicType>();
        }
        for (int position = 0; position <= SaturationPanelSize && position < list.Count; position++)
        {
            int best = position;
            for (int i = position + 1; i < list.Count; i++)
            {
                if (list[i].topicSaturation > list[best].topicSaturation) best = i;
            }
            (list[position], list[best]) = (list[best], list[position]);
        }
        var result = list.Take(SaturationPanelSize).ToList();
        foreach (var topic in result.ToList())
        {
            if (company.topicsSaturationDic.TryGetValue(topic.id, out int saturation)) topic.topicSaturation = saturation;
            if (topic.topicSaturation > 0) continue;
            RemoveTopicsSaturation(topic);
            result.Remove(topic);
        }
        return result;
    }

    /// <summary>The owned topics in batches of up to 3 Copper, 2 Silver and 1 Gold, the same order every time for a company.</summary>
    public List<TopicType> getUnlockTpRaritySort()
    {
        if (company.topics.Count == 0)
        {
            PlatformLog.Write(LogSeverity.Error, "getUnlockTpRaritySort is null");
            return null;
        }
        var copper = company.topics.Where(topic => topic.topicRarityType == TopicRarityType.Copper).ToList();
        var silver = company.topics.Where(topic => topic.topicRarityType == TopicRarityType.Silver).ToList();
        var gold = company.topics.Where(topic => topic.topicRarityType == TopicRarityType.Gold).ToList();
        var random = CompanySeededRandom();
        var result = new List<TopicType>();
        while (result.Count < company.topics.Count)
        {
            var batch = new List<TopicType>();
            while (batch.Count < RarityBatchSize && (copper.Count > 0 || silver.Count > 0 || gold.Count > 0))
            {
                DrawInto(random, copper, batch, CopperPerBatch, RarityBatchSize);
                DrawInto(random, silver, batch, SilverPerBatch, RarityBatchSize);
                DrawInto(random, gold, batch, GoldPerBatch, RarityBatchSize);
            }
            if (batch.Count == 0) break;
            while (batch.Count > 0) DrawInto(random, batch, result, 1, int.MaxValue);
        }
        return result;
    }

    /// <summary>The next not-yet-owned topic to offer, from a queue that completes the open batch of owned topics.</summary>
    public TopicType getLockTpRaritySort()
    {
        var queue = company.lockTpsRaritySort;
        if (queue.Count == 0)
        {
            var owned = getUnlockTpRaritySort() ?? new List<TopicType>();
            int open = company.topics.Count % RarityBatchSize;
            var openBatch = owned.Skip(owned.Count - open).ToList();
            int copperWanted = CopperPerBatch - openBatch.Count(topic => topic.topicRarityType == TopicRarityType.Copper);
            int silverWanted = SilverPerBatch - openBatch.Count(topic => topic.topicRarityType == TopicRarityType.Silver);
            int goldWanted = GoldPerBatch - openBatch.Count(topic => topic.topicRarityType == TopicRarityType.Gold);
            var copper = company.LockCopperTps() ?? new List<TopicType>();
            var silver = company.LockSilverTps() ?? new List<TopicType>();
            var gold = company.LockGoldTps() ?? new List<TopicType>();
            var random = CompanySeededRandom();
            int wanted = RarityBatchSize - openBatch.Count;
            while (queue.Count < wanted)
            {
                int before = queue.Count;
                DrawInto(random, copper, queue, copperWanted, RarityBatchSize);
                DrawInto(random, silver, queue, silverWanted, RarityBatchSize);
                DrawInto(random, gold, queue, goldWanted, RarityBatchSize);
                // No rarity that the open batch still wants is left.
                if (queue.Count == before) break;
            }
        }
        if (queue.Count == 0) return null;
        var next = queue[0];
        queue.RemoveAt(0);
        return next;
    }

    /// <summary>Rebuilds the list of topics the company does not own (with no topic or for a new game), then takes the topic off it.</summary>
    public void UpdateUnlockedTopic(TopicType unlockTopic, bool newGame)
    {
        if (company == null) return;
        if (unlockTopic == null || newGame)
        {
            company.unlockedTopics = _topics.topics.Where(topic => !company.hasTopicWithId(topic.id)).ToList();
        }
        if (company.unlockedTopics == null || company.unlockedTopics.Count == 0)
        {
            company.unlockedTopics = new List<TopicType>();
        }
        else if (unlockTopic != null)
        {
            company.unlockedTopics.RemoveAll(topic => topic.id == unlockTopic.id);
        }
    }

    /// <summary>The advert reward: one locked Gold topic, once per company and from advert reward level 3.</summary>
    public void AdRewardGoldTopic()
    {
        if (company == null)
        {
            PlatformLog.Write(LogSeverity.Error, "company is null");
            return;
        }
        if (company.adSystem_goldtp || _dataStore.settings.adRewardSys_adLvel <= GoldTopicRewardLevel) return;
        if (company.unlockedTopics == null || company.unlockedTopics.Count == 0)
        {
            PlatformLog.Write(LogSeverity.Information, "主题都已解锁");
            return;
        }
        var gold = company.LockGoldTps();
        if (gold == null || gold.Count == 0)
        {
            PlatformLog.Write(LogSeverity.Information, "金色主题都已解锁");
            return;
        }
        var topic = gold[PickIndex(CompanySeededRandom(), gold.Count)];
        company.unlockedTopics.Remove(topic);
        company.topics.Add(topic);
        company.adSystem_goldtp = true;
        autoSave();
    }

    /// <summary>Grants one locked Gold topic drawn from the company's seed, so a replayed game grants the same one.</summary>
    public void UnLockGoldTp()
    {
        if (company == null) return;
        var gold = company.LockGoldTps();
        if (gold == null || gold.Count == 0) return;
        var topic = gold[PickIndex(CompanySeededRandom(), gold.Count)];
        company.topics.Add(topic);
        UpdateUnlockedTopic(topic, false);
    }

    private bool HasSaturationAndGames() => company.gameLog.Count > 0 && company.topicsSaturation.Count > 0;

    private List<TopicType> ListedTopicsOf(IEnumerable<Game> games, string missingPrefix, string duplicatePrefix, string addedPrefix, bool logEveryAdd)
    {
        var result = new List<TopicType>();
        if (!HasSaturationAndGames())
        {
            PlatformLog.Write(LogSeverity.Error, "company gamelog or topicsSaturation is null ");
            return result;
        }
        foreach (var game in games)
        {
            var topic = game.topic;
            if (topic == null) continue;
            if (company.topicsSaturation.All(listed => listed.id != topic.id))
            {
                PlatformLog.Write(LogSeverity.Error, missingPrefix + topic.name + "不在company  topicsSaturation里面");
                continue;
            }
            // Two games of one topic on sale at once are common play: the topic is listed once.
            if (result.Any(added => added.id == topic.id))
            {
                PlatformLog.Write(LogSeverity.Information, duplicatePrefix + topic.NameLocalized);
                continue;
            }
            if (logEveryAdd || result.Count > 0) PlatformLog.Write(LogSeverity.Information, addedPrefix + topic.NameLocalized);
            result.Add(topic);
        }
        return result;
    }

    // A fresh generator on the company's seed: the same order every time for the same topics.
    private MersenneTwister CompanySeededRandom() => new(company.seed ?? 0);

    private static int PickIndex(MersenneTwister random, int count) => Math.Min((int)Math.Floor(random.random() * count), count - 1);

    // Moves up to the given number of drawn items, each only while the source has one and the target holds at most the limit.
    private static void DrawInto(MersenneTwister random, List<TopicType> source, List<TopicType> target, int draws, int limit)
    {
        for (int i = 0; i < draws && source.Count > 0 && target.Count <= limit; i++)
        {
            int index = PickIndex(random, source.Count);
            target.Add(source[index]);
            source.RemoveAt(index);
        }
    }

    private static int DrawInt(MersenneTwister random, int lower, int upper) =>
        upper <= lower ? lower : lower + (int)Math.Floor(random.random() * (upper - lower));

    // "lower_upper"; a value that does not read as two numbers keeps the built-in bounds.
    private static (int Lower, int Upper) ReadDropBounds(string text, int lower, int upper)
    {
        var parts = text?.Split('_');
        if (parts == null || parts.Length != 2 ||
            !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int low) ||
            !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int high))
        {
            return (lower, upper);
        }
        return (low, high);
    }
}

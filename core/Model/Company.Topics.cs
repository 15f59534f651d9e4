/*
 * Holds the topics and platforms of the company and answers questions about them. The three
 * Lock...Tps queries filter unlockedTopics by rarity, so that list is read as the pool of topics
 * still locked, whatever its name suggests. The containers with private backing fields may be null
 * after a load, and their getters then create them.
 */
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;

namespace Cartridge.Core.Model;

public partial class Company
{
    public List<TopicType> topics = new();
    public List<TopicType> unlockedTopics = new();
    private List<TopicType> _topicsSaturation = new();
    private Dictionary<string, int> _topicsSaturationDic = new();
    private List<TopicType> _lockTpsRaritySort = new();
    public List<TopicType> unlockAllReportTopics = new();
    /// <summary>
    /// getLatestCustomConsole takes the last match in this list as the newest, so new platforms
    /// must be added at the end.
    /// </summary>
    public List<PlatformType> licencedPlatforms = new();
    public List<PlatformType> availablePlatforms = new();

    public List<TopicType> topicsSaturation
    {
        get => _topicsSaturation ??= new List<TopicType>();
        set => _topicsSaturation = value;
    }

    public Dictionary<string, int> topicsSaturationDic
    {
        get => _topicsSaturationDic ??= new Dictionary<string, int>();
        set => _topicsSaturationDic = value;
    }

    public List<TopicType> lockTpsRaritySort
    {
        get => _lockTpsRaritySort ??= new List<TopicType>();
        set => _lockTpsRaritySort = value;
    }

    public bool hasTopicWithId(string id) => topics.Any(topic => topic.id == id);

    public List<TopicType> LockCopperTps() => LockedTopicsOf(TopicRarityType.Copper);

    public List<TopicType> LockSilverTps() => LockedTopicsOf(TopicRarityType.Silver);

    public List<TopicType> LockGoldTps() => LockedTopicsOf(TopicRarityType.Gold);

    // None when nothing is locked any more; an empty list when nothing locked has that rarity.
    private List<TopicType> LockedTopicsOf(TopicRarityType rarity)
    {
        // With two copper topics locked and no gold one, Copper gives two topics and Gold an empty
        // list. The result is a new list, so changing it leaves unlockedTopics alone.
        if (unlockedTopics == null || unlockedTopics.Count == 0) return null;
        return unlockedTopics.Where(topic => topic.topicRarityType == rarity).ToList();
    }

    /// <summary>The newest own console still on sale; none without one.</summary>
    public PlatformType getLatestCustomConsole() =>
        licencedPlatforms.LastOrDefault(platform => platform.isCustom && !platform.saleCancelled);
}

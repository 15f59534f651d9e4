using Cartridge.Rules.Genres;

namespace Cartridge.UI.Office.Tasks;

/// <summary>A release goal: a number of games above a score, of the drawn genre, or of a topic rarity.</summary>
public class DailyTaskNewGame : DailyTaskEntry
{
    public TopicRarityType topicRarityType;
    public float score;
}

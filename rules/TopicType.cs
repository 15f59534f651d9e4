namespace Cartridge.Rules;

/// <summary>A game topic of the catalogue.</summary>
public class TopicType
{
    public string id;
    public string name;
    public TopicRarityType topicRarityType;
}

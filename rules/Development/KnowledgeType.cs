namespace Cartridge.Rules.Development;

/// <summary>What a company (or the player across games) knows; each list is absent until its first entry.</summary>
public class KnowledgeType
{
    public List<KnowledgeItemType> combos;
    public List<KnowledgeItemType> missionWeightings;
    public List<KnowledgeItemType> platformKnowledge;
    public List<KnowledgeItemType> topicKnowledge;
    // Company store only.
    public List<KnowledgeItemType> trainingKnowledge;
}

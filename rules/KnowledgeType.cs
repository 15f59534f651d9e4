namespace Cartridge.Rules;

/// <summary>What a company (or the player across games) knows; each list is absent until its first entry.</summary>
public class KnowledgeType
{
    public List<KnowledgeItemType> trainingKnowledge;
}

namespace Cartridge.Rules;

/// <summary>One piece of knowledge; a training entry uses only its id.</summary>
public class KnowledgeItemType
{
    public string id;
}

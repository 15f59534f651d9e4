namespace Cartridge.Rules;

public class KnowledgeType
{
}

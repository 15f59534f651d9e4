namespace Cartridge.Rules;

/// <summary>A research item, feature, engine part, training or work item.</summary>
public class ResearchItem
{
    public string id;
    public string name;
}

namespace Cartridge.Rules.Development;

/// <summary>One genre's row of a topic's area weighting overrides, one value per stage area; 0 keeps the area's own.</summary>
public class MissionOverridesSubdata
{
    public List<double> data = new();
}

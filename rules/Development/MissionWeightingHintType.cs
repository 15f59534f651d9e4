namespace Cartridge.Rules.Development;

/// <summary>What the player knows about an area's weighting for a game.</summary>
public class MissionWeightingHintType
{
    public string hint;
    // True when the exact topic-adjusted weighting is known, false when only the area's general one is.
    public bool exactMatch;
}

using Cartridge.Core;

namespace Cartridge.Rules;

/// <summary>What the player has learned, per company and across games.</summary>
public class Knowledge
{
    /// <summary>A hint the player knows for the area in that game, or none.</summary>
    public object getMissionWeightingHint(BaseMission mission, Game game) => null;
}

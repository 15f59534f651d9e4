using Cartridge.Core;
using Kestrune.Common;

namespace Cartridge.Rules;

/// <summary>What the player has learned, per company and across games.</summary>
public class Knowledge
{
    /// <summary>Loads the player knowledge; none is stored yet, so it calls back at once.</summary>
    public void loadPlayerKnowledge(Action callback) => callback.InvokeSafe();

    /// <summary>A hint the player knows for the area in that game, or none.</summary>
    public object getMissionWeightingHint(BaseMission mission, Game game) => null;
}

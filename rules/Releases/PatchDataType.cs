namespace Cartridge.Rules.Releases;

/// <summary>A patch the company promised: the game it is for and the fans it wins when it comes out in time.</summary>
public class PatchDataType
{
    public string gameName;
    public double fansChange;

    /// <summary>Cash the patch costs.</summary>
    public double patchCost;

    /// <summary>Game time in milliseconds until which a staff member can start the patch; 0 once it was started.</summary>
    public double patchAvailableUntil;

    /// <summary>Game time of the last patch incident.</summary>
    public double lastPatchEvent;

    /// <summary>The game had fewer than 5 bugs.</summary>
    public bool canEarnBonus;
}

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
}

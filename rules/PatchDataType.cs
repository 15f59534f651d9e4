namespace Cartridge.Rules;

/// <summary>A patch the company promised: the game it is for and the fans it wins when it comes out in time.</summary>
public class PatchDataType
{
    public string gameName;
    public double fansChange;
}

namespace Cartridge.Rules.Staff;

/// <summary>One skill gain of a training step: the points gained, the skill ("t", "d", "s" or "r") and its points before.</summary>
public class UpdateFactorType
{
    public double p;
    public string t;
    public double o;

    public override string ToString() => "UpdateFactorType(p: " + p + ", t: " + t + ", o: " + o + ")";
}

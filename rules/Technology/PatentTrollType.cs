namespace Cartridge.Rules.Technology;

/// <summary>The last patent claim against the company's engine.</summary>
public class PatentTrollType
{
    /// <summary>The licence fee claimed.</summary>
    public double cost;

    /// <summary>Answers given to this claim.</summary>
    public int? count;

    /// <summary>No further claims come.</summary>
    public bool disabled;

    /// <summary>Chance in percent that rallying the fans wins.</summary>
    public double fanChance;

    /// <summary>The company week of the claim.</summary>
    public double week;
}

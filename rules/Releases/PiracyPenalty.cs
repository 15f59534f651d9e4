namespace Cartridge.Rules.Releases;

/// <summary>The piracy of a release: whether the game carries copy protection and the share of its units lost (0 to 0.98).</summary>
public class PiracyPenalty
{
    public bool hasDrm;
    public double piracyFactor;
}

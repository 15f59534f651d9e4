namespace Cartridge.Rules;

/// <summary>One review of a released game.</summary>
public class ReviewType
{
    public double score;
}

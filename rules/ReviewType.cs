using Cartridge.Core.Placeholders;

namespace Cartridge.Rules;

/// <summary>One review of a released game.</summary>
[Placeholder("3 rules")]
public class ReviewType
{
    public double score;
}

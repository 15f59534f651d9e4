using Cartridge.Core.Placeholders;

namespace Cartridge.Rules;

/// <summary>Experience to level for staff, features, engine parts and development areas.</summary>
[Placeholder("3 rules")]
public static class LevelCalculator
{
    /// <summary>The effect multiplier of the level that the experience reaches.</summary>
    [Placeholder("3 rules")]
    public static double getLevelBonusFactor(double experience)
    {
        Placeholder.Hit("3 rules");
        return 1;
    }
}

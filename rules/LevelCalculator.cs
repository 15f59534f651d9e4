namespace Cartridge.Rules;

/// <summary>Experience to level for staff, features, engine parts and development areas.</summary>
public static class LevelCalculator
{
    /// <summary>The effect multiplier of the level that the experience reaches.</summary>
    public static double getLevelBonusFactor(double experience) => 1;
}

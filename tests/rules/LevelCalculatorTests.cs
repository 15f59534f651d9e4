/*
 * Checks LevelCalculator, which turns experience into levels, progress and bonus factors by a
 * table of fifteen levels, and back again. Most of the tests use one shared calculator, because
 * that arithmetic needs nothing but the table. Looking up features and areas by id also needs the
 * research and mission catalogues, so the last test builds its own.
 */
using Cartridge.Rules.Development;
using Cartridge.Rules.Progress;
using Cartridge.Rules.Technology;
using Xunit;

namespace Cartridge.Tests.Rules;

public class LevelCalculatorTests
{
    private static readonly LevelCalculator Levels = new();

    /// <summary>
    /// Level 14 runs from 60000 to 100000, so 80000 is 50 percent through it. Level 15 is the top
    /// and its progress stays 0. Null counts as no experience; NaN gives level 1 but no usable
    /// progress, so the fractional check is left out for it.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 0)]
    [InlineData(0.0, 1, 0)]
    [InlineData(349.0, 1, 99.71428571428571)]
    [InlineData(350.0, 2, 0)]
    [InlineData(59999.0, 13, 99.99583333333334)]
    [InlineData(80000.0, 14, 50)]
    [InlineData(100000.0, 15, 0)]
    [InlineData(120000.0, 15, 0)]
    [InlineData(double.NaN, 1, double.NaN)]
    public void ExperienceGivesLevelAndProgress(double? experience, double level, double progress)
    {
        Assert.Equal(level, Levels.getLevel(experience));
        Assert.Equal(progress, Levels.getProgressToNextLevel(experience), 9);
        if (!double.IsNaN(progress)) Assert.Equal(level + progress / 100, Levels.getLevelFractional(experience), 9);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 350)]
    [InlineData(14, 60000)]
    [InlineData(15, 100000)]
    [InlineData(20, 100000)]
    [InlineData(-3, 0)]
    public void WholeLevelsBeginWhereTheTableSays(int level, double xp) => Assert.Equal(xp, Levels.getXpForIntLevel(level));

    /// <summary>
    /// Level 2 begins at 350 and level 3 at 900, so 2.5 gives 350 + 0.5 × 900 = 800. In the same
    /// way 4.5 gives 1600 + 0.5 × 2400 = 2800.
    /// </summary>
    [Theory]
    [InlineData(2.5, 800)]   // the fraction takes a share of the next level's whole experience
    [InlineData(4.5, 2800)]
    [InlineData(5.5, 2400)]  // from level 5 on the fraction is ignored
    public void FractionalLevels(double level, double xp) => Assert.Equal(xp, Levels.getXpForLevel(level));

    /// <summary>
    /// Progress is counted from the start of the level below: 100 experience is short of the 350
    /// where level 2 begins, so level 3 shows 0 and not a negative share.
    /// </summary>
    [Theory]
    [InlineData(3, 900, 100)]
    [InlineData(3, 100, 0)]
    [InlineData(1, 10, 100)]
    public void ProgressToALevelIsClamped(double level, double xp, double expected) => Assert.Equal(expected, Levels.getProgressToLevel(level, xp));

    /// <summary>
    /// 1250 experience has reached levels 2 and 3, worth 100 each, and is halfway from 900 to 1600,
    /// which adds 50 to make 250.
    /// </summary>
    [Theory]
    [InlineData(2, 1250, 250)]
    [InlineData(2, 0, 0)]
    [InlineData(14, 100000, 200)]
    [InlineData(14, 5000000, 200)] // far beyond the table: it stops at the top level
    public void WrappingProgressSumsTheLevelsPassed(double level, double xp, double expected) =>
        Assert.Equal(expected, Levels.getProgressToLevelWrapping(level, xp), 9);

    /// <summary>
    /// Each level above the first adds 0.05: 2400 is level 5, so 1 + 4 × 0.05 = 1.2, and level 15
    /// gives 1.7.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(350, 1.05)]
    [InlineData(2400, 1.2)]
    [InlineData(100000, 1.7)]
    public void LevelBonusFactors(double xp, double factor) => Assert.Equal(factor, Levels.getLevelBonusFactor(xp), 12);

    [Fact]
    public void FeatureAndAreaLevelsByIdAndUnknownIdsCountAsNeverReached()
    {
        var research = new Research { allItems = { new ResearchItem { id = "2D Graphics V2", experience = 1700 } } };
        var missions = new Missions { Stage1Missions = { new StageMission { id = "Sound", experience = 400 } } };
        // 1700 lies between the 1600 of level 4 and the 2400 of level 5, and 400 between 350 and
        // 900, hence levels 4 and 2 below.
        var levels = new LevelCalculator { research = research, missions = missions };

        Assert.Equal(4, levels.getFeatureLevel(null, "2D Graphics V2"));
        Assert.Equal(4, levels.getEnginePartLevel(null, "2D Graphics V2"));
        Assert.Equal(1700, levels.getFeatureExperience(null, "2D Graphics V2"));
        Assert.Equal(2, levels.getMissionLevel("Sound"));
        // An unknown id gives 0, below the level 1 that goes with no experience, so the two cases
        // can be told apart.
        Assert.Equal(0, levels.getFeatureLevel(null, "nothing"));
        Assert.Equal(0, levels.getEnginePartLevel(null, "nothing"));
        Assert.Equal(0, levels.getFeatureExperience(null, "nothing"));
        Assert.Equal(0, levels.getMissionLevel("nothing"));
    }
}

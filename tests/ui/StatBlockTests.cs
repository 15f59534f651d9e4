/*
 * Checks the static number helpers of WidgetCharacterStats directly, without a host or screen.
 * SkillPoints turns a factor into points, and LevelShown picks its source by whether experience is
 * given.
 */
using Cartridge.Rules.Progress;
using Cartridge.UI.Management;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The stat block's numbers: skill points from factors, halves to even, and the level shown.</summary>
public class StatBlockTests
{
    [Theory]
    [InlineData(0.253, 126)] // 126.5: the even neighbour, whichever side the double product falls
    [InlineData(0.255, 128)] // 127.5
    [InlineData(0.001, 0)] // 0.5
    [InlineData(0.003, 2)] // 1.5
    [InlineData(0.2531, 127)]
    [InlineData(0.1, 50)]
    [InlineData(1.0, 500)]
    [InlineData(0, 0)]
    public void ASkillShowsItsFactorTimesFiveHundredWithHalvesToEven(double factor, int points)
    {
        Assert.Equal(points, WidgetCharacterStats.SkillPoints(factor));
    }

    [Fact]
    public void TheRobotsSinglePrecisionFactorShowsItsRoundNumber()
    {
        // 1.4f widens to about 1.39999998, which times 500 is 699.99999: rounding gives 700 where
        // cutting off would give 699.
        Assert.Equal(700, WidgetCharacterStats.SkillPoints(1.4f));
        Assert.Equal(0, WidgetCharacterStats.SkillPoints(double.NaN));
    }

    /// <summary>
    /// Null experience selects the quality, times five and cut to a whole number: 0.99 gives 4.95,
    /// shown as 4.
    /// </summary>
    [Theory]
    [InlineData(null, 0.4, 2)]
    [InlineData(null, 0.2, 1)]
    [InlineData(null, 0.99, 4)]
    public void AnApplicantsLevelIsItsQualityInFifths(double? experience, double quality, int level)
    {
        Assert.Equal(level, WidgetCharacterStats.LevelShown(new LevelCalculator(), experience, quality));
    }

    [Fact]
    public void AStaffMembersLevelIsTheWholePartOfItsLevelFromExperience()
    {
        var levels = new LevelCalculator();
        // One point past the threshold of level 3. The quality of 0.9 would show 4, so a 3 proves
        // that experience wins.
        double experience = levels.getXpForLevel(3) + 1;
        Assert.Equal(3, WidgetCharacterStats.LevelShown(levels, experience, quality: 0.9));
        Assert.Equal((int)Math.Floor(levels.getLevelFractional(experience)), WidgetCharacterStats.LevelShown(levels, experience, 0.9));
    }
}

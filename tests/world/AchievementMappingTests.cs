/*
 * Checks two small lookups without a game world: AchievementMapping, which keeps id pairs that can
 * be read from either side, and AchievementSliderType.Segments, which cuts a list of level
 * thresholds into slider ranges.
 */
using Cartridge.World;
using Xunit;

namespace Cartridge.Tests.World;

/// <summary>The id mapping for the social service and the slider's level segments.</summary>
public sealed class AchievementMappingTests
{
    [Fact]
    public void IdsCrossBothWaysAndAnUnknownOneAnswersInvalid()
    {
        var mapping = new AchievementMapping();
        Assert.Equal(("invalid_native_id", "invalid_id"), (mapping.GetNativeId("cake"), mapping.GetIdFromNativeId("n.cake")));
        mapping.SetMapping("cake", "n.cake");
        mapping.SetMapping("inception", "n.inception");
        // Mapping cake again replaces its pair instead of adding a third, and the old n.cake must
        // stop resolving, or two native ids would lead to one achievement.
        mapping.SetMapping("cake", "n.cake2");
        Assert.Equal(2, mapping.idToNativeIdMapping.Count);
        Assert.Equal(("n.cake2", "cake", "inception"), (mapping.GetNativeId("cake"), mapping.GetIdFromNativeId("n.cake2"), mapping.GetIdFromNativeId("n.inception")));
        Assert.Equal("invalid_id", mapping.GetIdFromNativeId("n.cake"));
        mapping.Clear();
        Assert.Equal("invalid_native_id", mapping.GetNativeId("inception"));
    }

    [Fact]
    public void TheNineSegmentsLieBetweenConsecutiveLevelThresholds()
    {
        var segments = AchievementSliderType.Segments(new[] { 0, 5, 20, 40, 60, 80, 100, 130, 160, 200 });
        Assert.Equal(Enumerable.Range(1, 9), segments.Select(s => s.sliderID));
        Assert.Equal(Enumerable.Range(1, 9), segments.Select(s => s.sliderLevel));
        // The float literals in the first pair make this an array of float pairs, so the int pairs
        // convert. Ten thresholds give nine segments; a lone one has no upper end and gives none.
        Assert.Equal(new[] { (0f, 5f), (5, 20), (20, 40), (40, 60), (60, 80), (80, 100), (100, 130), (130, 160), (160, 200) },
            segments.Select(s => (s.sliderValueMin, s.sliderValueMax)));
        Assert.Empty(AchievementSliderType.Segments(new[] { 0 }));
    }
}

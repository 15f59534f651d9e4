namespace Cartridge.World;

/// <summary>One level segment of the achievement-score slider: the score range between two level thresholds.</summary>
public class AchievementSliderType
{
    public int sliderID;
    public float sliderValueMin;
    public float sliderValueMax;
    public int sliderLevel;

    /// <summary>One segment per pair of consecutive thresholds, numbered from 1.</summary>
    public static List<AchievementSliderType> Segments(IReadOnlyList<int> thresholds)
    {
        var segments = new List<AchievementSliderType>();
        for (int i = 1; i < (thresholds?.Count ?? 0); i++)
        {
            segments.Add(new AchievementSliderType { sliderID = i, sliderLevel = i, sliderValueMin = thresholds[i - 1], sliderValueMax = thresholds[i] });
        }
        return segments;
    }

    public override string ToString() => "AchievementSliderType(" + sliderLevel + ": " + sliderValueMin + ".." + sliderValueMax + ")";
}

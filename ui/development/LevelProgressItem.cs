using Cartridge.Rules.Progress;

namespace Cartridge.UI.Development;

/// <summary>One experience gain of a finished game: a focus area, a feature or a staff member, from its level to its new one.</summary>
public class LevelProgressItem
{
    public IProgressItem originalItem;
    public string name;
    public string subCategory;
    public double level;
    public double progress;
    public double xpGain;
    public double newLevel;
    public double progressGain;

    /// <summary>Applies the gain its own way (staff level-ups); none adds the gain to the experience.</summary>
    public Action apply;

    public bool IsLevelUp => Math.Floor(newLevel) > Math.Floor(level);

    public override string ToString() => "LevelProgressItem(name: " + name + ", level: " + level + ", progress: " + progress + ", xpGain: " + xpGain
        + ", newLevel: " + newLevel + ", progressGain: " + progressGain + ")";
}

namespace Cartridge.World;

/// <summary>A slider of the achievement screen.</summary>
public class AchievementSliderType
{
}

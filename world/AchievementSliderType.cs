using Cartridge.Core.Placeholders;

namespace Cartridge.World;

/// <summary>A slider of the achievement screen.</summary>
[Placeholder("7 world")]
public class AchievementSliderType
{
}

using Cartridge.UI.Framework;
using Cartridge.World;

namespace Cartridge.UI.Management;

/// <summary>The achievement toast.</summary>
public class PanelAchievements : AbstractABVPanel
{
    public void ShowAchievements(List<AchievementType> achievements)
    {
    }
}

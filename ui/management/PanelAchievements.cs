using Cartridge.World;

namespace Cartridge.UI.Management;

/// <summary>The achievement toast.</summary>
public class PanelAchievements
{
    public void ShowAchievements(List<AchievementType> achievements)
    {
    }
}

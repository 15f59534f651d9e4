using Cartridge.UI.Framework.Panels;
using Cartridge.World;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The achievement toast.</summary>
[Placeholder("9 management screens")]
public class PanelAchievements : AbstractABVPanel
{
    [Placeholder("9 management screens")]
    public void ShowAchievements(List<AchievementType> achievements)
    {
        Placeholder.Hit("9 management screens");
    }
}

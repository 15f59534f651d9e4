using Cartridge.UI.Framework;

namespace Cartridge.UI.Management;

/// <summary>The achievement toast.</summary>
public class PanelAchievements : AbstractABVPanel
{
}

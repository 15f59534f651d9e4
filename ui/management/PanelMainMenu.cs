using Cartridge.UI.Framework;

namespace Cartridge.UI.Management;

/// <summary>The main menu.</summary>
public class PanelMainMenu : AbstractABVPanel
{
}

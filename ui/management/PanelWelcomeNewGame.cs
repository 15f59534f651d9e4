using Cartridge.UI.Framework;

namespace Cartridge.UI.Management;

/// <summary>The welcome screen of a new game.</summary>
public class PanelWelcomeNewGame : AbstractABVPanel
{
}

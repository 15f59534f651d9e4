using Cartridge.UI.Framework;

namespace Cartridge.UI.Management;

/// <summary>The console screen.</summary>
public class PanelConsole : AbstractABVPanel
{
}

using Cartridge.UI.Framework;

namespace Cartridge.UI.Management;

/// <summary>The staff search screen.</summary>
public class PanelFindStaff : AbstractABVPanel
{
}

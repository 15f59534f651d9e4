using Cartridge.UI.Framework;

namespace Cartridge.UI.Management;

/// <summary>The staff list.</summary>
public class PanelStaffList : AbstractABVPanel
{
}

using Cartridge.UI.Framework;

namespace Cartridge.UI.Management;

/// <summary>The special staff list.</summary>
public class PanelSpecialStaffList : AbstractABVPanel
{
}

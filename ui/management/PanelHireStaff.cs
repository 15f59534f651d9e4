using Cartridge.UI.Framework;

namespace Cartridge.UI.Management;

/// <summary>The hiring screen.</summary>
public class PanelHireStaff : AbstractABVPanel
{
}

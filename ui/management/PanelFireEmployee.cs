using Cartridge.UI.Framework;

namespace Cartridge.UI.Management;

/// <summary>The dismissal screen.</summary>
public class PanelFireEmployee : AbstractABVPanel
{
}

using Cartridge.UI.Framework;

namespace Cartridge.UI.Management;

/// <summary>The lab projects screen.</summary>
public class PanelProject : AbstractABVPanel
{
}

using Cartridge.UI.Framework;

namespace Cartridge.UI.Management;

/// <summary>The loading overlay.</summary>
public class PanelLoading : AbstractABVPanel
{
}

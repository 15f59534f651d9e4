using Cartridge.UI.Framework;

namespace Cartridge.UI.Management;

/// <summary>The bankruptcy screen.</summary>
public class PanelBankruptcy : AbstractABVPanel
{
}

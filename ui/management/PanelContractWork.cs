using Cartridge.UI.Framework;

namespace Cartridge.UI.Management;

/// <summary>The contract screen.</summary>
public class PanelContractWork : AbstractABVPanel
{
}

using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The contract screen.</summary>
[Placeholder("9 management screens")]
public class PanelContractWork : AbstractPendingScreenPanel
{
    protected override void OnLeaving() => Placeholder.Hit("9 management screens");
}

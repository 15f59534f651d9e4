using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The staff list.</summary>
[Placeholder("9 management screens")]
public class PanelStaffList : AbstractPendingScreenPanel
{
    protected override void OnLeaving() => Placeholder.Hit("9 management screens");
}

using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The hiring screen.</summary>
[Placeholder("9 management screens")]
public class PanelHireStaff : AbstractPendingScreenPanel
{
    protected override void OnLeaving() => Placeholder.Hit("9 management screens");
}

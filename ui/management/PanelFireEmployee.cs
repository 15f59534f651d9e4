using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The dismissal screen.</summary>
[Placeholder("9 management screens")]
public class PanelFireEmployee : AbstractPendingScreenPanel
{
    protected override void OnLeaving() => Placeholder.Hit("9 management screens");
}

using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The history of released games.</summary>
[Placeholder("9 management screens")]
public class PanelGameHistory : AbstractPendingScreenPanel
{
    protected override void OnLeaving() => Placeholder.Hit("9 management screens");
}

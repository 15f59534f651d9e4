using Kestrune.Engine.UI.Trees;
using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The staff list.</summary>
[Placeholder("9 management screens")]
public class PanelStaffList : AbstractPendingScreenPanel
{
    public static Node Tree(Theme t) => PendingTree<PanelStaffList>(t);

    protected override void OnLeaving() => Placeholder.Hit("9 management screens");
}

using Kestrune.Engine.UI.Trees;
using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The special staff list.</summary>
[Placeholder("9 management screens")]
public class PanelSpecialStaffList : AbstractPendingScreenPanel
{
    public static Node Tree(Theme t) => PendingTree<PanelSpecialStaffList>(t);

    protected override void OnLeaving() => Placeholder.Hit("9 management screens");
}

using Kestrune.Engine.UI.Trees;
using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The history of released games.</summary>
[Placeholder("9 management screens")]
public class PanelGameHistory : AbstractPendingScreenPanel
{
    public static Node Tree(Theme t) => PendingTree<PanelGameHistory>(t);

    protected override void OnLeaving() => Placeholder.Hit("9 management screens");
}

using Kestrune.Engine.UI.Trees;
using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The end-of-game screen.</summary>
[Placeholder("9 management screens")]
public class PanelGameEnd : AbstractPendingScreenPanel
{
    public static Node Tree(Theme t) => PendingTree<PanelGameEnd>(t);

    protected override void OnLeaving() => Placeholder.Hit("9 management screens");
}

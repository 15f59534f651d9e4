using Kestrune.Engine.UI.Trees;
using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The training screen.</summary>
[Placeholder("9 management screens")]
public class PanelTraining : AbstractPendingScreenPanel
{
    public static Node Tree(Theme t) => PendingTree<PanelTraining>(t);

    protected override void OnLeaving() => Placeholder.Hit("9 management screens");
}

using Kestrune.Engine.UI.Trees;
using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The dismissal screen.</summary>
[Placeholder("9 management screens")]
public class PanelFireEmployee : AbstractPendingScreenPanel
{
    public static Node Tree(Theme t) => PendingTree<PanelFireEmployee>(t);

    protected override void OnLeaving() => Placeholder.Hit("9 management screens");
}

using Kestrune.Engine.UI.Trees;
using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.Services;

/// <summary>The festival poster screen.</summary>
[Placeholder("10 services")]
public class PanelSpringFestival : AbstractPendingScreenPanel
{
    public static Node Tree(Theme t) => PendingTree<PanelSpringFestival>(t);

    protected override void OnLeaving() => Placeholder.Hit("10 services");
}

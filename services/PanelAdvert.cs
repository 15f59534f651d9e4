using Kestrune.Engine.UI.Trees;
using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.Services;

/// <summary>The advert screen.</summary>
[Placeholder("10 services")]
public class PanelAdvert : AbstractPendingScreenPanel
{
    public static Node Tree(Theme t) => PendingTree<PanelAdvert>(t);

    protected override void OnLeaving() => Placeholder.Hit("10 services");
}

using Kestrune.Engine.UI.Trees;
using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The bankruptcy screen.</summary>
[Placeholder("9 management screens")]
public class PanelBankruptcy : AbstractPendingScreenPanel
{
    public static Node Tree(Theme t) => PendingTree<PanelBankruptcy>(t);

    protected override void OnLeaving() => Placeholder.Hit("9 management screens");

    /// <summary>Prepares the screen's score slider once a game has gone bankrupt.</summary>
    public void CreatSlider() => Placeholder.Hit("9 management screens");
}

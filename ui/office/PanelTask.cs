using Kestrune.Engine.UI.Trees;
using Cartridge.Core.Placeholders;
using Cartridge.UI.Framework.Panels;

namespace Cartridge.UI.Office;

/// <summary>The daily and main tasks screen.</summary>
[Placeholder("8 office screen")]
public class PanelTask : AbstractPendingScreenPanel
{
    public static Node Tree(Theme t) => PendingTree<PanelTask>(t);

    /// <summary>Shows the task screen on its main-task tab, or on its daily tab.</summary>
    public void OnMainPanel(bool main) => Placeholder.Hit("8 office screen");

    protected override void OnLeaving() => Placeholder.Hit("8 office screen");
}

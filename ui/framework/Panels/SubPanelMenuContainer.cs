namespace Cartridge.UI.Framework.Panels;

/// <summary>The root page of the main menu.</summary>
public class SubPanelMenuContainer : AbstractSubPanel
{
    public override string Id => "SubPanelMenuContainer";
}

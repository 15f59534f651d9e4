namespace Cartridge.UI.Framework;

/// <summary>The root page of the main menu.</summary>
public class SubPanelMenuContainer : AbstractSubPanel
{
    public override string Id => "SubPanelMenuContainer";
}

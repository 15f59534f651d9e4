namespace Cartridge.UI.Framework.Panels;

/// <summary>Moves freely between a panel's sub-menus.</summary>
public class ControllerForSubMenus : AbstractSubPanelController
{
    protected override void OnInitialize(IList<AbstractSubPanel> pages)
    {
    }
}

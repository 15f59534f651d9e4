namespace Cartridge.UI.Framework;

/// <summary>Switches the sub-menus of a screen.</summary>
public class ControllerForSubMenus
{
}

namespace Cartridge.UI.Framework;

/// <summary>Switches the pages of a screen.</summary>
public class ControllerForPages
{
}

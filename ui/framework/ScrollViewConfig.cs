namespace Cartridge.UI.Framework;

/// <summary>Scrolling settings shared by the scroll views.</summary>
public class ScrollViewConfig
{
}

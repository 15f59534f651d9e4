namespace Cartridge.UI.Framework;

/// <summary>The canvases of the screens and their scale.</summary>
public class CanvasManager
{
}

using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Framework;

/// <summary>The canvases of the screens and their scale.</summary>
[Placeholder("5 UI framework")]
public class CanvasManager
{
}

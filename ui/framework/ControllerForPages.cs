using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Framework;

/// <summary>Switches the pages of a screen.</summary>
[Placeholder("5 UI framework")]
public class ControllerForPages
{
}

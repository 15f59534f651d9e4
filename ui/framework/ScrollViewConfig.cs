using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Framework;

/// <summary>Scrolling settings shared by the scroll views.</summary>
[Placeholder("5 UI framework")]
public class ScrollViewConfig
{
}

using Cartridge.UI.Framework;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The main menu.</summary>
[Placeholder("9 management screens")]
public class PanelMainMenu : AbstractABVPanel
{
}

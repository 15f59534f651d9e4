using Cartridge.UI.Framework;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The welcome screen of a new game.</summary>
[Placeholder("9 management screens")]
public class PanelWelcomeNewGame : AbstractABVPanel
{
}

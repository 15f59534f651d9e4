using Cartridge.UI.Framework;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Development;

/// <summary>The game-complete screen.</summary>
[Placeholder("6 development screens")]
public class PanelGameComplete : AbstractABVPanel
{
}

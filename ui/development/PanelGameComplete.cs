using Cartridge.UI.Framework;

namespace Cartridge.UI.Development;

/// <summary>The game-complete screen.</summary>
public class PanelGameComplete : AbstractABVPanel
{
}

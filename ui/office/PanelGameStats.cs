using Cartridge.UI.Framework;

namespace Cartridge.UI.Office;

/// <summary>The game-statistics overlay.</summary>
public class PanelGameStats : AbstractABVPanel
{
}

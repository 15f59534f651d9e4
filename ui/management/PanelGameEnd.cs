using Cartridge.UI.Framework;

namespace Cartridge.UI.Management;

/// <summary>The end-of-game screen.</summary>
public class PanelGameEnd : AbstractABVPanel
{
}

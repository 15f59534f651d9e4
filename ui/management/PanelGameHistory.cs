using Cartridge.UI.Framework;

namespace Cartridge.UI.Management;

/// <summary>The history of released games.</summary>
public class PanelGameHistory : AbstractABVPanel
{
}

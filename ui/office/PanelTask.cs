using Cartridge.UI.Framework;

namespace Cartridge.UI.Office;

/// <summary>The daily and main tasks screen.</summary>
public class PanelTask : AbstractABVPanel
{
}

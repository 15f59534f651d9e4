using Cartridge.UI.Framework;

namespace Cartridge.UI.Office;

/// <summary>The office screen.</summary>
public class PanelMain : AbstractABVPanel
{
}

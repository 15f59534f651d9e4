using Cartridge.UI.Framework;

namespace Cartridge.UI.Development;

/// <summary>The game concept screen.</summary>
public class PanelDevelopNewGame : AbstractABVPanel
{
}

using Cartridge.UI.Framework;

namespace Cartridge.UI.Development;

/// <summary>The marketing screen.</summary>
public class PanelMarketing : AbstractABVPanel
{
}

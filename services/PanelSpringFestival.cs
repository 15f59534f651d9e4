using Cartridge.UI.Framework;

namespace Cartridge.Services;

/// <summary>The festival poster screen.</summary>
public class PanelSpringFestival : AbstractABVPanel
{
}

using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.Services;

/// <summary>The festival poster screen.</summary>
[Placeholder("10 services")]
public class PanelSpringFestival : AbstractABVPanel
{
}

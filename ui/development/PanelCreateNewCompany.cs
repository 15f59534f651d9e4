using Cartridge.UI.Framework;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Development;

/// <summary>The new-company screen.</summary>
[Placeholder("6 development screens")]
public class PanelCreateNewCompany : AbstractABVPanel
{
}

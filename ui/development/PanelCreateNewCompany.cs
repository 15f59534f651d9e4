using Cartridge.UI.Framework;

namespace Cartridge.UI.Development;

/// <summary>The new-company screen.</summary>
public class PanelCreateNewCompany : AbstractABVPanel
{
}

using Cartridge.UI.Framework;

namespace Cartridge.UI.Development;

/// <summary>The convention screen.</summary>
public class PanelGameConvention : AbstractABVPanel
{
}

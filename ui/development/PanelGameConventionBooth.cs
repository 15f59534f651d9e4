using Cartridge.UI.Framework;

namespace Cartridge.UI.Development;

/// <summary>The convention booth choice.</summary>
public class PanelGameConventionBooth : AbstractABVPanel
{
}

using Cartridge.UI.Framework;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Development;

/// <summary>The convention booth choice.</summary>
[Placeholder("6 development screens")]
public class PanelGameConventionBooth : AbstractABVPanel
{
}

using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The end-of-game screen.</summary>
[Placeholder("9 management screens")]
public class PanelGameEnd : AbstractABVPanel
{
}

using Cartridge.UI.Framework;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The loading overlay.</summary>
[Placeholder("9 management screens")]
public class PanelLoading : AbstractABVPanel
{
}

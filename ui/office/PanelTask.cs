using Cartridge.UI.Framework;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Office;

/// <summary>The daily and main tasks screen.</summary>
[Placeholder("8 office screen")]
public class PanelTask : AbstractABVPanel
{
}

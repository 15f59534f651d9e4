using Cartridge.UI.Framework;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Office;

/// <summary>The office screen.</summary>
[Placeholder("8 office screen")]
public class PanelMain : AbstractABVPanel
{
}

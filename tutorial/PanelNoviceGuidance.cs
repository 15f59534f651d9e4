using Cartridge.UI.Framework;
using Cartridge.Core.Placeholders;

namespace Cartridge.Tutorial;

/// <summary>The novice-guidance overlay.</summary>
[Placeholder("11 tutorial")]
public class PanelNoviceGuidance : AbstractABVPanel
{
}

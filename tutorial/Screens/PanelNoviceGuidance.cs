using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.Tutorial.Screens;

/// <summary>The novice-guidance overlay.</summary>
[Placeholder("11 tutorial")]
public class PanelNoviceGuidance : AbstractABVPanel
{
}

using Cartridge.UI.Framework;

namespace Cartridge.Tutorial;

/// <summary>The novice-guidance overlay.</summary>
public class PanelNoviceGuidance : AbstractABVPanel
{
}

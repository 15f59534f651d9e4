using Cartridge.UI.Framework;

namespace Cartridge.Tutorial;

/// <summary>The tutorial overlay.</summary>
public class PanelTutorial : AbstractABVPanel
{
}

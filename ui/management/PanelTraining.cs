using Cartridge.UI.Framework;

namespace Cartridge.UI.Management;

/// <summary>The training screen.</summary>
public class PanelTraining : AbstractABVPanel
{
}

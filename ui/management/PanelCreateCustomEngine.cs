using Cartridge.UI.Framework;

namespace Cartridge.UI.Management;

/// <summary>The engine screen.</summary>
public class PanelCreateCustomEngine : AbstractABVPanel
{
}

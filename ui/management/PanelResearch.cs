using Cartridge.UI.Framework;

namespace Cartridge.UI.Management;

/// <summary>The research screen.</summary>
public class PanelResearch : AbstractABVPanel
{
}

using Cartridge.UI.Framework;

namespace Cartridge.UI.Development;

/// <summary>The development stage screen.</summary>
public class PanelDevelopmentStage : AbstractABVPanel
{
}

using Cartridge.UI.Framework;

namespace Cartridge.UI.Development;

/// <summary>The review screen.</summary>
public class PanelReviews : AbstractABVPanel
{
}

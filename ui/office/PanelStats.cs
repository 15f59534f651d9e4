using Cartridge.UI.Framework;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Office;

/// <summary>The status overlay.</summary>
[Placeholder("8 office screen")]
public class PanelStats : AbstractABVPanel
{
    /// <summary>The layout that keeps clear of a screen's close button (compact) rather than the full layout.</summary>
    public bool IsOffsetForCloseButton { get; set; }
}

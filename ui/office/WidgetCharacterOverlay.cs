using Cartridge.Core.Placeholders;
using Cartridge.Core.Saves;
using Cartridge.Core.Views;

namespace Cartridge.UI.Office;

/// <summary>A staff member's overlay on the office screen.</summary>
[Placeholder("8 office screen")]
public class WidgetCharacterOverlay : IStaffIcon
{
    public bool IsCharacterHighlighted { get; set; }

    /// <summary>The state icon above the member.</summary>
    public CharacterIconState IconState { get; set; }
}

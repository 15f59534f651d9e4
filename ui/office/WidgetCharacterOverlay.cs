namespace Cartridge.UI.Office;

/// <summary>A staff member's overlay on the office screen.</summary>
public class WidgetCharacterOverlay
{
    public bool IsCharacterHighlighted { get; set; }
}

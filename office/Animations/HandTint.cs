namespace Cartridge.Office.Animations;

/// <summary>The tint a hand sheet takes while its figure is thinking: none for the sheets drawn in their own colours.</summary>
public enum HandTint
{
    None,
    Black,
    Yellow,
}

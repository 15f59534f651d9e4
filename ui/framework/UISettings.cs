namespace Cartridge.UI.Framework;

/// <summary>The screens' remembered choices, saved with the game.</summary>
public class UISettings
{
    /// <summary>The staff member chosen on the screen that started a research, training or contest.</summary>
    public int selectedChar;
}

using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Framework;

/// <summary>The screens' remembered choices, saved with the game.</summary>
[Placeholder("5 UI framework")]
public class UISettings
{
    /// <summary>The staff member chosen on the screen that started a research, training or contest.</summary>
    public int selectedChar;
}

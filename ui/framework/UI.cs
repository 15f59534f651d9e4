namespace Cartridge.UI.Framework;

/// <summary>The facade through which the game logic reaches the screens.</summary>
public class UI
{
}

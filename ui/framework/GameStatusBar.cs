namespace Cartridge.UI.Framework;

/// <summary>The status display of the office screen.</summary>
public class GameStatusBar
{
}

namespace Cartridge.UI.Office;

/// <summary>The daily and main tasks.</summary>
public class GameTaskManager
{
}

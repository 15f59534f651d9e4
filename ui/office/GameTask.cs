namespace Cartridge.UI.Office;

/// <summary>The task catalogue; an authors' asset.</summary>
public class GameTask
{
}

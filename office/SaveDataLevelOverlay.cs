namespace Cartridge.Office;

/// <summary>The saved state of the office level's overlay.</summary>
public class SaveDataLevelOverlay
{
}

namespace Cartridge.Office;

/// <summary>The overlay of the office level.</summary>
public class LevelOverlay
{
}

namespace Cartridge.Office;

/// <summary>The data of one sprite-sheet animation.</summary>
public class BitmapAnimationData
{
}

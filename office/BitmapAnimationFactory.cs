namespace Cartridge.Office;

/// <summary>Makes the office animations.</summary>
public class BitmapAnimationFactory
{
}

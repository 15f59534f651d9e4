using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>The data of one sprite-sheet animation.</summary>
[Placeholder("4 office view")]
public class BitmapAnimationData
{
}

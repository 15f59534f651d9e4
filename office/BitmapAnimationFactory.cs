using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>Makes the office animations.</summary>
[Placeholder("4 office view")]
public class BitmapAnimationFactory
{
}

using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>The overlay of the office level.</summary>
[Placeholder("4 office view")]
public class LevelOverlay
{
}

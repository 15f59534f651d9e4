using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>The saved state of the office level's overlay.</summary>
[Placeholder("4 office view")]
public class SaveDataLevelOverlay
{
}

using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>Saves and loads the work points a staff member has spawned.</summary>
[Placeholder("4 office view")]
public class SpawnedPointsSerializer
{
}

namespace Cartridge.Office;

/// <summary>Saves and loads the work points a staff member has spawned.</summary>
public class SpawnedPointsSerializer
{
}

namespace Cartridge.Core.Saves;

/// <summary>Saves and loads the work points a staff member has spawned, each as its own copy.</summary>
public class SpawnedPointsSerializer
{
    public SpawnedPoint save(SpawnedPoint point) => Copy(point);

    public SpawnedPoint load(SpawnedPoint record) => Copy(record);

    private static SpawnedPoint Copy(SpawnedPoint point) => point == null
        ? null
        : new SpawnedPoint { duration = point.duration, id = point.id, type = point.type, gameTime = point.gameTime, delay = point.delay };
}

using Cartridge.Office;

namespace Cartridge.Rules;

public partial class Character
{
    /// <summary>
    /// Work points become pending points whose bubbles credit them on arrival. A fractional count gives one more
    /// bubble, none for 0 or less; each engine point is taken off the engine in development at once.
    /// </summary>
    public void spawnPoints(double points, string type, double delay)
    {
        double now = gameManager?.gameTime ?? 0;
        spawnedPoints ??= new List<SpawnedPoint>();
        for (int i = 0; i < points; i++)
        {
            if (type == pointTypeE) gameManager?.increaseEnginePoints();
            var point = new SpawnedPoint
            {
                gameTime = now, type = type, duration = SPAWN_POINTS_DURATION, delay = delay, id = (int)Math.Floor(random.NextDouble() * 65535),
            };
            // Past its delay and its flight; a point still waiting for its delay is not overdue.
            spawnedPoints.RemoveAll(pending => pending == null || pending.gameTime + pending.delay + pending.duration <= now);
            spawnedPoints.Add(point);
            ShowPoint(Figure(false), point, delay);
        }
    }

    /// <summary>The figure credited the point's bubble; a point no longer pending is only logged.</summary>
    public void removeSpawnedPoint(int pointId)
    {
        int index = spawnedPoints?.FindIndex(point => point != null && point.id == pointId) ?? -1;
        if (index >= 0)
        {
            spawnedPoints.RemoveAt(index);
            return;
        }
        int count = spawnedPoints?.Count ?? 0;
        log.WarnMain("Failed to find spawnPoint with id " + pointId + ". Cannot remove. spawnedPoints.Count: " + count + "\nspawnedPoints: " +
                     string.Join(", ", spawnedPoints ?? new List<SpawnedPoint>()));
    }

    /// <summary>Shows every pending point again at once, after the office view rebuilt the figures.</summary>
    public void refreshPoints()
    {
        if (spawnedPoints == null) return;
        var figure = Figure(false);
        foreach (var point in spawnedPoints.Where(point => point != null).ToList()) ShowPoint(figure, point, 0);
    }

    private static void ShowPoint(IStaffFigure figure, SpawnedPoint point, double delay)
    {
        if (figure == null) return;
        if (point.type == pointTypeBR) figure.spawnBugRemovePoint(point.id, point.type, point.duration, delay);
        else figure.spawnPoint(point.id, point.type, point.duration, delay);
    }
}

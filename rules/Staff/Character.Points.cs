using Cartridge.Core.Saves;

namespace Cartridge.Rules.Staff;

public partial class Character
{
    /// <summary>
    /// Work points become pending points whose bubbles credit them when they arrive; without an office view (a headless
    /// run) they count at once, and so do those beyond the bubbles one spawn shows, so that the cost of a step follows the
    /// bubbles rather than the points. A fractional count gives one more point, none for 0 or less; each engine point is
    /// taken off the engine in development at once.
    /// </summary>
    public void spawnPoints(double points, string type, double delay)
    {
        int count = points > 0 ? (int)Math.Ceiling(Math.Min(points, int.MaxValue)) : 0;
        if (count == 0) return;
        if (type == pointTypeE) gameManager?.increaseEnginePoints(count);
        var figure = Figure(false);
        int shown = figure == null ? 0 : Math.Min(count, WorkPoints.MaxBubbles);
        if (shown > 0) WorkPoints.spawnPoints(this, figure, shown, type, delay, gameManager?.gameTime ?? 0);
        int atOnce = count - shown;
        if (atOnce == 0) return;
        if (type == pointTypeBR) gameManager?.decreaseBugs(atOnce);
        else visualsManager?.creditPoints(this, type, atOnce);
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
    public void refreshPoints() => WorkPoints.refreshPoints(this, Figure(false));
}

using Cartridge.Core.Saves;
using Cartridge.Rules.Staff;

namespace Cartridge.Rules.Staff;

/// <summary>The way a staff member's work points reach the game: each becomes a pending point and a bubble, and is
/// credited when the bubble arrives. A point still pending long after its bubble should have arrived (its figure was
/// gone, or the bubble was cleared) is credited when it is dropped, so no point is lost and none counts twice.</summary>
public static class WorkPoints
{
    public const double SPAWN_POINTS_DURATION = 1200;

    /// <summary>The most bubbles one spawn shows; the staff member's points beyond them count at once.</summary>
    public const int MaxBubbles = 100;

    // Bubble ids are saved with the pending points, so they are derived from the game clock rather than drawn: a
    // replayed game saves the same ids, and a late bubble of an earlier time cannot take a newer point's id.
    private const int IdRange = 65535;

    /// <summary>Bubbles for a number of points (a fraction gives one more, 0 or less none), each after <paramref name="delay"/> ms.</summary>
    public static void spawnPoints(Character member, IStaffFigure figure, double points, string type, double delay, double now)
    {
        if (member == null) return;
        member.spawnedPoints ??= new List<SpawnedPoint>();
        var pending = member.spawnedPoints;
        // Points added here are not overdue yet, so one pass before them finds every overdue one.
        for (int k = 0; k < pending.Count;)
        {
            var overdue = pending[k];
            if (overdue == null || overdue.gameTime + overdue.delay + overdue.duration > now)
            {
                k++;
                continue;
            }
            pending.RemoveAt(k);
            if (figure != null) figure.creditOverdue(overdue);
        }
        for (int i = 0; i < points; i++)
        {
            var point = new SpawnedPoint { gameTime = now, type = type, duration = SPAWN_POINTS_DURATION, delay = delay, id = NextId(pending, now) };
            pending.Add(point);
            show(figure, point, delay);
        }
    }

    private static int NextId(List<SpawnedPoint> pending, double now)
    {
        int id = (int)(((long)Math.Floor(Math.Max(0, now))) % IdRange);
        // Ids in use are at most the pending count, so this ends within that many steps.
        while (InUse(pending, id)) id = (id + 1) % IdRange;
        return id;
    }

    // A loop rather than a predicate: asked for every point a member's work spawns.
    private static bool InUse(List<SpawnedPoint> pending, int id)
    {
        foreach (var point in pending)
        {
            if (point != null && point.id == id) return true;
        }
        return false;
    }

    /// <summary>Shows every pending point again, at once and with a fresh flight (after a load or a rebuild of the figures).</summary>
    public static void refreshPoints(Character member, IStaffFigure figure)
    {
        if (member?.spawnedPoints == null) return;
        foreach (var point in member.spawnedPoints.Where(p => p != null).ToList()) show(figure, point, 0);
    }

    private static void show(IStaffFigure figure, SpawnedPoint point, double delay)
    {
        if (figure == null) return;
        if (point.type == "br") figure.spawnBugRemovePoint(point.id, point.type, point.duration, delay);
        else figure.spawnPoint(point.id, point.type, point.duration, delay);
    }
}

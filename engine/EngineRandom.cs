namespace Kestrune.Engine;

/// <summary>The engine's global random source, for values that are never replayed (seeds, ids, looks).</summary>
public static class EngineRandom
{
    private static readonly object Gate = new();
    private static Random _random = new();

    /// <summary>Re-seeds the source; tests use it for repeatable draws.</summary>
    public static void Seed(int seed)
    {
        lock (Gate) _random = new Random(seed);
    }

    /// <summary>An integer in [min, max); min when max is not above min.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        lock (Gate) return _random.Next(min, max);
    }

    /// <summary>A real number in [min, max].</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        return min + (max - min) * Value;
    }

    /// <summary>A real number in [0, 1], both ends included.</summary>
    public static float Value
    {
        get
        {
            // Draw over 2^24 + 1 steps so that 1 itself can come out.
            lock (Gate) return _random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
        }
    }
}

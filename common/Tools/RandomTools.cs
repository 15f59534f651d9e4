using Kestrune.Engine;

namespace Kestrune.Common.Tools;

/// <summary>The shared random source for draws that are never replayed, and list helpers on it.</summary>
public static class RandomTools
{
    /// <summary>The shared source; replace it to make draws repeatable.</summary>
    public static Random Random { get; set; } = new();

    public static void SetSeed(int seed) => Random = new Random(seed);

    public static T GetRandomElement<T>(IList<T> list)
    {
        if (list == null || list.Count == 0) return default;
        return list[Random.Next(0, list.Count)];
    }

    /// <summary>A random element other than the first one equal to excludedElement.</summary>
    public static T GetRandomElement<T>(IList<T> list, T excludedElement)
    {
        if (list == null) return default;
        var copy = new List<T>(list);
        if (excludedElement != null) copy.Remove(excludedElement);
        return GetRandomElement(copy);
    }

    /// <summary>The element, or the default value for an index outside the list.</summary>
    public static T GetElementSafe<T>(IList<T> list, int index) =>
        list == null || index < 0 || index >= list.Count ? default : list[index];

    public static void Shuffle<T>(IList<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var k = Random.Next(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    /// <summary>One of the declared values, by the engine's global source.</summary>
    public static T GetRandomEnum<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>().OrderBy(v => Convert.ToDecimal(v)).ToArray();
        return values[EngineRandom.Range(0, values.Length)];
    }

    /// <summary>A draw in [minInclusive, maxExclusive) that differs from last, unless the range holds only one value.</summary>
    public static int RangeNotSameTwice(int minInclusive, int maxExclusive, int last)
    {
        var value = EngineRandom.Range(minInclusive, maxExclusive);
        if (maxExclusive - minInclusive < 2) return value;
        while (value == last) value = EngineRandom.Range(minInclusive, maxExclusive);
        return value;
    }

    public static bool ThrowCoin(float probability) => probability > 0 && EngineRandom.Value <= probability;
}

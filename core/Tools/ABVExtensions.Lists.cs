using System.Globalization;
using Kestrune.Common.Logging;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Storage;

namespace Cartridge.Core.Tools;

public static partial class ABVExtensions
{
    private const string GroupByWithoutKey = "Not implemented groupBy edge-case where keySelector is null. Returning null.";

    public static List<T> filter<T>(List<T> list, Func<T, bool> predicate) => list.Where(predicate).ToList();

    /// <summary>How many items match; every item without a predicate.</summary>
    public static int count<T>(List<T> list, Func<T, bool> predicate) => predicate == null ? list.Count : list.Count(predicate);

    public static List<TResult> map<T, TResult>(List<T> list, Func<T, TResult> func) => list.Select(func).ToList();

    public static List<T> slice<T>(List<T> list, int start) => list.GetRange(start, list.Count - start);

    public static List<T> slice<T>(List<T> list, int start, int endExclusive)
    {
        if (endExclusive < start) throw new ArgumentOutOfRangeException(nameof(endExclusive));
        return list.GetRange(start, endExclusive - start);
    }

    /// <summary>The items after the first <paramref name="count"/>; empty for a missing or shorter list.</summary>
    public static List<T> skip<T>(List<T> value, int count)
    {
        if (value == null || value.Count < count) return new List<T>();
        return value.Skip(count).ToList();
    }

    public static void splice<T>(List<T> list, int start, int range) => list.RemoveRange(start, range);

    public static T shift<T>(List<T> list)
    {
        if (list == null || list.Count == 0) return default;
        T first = list[0];
        list.RemoveAt(0);
        return first;
    }

    public static T last<T>(List<T> list) => list == null || list.Count == 0 ? default : list[list.Count - 1];

    public static List<T> concat<T>(List<T> list, IEnumerable<T> arr) => list.Concat(arr).ToList();

    /// <summary>The items of the list that <paramref name="arr"/> does not contain, duplicates kept.</summary>
    public static List<T> except<T>(List<T> list, IEnumerable<T> arr)
    {
        var excluded = arr as ICollection<T> ?? arr.ToList();
        return list.Where(item => !excluded.Contains(item)).ToList();
    }

    public static void ListReplace<T>(List<T> list, T oldValue, T newValue)
    {
        int index = list.IndexOf(oldValue);
        if (index >= 0) list[index] = newValue;
    }

    public static void MoveToBack<T>(List<T> list, T item)
    {
        if (list.Remove(item)) list.Add(item);
    }

    /// <summary>Shuffles in place with the given generator, one draw per position; returns the same list.</summary>
    public static List<T> shuffle<T>(List<T> list, MersenneTwister random)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            int j = i + Math.Min(n - i - 1, (int)Math.Floor(random.random() * (n - i)));
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    /// <summary>The sum of <paramref name="func"/> over the items; without it the items themselves (a missing item counts 0).</summary>
    public static double sum<T>(List<T> list, Func<T, double> func = null)
    {
        double total = 0;
        foreach (var item in list) total += func != null ? func(item) : ToDouble(item);
        return total;
    }

    public static double average<T>(ICollection<T> collection, Func<T, double> func = null)
    {
        if (collection.Count == 0) return 0;
        double total = 0;
        foreach (var item in collection) total += func != null ? func(item) : ToDouble(item);
        return total / collection.Count;
    }

    private static double ToDouble<T>(T item) => item == null ? 0 : Convert.ToDouble(item, CultureInfo.InvariantCulture);

    /// <summary>The items grouped by key: keys in the order first seen, items in list order.</summary>
    public static OrderedDictionary<TKey, List<T>> GetGroupDictionary<T, TKey>(List<T> list, Func<T, TKey> keySelector)
    {
        var groups = Group(list, keySelector);
        if (groups == null) return null;
        var result = new OrderedDictionary<TKey, List<T>>();
        foreach (var (key, items) in groups) result.Add(key, items);
        return result;
    }

    /// <summary>All items of the first-seen key, then those of the next key, each group in list order.</summary>
    public static List<T> groupBy<T, TKey>(List<T> list, Func<T, TKey> keySelector) =>
        Group(list, keySelector)?.SelectMany(g => g.Items).ToList();

    public static List<T> groupByOld<T, TKey>(List<T> list, Func<T, TKey> keySelector) => groupBy(list, keySelector);

    // Keys are compared by equality in a list, so a missing key groups like any other.
    private static List<(TKey Key, List<T> Items)> Group<T, TKey>(List<T> list, Func<T, TKey> keySelector)
    {
        if (keySelector == null)
        {
            Log.Error(Logger.User.Main, GroupByWithoutKey);
            return null;
        }
        var comparer = EqualityComparer<TKey>.Default;
        var groups = new List<(TKey Key, List<T> Items)>();
        foreach (var item in list)
        {
            TKey key = keySelector(item);
            int index = groups.FindIndex(g => comparer.Equals(g.Key, key));
            if (index < 0) groups.Add((key, new List<T> { item }));
            else groups[index].Items.Add(item);
        }
        return groups;
    }

    /// <summary>
    /// One item picked with a draw from the given generator, else from the company's counted generator, else
    /// from the shared source; the default value for an empty list (the draw is still taken).
    /// </summary>
    public static T pickRandom<T>(List<T> list, GameManager gameManager, MersenneTwister randomGenerator = null)
    {
        double r = randomGenerator?.random() ?? Draw(gameManager);
        int index = RoundToInt(Math.Min(list.Count - 1, Math.Floor(r * list.Count)));
        return index >= 0 && index < list.Count ? list[index] : default;
    }

    public static TResult InvokeSafe<TArg, TResult>(Func<TArg, TResult> func, TArg arg) => func != null ? func(arg) : default;

    // A draw in [0, 1): counted on the company's generator while a company runs.
    private static double Draw(GameManager gameManager)
    {
        var company = gameManager?.company;
        return company != null ? company.getRandom() : random.NextDouble();
    }
}

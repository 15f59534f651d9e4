using System.Collections;
using System.Reflection;
using Cartridge.Core.Saves;
using Cartridge.Rules.Serialization;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>
/// The check passes most records without walking them in written order; a record it passes must be one the walk passes
/// too. Every value of a kept save that could be bad is spoiled in turn, and the check must name what the walk names.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class RecordCheckSpoiledSaveTests
{
    private enum Kind
    {
        Double,
        Float,
        Enumeration,
        NumberInList,
        EnumerationInList,
        NumberInMap,
    }

    // One place holding a value: spoiling it puts a bad value there, restoring puts back what was.
    private sealed record Site(Kind Kind, string Shape, Action Spoil, Action Restore);

    [Theory]
    [InlineData("save_autoplay_3_years.json")]
    [InlineData("save_late.json")]
    [InlineData("save_mid_development.json")]
    [InlineData("save_small.json")]
    [InlineData("save_v7.json")]
    public void EveryKindOfValueSpoiledAnywhereInAKeptSaveIsNamedAsTheWalkNamesIt(string file)
    {
        using var world = new TestWorld();
        var record = RecordJson.Deserialize<SaveData>(Fixtures.Compact(file), new PlatformConverter(world.Platforms), new TopicConverter(world.Topics));
        Assert.Null(RecordCheck.FindBadValue(record, "save"));
        var sites = new List<Site>();
        Collect(record, sites, new HashSet<object>(ReferenceEqualityComparer.Instance));
        // The first places of each shape, and its last: a game's fields in the first and in the last game of the log.
        var tried = sites.GroupBy(site => site.Shape).SelectMany(shape => shape.Take(2).Append(shape.Last()).Distinct()).ToList();
        var named = new HashSet<Kind>();
        foreach (var site in tried)
        {
            site.Spoil();
            string walked = RecordCheck.WalkInWrittenOrder(record, "save");
            string found = RecordCheck.FindBadValue(record, "save");
            site.Restore();
            Assert.True(walked == found, site.Shape + ": the walk names " + (walked ?? "nothing") + ", the check " + (found ?? "nothing"));
            if (found != null) named.Add(site.Kind);
        }
        Assert.Null(RecordCheck.FindBadValue(record, "save"));
        // Every save has numbers, enumerations and lists of numbers a load reads back; the others where the save has them.
        Assert.Contains(Kind.Double, named);
        Assert.Contains(Kind.Enumeration, named);
        foreach (var kind in tried.Select(site => site.Kind).Distinct()) Assert.Contains(kind, named);
    }

    private static void Collect(object value, List<Site> sites, HashSet<object> seen)
    {
        if (value == null || value is string || value.GetType().IsPrimitive || value.GetType().IsEnum || !seen.Add(value)) return;
        var type = value.GetType();
        if (value is IList list)
        {
            var item = type.IsGenericType ? type.GetGenericArguments()[0] : typeof(object);
            for (int i = 0; i < list.Count; i++)
            {
                int at = i;
                object was = list[at];
                if (item == typeof(double)) sites.Add(new Site(Kind.NumberInList, type.Name + "[]", () => list[at] = Spoiled(at), () => list[at] = was));
                else if (item.IsEnum) sites.Add(new Site(Kind.EnumerationInList, item.Name + "[]", () => list[at] = Undefined(item), () => list[at] = was));
                else Collect(was, sites, seen);
            }
            return;
        }
        if (value is IDictionary map)
        {
            var item = type.IsGenericType ? type.GetGenericArguments()[1] : typeof(object);
            foreach (var key in map.Keys.Cast<object>().ToList())
            {
                object was = map[key];
                if (item == typeof(double)) sites.Add(new Site(Kind.NumberInMap, type.Name + "{}", () => map[key] = double.NaN, () => map[key] = was));
                else Collect(was, sites, seen);
            }
            return;
        }
        if (!(type.Namespace ?? string.Empty).StartsWith("Cartridge", StringComparison.Ordinal)) return;
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.IsInitOnly) continue;
            var held = Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType;
            object was = field.GetValue(value);
            string shape = field.DeclaringType.Name + "." + field.Name;
            if (held == typeof(double)) sites.Add(new Site(Kind.Double, shape, () => field.SetValue(value, Spoiled(sites.Count)), () => field.SetValue(value, was)));
            else if (held == typeof(float)) sites.Add(new Site(Kind.Float, shape, () => field.SetValue(value, float.NegativeInfinity), () => field.SetValue(value, was)));
            else if (held.IsEnum) sites.Add(new Site(Kind.Enumeration, shape, () => field.SetValue(value, Undefined(held)), () => field.SetValue(value, was)));
            else if (!held.IsValueType) Collect(was, sites, seen);
        }
    }

    private static double Spoiled(int at) => (at % 3) switch
    {
        0 => double.NaN,
        1 => double.PositiveInfinity,
        _ => double.NegativeInfinity,
    };

    // A value the enumeration does not define: past its largest, or for flags a bit none of its values has.
    private static object Undefined(Type type)
    {
        long[] defined = Enum.GetValues(type).Cast<object>().Select(Convert.ToInt64).ToArray();
        long number = type.IsDefined(typeof(FlagsAttribute), false)
            ? 1L << Enumerable.Range(0, 31).First(bit => defined.All(v => (v & (1L << bit)) == 0))
            : defined.DefaultIfEmpty(0).Max() + 1;
        return Enum.ToObject(type, number);
    }
}

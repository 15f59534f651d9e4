using System.Collections;
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Cartridge.Core.Saves;

/// <summary>
/// Finds values a stored record may not bring into the game: numbers that are not finite (a text "NaN" or a literal
/// beyond the range of a double reads as one) and enumeration values the enumeration does not define. It walks every
/// member the record reader fills, so members added to a record later are covered without being listed.
/// </summary>
public static class RecordCheck
{
    // Reading caps nesting at 64; a deeper walk only meets shared objects again.
    private const int MaxDepth = 256;

    /// <summary>Null when every value is usable; otherwise where the first bad one is and what it holds. Objects for which
    /// <paramref name="writtenByReference"/> holds are stored by id alone, so their values are not looked at.</summary>
    public static string FindBadValue(object record, string rootName = "record", Func<object, bool> writtenByReference = null)
    {
        if (record == null) return null;
        string fault = Fault(record);
        if (fault != null) return rootName + fault;
        var resolver = GameContractResolver.Instance;
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<(object Value, string Path, int Depth)>();
        pending.Push((record, rootName, 0));
        while (pending.Count > 0)
        {
            var (value, path, depth) = pending.Pop();
            if (depth >= MaxDepth || !IsContainer(value) || !seen.Add(value)) continue;
            if (writtenByReference != null && writtenByReference(value)) continue;
            var children = Children(value, resolver).ToList();
            // A node's own values first; its paths are only spelled out for a fault or a record to walk into.
            foreach (var child in children)
            {
                fault = Fault(child.Value);
                if (fault != null) return PathOf(path, child) + fault;
            }
            // Pushed last to first, so members are met in the order they are written.
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i];
                if (child.Value != null && IsContainer(child.Value)) pending.Push((child.Value, PathOf(path, child), depth + 1));
            }
        }
        return null;
    }

    /// <summary>The enumeration value of a number held in a record; throws <see cref="InvalidDataException"/> for one it does not define.</summary>
    public static T Defined<T>(int number, string what) where T : struct, Enum
    {
        var value = (T)Enum.ToObject(typeof(T), number);
        if (!IsDefined(value))
            throw new InvalidDataException(what + " is " + number.ToString(CultureInfo.InvariantCulture) + ", which " + typeof(T).Name + " does not define.");
        return value;
    }

    // What is wrong with the value itself, as the end of a sentence that starts with its path; null when nothing is.
    private static string Fault(object value) => value switch
    {
        null => null,
        double d when !double.IsFinite(d) => " is " + Describe(d),
        float f when !float.IsFinite(f) => " is " + Describe(f),
        JValue { Value: double d } when !double.IsFinite(d) => " is " + Describe(d),
        JValue { Value: float f } when !float.IsFinite(f) => " is " + Describe(f),
        Enum e when !IsDefined(e) => " is " + Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)
                                     + ", which " + e.GetType().Name + " does not define",
        _ => null,
    };

    private static string Describe(double value) => double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    private static bool IsDefined(Enum value)
    {
        var type = value.GetType();
        if (!type.IsDefined(typeof(FlagsAttribute), false)) return Enum.IsDefined(type, value);
        ulong all = 0;
        foreach (var defined in Enum.GetValues(type)) all |= Convert.ToUInt64(defined, CultureInfo.InvariantCulture);
        return (Convert.ToUInt64(value, CultureInfo.InvariantCulture) & ~all) == 0;
    }

    private static bool IsContainer(object value) =>
        value is not (string or JValue or Enum or DateTime or DateTimeOffset or TimeSpan or Guid) && !value.GetType().IsPrimitive && value is not decimal;

    private static string PathOf(string parent, (object Value, string Member, object Key, int Index) child) =>
        child.Member != null ? parent + "." + child.Member
        : child.Key != null ? parent + "[" + Convert.ToString(child.Key, CultureInfo.InvariantCulture) + "]"
        : parent + "[" + child.Index.ToString(CultureInfo.InvariantCulture) + "]";

    // Each child with its member name, its dictionary key, or else its index.
    private static IEnumerable<(object Value, string Member, object Key, int Index)> Children(object value, IContractResolver resolver)
    {
        switch (value)
        {
            case JObject obj:
                foreach (var property in obj.Properties()) yield return (property.Value, property.Name, null, 0);
                yield break;
            case JArray array:
                for (int i = 0; i < array.Count; i++) yield return (array[i], null, null, i);
                yield break;
            case JToken:
                yield break;
            case IDictionary dictionary:
                // Keys name entries rather than hold state: a key the enumeration does not define (a message category of a
                // later version) only names an entry nothing asks for.
                foreach (DictionaryEntry entry in dictionary) yield return (entry.Value, null, entry.Key, 0);
                yield break;
            case IEnumerable list:
                int index = 0;
                foreach (var item in list) yield return (item, null, null, index++);
                yield break;
        }
        if (!IsOwnType(value.GetType())) yield break;
        if (resolver.ResolveContract(value.GetType()) is not JsonObjectContract contract) yield break;
        foreach (var property in contract.Properties)
        {
            if (property.Ignored || !property.Readable || !property.Writable || property.ValueProvider == null) continue;
            if (property.ShouldDeserialize != null && !property.ShouldDeserialize(value)) continue;
            object child;
            try
            {
                child = property.ValueProvider.GetValue(value);
            }
            catch (Newtonsoft.Json.JsonSerializationException)
            {
                // A property whose getter fails holds nothing that was read.
                continue;
            }
            yield return (child, property.PropertyName, null, 0);
        }
    }

    // Only the game's own records are walked member by member; framework types are leaves or collections.
    private static bool IsOwnType(Type type)
    {
        string ns = type.Namespace ?? string.Empty;
        return ns.StartsWith("Cartridge", StringComparison.Ordinal) || ns.StartsWith("Kestrune", StringComparison.Ordinal);
    }
}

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

    /// <summary>Null when every value is usable; otherwise where the first bad one is and what it holds.</summary>
    public static string FindBadValue(object record, string rootName = "record")
    {
        if (record == null) return null;
        var resolver = RecordJson.CreateSettings().ContractResolver;
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<(object Value, string Path, int Depth)>();
        pending.Push((record, rootName, 0));
        while (pending.Count > 0)
        {
            var (value, path, depth) = pending.Pop();
            string problem = Check(value, path);
            if (problem != null) return problem;
            if (value == null || depth >= MaxDepth || !IsContainer(value) || !seen.Add(value)) continue;
            // Pushed last to first, so members are met in the order they are written.
            var children = Children(value, path, resolver).ToList();
            for (int i = children.Count - 1; i >= 0; i--) pending.Push((children[i].Item1, children[i].Item2, depth + 1));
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

    private static string Check(object value, string path) => value switch
    {
        null => null,
        double d when !double.IsFinite(d) => path + " is " + Describe(d),
        float f when !float.IsFinite(f) => path + " is " + Describe(f),
        JValue { Value: double d } when !double.IsFinite(d) => path + " is " + Describe(d),
        JValue { Value: float f } when !float.IsFinite(f) => path + " is " + Describe(f),
        Enum e when !IsDefined(e) => path + " is " + Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)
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

    private static IEnumerable<(object, string)> Children(object value, string path, IContractResolver resolver)
    {
        switch (value)
        {
            case JObject obj:
                foreach (var property in obj.Properties()) yield return (property.Value, path + "." + property.Name);
                yield break;
            case JArray array:
                for (int i = 0; i < array.Count; i++) yield return (array[i], path + "[" + i + "]");
                yield break;
            case JToken:
                yield break;
            case IDictionary dictionary:
                // Keys name entries rather than hold state: a key the enumeration does not define (a message category of a
                // later version) only names an entry nothing asks for.
                foreach (DictionaryEntry entry in dictionary)
                    yield return (entry.Value, path + "[" + Convert.ToString(entry.Key, CultureInfo.InvariantCulture) + "]");
                yield break;
            case IEnumerable list:
                int index = 0;
                foreach (var item in list) yield return (item, path + "[" + index++ + "]");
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
            yield return (child, path + "." + property.PropertyName);
        }
    }

    // Only the game's own records are walked member by member; framework types are leaves or collections.
    private static bool IsOwnType(Type type)
    {
        string ns = type.Namespace ?? string.Empty;
        return ns.StartsWith("Cartridge", StringComparison.Ordinal) || ns.StartsWith("Kestrune", StringComparison.Ordinal);
    }
}

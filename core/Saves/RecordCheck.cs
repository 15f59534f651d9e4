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
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        // Every node met, with the way to it from its parent; paths are only spelled out for a fault.
        var nodes = new List<Node> { new(record, -1, new Child(null, rootName, null, -1), 0) };
        var pending = new Stack<int>();
        pending.Push(0);
        var children = new List<Child>();
        while (pending.Count > 0)
        {
            int at = pending.Pop();
            var node = nodes[at];
            if (node.Depth >= MaxDepth || !IsContainer(node.Value) || !seen.Add(node.Value)) continue;
            if (writtenByReference != null && writtenByReference(node.Value)) continue;
            children.Clear();
            Children(node.Value, children);
            // A node's own values first.
            foreach (var child in children)
            {
                fault = Fault(child.Value);
                if (fault != null) return PathOf(nodes, at) + Step(child) + fault;
            }
            // Pushed last to first, so members are met in the order they are written.
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i];
                if (child.Value == null || !IsContainer(child.Value)) continue;
                nodes.Add(new Node(child.Value, at, child, node.Depth + 1));
                pending.Push(nodes.Count - 1);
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
        Enum e when !IsDefined(e) => " is " + EnumFacts.Of(e.GetType()).NumberText(e) + ", which " + e.GetType().Name + " does not define",
        _ => null,
    };

    internal static string Describe(double value) => double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    internal static bool IsDefined(Enum value) => EnumFacts.Of(value.GetType()).Defines(value);

    private static bool IsContainer(object value) =>
        value is not (string or JValue or Enum or DateTime or DateTimeOffset or TimeSpan or Guid) && !value.GetType().IsPrimitive && value is not decimal;

    private static string PathOf(List<Node> nodes, int at) => at < 0 ? string.Empty : PathOf(nodes, nodes[at].Parent) + Step(nodes[at].Way);

    private static string Step(Child child) =>
        child.Member != null ? (child.Member.Length > 0 && child.Index < 0 ? child.Member : "." + child.Member)
        : child.Key != null ? "[" + Convert.ToString(child.Key, CultureInfo.InvariantCulture) + "]"
        : "[" + child.Index.ToString(CultureInfo.InvariantCulture) + "]";

    // A value of the type is neither a number that may not be finite, nor an enumeration value, nor something holding either.
    private static bool CannotHoldBadValues(Type type)
    {
        var inner = Nullable.GetUnderlyingType(type) ?? type;
        return inner.IsPrimitive && inner != typeof(double) && inner != typeof(float)
               || inner == typeof(string) || inner == typeof(decimal) || inner == typeof(DateTime) || inner == typeof(DateTimeOffset)
               || inner == typeof(TimeSpan) || inner == typeof(Guid);
    }

    // Each child with its member name, its dictionary key, or else its index. Children that cannot be bad nor hold anything
    // bad are left out; so are the good numbers of a list of numbers.
    private static void Children(object value, List<Child> children)
    {
        switch (value)
        {
            case JObject obj:
                foreach (var property in obj.Properties()) children.Add(new Child(property.Value, property.Name, null, 0));
                return;
            case JArray array:
                for (int i = 0; i < array.Count; i++) children.Add(new Child(array[i], null, null, i));
                return;
            case JToken:
                return;
            case List<double> numbers:
                for (int i = 0; i < numbers.Count; i++)
                {
                    if (!double.IsFinite(numbers[i])) children.Add(new Child(numbers[i], null, null, i));
                }
                return;
            case IDictionary dictionary:
                // Keys name entries rather than hold state: a key the enumeration does not define (a message category of a
                // later version) only names an entry nothing asks for.
                if (ItemsCannotBeBad(value.GetType(), 1)) return;
                foreach (DictionaryEntry entry in dictionary) children.Add(new Child(entry.Value, null, entry.Key, 0));
                return;
            case IList list:
                if (ItemsCannotBeBad(value.GetType(), 0)) return;
                for (int i = 0; i < list.Count; i++) children.Add(new Child(list[i], null, null, i));
                return;
            case IEnumerable items:
                int index = 0;
                foreach (var item in items) children.Add(new Child(item, null, null, index++));
                return;
        }
        var members = Members.GetOrAdd(value.GetType(), MembersOf);
        if (members == null) return;
        foreach (var member in members)
        {
            if (member.Property.ShouldDeserialize != null && !member.Property.ShouldDeserialize(value)) continue;
            object child;
            try
            {
                child = member.Property.ValueProvider.GetValue(value);
            }
            catch (Newtonsoft.Json.JsonSerializationException)
            {
                // A property whose getter fails holds nothing that was read.
                continue;
            }
            children.Add(new Child(child, member.Property.PropertyName, null, 0));
        }
    }

    private static bool ItemsCannotBeBad(Type type, int argument) =>
        type.IsGenericType && type.GetGenericArguments() is { } arguments && arguments.Length > argument && CannotHoldBadValues(arguments[argument]);

    // The members of one of the game's own records the reader fills and that may hold a bad value; none for other types,
    // which are leaves or collections.
    private static Member[] MembersOf(Type type)
    {
        string ns = type.Namespace ?? string.Empty;
        if (!ns.StartsWith("Cartridge", StringComparison.Ordinal) && !ns.StartsWith("Kestrune", StringComparison.Ordinal)) return null;
        if (GameContractResolver.Instance.ResolveContract(type) is not JsonObjectContract contract) return null;
        return contract.Properties
            .Where(p => !p.Ignored && p.Readable && p.Writable && p.ValueProvider != null && !CannotHoldBadValues(p.PropertyType))
            .Select(p => new Member(p))
            .ToArray();
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Member[]> Members = new();

    private readonly record struct Member(JsonProperty Property);

    // A value met in a node: under a member name, a dictionary key, or else an index.
    private readonly record struct Child(object Value, string Member, object Key, int Index);

    private readonly record struct Node(object Value, int Parent, Child Way, int Depth);
}

using System.Collections;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Cartridge.Core.Saves;

/// <summary>
/// Finds values a stored record may not bring into the game: numbers that are not finite (a text "NaN" or a literal
/// beyond the range of a double reads as one) and enumeration values the enumeration does not define. It walks every
/// member the record reader fills, so members added to a record later are covered without being listed.
/// </summary>
public static partial class RecordCheck
{
    // Reading caps nesting at 64; a deeper walk only meets shared objects again.
    private const int MaxDepth = 256;

    // Compiling a number field's reader costs what a few thousand boxed reads add, and most members are read far fewer times.
    internal const int NumberReaderCompileAfter = 2048;

    /// <summary>Null when every value is usable; otherwise where the first bad one is and what it holds. Objects for which
    /// <paramref name="writtenByReference"/> holds are stored by id alone, so their values are not looked at.</summary>
    public static string FindBadValue(object record, string rootName = "record", Func<object, bool> writtenByReference = null) =>
        Find(record, rootName, writtenByReference, true);

    /// <summary><see cref="FindBadValue"/> by the walk in written order alone, without the quick pass ahead of it.</summary>
    internal static string WalkInWrittenOrder(object record, string rootName = "record", Func<object, bool> writtenByReference = null) =>
        Find(record, rootName, writtenByReference, false);

    private static string Find(object record, string rootName, Func<object, bool> writtenByReference, bool screened)
    {
        if (record == null) return null;
        string fault = Fault(record);
        if (fault != null) return rootName + fault;
        var walk = new Walk(writtenByReference);
        if (!walk.FactsOf(record).IsContainer) return null;
        // Nearly every record holds nothing bad: a pass that only tells whether anything may be comes first, and only a
        // record it doubts is walked again in written order to name the first bad value.
        if (screened && !Screen.Doubts(record, writtenByReference)) return null;
        fault = walk.Visit(record, 0);
        return fault == null ? null : rootName + fault;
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

    private static bool IsContainer(Type type) =>
        !(type == typeof(string) || typeof(JValue).IsAssignableFrom(type) || type.IsEnum || type == typeof(DateTime)
          || type == typeof(DateTimeOffset) || type == typeof(TimeSpan) || type == typeof(Guid) || type.IsPrimitive || type == typeof(decimal));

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

    private static bool ItemsCannotBeBad(Type type, int argument) =>
        type.IsGenericType && type.GetGenericArguments() is { } arguments && arguments.Length > argument && CannotHoldBadValues(arguments[argument]);

    // What the walk needs of a type, found once: its values are all of one type more often than not.
    private sealed class Walk
    {
        private readonly Func<object, bool> _writtenByReference;
        private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
        // The containers met among a node's values, one list for each depth, kept for the nodes after it.
        private readonly List<List<Child>> _levels = new();
        private Type _lastType;
        private TypeFacts _lastFacts;

        public Walk(Func<object, bool> writtenByReference) => _writtenByReference = writtenByReference;

        // Where below the container the first bad value is and what it holds, as the end of its path; null when none is.
        // A node's own values come first, then what each of its containers holds, in written order.
        public string Visit(object value, int depth)
        {
            if (depth >= MaxDepth) return null;
            var facts = FactsOf(value);
            // A container holding no others is looked at again when met again, which finds what it found the first time;
            // the others are walked once, so shared parts and cycles cost nothing more.
            if (!facts.HoldsNoContainers && !_seen.Add(value)) return null;
            if (_writtenByReference != null && _writtenByReference(value)) return null;
            if (_levels.Count <= depth) _levels.Add(new List<Child>());
            var containers = _levels[depth];
            containers.Clear();
            var bad = Children(value, facts, containers, out string fault);
            if (fault != null) return Step(bad) + fault;
            for (int i = 0; i < containers.Count; i++)
            {
                string below = Visit(containers[i].Value, depth + 1);
                if (below != null) return Step(containers[i]) + below;
            }
            return null;
        }

        public TypeFacts FactsOf(object value)
        {
            var type = value.GetType();
            if (type != _lastType)
            {
                _lastFacts = Facts.GetOrAdd(type, static t => new TypeFacts(t));
                _lastType = type;
            }
            return _lastFacts;
        }

        // The first child whose value is bad, with what is wrong with it; otherwise each child that holds values of its own,
        // with its member name, its dictionary key, or else its index, in written order. Children that cannot be bad nor
        // hold anything bad are not looked at; neither are the good numbers of a list of numbers.
        private Child Children(object value, TypeFacts facts, List<Child> containers, out string fault)
        {
            fault = null;
            switch (facts.Kind)
            {
                case Kind.JObject:
                    foreach (var property in ((JObject)value).Properties())
                    {
                        if (Look(new Child(property.Value, property.Name, null, 0), containers, out fault) is { } bad) return bad;
                    }
                    return default;
                case Kind.JArray:
                    var array = (JArray)value;
                    for (int i = 0; i < array.Count; i++)
                    {
                        if (Look(new Child(array[i], null, null, i), containers, out fault) is { } bad) return bad;
                    }
                    return default;
                case Kind.Numbers:
                    var numbers = (List<double>)value;
                    for (int i = 0; i < numbers.Count; i++)
                    {
                        if (double.IsFinite(numbers[i])) continue;
                        fault = Fault(numbers[i]);
                        return new Child(numbers[i], null, null, i);
                    }
                    return default;
                case Kind.Dictionary:
                    // Keys name entries rather than hold state: a key the enumeration does not define (a message category of a
                    // later version) only names an entry nothing asks for.
                    if (facts.ItemsCannotBeBad) return default;
                    foreach (DictionaryEntry entry in (IDictionary)value)
                    {
                        if (Look(new Child(entry.Value, null, entry.Key, 0), containers, out fault) is { } bad) return bad;
                    }
                    return default;
                case Kind.List:
                    if (facts.ItemsCannotBeBad) return default;
                    var list = (IList)value;
                    for (int i = 0; i < list.Count; i++)
                    {
                        if (Look(new Child(list[i], null, null, i), containers, out fault) is { } bad) return bad;
                    }
                    return default;
                case Kind.Items:
                    int index = 0;
                    foreach (var item in (IEnumerable)value)
                    {
                        if (Look(new Child(item, null, null, index++), containers, out fault) is { } bad) return bad;
                    }
                    return default;
                case Kind.Record:
                    foreach (var member in facts.Members)
                    {
                        if (!member.TryRead(value, out object child)) continue;
                        if (Look(new Child(child, member.Property.PropertyName, null, 0), containers, out fault) is { } bad) return bad;
                    }
                    return default;
                default:
                    return default;
            }
        }

        // Null when the child's value is good; a container among them is kept to be walked.
        private Child? Look(Child child, List<Child> containers, out string fault)
        {
            fault = Fault(child.Value);
            if (fault != null) return child;
            if (child.Value != null && FactsOf(child.Value).IsContainer) containers.Add(child);
            return null;
        }
    }

    private enum Kind
    {
        None,
        JObject,
        JArray,
        Numbers,
        Dictionary,
        List,
        Items,
        Record,
    }

    private enum MemberKind
    {
        Other,
        Double,
        Float,
        Enum,
    }

    private sealed class TypeFacts
    {
        public readonly bool IsContainer;
        public readonly Kind Kind;
        public readonly bool ItemsCannotBeBad;
        public readonly Member[] Members;
        public readonly bool HoldsNoContainers;
        // A double, float, enumeration or token value, which may be bad itself.
        public readonly bool MayBeBadItself;
        // A record type's screen, compiled once the type is met often; how often it was met before.
        public ScreenOfType Compiled;
        public int Uses;

        public TypeFacts(Type type)
        {
            MayBeBadItself = type == typeof(double) || type == typeof(float) || type.IsEnum || typeof(JValue).IsAssignableFrom(type);
            IsContainer = RecordCheck.IsContainer(type);
            // As a value is tested, in this order: a list of numbers is a list, a dictionary may be a list too.
            Kind = typeof(JObject).IsAssignableFrom(type) ? Kind.JObject
                : typeof(JArray).IsAssignableFrom(type) ? Kind.JArray
                : typeof(JToken).IsAssignableFrom(type) ? Kind.None
                : typeof(List<double>).IsAssignableFrom(type) ? Kind.Numbers
                : typeof(IDictionary).IsAssignableFrom(type) ? Kind.Dictionary
                : typeof(IList).IsAssignableFrom(type) ? Kind.List
                : typeof(IEnumerable).IsAssignableFrom(type) ? Kind.Items
                : Kind.Record;
            ItemsCannotBeBad = Kind == Kind.Dictionary ? RecordCheck.ItemsCannotBeBad(type, 1) : Kind == Kind.List && RecordCheck.ItemsCannotBeBad(type, 0);
            if (Kind == Kind.Record)
            {
                Members = MembersOf(type);
                if (Members == null) Kind = Kind.None;
            }
            HoldsNoContainers = Kind switch
            {
                Kind.None or Kind.Numbers => true,
                Kind.List or Kind.Dictionary => ItemsCannotBeBad,
                Kind.Record => Members.All(member => member.Kind != MemberKind.Other),
                _ => false,
            };
        }
    }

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

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, TypeFacts> Facts = new();

    private sealed class Member
    {
        public readonly JsonProperty Property;
        // The field the member reads, when it is a plain field read whenever the record is: a screen reads it directly.
        public readonly FieldInfo PlainField;
        public readonly MemberKind Kind;
        public readonly Type EnumType;
        public readonly EnumFacts Enum;

        // A double or float field, read without boxing once read often; properties are read by their value provider,
        // as their getter may fail.
        private readonly FieldInfo _numberField;
        private Func<object, double> _readNumber;
        private int _uses;

        public Member(JsonProperty property)
        {
            Property = property;
            var inner = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
            Kind = inner == typeof(double) ? MemberKind.Double : inner == typeof(float) ? MemberKind.Float : inner.IsEnum ? MemberKind.Enum : MemberKind.Other;
            if (property.ShouldDeserialize == null) PlainField = FieldOf(property);
            if (Kind is MemberKind.Double or MemberKind.Float) _numberField = FieldOf(property);
            if (Kind != MemberKind.Enum) return;
            EnumType = inner;
            Enum = EnumFacts.Of(inner);
        }

        /// <summary>False when the member holds nothing that could be bad: not read back, a finite number, a defined enumeration
        /// value, none, or a property whose getter fails; otherwise its value, to be looked at.</summary>
        public bool TryRead(object record, out object child)
        {
            child = null;
            if (Property.ShouldDeserialize != null && !Property.ShouldDeserialize(record)) return false;
            // A number field is read as a number; only one that is not finite is read again as a value, to be named.
            if (TryReadNumber(record, out double number) && double.IsFinite(number)) return false;
            try
            {
                child = Property.ValueProvider.GetValue(record);
            }
            catch (Newtonsoft.Json.JsonSerializationException)
            {
                // A property whose getter fails holds nothing that was read.
                return false;
            }
            if (child == null) return false;
            // A number or enumeration member is a value: its declared type says what to look at.
            return Kind switch
            {
                MemberKind.Double => !(child is double d && double.IsFinite(d)),
                MemberKind.Float => !(child is float f && float.IsFinite(f)),
                MemberKind.Enum => !(child.GetType() == EnumType && Enum.Defines((Enum)child)),
                _ => true,
            };
        }

        /// <summary>The number the member holds, widened to a double (none is 0); false when it is to be read as a value.</summary>
        public bool TryReadNumber(object record, out double number)
        {
            number = 0;
            if (_numberField == null) return false;
            if (_readNumber == null)
            {
                // Records are checked on more than one thread; two compiling at once both serve.
                if (Interlocked.Increment(ref _uses) <= NumberReaderCompileAfter) return false;
                _readNumber = NumberReader(_numberField);
            }
            number = _readNumber(record);
            return true;
        }

        private static FieldInfo FieldOf(JsonProperty property)
        {
            var field = property.DeclaringType?.GetField(property.UnderlyingName ?? string.Empty,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            return field != null && field.FieldType == property.PropertyType ? field : null;
        }

        private static Func<object, double> NumberReader(FieldInfo field)
        {
            var target = Expression.Parameter(typeof(object), "record");
            Expression read = Expression.Field(Expression.Convert(target, field.DeclaringType), field);
            if (Nullable.GetUnderlyingType(field.FieldType) != null) read = Expression.Call(read, field.FieldType.GetMethod(nameof(Nullable<double>.GetValueOrDefault), Type.EmptyTypes));
            return Expression.Lambda<Func<object, double>>(Expression.Convert(read, typeof(double)), target).Compile();
        }
    }

    // A value met in a node: under a member name, a dictionary key, or else an index.
    private readonly record struct Child(object Value, string Member, object Key, int Index);
}

using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Cartridge.Core.Saves;

/// <summary>
/// Deep copies of stored records that write the same JSON as the original did at the moment of the copy, so another thread
/// can write them out while the game goes on changing the original. It follows the members the record writer writes:
/// objects are cloned whole and then every member holding an object is copied in turn; lists and maps are copied; texts,
/// numbers and other values are shared. Read-only properties are evaluated at once and kept beside the copy
/// (<see cref="Captured"/>). Objects written by reference only (an id) are shared rather than copied; records built for
/// the record alone (<see cref="BuiltForRecordAttribute"/>) are taken over, their members copied in place. A shape the copy
/// cannot promise to write the same (a converter of its own, a serialisation callback, a collection type of its own, a
/// loop) throws <see cref="NotSupportedException"/>. Given the <see cref="RecordCopies"/> of the save before, an object
/// that reads as it did then gets that save's copy again, so a save copies only what changed since.
/// </summary>
public sealed partial class RecordCopier
{
    // Deeper than any record nests; a loop gets here too, and the writer refuses loops anyway.
    public const int MaxDepth = 64;

    private delegate object CopyPlan(RecordCopier copier, object value, int depth);

    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();

    private static readonly Func<object, object> Shallow = (Func<object, object>)typeof(object)
        .GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate(typeof(Func<object, object>));

    private readonly Func<object, bool> _writtenByReference;
    private readonly RecordCopies _copies;
    private readonly Dictionary<object, object[]> _captured = new(ReferenceEqualityComparer.Instance);

    /// <param name="writtenByReference">True for an object the writer puts down by its id alone; it is shared, not copied.</param>
    /// <param name="copies">The copies of the save before, to be taken again where nothing changed; this copier's replace them.
    /// The copier then makes one save's copy.</param>
    public RecordCopier(Func<object, bool> writtenByReference = null, RecordCopies copies = null)
    {
        _writtenByReference = writtenByReference;
        _copies = copies;
        copies?.Begin();
    }

    /// <summary>The read-only properties' values of each copied object, in the order the writer meets them.</summary>
    public IReadOnlyDictionary<object, object[]> Captured => _captured;

    public T Copy<T>(T value) where T : class => (T)CopyValue(value, 0);

    /// <summary>Whether a value of the type is shared rather than copied: it cannot change.</summary>
    public static bool IsImmutable(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(DateTime)
        || type == typeof(DateTimeOffset) || type == typeof(TimeSpan) || type == typeof(Guid)
        || (Nullable.GetUnderlyingType(type) is { } inner && IsImmutable(inner));

    /// <summary>Whether the writer writes this property without the reader ever setting it: its value is captured.</summary>
    public static bool IsCapturedProperty(JsonProperty property) =>
        !property.Ignored && property.Readable && property.DeclaringType?.GetProperty(property.UnderlyingName,
            BindingFlags.Instance | BindingFlags.Public) is { } info && info.GetSetMethod() == null;

    private object CopyValue(object value, int depth, PlanSlot slot = null)
    {
        if (value == null) return null;
        if (_writtenByReference != null && _writtenByReference(value)) return value;
        if (depth > MaxDepth) throw new NotSupportedException("The record nests deeper than " + MaxDepth + " levels (" + value.GetType().Name + ").");
        var type = value.GetType();
        // A member or list nearly always holds one type: the plan found last time saves the lookup.
        var last = slot?.Last;
        if (last != null && last.Type == type) return last.Plan(this, value, depth);
        var plan = Plans.GetOrAdd(type, BuildPlan);
        if (slot != null) slot.Last = new PlanFor(type, plan);
        return plan(this, value, depth);
    }

    // The copy made before, when the object reads as it did then (asked only of copies made earlier in this save).
    private object Before(object value, out bool thisSave, out object[] captured)
    {
        thisSave = false;
        captured = null;
        if (_copies == null || !_copies.TryGet(value, out var copy, out captured, out thisSave) || copy.GetType() != value.GetType()) return null;
        return copy;
    }

    private object Again(object value, Func<object, object, bool> same)
    {
        var copy = Before(value, out bool thisSave, out _);
        if (copy == null || !(thisSave || same(value, copy))) return null;
        if (!thisSave) _copies.Keep(value, copy);
        return copy;
    }

    private object Kept(object value, object copy)
    {
        _copies?.Keep(value, copy);
        return copy;
    }

    private static CopyPlan BuildPlan(Type type)
    {
        try
        {
            return BuildPlanOrThrow(type);
        }
        catch (NotSupportedException e)
        {
            // Kept as a plan, so the reason is given at every copy without looking at the type again.
            string reason = e.Message;
            return (_, _, _) => throw new NotSupportedException(reason);
        }
    }

    private static CopyPlan BuildPlanOrThrow(Type type)
    {
        if (IsImmutable(type)) return (_, value, _) => value;
        if (type.IsArray) return ArrayPlan(type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ListPlan(type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)) return DictionaryPlan(type);
        string ns = type.Namespace ?? string.Empty;
        if (!ns.StartsWith("Cartridge", StringComparison.Ordinal) && !ns.StartsWith("Kestrune", StringComparison.Ordinal))
            throw new NotSupportedException("A record holds a " + type.FullName + ", which is not copied.");
        if (GameContractResolver.Instance.ResolveContract(type) is not JsonObjectContract contract)
            throw new NotSupportedException(type.Name + " is not written as an object.");
        return ObjectPlan(type, contract);
    }

    private static CopyPlan ArrayPlan(Type type)
    {
        var element = type.GetElementType()!;
        if (type.GetArrayRank() != 1) throw new NotSupportedException("Arrays of more than one dimension are not copied.");
        if (IsImmutable(element))
        {
            var same = Comparer(nameof(SameElements), element);
            return (copier, value, _) => copier.Again(value, same) ?? copier.Kept(value, ((Array)value).Clone());
        }
        return (copier, value, depth) =>
        {
            var source = (Array)value;
            if (copier.Before(value, out bool thisSave, out _) is Array before && before.Length == source.Length)
            {
                if (thisSave) return before;
                int i = 0;
                while (i < source.Length && ReferenceEquals(copier.CopyValue(source.GetValue(i), depth + 1), before.GetValue(i))) i++;
                if (i == source.Length) return copier.Kept(value, before);
            }
            // Items met in the comparison are copied by now, and are found again.
            var copy = Array.CreateInstance(element, source.Length);
            for (int i = 0; i < source.Length; i++) copy.SetValue(copier.CopyValue(source.GetValue(i), depth + 1), i);
            return copier.Kept(value, copy);
        };
    }

    private static CopyPlan ListPlan(Type type)
    {
        var element = type.GetGenericArguments()[0];
        var source = Expression.Parameter(typeof(object), "source");
        if (IsImmutable(element))
        {
            var enumerable = typeof(IEnumerable<>).MakeGenericType(element);
            var copyAll = Expression.Lambda<Func<object, object>>(
                Expression.New(type.GetConstructor(new[] { enumerable })!, Expression.Convert(source, enumerable)), source).Compile();
            var same = Comparer(nameof(SameItems), element);
            return (copier, value, _) => copier.Again(value, same) ?? copier.Kept(value, copyAll(value));
        }
        var count = Expression.Parameter(typeof(int), "count");
        var create = Expression.Lambda<Func<int, IList>>(Expression.New(type.GetConstructor(new[] { typeof(int) })!, count), count).Compile();
        var items = new PlanSlot();
        return (copier, value, depth) =>
        {
            var list = (IList)value;
            if (copier.Before(value, out bool thisSave, out _) is IList before && before.Count == list.Count)
            {
                if (thisSave) return before;
                int i = 0;
                while (i < list.Count && ReferenceEquals(copier.CopyValue(list[i], depth + 1, items), before[i])) i++;
                if (i == list.Count) return copier.Kept(value, before);
            }
            // Items met in the comparison are copied by now, and are found again.
            var copy = create(list.Count);
            for (int i = 0; i < list.Count; i++) copy.Add(copier.CopyValue(list[i], depth + 1, items));
            return copier.Kept(value, copy);
        };
    }

    private static CopyPlan DictionaryPlan(Type type)
    {
        var arguments = type.GetGenericArguments();
        if (!IsImmutable(arguments[0])) throw new NotSupportedException("A map keyed by " + arguments[0].Name + " is not copied.");
        var comparerType = typeof(IEqualityComparer<>).MakeGenericType(arguments[0]);
        var source = Expression.Parameter(typeof(object), "source");
        var typed = Expression.Convert(source, type);
        var comparer = Expression.Property(typed, "Comparer");
        if (IsImmutable(arguments[1]))
        {
            var dictionaryType = typeof(IDictionary<,>).MakeGenericType(arguments);
            var copyAll = Expression.Lambda<Func<object, object>>(
                Expression.New(type.GetConstructor(new[] { dictionaryType, comparerType })!, Expression.Convert(typed, dictionaryType), comparer),
                source).Compile();
            var same = Comparer(nameof(SameEntries), arguments);
            return (copier, value, _) => copier.Again(value, same) ?? copier.Kept(value, copyAll(value));
        }
        var create = Expression.Lambda<Func<object, IDictionary>>(
            Expression.New(type.GetConstructor(new[] { typeof(int), comparerType })!, Expression.Property(typed, "Count"), comparer), source).Compile();
        return (copier, value, depth) =>
        {
            var map = (IDictionary)value;
            if (copier.Before(value, out bool thisSave, out _) is IDictionary before && before.Count == map.Count)
            {
                if (thisSave) return before;
                var (now, then) = (map.GetEnumerator(), before.GetEnumerator());
                bool same = true;
                while (same && now.MoveNext() && then.MoveNext())
                    same = Equals(now.Key, then.Key) && ReferenceEquals(copier.CopyValue(now.Value, depth + 1), then.Value);
                if (same) return copier.Kept(value, before);
            }
            var copy = create(value);
            // Added in the order met, which is the order the original enumerates and is written in.
            var entries = map.GetEnumerator();
            while (entries.MoveNext()) copy.Add(entries.Key, copier.CopyValue(entries.Value, depth + 1));
            return copier.Kept(value, copy);
        };
    }

    private static CopyPlan ObjectPlan(Type type, JsonObjectContract contract)
    {
        if (type.IsAbstract || type.IsInterface) throw new NotSupportedException(type.Name + " cannot be copied.");
        if (contract.Converter != null || contract.OnSerializingCallbacks.Count > 0 || contract.OnSerializedCallbacks.Count > 0
            || contract.ExtensionDataGetter != null)
            throw new NotSupportedException(type.Name + " is written in a way of its own.");
        var deep = new List<(Func<object, object> Get, Action<object, object> Set, PlanSlot Slot)>();
        var captured = new List<Func<object, object>>();
        // The fields holding copies; without one to compare, the type is copied afresh at every save.
        var copiedFields = new HashSet<FieldInfo>();
        bool comparable = true;
        foreach (var property in contract.Properties)
        {
            if (property.Ignored || !property.Readable) continue;
            if (property.Converter != null || property.ShouldSerialize != null || property.GetIsSpecified != null)
                throw new NotSupportedException(type.Name + "." + property.UnderlyingName + " is written in a way of its own.");
            var member = type.GetMember(property.UnderlyingName, MemberTypes.Field | MemberTypes.Property,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).FirstOrDefault();
            if (IsCapturedProperty(property))
            {
                if (!IsImmutable(property.PropertyType!))
                    throw new NotSupportedException(type.Name + "." + property.UnderlyingName + " computes a value that is not copied.");
                // The writer of copies refuses numbers and enumeration values a load would refuse; a computed one is never read back.
                var inner = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
                if (inner == typeof(double) || inner == typeof(float) || inner.IsEnum)
                    throw new NotSupportedException(type.Name + "." + property.UnderlyingName + " computes a number, which only the live record checks.");
                captured.Add(Getter(type, member!));
                continue;
            }
            // A value type holding references would be copied only in part.
            if (property.PropertyType!.IsValueType && !IsImmutable(property.PropertyType))
                throw new NotSupportedException(type.Name + "." + property.UnderlyingName + " is a structure, which is not copied.");
            // Values are already in the clone.
            if (IsImmutable(property.PropertyType)) continue;
            deep.Add((Getter(type, member!), Setter(type, member!), new PlanSlot()));
            if (BackingField(member) is { } field) copiedFields.Add(field);
            else comparable = false;
        }
        var deepMembers = deep.ToArray();
        var capturedMembers = captured.ToArray();
        bool takenOver = type.IsDefined(typeof(BuiltForRecordAttribute), false);
        // A record built afresh for each save is never met again.
        var sameFields = comparable && !takenOver ? SameFields(type, copiedFields) : null;
        return (copier, value, depth) =>
        {
            if (sameFields != null && copier.Before(value, out bool thisSave, out var before) is { } earlier)
            {
                if (thisSave) return earlier;
                if (Unchanged(copier, value, earlier, before, depth))
                {
                    if (before != null) copier._captured[earlier] = before;
                    copier._copies.Keep(value, earlier, before);
                    return earlier;
                }
            }
            var copy = takenOver ? value : Shallow(value);
            foreach (var (get, set, slot) in deepMembers)
            {
                var held = get(value);
                if (held != null) set(copy, copier.CopyValue(held, depth + 1, slot));
            }
            if (capturedMembers.Length > 0)
            {
                var values = new object[capturedMembers.Length];
                for (int i = 0; i < values.Length; i++) values[i] = capturedMembers[i](value);
                copier._captured[copy] = values;
                if (!takenOver) copier._copies?.Keep(value, copy, values);
            }
            else if (!takenOver) copier._copies?.Keep(value, copy);
            return copy;
        };

        // Members that hold objects are compared by their copies, made now or found again; those met are copied by now.
        bool Unchanged(RecordCopier copier, object value, object earlier, object[] before, int depth)
        {
            if (!sameFields(value, earlier)) return false;
            foreach (var (get, _, slot) in deepMembers)
            {
                var held = get(value);
                if (!ReferenceEquals(held == null ? null : copier.CopyValue(held, depth + 1, slot), get(earlier))) return false;
            }
            if (capturedMembers.Length == 0) return true;
            if (before == null || before.Length != capturedMembers.Length) return false;
            for (int i = 0; i < before.Length; i++)
            {
                if (!SameBoxed(capturedMembers[i](value), before[i])) return false;
            }
            return true;
        }
    }

    private static Func<object, object> Getter(Type type, MemberInfo member)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var access = Expression.MakeMemberAccess(Expression.Convert(target, type), member);
        return Expression.Lambda<Func<object, object>>(Expression.Convert(access, typeof(object)), target).Compile();
    }

    private static Action<object, object> Setter(Type type, MemberInfo member)
    {
        if (member is FieldInfo { IsInitOnly: true } field) return field.SetValue;
        var memberType = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        var assign = Expression.Assign(Expression.MakeMemberAccess(Expression.Convert(target, type), member), Expression.Convert(value, memberType));
        return Expression.Lambda<Action<object, object>>(assign, target, value).Compile();
    }
}

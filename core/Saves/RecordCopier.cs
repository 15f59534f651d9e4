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
/// loop) throws <see cref="NotSupportedException"/>. Given the <see cref="RecordCopies"/> of the save before, a value that
/// reads as the one at the same place of that save's copy did gets that copy again, so a save copies only what changed
/// since. Places are found by member, map key and list index (counted from the end past a change, so that a list grown or
/// shrunk at one place finds its later items again), never by identity: the records built afresh for each save compare
/// as well as the running game's own objects, and no object is looked up.
/// </summary>
public sealed partial class RecordCopier
{
    // Deeper than any record nests; a loop gets here too, and the writer refuses loops anyway.
    public const int MaxDepth = 64;

    private delegate object CopyPlan(RecordCopier copier, object value, object before, int depth);

    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();

    private static readonly Func<object, object> Shallow = (Func<object, object>)typeof(object)
        .GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate(typeof(Func<object, object>));

    private readonly Func<object, bool> _writtenByReference;
    private readonly RecordCopies _copies;
    private readonly IReadOnlyDictionary<object, object[]> _capturedBefore;
    private readonly Dictionary<object, object[]> _captured = new(ReferenceEqualityComparer.Instance);
    // Taken-over records of the last copy with nothing captured under them, and of this one; none without copies.
    private readonly IReadOnlySet<object> _nothingCapturedBefore;
    private readonly HashSet<object> _nothingCaptured;
    // Values captured (or carried over) so far: unchanged over a walk means nothing under it was captured.
    private int _capturedWrites;

    /// <param name="writtenByReference">True for an object the writer puts down by its id alone; it is shared, not copied.</param>
    /// <param name="copies">The copy of the save before, to be taken again where nothing changed; this copier's replaces it.
    /// The copier then makes one save's copy.</param>
    public RecordCopier(Func<object, bool> writtenByReference = null, RecordCopies copies = null)
    {
        _writtenByReference = writtenByReference;
        _copies = copies;
        _capturedBefore = copies?.Captured;
        _nothingCapturedBefore = copies?.NothingCaptured;
        _nothingCaptured = copies?.StartNothingCaptured();
    }

    /// <summary>The read-only properties' values of each copied object, in the order the writer meets them.</summary>
    public IReadOnlyDictionary<object, object[]> Captured => _captured;

    public T Copy<T>(T value) where T : class
    {
        var copy = (T)CopyValue(value, _copies?.Root, 0);
        _copies?.Keep(copy, _captured, _nothingCaptured);
        return copy;
    }

    /// <summary>
    /// Whether a record built afresh reads as an earlier one (a copy, or a record still holding the running game's own
    /// objects), so that the earlier one can be given instead. Used on one thread; a record that differs may have been taken
    /// over in part (its members copied in place), which leaves it reading as it did.
    /// </summary>
    internal static bool ReadsAs(object record, object earlier)
    {
        if (record == null || earlier == null) return ReferenceEquals(record, earlier);
        var comparer = _comparer ??= new RecordCopier();
        try
        {
            return ReferenceEquals(comparer.CopyValue(record, earlier, 0), earlier);
        }
        catch (NotSupportedException)
        {
            return false;
        }
        finally
        {
            comparer._captured.Clear();
        }
    }

    [ThreadStatic] private static RecordCopier _comparer;

    /// <summary>Whether a value of the type is shared rather than copied: it cannot change.</summary>
    public static bool IsImmutable(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(DateTime)
        || type == typeof(DateTimeOffset) || type == typeof(TimeSpan) || type == typeof(Guid)
        || (Nullable.GetUnderlyingType(type) is { } inner && IsImmutable(inner)) || UnchangingAttribute.IsOn(type);

    /// <summary>Whether the writer writes this property without the reader ever setting it: its value is captured.</summary>
    public static bool IsCapturedProperty(JsonProperty property) =>
        !property.Ignored && property.Readable && property.DeclaringType?.GetProperty(property.UnderlyingName,
            BindingFlags.Instance | BindingFlags.Public) is { } info && info.GetSetMethod() == null;

    // The copy of a value; `before` is the last save's copy of what stood at the same place of the record, given again
    // when the value reads as it did (a copy never changes, so it still writes what it wrote then).
    private object CopyValue(object value, object before, int depth, PlanSlot slot = null)
    {
        if (value == null) return null;
        if (_writtenByReference != null && _writtenByReference(value)) return value;
        if (depth > MaxDepth) throw new NotSupportedException("The record nests deeper than " + MaxDepth + " levels (" + value.GetType().Name + ").");
        var type = value.GetType();
        if (before != null && before.GetType() != type) before = null;
        // A member or list nearly always holds one type: the plan found last time saves the lookup.
        var last = slot?.Last;
        if (last != null && last.Type == type) return last.Plan(this, value, before, depth);
        var plan = Plans.GetOrAdd(type, BuildPlan);
        if (slot != null) slot.Last = new PlanFor(type, plan);
        return plan(this, value, before, depth);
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
            return (_, _, _, _) => throw new NotSupportedException(reason);
        }
    }

    private static CopyPlan BuildPlanOrThrow(Type type)
    {
        if (IsImmutable(type)) return (_, value, _, _) => value;
        if (type.IsArray) return ArrayPlan(type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ListPlan(type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(GivenRecordList<>))
            return IsPlainRecord(type.GetGenericArguments()[0]) ? (_, value, _, _) => value : ListPlan(type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)) return DictionaryPlan(type);
        string ns = type.Namespace ?? string.Empty;
        if (!ns.StartsWith("Cartridge", StringComparison.Ordinal) && !ns.StartsWith("Kestrune", StringComparison.Ordinal))
            throw new NotSupportedException("A record holds a " + type.FullName + ", which is not copied.");
        if (GameContractResolver.Instance.ResolveContract(type) is not JsonObjectContract contract)
            throw new NotSupportedException(type.Name + " is not written as an object.");
        return ObjectPlan(type, contract);
    }

    // Values alone, or a sealed record of values with nothing computed: shared, it writes what a copy would.
    private static bool IsPlainRecord(Type type)
    {
        if (IsImmutable(type)) return true;
        if (!type.IsSealed || GameContractResolver.Instance.ResolveContract(type) is not JsonObjectContract contract) return false;
        if (contract.Converter != null || contract.OnSerializingCallbacks.Count > 0 || contract.OnSerializedCallbacks.Count > 0
            || contract.ExtensionDataGetter != null) return false;
        return contract.Properties.All(property => property.Ignored || !property.Readable
            || (!IsCapturedProperty(property) && property.Converter == null && property.ShouldSerialize == null
                && property.GetIsSpecified == null && IsImmutable(property.PropertyType!)));
    }

    private static CopyPlan ArrayPlan(Type type)
    {
        var element = type.GetElementType()!;
        if (type.GetArrayRank() != 1) throw new NotSupportedException("Arrays of more than one dimension are not copied.");
        if (IsImmutable(element))
        {
            var same = Comparer(nameof(SameElements), element);
            return (_, value, before, _) => before != null && same(value, before) ? before : ((Array)value).Clone();
        }
        return (copier, value, before, depth) =>
        {
            var source = (Array)value;
            var earlier = before as Array;
            int kept = earlier?.Length ?? 0;
            var copies = new object[source.Length];
            bool same = earlier != null && source.Length == kept;
            for (int i = 0; i < source.Length; i++)
            {
                var then = i < kept ? earlier!.GetValue(i) : null;
                copies[i] = copier.CopyValue(source.GetValue(i), then, depth + 1);
                same &= ReferenceEquals(copies[i], then);
            }
            if (same) return earlier;
            var copy = Array.CreateInstance(element, source.Length);
            for (int i = 0; i < copies.Length; i++) copy.SetValue(copies[i], i);
            return copy;
        };
    }

    private static CopyPlan ListPlan(Type type)
    {
        var element = type.GetGenericArguments()[0];
        var source = Expression.Parameter(typeof(object), "source");
        if (IsImmutable(element))
        {
            var enumerable = typeof(IEnumerable<>).MakeGenericType(element);
            var fromItems = type.GetConstructor(new[] { enumerable })!;
            var copyAll = Late<Func<object, object>>(value => fromItems.Invoke(new[] { value }), () =>
                Expression.Lambda<Func<object, object>>(Expression.New(fromItems, Expression.Convert(source, enumerable)), source).Compile());
            var same = Comparer(nameof(SameItems), element);
            return (_, value, before, _) => before != null && same(value, before) ? before : copyAll.Use(value);
        }
        var count = Expression.Parameter(typeof(int), "count");
        var sized = type.GetConstructor(new[] { typeof(int) })!;
        var create = Late<Func<int, IList>>(n => (IList)sized.Invoke(new object[] { n }), () =>
            Expression.Lambda<Func<int, IList>>(Expression.New(sized, count), count).Compile());
        var items = new PlanSlot();
        return (copier, value, before, depth) =>
        {
            var list = (IList)value;
            var earlier = (IList)before;
            int n = list.Count, m = earlier?.Count ?? 0;
            // Items kept in place: the last save's copies as long as they read as they did.
            int i = 0;
            object differing = null;
            for (; i < n && i < m; i++)
            {
                var copied = copier.CopyValue(list[i], earlier![i], depth + 1, items);
                if (!ReferenceEquals(copied, earlier[i]))
                {
                    differing = copied;
                    break;
                }
            }
            if (earlier != null && i == n && n == m) return earlier;
            var copy = create.Use(n);
            for (int k = 0; k < i; k++) copy.Add(earlier![k]);
            if (i < n)
            {
                if (differing != null) copy.Add(differing);
                else copy.Add(copier.CopyValue(list[i], null, depth + 1, items));
            }
            // Past a change, items are compared with those as far from the end: a list grown or shrunk at one place
            // finds its later items again.
            for (int k = i + 1; k < n; k++)
            {
                int then = k - n + m;
                copy.Add(copier.CopyValue(list[k], then >= i && then < m ? earlier![then] : null, depth + 1, items));
            }
            return copy;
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
        var comparerOf = type.GetProperty("Comparer")!;
        if (IsImmutable(arguments[1]))
        {
            var dictionaryType = typeof(IDictionary<,>).MakeGenericType(arguments);
            var fromEntries = type.GetConstructor(new[] { dictionaryType, comparerType })!;
            var copyAll = Late<Func<object, object>>(value => fromEntries.Invoke(new[] { value, comparerOf.GetValue(value) }), () =>
                Expression.Lambda<Func<object, object>>(Expression.New(fromEntries, Expression.Convert(typed, dictionaryType), comparer), source).Compile());
            var same = Comparer(nameof(SameEntries), arguments);
            return (_, value, before, _) => before != null && same(value, before) ? before : copyAll.Use(value);
        }
        var sized = type.GetConstructor(new[] { typeof(int), comparerType })!;
        var create = Late<Func<object, IDictionary>>(value => (IDictionary)sized.Invoke(new[] { ((IDictionary)value).Count, comparerOf.GetValue(value) }), () =>
            Expression.Lambda<Func<object, IDictionary>>(Expression.New(sized, Expression.Property(typed, "Count"), comparer), source).Compile());
        return (copier, value, before, depth) =>
        {
            var map = (IDictionary)value;
            var earlier = (IDictionary)before;
            var copy = create.Use(value);
            bool same = earlier != null && earlier.Count == map.Count;
            var then = same ? earlier!.GetEnumerator() : null;
            // Added in the order met, which is the order the original enumerates and is written in.
            var entries = map.GetEnumerator();
            while (entries.MoveNext())
            {
                var held = earlier != null && earlier.Contains(entries.Key) ? earlier[entries.Key] : null;
                var copied = copier.CopyValue(entries.Value, held, depth + 1);
                copy.Add(entries.Key, copied);
                if (same) same = then!.MoveNext() && Equals(entries.Key, then.Key) && ReferenceEquals(copied, then.Value);
            }
            return same ? earlier : copy;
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
        var sameFields = comparable ? SameFields(type, copiedFields) : null;
        return (copier, value, before, depth) =>
        {
            // A record given again as it was taken over last time is that copy, whole when nothing under it was
            // captured (there is nothing to carry over).
            if (takenOver && ReferenceEquals(value, before) && copier._nothingCapturedBefore?.Contains(before) == true)
            {
                copier._nothingCaptured.Add(before);
                return before;
            }
            int capturedWrites = copier._capturedWrites;
            var earlier = sameFields != null && before != null && sameFields(value, before) ? before : null;
            // The members' copies, each compared with the earlier copy's; kept once one differs.
            object[] copies = null;
            for (int i = 0; i < deepMembers.Length; i++)
            {
                var (get, _, slot) = deepMembers[i];
                var held = get(value);
                var then = before == null ? null : get(before);
                var copied = held == null ? null : copier.CopyValue(held, then, depth + 1, slot);
                if (copies == null && earlier != null && ReferenceEquals(copied, then)) continue;
                if (copies == null)
                {
                    copies = new object[deepMembers.Length];
                    // The members before this one read as the earlier copy's.
                    for (int k = 0; k < i; k++) copies[k] = deepMembers[k].Get(before!);
                }
                copies[i] = copied;
            }
            object[] values = null;
            if (capturedMembers.Length > 0)
            {
                values = new object[capturedMembers.Length];
                for (int i = 0; i < values.Length; i++) values[i] = capturedMembers[i](value);
            }
            if (copies == null && earlier != null && SameCaptured(copier, earlier, values, out var kept))
            {
                if (kept != null) copier.KeepCaptured(earlier, kept);
                if (takenOver) copier.NoteWhetherCaptured(earlier, capturedWrites);
                return earlier;
            }
            var copy = takenOver ? value : Shallow(value);
            for (int i = 0; i < deepMembers.Length; i++)
            {
                var held = copies != null ? copies[i] : deepMembers[i].Get(earlier!);
                if (held != null || deepMembers[i].Get(copy) != null) deepMembers[i].Set(copy, held);
            }
            if (values != null) copier.KeepCaptured(copy, values);
            if (takenOver) copier.NoteWhetherCaptured(copy, capturedWrites);
            return copy;
        };
    }

    private void KeepCaptured(object copy, object[] values)
    {
        _captured[copy] = values;
        _capturedWrites++;
    }

    private void NoteWhetherCaptured(object record, int capturedWritesBefore)
    {
        if (_capturedWrites == capturedWritesBefore) _nothingCaptured?.Add(record);
    }

    // Whether the captured values read now are those the earlier copy was written with; those values, when it has any.
    private static bool SameCaptured(RecordCopier copier, object earlier, object[] now, out object[] kept)
    {
        kept = null;
        if (now == null) return true;
        if (copier._capturedBefore == null || !copier._capturedBefore.TryGetValue(earlier, out kept) || kept.Length != now.Length) return false;
        for (int i = 0; i < now.Length; i++)
        {
            if (!SameBoxed(now[i], kept[i])) return false;
        }
        return true;
    }

    private static Func<object, object> Getter(Type type, MemberInfo member)
    {
        Func<object, object> reflective = member is FieldInfo field ? field.GetValue : ((PropertyInfo)member).GetValue;
        var late = Late<Func<object, object>>(reflective, () =>
        {
            var target = Expression.Parameter(typeof(object), "target");
            var access = Expression.MakeMemberAccess(Expression.Convert(target, type), member);
            return Expression.Lambda<Func<object, object>>(Expression.Convert(access, typeof(object)), target).Compile();
        });
        return target => late.Use(target);
    }

    private static Action<object, object> Setter(Type type, MemberInfo member)
    {
        if (member is FieldInfo { IsInitOnly: true } readOnly) return readOnly.SetValue;
        Action<object, object> reflective = member is FieldInfo field ? field.SetValue : ((PropertyInfo)member).SetValue;
        var late = Late<Action<object, object>>(reflective, () =>
        {
            var memberType = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
            var target = Expression.Parameter(typeof(object), "target");
            var value = Expression.Parameter(typeof(object), "value");
            var assign = Expression.Assign(Expression.MakeMemberAccess(Expression.Convert(target, type), member), Expression.Convert(value, memberType));
            return Expression.Lambda<Action<object, object>>(assign, target, value).Compile();
        });
        return (target, value) => late.Use(target, value);
    }
}

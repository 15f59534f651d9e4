/*
 * Decides whether a value still reads as the earlier copy standing at its place, which lets a plan
 * give that copy again instead of building a new one. `Same` holds the rule for one typed value;
 * the list, array and map comparisons apply it item by item. For objects, `SameFields` builds a
 * delegate that walks the instance fields up the base types, first by reflection on boxed values
 * and later as a compiled expression over typed ones. Both forms must give the same answer, since
 * the switch happens while the plan is in use. Fields holding copies are left out here, because
 * `ObjectPlan` compares those members itself.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cartridge.Core.Saves;

public sealed partial class RecordCopier
{
    // Whether two values would be written alike. Stricter than their own equality where that hides a difference the
    // writer shows: 0 and -0, dates of another kind, decimals of another scale.
    internal static bool Same<T>(T a, T b)
    {
        // The type test makes the reinterpretation valid: T is exactly double here, so nothing is
        // boxed. Comparing bits also makes a NaN the same as itself, which == would deny.
        if (typeof(T) == typeof(double)) return BitConverter.DoubleToInt64Bits(Unsafe.As<T, double>(ref a)) == BitConverter.DoubleToInt64Bits(Unsafe.As<T, double>(ref b));
        if (typeof(T) == typeof(float)) return BitConverter.SingleToInt32Bits(Unsafe.As<T, float>(ref a)) == BitConverter.SingleToInt32Bits(Unsafe.As<T, float>(ref b));
        if (typeof(T) == typeof(DateTime)) return Unsafe.As<T, DateTime>(ref a).ToBinary() == Unsafe.As<T, DateTime>(ref b).ToBinary();
        if (typeof(T) == typeof(DateTimeOffset))
        {
            var (x, y) = (Unsafe.As<T, DateTimeOffset>(ref a), Unsafe.As<T, DateTimeOffset>(ref b));
            // The type's own equality compares the instant only: 12:00 +02:00 equals 10:00 +00:00,
            // yet the two are written differently.
            return x.Ticks == y.Ticks && x.Offset == y.Offset;
        }
        if (typeof(T) == typeof(decimal))
        {
            var (x, y) = (Unsafe.As<T, decimal>(ref a), Unsafe.As<T, decimal>(ref b));
            // 1.0m == 1.00m holds, but their scales are 1 and 2, so they count as different.
            return x == y && x.Scale == y.Scale;
        }
        if (typeof(T) == typeof(string)) return string.Equals(Unsafe.As<T, string>(ref a), Unsafe.As<T, string>(ref b), StringComparison.Ordinal);
        // Two separate instances differ even with equal contents, since nothing here looks inside
        // them.
        if (!typeof(T).IsValueType) return ReferenceEquals(a, b);
        return EqualityComparer<T>.Default.Equals(a, b);
    }

    /// <summary>
    /// Takes values already boxed, such as captured ones. Nulls match no typed case and reach
    /// `Equals`, where two nulls are the same and one null is not.
    /// </summary>
    private static bool SameBoxed(object a, object b) => (a, b) switch
    {
        (double x, double y) => Same(x, y),
        (float x, float y) => Same(x, y),
        (DateTime x, DateTime y) => Same(x, y),
        (DateTimeOffset x, DateTimeOffset y) => Same(x, y),
        (decimal x, decimal y) => Same(x, y),
        _ => Equals(a, b),
    };

    private static bool SameNullable<T>(T? a, T? b) where T : struct => a.HasValue == b.HasValue && (!a.HasValue || Same(a.GetValueOrDefault(), b.GetValueOrDefault()));

    /// <summary>
    /// The casts need both to be exactly this list type; `CopyValue` drops an earlier copy of
    /// another type before a plan sees it.
    /// </summary>
    private static bool SameItems<T>(object a, object b)
    {
        var (x, y) = ((List<T>)a, (List<T>)b);
        if (x.Count != y.Count) return false;
        for (int i = 0; i < x.Count; i++)
        {
            if (!Same(x[i], y[i])) return false;
        }
        return true;
    }

    private static bool SameElements<T>(object a, object b)
    {
        var (x, y) = ((T[])a, (T[])b);
        if (x.Length != y.Length) return false;
        for (int i = 0; i < x.Length; i++)
        {
            if (!Same(x[i], y[i])) return false;
        }
        return true;
    }

    private static bool SameEntries<TKey, TValue>(object a, object b)
    {
        var (x, y) = ((Dictionary<TKey, TValue>)a, (Dictionary<TKey, TValue>)b);
        if (x.Count != y.Count) return false;
        // Written in the order enumerated, so the order counts too.
        using var other = y.GetEnumerator();
        foreach (var (key, value) in x)
        {
            // The result can be ignored: the counts are equal, so the second map has an entry for
            // each one met here.
            other.MoveNext();
            if (!Same(key, other.Current.Key) || !Same(value, other.Current.Value)) return false;
        }
        return true;
    }

    /// <summary>
    /// Finds the method by name alone, so a name passed here must stay without overloads, and its
    /// signature must remain two objects in, bool out.
    /// </summary>
    private static Func<object, object, bool> Comparer(string method, params Type[] types) =>
        typeof(RecordCopier).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(types)
            .CreateDelegate<Func<object, object, bool>>();

    // Whether every field of two objects of the type holds the same, but for the fields named, which hold copies; null when
    // the type keeps something the comparison cannot reach.
    private static Func<object, object, bool> SameFields(Type type, ISet<FieldInfo> copied)
    {
        var fields = new List<(FieldInfo Field, Func<object, object, bool> Same)>();
        // Private fields of a base type are not returned for the derived one, so each level is
        // asked for its own.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (copied.Contains(field)) continue;
                // Such a value cannot be boxed and read. On null, `ObjectPlan` never takes the
                // earlier copy and makes a new one each time.
                if (field.FieldType.IsPointer || field.FieldType.IsByRefLike) return null;
                fields.Add((field, SameAsWritten(field.FieldType)));
            }
        }
        var read = fields.ToArray();
        // One use reads each field from both objects, hence twice the field count: 3 fields make 6
        // calls, so the 2048 are reached after about 342 full comparisons.
        var late = Late<Func<object, object, bool>>((a, b) =>
        {
            foreach (var (field, same) in read)
            {
                if (!same(field.GetValue(a), field.GetValue(b))) return false;
            }
            return true;
        }, () => CompiledSameFields(type, copied), 2 * read.Length);
        return (a, b) => late.Use(a, b);
    }

    // The comparison of two values of a field's type read through reflection (boxed), as Same would compare them.
    private static Func<object, object, bool> SameAsWritten(Type type)
    {
        if (!type.IsValueType) return type == typeof(string) ? (a, b) => string.Equals((string)a, (string)b, StringComparison.Ordinal) : ReferenceEquals;
        var inner = Nullable.GetUnderlyingType(type);
        var value = inner ?? type;
        // Boxed alike, and alike compared when boxed (a boxed nullable is its value or null).
        if (value.IsPrimitive || value.IsEnum || value == typeof(decimal) || value == typeof(DateTime) || value == typeof(DateTimeOffset)) return SameBoxed;
        return inner != null ? Comparer(nameof(SameUnboxedNullable), inner) : Comparer(nameof(SameUnboxed), type);
    }

    private static bool SameUnboxed<T>(object a, object b) => Same((T)a, (T)b);

    private static bool SameUnboxedNullable<T>(object a, object b) where T : struct => SameNullable((T?)a, (T?)b);

    /// <summary>
    /// Skips and compares the same fields as `SameFields`; change the two together, or the answer
    /// would shift once the compiled form takes over.
    /// </summary>
    private static Func<object, object, bool> CompiledSameFields(Type type, ISet<FieldInfo> copied)
    {
        var a = Expression.Parameter(typeof(object), "a");
        var b = Expression.Parameter(typeof(object), "b");
        var x = Expression.Variable(type, "x");
        var y = Expression.Variable(type, "y");
        var body = new List<Expression> { Expression.Assign(x, Expression.Convert(a, type)), Expression.Assign(y, Expression.Convert(b, type)) };
        Expression all = Expression.Constant(true);
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (copied.Contains(field)) continue;
                var fieldType = field.FieldType;
                if (fieldType.IsPointer || fieldType.IsByRefLike) return null;
                var inner = Nullable.GetUnderlyingType(fieldType);
                // A nullable given to `Same` whole would fall through to its default equality,
                // where 0 and -0 are equal; `SameNullable` unwraps it first.
                var same = inner != null
                    ? typeof(RecordCopier).GetMethod(nameof(SameNullable), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(inner)
                    : typeof(RecordCopier).GetMethod(nameof(Same), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(fieldType);
                // Chained from the constant true, so a type with no fields left compares as the
                // same, and the first difference stops the rest.
                all = Expression.AndAlso(all, Expression.Call(same, Expression.Field(x, field), Expression.Field(y, field)));
            }
        }
        body.Add(all);
        return Expression.Lambda<Func<object, object, bool>>(Expression.Block(new[] { x, y }, body), a, b).Compile();
    }

    // The field that holds a member's value: the field itself, or an automatic property's own field.
    private static FieldInfo BackingField(MemberInfo member) => member switch
    {
        FieldInfo field => field,
        PropertyInfo property => property.DeclaringType?.GetField("<" + property.Name + ">k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic),
        _ => null,
    };
}

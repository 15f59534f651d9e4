using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Cartridge.Rules.Serialization;

/// <summary>
/// Copies an import form into its target, member by member: every public field of the form goes to the target's field
/// of the same name. A list is copied (an absent one becomes empty), a member that is itself an import form of the
/// target member's type is imported (an absent one stays absent), a number is widened where the target's is wider, and
/// anything else is taken as it is. The plan is found once per pair of types; a form member the target cannot take stops
/// the copy, naming it.
/// </summary>
public static class ImportCopier
{
    private static readonly ConcurrentDictionary<(Type Form, Type Target), Action<object, object>> Plans = new();

    // Numbers the target holds wider than the form reads them, as an assignment in code would widen them.
    private static readonly HashSet<(Type, Type)> Widenings = [(typeof(float), typeof(double)), (typeof(int), typeof(double)), (typeof(int), typeof(long))];

    public static void Copy(object form, object target) => Plans.GetOrAdd((form.GetType(), target.GetType()), Plan)(form, target);

    private static Action<object, object> Plan((Type Form, Type Target) pair)
    {
        var members = new List<(FieldInfo From, FieldInfo To, Func<object, object> Convert)>();
        foreach (var from in pair.Form.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var to = pair.Target.GetField(from.Name, BindingFlags.Public | BindingFlags.Instance)
                     ?? throw new NotSupportedException(pair.Target.Name + " has no field for " + pair.Form.Name + "." + from.Name + ".");
            members.Add((from, to, Conversion(from, to)));
        }
        return (form, target) =>
        {
            foreach (var (from, to, convert) in members) to.SetValue(target, convert(from.GetValue(form)));
        };
    }

    private static Func<object, object> Conversion(FieldInfo from, FieldInfo to)
    {
        Type source = from.FieldType, target = to.FieldType;
        if (source == target && target.IsGenericType && target.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copying = target.GetConstructor([typeof(IEnumerable<>).MakeGenericType(target.GetGenericArguments())])!;
            return value => value == null ? Activator.CreateInstance(target) : copying.Invoke([value]);
        }
        if (target.IsAssignableFrom(source)) return value => value;
        if (Widenings.Contains((source, target))) return value => Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
        if (typeof(Importable<>).MakeGenericType(target).IsAssignableFrom(source))
        {
            var import = typeof(ImportCopier).GetMethod(nameof(Import), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(target);
            return import.CreateDelegate<Func<object, object>>();
        }
        throw new NotSupportedException(from.DeclaringType!.Name + "." + from.Name + " is a " + source.Name + ", which " + to.DeclaringType!.Name + "." + to.Name + " cannot take.");
    }

    private static object Import<T>(object form) => form == null ? null : ((Importable<T>)form).CreateImportedType();
}

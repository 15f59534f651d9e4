using System.Globalization;
using System.Reflection;
using Kestrune.Common.Logging;

namespace Cartridge.Rules.Serialization;

/// <summary>
/// Keeps the numbers of an authored record within their <see cref="ValidRangeAttribute"/>: a number outside its range (an
/// Infinity that no later save survives, a game length of 0 that opens every platform at once) is reported by file and
/// key, and the record's built-in value takes its place.
/// </summary>
public static class AuthoredRanges
{
    private static readonly Logger log = new(typeof(AuthoredRanges));

    /// <summary>Puts back the built-in value (that of a record made afresh) of every number of the record outside its
    /// range; the keys put back.</summary>
    public static List<string> Mend(object record, string path)
    {
        var mended = new List<string>();
        if (record == null) return mended;
        object builtIn = null;
        foreach (var field in NumberFields(record.GetType()))
        {
            string problem = Problem(field, field.GetValue(record));
            if (problem == null) continue;
            builtIn ??= Activator.CreateInstance(record.GetType());
            object kept = field.GetValue(builtIn);
            field.SetValue(record, kept);
            log.ErrorMain(Report(field.Name, path, problem, kept));
            mended.Add(field.Name);
        }
        return mended;
    }

    /// <summary>The report of a value outside its range, by file and key.</summary>
    public static string Report(string key, string path, string problem, object kept) =>
        "The value '" + key + "' of '" + path + "' " + problem + "; the built-in one (" + Text(kept) + ") stays.";

    /// <summary>Why the value does not fit the field's range, as the end of a sentence; null when it fits or has no range.</summary>
    public static string Problem(FieldInfo field, object value)
    {
        var range = field.GetCustomAttribute<ValidRangeAttribute>();
        if (range == null || value == null) return null;
        double number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
        return range.Holds(number) ? null : "is " + Text(value) + ", outside " + Text(range.Min) + " to " + Text(range.Max);
    }

    /// <summary>The public number fields of the type, which the shipped data may set.</summary>
    public static IEnumerable<FieldInfo> NumberFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => IsNumber(field.FieldType));

    private static bool IsNumber(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double);
    }

    /// <summary>Mends every record of a catalogue's import form: its members and the items of its lists, each named by
    /// its member, index and id.</summary>
    public static void MendEntries(object imported, string path)
    {
        if (imported == null) return;
        foreach (var field in imported.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            object value = field.GetValue(imported);
            if (value is System.Collections.IList list)
            {
                for (int i = 0; i < list.Count; i++) Mend(list[i], path + " " + field.Name + "[" + i.ToString(CultureInfo.InvariantCulture) + "]" + IdOf(list[i]));
            }
            else if (value != null && !IsNumber(field.FieldType) && value is not string) Mend(value, path + " " + field.Name);
        }
    }

    private static string IdOf(object entry) =>
        entry?.GetType().GetField("id")?.GetValue(entry) is string id ? " '" + id + "'" : string.Empty;

    private static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture);
}

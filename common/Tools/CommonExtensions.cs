using Kestrune.Common.Logging;

namespace Kestrune.Common.Tools;

/// <summary>Safe callback invocation and small list and dictionary helpers.</summary>
public static class CommonExtensions
{
    private const string NullCallbackWarning = "System.Action.InvokeSafe(): Callback was null. Make sure this was intended.";

    public static void InvokeSafe(this Action callback)
    {
        if (callback == null) WarnNullCallback();
        else callback();
    }

    public static void InvokeSafe<T>(this Action<T> callback, T argument)
    {
        if (callback == null) WarnNullCallback();
        else callback(argument);
    }

    public static void InvokeSafe<T1, T2>(this Action<T1, T2> callback, T1 argument1, T2 argument2)
    {
        if (callback == null) WarnNullCallback();
        else callback(argument1, argument2);
    }

    public static void InvokeSafeNoWarning(this Action callback) => callback?.Invoke();

    public static void InvokeSafeNoWarning<T>(this Action<T> callback, T argument) => callback?.Invoke(argument);

    public static void InvokeSafeNoWarning<T1, T2>(this Action<T1, T2> callback, T1 argument1, T2 argument2) =>
        callback?.Invoke(argument1, argument2);

    // Straight to the platform log, without a logger's prefix: this runs for every delayed call in the game.
    private static void WarnNullCallback() => PlatformLog.Write(LogSeverity.Warning, NullCallbackWarning);

    /// <summary>The elements' default texts joined by the separator; the empty string for no list.</summary>
    public static string ToString<T>(this IList<T> values, string separator = ", ") =>
        values == null ? string.Empty : string.Join(separator, values);

    public static T GetLastElement<T>(this IList<T> values) =>
        values == null || values.Count == 0 ? default : values[values.Count - 1];

    /// <summary>The element at the index clamped into the list; the default value for no or an empty list.</summary>
    public static T GetElementSafe<T>(this IList<T> values, int index)
    {
        if (values == null || values.Count == 0) return default;
        return values[Math.Clamp(index, 0, values.Count - 1)];
    }

    public static bool AddIfNotContains<T>(this IList<T> values, T newValue)
    {
        if (values == null || values.Contains(newValue)) return false;
        values.Add(newValue);
        return true;
    }

    /// <summary>Keeps the first of equal values, in the old order.</summary>
    public static void RemoveDuplicates<T>(this IList<T> values)
    {
        if (values == null) return;
        var seen = new HashSet<T>();
        for (var i = 0; i < values.Count;)
        {
            if (seen.Add(values[i])) i++;
            else values.RemoveAt(i);
        }
    }

    public static void RemoveSafe<T>(this IList<T> list, T value) => list?.Remove(value);

    public static void Swap<T>(this IList<T> list, int indexA, int indexB) =>
        (list[indexA], list[indexB]) = (list[indexB], list[indexA]);

    public static float ClampLowerTo0(this float value) => Math.Max(value, 0f);

    public static bool ContainsKeyAndIsNotNull<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key) =>
        dictionary != null && key != null && dictionary.TryGetValue(key, out var value) && value != null;
}

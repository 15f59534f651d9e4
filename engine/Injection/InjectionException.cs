namespace Kestrune.Engine.Injection;

/// <summary>A binding is missing, ambiguous, circular or unusable.</summary>
public sealed class InjectionException : Exception
{
    /// <summary>Creates the exception with its message.</summary>
    public InjectionException(string message) : base(message) { }

    /// <summary>A readable type name: generic arguments spelt out, nested types with their outer type.</summary>
    public static string NameOf(Type type)
    {
        if (type == null) return "(none)";
        string outer = type.IsNested && !type.IsGenericParameter ? NameOf(type.DeclaringType) + "." : "";
        if (!type.IsGenericType) return outer + type.Name;
        string name = type.Name;
        int tick = name.IndexOf('`');
        if (tick >= 0) name = name.Substring(0, tick);
        // Arguments of an outer generic type show on the outer name already.
        var args = type.GetGenericArguments().Skip(type.IsNested ? type.DeclaringType.GetGenericArguments().Length : 0).ToArray();
        return args.Length == 0 ? outer + name : outer + name + "<" + string.Join(", ", args.Select(NameOf)) + ">";
    }
}

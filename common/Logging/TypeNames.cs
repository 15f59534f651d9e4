namespace Kestrune.Common.Logging;

/// <summary>Readable full names of types: namespace, outer classes, the class, and generic arguments in angle brackets.</summary>
public static class TypeNames
{
    public static string FullName(Type type)
    {
        if (type.IsGenericParameter) return type.Name;
        var name = SimpleName(type);
        var declaring = type.DeclaringType;
        // Nested types keep .NET's "+" between the outer and the inner class.
        for (var outer = declaring; outer != null; outer = outer.DeclaringType) name = SimpleName(outer) + "+" + name;
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
            name += "<" + string.Join(", ", type.GetGenericArguments().Select(FullName)) + ">";
        return string.IsNullOrEmpty(type.Namespace) ? name : type.Namespace + "." + name;
    }

    private static string SimpleName(Type type)
    {
        var name = type.Name;
        var tick = name.IndexOf('`');
        return tick < 0 ? name : name.Substring(0, tick);
    }
}

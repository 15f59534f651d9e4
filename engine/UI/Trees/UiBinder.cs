using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrune.Engine.UI.Trees;

/// <summary>Fills the <see cref="UiAttribute"/> fields of components from the objects at their paths.</summary>
public static class UiBinder
{
    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, string Path)[]> Fields = new();

    /// <summary>The bound fields of a type, base classes included.</summary>
    public static IReadOnlyList<(FieldInfo Field, string Path)> BoundFields(Type type) => Fields.GetOrAdd(type, t =>
    {
        var found = new List<(FieldInfo, string)>();
        for (var x = t; x != null && x != typeof(Component); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ui = f.GetCustomAttribute<UiAttribute>();
                if (ui != null) found.Add((f, ui.Path));
            }
        }
        return found.ToArray();
    });

    /// <summary>Binds every component on the object and below it; adds one line per path that fails to <paramref name="problems"/>.</summary>
    public static void BindTree(GameObject root, List<string> problems)
    {
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (component is not Transform) Bind(component, problems);
        }
    }

    /// <summary>Binds one component's fields; adds one line per path that fails to <paramref name="problems"/>.</summary>
    public static void Bind(Component component, List<string> problems)
    {
        foreach (var (field, path) in BoundFields(component.GetType()))
        {
            var value = Resolve(component.Transform, path, field.FieldType, out string problem);
            if (problem != null) problems.Add(component.GetType().Name + " '" + component.GameObject.Name + "': " + problem);
            else field.SetValue(component, value);
        }
    }

    private static object Resolve(Transform from, string path, Type type, out string problem)
    {
        problem = null;
        var target = from.Find(path);
        if (target == null)
        {
            problem = "no element at '" + path + "'";
            return null;
        }
        if (type == typeof(GameObject)) return target.GameObject;
        if (type.IsAssignableFrom(target.GetType())) return target;
        if (typeof(Component).IsAssignableFrom(type) || type.IsInterface)
        {
            var component = target.GameObject.GetComponent(type);
            if (component == null) problem = "'" + path + "' has no " + type.Name;
            return component;
        }
        problem = "'" + path + "' cannot fill a field of type " + type.Name;
        return null;
    }
}

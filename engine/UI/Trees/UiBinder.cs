using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Kestrune.Engine.UI.Trees;

/// <summary>Fills the <see cref="UiAttribute"/> fields of components from the objects at their paths.</summary>
public static class UiBinder
{
    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, UiAttribute Ui)[]> Fields = new();

    /// <summary>The bound fields of a type, base classes included.</summary>
    public static IReadOnlyList<(FieldInfo Field, UiAttribute Ui)> BoundFields(Type type) => Fields.GetOrAdd(type, t =>
    {
        var found = new List<(FieldInfo, UiAttribute)>();
        for (var x = t; x != null && x != typeof(Component); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ui = f.GetCustomAttribute<UiAttribute>();
                if (ui != null) found.Add((f, ui));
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
        foreach (var (field, ui) in BoundFields(component.GetType()))
        {
            var value = ui.IsIndexed
                ? ResolveList(component.Transform, ui, field.FieldType, out string problem)
                : Resolve(component.Transform, ui.Path, field.FieldType, out problem);
            if (problem != null) problems.Add(component.GetType().Name + " '" + component.GameObject.Name + "': " + problem);
            else field.SetValue(component, value);
        }
    }

    // The numbered elements of an indexed path, as an array or a list of the field's type.
    private static object ResolveList(Transform from, UiAttribute ui, Type type, out string problem)
    {
        problem = null;
        var element = type.IsArray ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
        if (element == null)
        {
            problem = "'" + ui.Path + "' is numbered but a field of type " + type.Name + " holds no list";
            return null;
        }
        var items = new List<object>();
        for (int i = 0; ui.Count == 0 || i < ui.Count; i++)
        {
            string path = ui.Path.Replace(UiAttribute.Index, i.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            if (ui.Count == 0 && i > 0 && from.Find(path) == null) break;
            var item = Resolve(from, path, element, out problem);
            if (problem != null) return null;
            items.Add(item);
        }
        if (type.IsArray)
        {
            var array = Array.CreateInstance(element, items.Count);
            for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
            return array;
        }
        var list = (IList)Activator.CreateInstance(type);
        foreach (var item in items) list.Add(item);
        return list;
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

/*
 * Finds the fields marked with UiAttribute by reflection, works out each one's full path and
 * caches the result per component type. BindTree walks a built object and hands its components to
 * Bind, which looks up each path from the component's own transform and sets the field. Elements
 * that cannot be found or do not fit become lines in the caller's problem list, so one pass
 * gathers them all. A wrong Under name throws instead, since it is a mistake in the type and not
 * in the tree.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Kestrune.Engine.UI.Trees;

/// <summary>Fills the <see cref="UiAttribute"/> fields of components from the objects at their paths.</summary>
public static class UiBinder
{
    private static readonly ConcurrentDictionary<Type, BoundField[]> Fields = new();

    /// <summary>A bound field with its whole path from the component's object.</summary>
    public readonly record struct BoundField(FieldInfo Field, string Path, UiAttribute Ui)
    {
        /// <summary>
        /// Tests the whole path, so a field placed under a numbered field counts as numbered too.
        /// </summary>
        public bool IsIndexed => Path.Contains(UiAttribute.Index, StringComparison.Ordinal);
    }

    /// <summary>The bound fields of a type, base classes included.</summary>
    public static IReadOnlyList<BoundField> BoundFields(Type type) => Fields.GetOrAdd(type, t =>
    {
        var declared = new List<(FieldInfo Field, UiAttribute Ui)>();
        // GetFields leaves out the private fields of base classes, so each level is read on its
        // own with DeclaredOnly. The most derived fields come first.
        for (var x = t; x != null && x != typeof(Component); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ui = f.GetCustomAttribute<UiAttribute>();
                if (ui != null) declared.Add((f, ui));
            }
        }
        return declared.Select(d => new BoundField(d.Field, PathOf(t, d, declared, 0), d.Ui)).ToArray();
    });

    // A path under another bound field starts with that field's own path.
    private static string PathOf(Type type, (FieldInfo Field, UiAttribute Ui) bound, List<(FieldInfo Field, UiAttribute Ui)> declared, int depth)
    {
        if (bound.Ui.Under == null) return bound.Ui.Path;
        // Where a base class repeats a field name, the most derived field is found.
        int under = declared.FindIndex(d => d.Field.Name == bound.Ui.Under);
        // A chain without a loop has at most declared.Count fields and stays below that depth, so
        // a greater depth proves the fields refer to each other in a circle.
        if (under < 0 || depth > declared.Count)
            throw new InvalidOperationException(type.Name + "." + bound.Field.Name + " is bound under '" + bound.Ui.Under + "', " +
                                                (under < 0 ? "which is no bound field of it" : "which is bound under it in turn"));
        return PathOf(type, declared[under], declared, depth + 1) + "/" + bound.Ui.Path;
    }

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
        foreach (var bound in BoundFields(component.GetType()))
        {
            // Only a missing element is excused: one that exists but lacks the wanted component is
            // still reported. Numbered paths don't get this exemption.
            if (bound.Ui.MayBeMissing && !bound.IsIndexed && component.Transform.Find(bound.Path) == null) continue;
            var value = bound.IsIndexed
                ? ResolveList(component.Transform, bound, out string problem)
                : Resolve(component.Transform, bound.Path, bound.Field.FieldType, out problem);
            if (problem != null) problems.Add(component.GetType().Name + " '" + component.GameObject.Name + "': " + problem);
            else bound.Field.SetValue(component, value);
        }
    }

    // The numbered elements of an indexed path, as an array or a list of the field's type.
    private static object ResolveList(Transform from, BoundField bound, out string problem)
    {
        problem = null;
        var type = bound.Field.FieldType;
        int count = bound.Ui.Count;
        // Only arrays and List<T> itself are accepted; a field typed as a list interface yields
        // null and is reported.
        var element = type.IsArray ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
        if (element == null)
        {
            problem = "'" + bound.Path + "' is numbered but a field of type " + type.Name + " holds no list";
            return null;
        }
        var items = new List<object>();
        for (int i = 0; count == 0 || i < count; i++)
        {
            string path = bound.Path.Replace(UiAttribute.Index, i.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            // Number 0 skips this test, so a list without a single element is reported rather than
            // bound empty. With star0 and star1 present and star2 missing, two items are taken;
            // with Count = 3 the whole field fails.
            if (count == 0 && i > 0 && from.Find(path) == null) break;
            var item = Resolve(from, path, element, out problem);
            if (problem != null) return null;
            items.Add(item);
        }
        if (type.IsArray)
        {
            // Built with the exact element type, as reflection would refuse an object[] for a
            // typed array field.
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
        // Compares with the transform's runtime type, so a RectTransform field is filled here when
        // the element has one.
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

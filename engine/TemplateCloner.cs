/*
 * Duplicates a tree of game objects in two passes that share one map from each source object,
 * transform and component to its copy. CopyTree recurses through the children, building the copies
 * and filling the map, while component fields still hold the source's references. Remap then
 * rewrites those fields through MapValue. The root stays inactive until both passes are done, so
 * the order of steps in Clone matters.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrune.Engine;

/// <summary>
/// Deep copy of an object tree: every object and component is copied; references inside the tree (to its objects,
/// components and transforms, also in lists and arrays) are pointed at the copies; lists and arrays are copied so the
/// two trees never share one; values marked <see cref="IInstantiateCopy"/> make their own copies. Creation hooks of
/// the copy run only after the whole tree is copied.
/// </summary>
internal static class TemplateCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(Runtime runtime, GameObject original, Transform parent, bool inactive)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ArgumentException("Cannot copy a destroyed object.");
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var scene = parent?.GameObject.Scene ?? runtime.Scenes.SceneForNewObjects;
        var root = new GameObject(original.Name, runtime, scene, original.Transform is RectTransform, parent, parent?.GameObject.IsTemplate ?? false, activeSelf: false);
        CopyTree(runtime, original, root, map);
        // Waits for the full map because a component may refer to one copied after it, such as a
        // parent's script holding a child's component.
        foreach (var (from, to) in map)
        {
            if (to is Component c && c is not Transform) Remap(c, map);
        }
        if (!inactive) root.SetActive(original.ActiveSelf);
        return root;
    }

    private static void CopyTree(Runtime runtime, GameObject from, GameObject to, Dictionary<EngineObject, EngineObject> map)
    {
        map[from] = to;
        map[from.Transform] = to.Transform;
        to.Tag = from.Tag;
        to.Layer = from.Layer;
        to.Transform.CopyLocalFrom(from.Transform);
        foreach (var c in from.Components)
        {
            // The new object already has its own transform, mapped above, so copying this one
            // would give it a second.
            if (c is Transform || c.IsDestroyed) continue;
            var copy = c.ShallowCopy();
            copy.IsCreated = copy.IsStarted = copy.IsEnabledCalled = false;
            copy.IsDestroyed = false;
            copy.GameObject = null;
            map[c] = copy;
            to.Attach(copy);
        }
        foreach (var child in from.Transform.Children)
        {
            // Skipped children never enter the map, so a field that refers to one keeps pointing
            // at the source's child.
            if (child.GameObject.IsDestroyed) continue;
            var go = child.GameObject;
            // A child can take its own active flag at once, since the inactive root above still
            // holds it inactive.
            var copy = new GameObject(go.Name, runtime, to.Scene, go.Transform is RectTransform, to.Transform, to.IsTemplate, go.ActiveSelf);
            CopyTree(runtime, go, copy, map);
        }
    }

    private static void Remap(Component c, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value == null) continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(c, mapped);
        }
    }

    private static object MapValue(object value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            // Tested first, so an engine object is looked up and not copied here; one outside the
            // tree is returned as it is.
            case EngineObject eo:
                return map.TryGetValue(eo, out var m) ? m : eo;
            case IInstantiateCopy copyable:
                return copyable.CopyForInstance();
            case Array array:
                var arr = (Array)array.Clone();
                for (int i = 0; i < arr.Length; i++)
                {
                    if (arr.GetValue(i) is EngineObject e && map.TryGetValue(e, out var me)) arr.SetValue(me, i);
                }
                return arr;
            // Only List<T> itself matches, one level deep: with A inside the tree and B outside,
            // {A, B, null} becomes {copy of A, B, null}.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count);
                foreach (var item in list) copy.Add(item is EngineObject ei && map.TryGetValue(ei, out var mi) ? mi : item);
                return copy;
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        // Walks up type by type because reflection on a derived type omits its bases' private
        // fields; stopping at Component leaves the state set by CopyTree alone.
        for (var x = t; x != null && x != typeof(Component); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly reference fields stay in, since a readonly list must still be replaced
                // by its copy.
                if (!f.IsInitOnly || !f.FieldType.IsValueType) fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}

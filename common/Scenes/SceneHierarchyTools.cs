using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;

namespace Kestrune.Common.Scenes;

/// <summary>Searches and bulk changes in the object hierarchy.</summary>
public static class SceneHierarchyTools
{
    private static readonly Logger log = new(typeof(SceneHierarchyTools));

    /// <summary>
    /// Every object named <paramref name="name"/> below root, depth first with a stack (so a later child is visited
    /// before an earlier one); the root itself only when asked. None for a missing root.
    /// </summary>
    public static List<GameObject> FindChildrenExtended(Transform root, string name, bool includeRootAsPossibleResult)
    {
        if (root == null)
        {
            log.WarnMain("FindChildren failed. Given root node is null. Returning null.");
            return null;
        }
        var found = new List<GameObject>();
        var stack = new Stack<Transform>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (t.GameObject.Name == name && (t != root || includeRootAsPossibleResult)) found.Add(t.GameObject);
            foreach (var child in t.Children) stack.Push(child);
        }
        return found;
    }

    public static GameObject FindChildExtended(Transform root, string name, bool includeRootAsPossibleResult)
    {
        var found = FindChildrenExtended(root, name, includeRootAsPossibleResult);
        return found is { Count: > 0 } ? found[0] : null;
    }

    /// <summary>The first object of that name at or below the root.</summary>
    public static GameObject FindChild(GameObject root, string name) =>
        FindChildExtended(root == null ? null : root.Transform, name, true);

    /// <summary>The descendant at a "/"-separated path of child names below root.</summary>
    public static Transform FindChild(Transform root, string transformPathRelativeToRoot)
    {
        var found = root == null ? null : root.Find(transformPathRelativeToRoot);
        if (found == null) log.ErrorMain("Failed to find transformPoint for path '" + transformPathRelativeToRoot + "'");
        return found;
    }

    /// <summary>The first component of the type on the active object at the path or below it, inactive ones included.</summary>
    public static T GetComponentInChildren<T>(string scenePathBase) where T : class
    {
        var baseObject = Runtime.Current.Find(scenePathBase);
        var found = baseObject?.GetComponentInChildren<T>(includeInactive: true);
        if (found == null)
        {
            log.ErrorMain("Unable to find component '" + typeof(T).Name + "' as child within '" + scenePathBase + "'");
        }
        return found;
    }

    /// <summary>The first component of the type on an ancestor, starting at the parent.</summary>
    public static T FindParent<T>(Transform transform) where T : class
    {
        for (var t = transform?.Parent; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Every descendant level by level, then the parent itself when asked.</summary>
    public static IEnumerable<GameObject> GetAllChildObjects(Transform parentTransform, bool includeRoot = true)
    {
        var queue = new Queue<Transform>(parentTransform.Children);
        while (queue.Count > 0)
        {
            var t = queue.Dequeue();
            yield return t.GameObject;
            foreach (var child in t.Children) queue.Enqueue(child);
        }
        if (includeRoot) yield return parentTransform.GameObject;
    }

    /// <summary>The root when it carries the tag, else the first tagged object depth first in child order.</summary>
    public static Transform FindChildWithTag(Transform root, string tag)
    {
        if (root == null) return null;
        if (root.GameObject.Tag == tag) return root;
        foreach (var child in root.Children)
        {
            var found = FindChildWithTag(child, tag);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The names from below root down to the child, joined by "/".</summary>
    public static string GetHierachyPath(Transform root, Transform child)
    {
        var names = new List<string>();
        for (var t = child; t != null && t != root; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    public static void SetAllChildrenActive(Transform root, bool active)
    {
        foreach (var child in root.Children.ToArray()) child.GameObject.SetActive(active);
    }

    public static void RemoveAllChildren(GameObject sceneObject) => sceneObject.Transform.DestroyAllChildren();

    public static void SetLayerForAllChildren(Transform root, int layer)
    {
        root.GameObject.Layer = layer;
        foreach (var child in root.Children) SetLayerForAllChildren(child, layer);
    }
}

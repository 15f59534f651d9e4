/*
 * Turns each object into a list of indices, scene first and then one sibling index per level down
 * to the object, and compares the two lists entry by entry.
 */
namespace Kestrune.Engine.UI;

/// <summary>Compares objects by their place in the loaded scenes: scene, then root, then child order, depth first.</summary>
internal static class HierarchyOrder
{
    public static int Compare(GameObject a, GameObject b)
    {
        if (ReferenceEquals(a, b)) return 0;
        var pa = Path(a);
        var pb = Path(b);
        for (int i = 0; i < Math.Min(pa.Count, pb.Count); i++)
        {
            int c = pa[i].CompareTo(pb[i]);
            if (c != 0) return c;
        }
        // One path starts with the other here, so the shorter, an ancestor, sorts before its
        // descendants.
        return pa.Count.CompareTo(pb.Count);
    }

    private static List<int> Path(GameObject go)
    {
        var path = new List<int>();
        // Collected from the object upwards, hence the reversal at the end.
        for (var t = go.Transform; t != null; t = t.Parent) path.Add(t.GetSiblingIndex());
        var scenes = go.Runtime.Scenes.LoadedScenes;
        path.Add(go.Scene == null ? int.MaxValue : IndexOf(scenes, go.Scene));
        path.Reverse();
        return path;
    }

    private static int IndexOf(IReadOnlyList<Scene> scenes, Scene scene)
    {
        for (int i = 0; i < scenes.Count; i++)
        {
            if (scenes[i] == scene) return i;
        }
        // Sorts after objects in loaded scenes.
        return int.MaxValue;
    }
}

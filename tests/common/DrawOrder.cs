using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.Tests.Common;

/// <summary>
/// Which of two UI objects the frame draws first: by the sorting order of the layers they draw in (a root canvas or a
/// nested one that sorts itself), then by their places in the tree, parents before children.
/// </summary>
public static class DrawOrder
{
    public static bool DrawsUnder(GameObject under, GameObject over)
    {
        var (a, b) = (LayerOf(under), LayerOf(over));
        if (!ReferenceEquals(a, b) && a.SortingOrder != b.SortingOrder) return a.SortingOrder < b.SortingOrder;
        var (pa, pb) = (Path(under), Path(over));
        for (int i = 0; i < Math.Min(pa.Count, pb.Count); i++)
        {
            if (pa[i] != pb[i]) return pa[i] < pb[i];
        }
        return pa.Count < pb.Count;
    }

    private static Canvas LayerOf(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } c && (c.IsRootCanvas || c.OverrideSorting)) return c;
        }
        throw new InvalidOperationException(go.Name + " is on no canvas");
    }

    private static List<int> Path(GameObject go)
    {
        var path = new List<int>();
        for (var t = go.Transform; t != null; t = t.Parent) path.Insert(0, t.GetSiblingIndex());
        return path;
    }
}

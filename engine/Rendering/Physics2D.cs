using System.Numerics;

namespace Kestrune.Engine.Rendering;

/// <summary>Point queries over a runtime's enabled 2D colliders, for taps on world objects.</summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    /// <summary>The front-most collider under a world point in the layers of the mask, or none.</summary>
    public static Collider2D OverlapPoint(Runtime runtime, Vector2 worldPoint, int layerMask = AllLayers)
    {
        var hits = OverlapPointAll(runtime, worldPoint, layerMask);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>
    /// Every collider under a world point in the layers of the mask, front-most first: by the sorting layer and order
    /// of a renderer on the same object (objects without one count as behind), the later-enabled first among equals.
    /// </summary>
    public static List<Collider2D> OverlapPointAll(Runtime runtime, Vector2 worldPoint, int layerMask = AllLayers)
    {
        var state = RenderingState.For(runtime);
        var hits = new List<(Collider2D collider, int layer, int order, int seq)>();
        var colliders = state.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.InMask(layerMask) || !c.OverlapPoint(worldPoint)) continue;
            var sprite = c.GetComponent<Renderer>();
            bool drawn = sprite != null && sprite.IsActiveAndEnabled;
            hits.Add((c, drawn ? state.SortingLayers.IndexOf(sprite.SortingLayerName) : -1, drawn ? sprite.SortingOrder : int.MinValue, i));
        }
        hits.Sort((a, b) => a.layer != b.layer ? b.layer.CompareTo(a.layer) : a.order != b.order ? b.order.CompareTo(a.order) : b.seq.CompareTo(a.seq));
        var result = new List<Collider2D>(hits.Count);
        foreach (var h in hits) result.Add(h.collider);
        return result;
    }
}

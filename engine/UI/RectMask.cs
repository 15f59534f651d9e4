using System.Numerics;

namespace Kestrune.Engine.UI;

/// <summary>Clips the drawing and the pointer hits of everything below its object to the object's rectangle.</summary>
public sealed class RectMask : Component
{
    private readonly Vector3[] _corners = new Vector3[4];

    /// <summary>The clip in window pixels (the bounding box when the rectangle is turned).</summary>
    public Rect WindowClipRect()
    {
        var rt = GameObject.EnsureRectTransform();
        var corners = _corners;
        rt.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Canvas.WorldToWindow(c, Runtime);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }

    internal bool ContainsWorld(Vector3 world)
    {
        var rt = GameObject.EnsureRectTransform();
        var local = rt.InverseTransformPoint(world);
        return rt.Rect.Contains(new Vector2(local.X, local.Y));
    }
}

using System.Numerics;

namespace Kestrune.Engine.UI.Trees;

/// <summary>
/// Where a node sits in a parent that does not lay its children out itself: a stretch, a band along an edge, a corner
/// or the centre, with margins. Distances are measured inward from the named edges, x to the right and y downward,
/// like the coordinates of a mock; sizes are in canvas units.
/// </summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector2 Position)
{
    /// <summary>Fills the parent.</summary>
    public static Place Fill => Inset(0, 0, 0, 0);

    /// <summary>Fills the parent less a margin on each edge.</summary>
    public static Place Inset(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-left - right, -top - bottom), new Vector2((left - right) / 2, (bottom - top) / 2));

    /// <summary>Fills the parent less the same margin on every edge.</summary>
    public static Place Inset(float margin) => Inset(margin, margin, margin, margin);

    /// <summary>A band across the top, <paramref name="height"/> high, <paramref name="margin"/> in from the top, left and right.</summary>
    public static Place Top(float height, float margin = 0) =>
        new(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(-2 * margin, height), new Vector2(0, -margin));

    /// <summary>A band across the bottom.</summary>
    public static Place Bottom(float height, float margin = 0) =>
        new(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(-2 * margin, height), new Vector2(0, margin));

    /// <summary>A band down the left edge.</summary>
    public static Place Left(float width, float margin = 0) =>
        new(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(width, -2 * margin), new Vector2(margin, 0));

    /// <summary>A band down the right edge.</summary>
    public static Place Right(float width, float margin = 0) =>
        new(new Vector2(1, 0), Vector2.One, new Vector2(1, 0.5f), new Vector2(width, -2 * margin), new Vector2(-margin, 0));

    /// <summary>A fixed size at the centre, moved by (dx, dy).</summary>
    public static Place Center(float width, float height, float dx = 0, float dy = 0) => At(0.5f, 0.5f, width, height, dx, dy);

    /// <summary>A fixed size in the top-left corner, x from the left and y from the top.</summary>
    public static Place TopLeft(float width, float height, float x = 0, float y = 0) => At(0, 0, width, height, x, y);

    public static Place TopRight(float width, float height, float x = 0, float y = 0) => At(1, 0, width, height, -x, y);

    public static Place BottomLeft(float width, float height, float x = 0, float y = 0) => At(0, 1, width, height, x, -y);

    public static Place BottomRight(float width, float height, float x = 0, float y = 0) => At(1, 1, width, height, -x, -y);

    /// <summary>
    /// A fixed size at a point of the parent given as fractions (0, 0 the top left, 1, 1 the bottom right), the node's
    /// same point on it, moved by (dx, dy): the general form of the corner and centre presets.
    /// </summary>
    public static Place At(float fx, float fy, float width, float height, float dx = 0, float dy = 0)
    {
        var anchor = new Vector2(fx, 1 - fy);
        return new Place(anchor, anchor, anchor, new Vector2(width, height), new Vector2(dx, -dy));
    }

    /// <summary>Stretches between two points of the parent given as fractions from the top left, with margins as in <see cref="Inset(float,float,float,float)"/>.</summary>
    public static Place Span(float fromX, float fromY, float toX, float toY, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        new(new Vector2(fromX, 1 - toY), new Vector2(toX, 1 - fromY), new Vector2(0.5f), new Vector2(-left - right, -top - bottom),
            new Vector2((left - right) / 2, (bottom - top) / 2));

    internal void Apply(RectTransform rt) => rt.Set(AnchorMin, AnchorMax, Pivot, SizeDelta, Position);
}

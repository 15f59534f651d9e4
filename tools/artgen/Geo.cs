/*
 * Turns plain coordinates into new closed SkiaSharp paths, which the caller owns and must dispose,
 * and adds interpolation and path union helpers.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>Small path builders shared by the painters.</summary>
public static class Geo
{
    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath RRect(float l, float t, float r, float b, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(l, t, r, b), radius, radius);
        return p;
    }

    public static SKPath Rect(float l, float t, float r, float b)
    {
        var p = new SKPath();
        p.AddRect(new SKRect(l, t, r, b));
        return p;
    }

    /// <summary>
    /// Takes x, y pairs: an empty array or an odd count throws an index error, and the last point
    /// joins back to the first.
    /// </summary>
    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>A closed shape through the points with rounded corners (quadratic joins at midpoints).</summary>
    public static SKPath Smooth(params float[] xy)
    {
        // Listed points are controls that the curve bends towards, not through. For (0,0), (10,0),
        // (10,10), (0,10) it starts at (5,0) and bends round (10,0) to (10,5); the modulo wraps
        // back to the start.
        var n = xy.Length / 2;
        var p = new SKPath();
        SKPoint P(int i) => new(xy[(i % n) * 2], xy[(i % n) * 2 + 1]);
        SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);
        p.MoveTo(Mid(P(0), P(1)));
        for (var i = 1; i <= n; i++) p.QuadTo(P(i), Mid(P(i), P(i + 1)));
        p.Close();
        return p;
    }

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// When Skia cannot combine the paths, the result is a copy of the first, so it can still be
    /// disposed separately.
    /// </summary>
    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);
}

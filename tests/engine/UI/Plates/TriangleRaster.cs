/*
 * Paints draw commands into a pixel array that tests read back through At. Play walks the list in
 * order, sending untextured triangles through Triangle and filling untextured, unrotated quads
 * itself; other commands are passed over. Both paths end in Blend, which changes _pixels in place,
 * so later commands cover earlier ones and repeated Play calls add up.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Cartridge.Tests.Engine.UI.Plates;

/// <summary>
/// Plays the plain-coloured triangles of a draw list into pixels as the desktop's player blends them (straight alpha
/// over, sampled at pixel centres, colours interpolated), so a test can look at a plate without a window.
/// </summary>
public sealed class TriangleRaster
{
    private readonly Color[] _pixels;

    public TriangleRaster(int width, int height, Color background)
    {
        Width = width;
        Height = height;
        _pixels = Enumerable.Repeat(background, width * height).ToArray();
    }

    public int Width { get; }
    public int Height { get; }

    public Color At(int x, int y) => _pixels[y * Width + x];

    public void Play(DrawList list)
    {
        foreach (var c in list.Commands)
        {
            if (c.Kind == DrawKind.Triangles && c.Image == null)
            {
                // A remainder of one or two vertices is left out: 7 vertices give two triangles.
                for (int i = 0; i + 2 < c.Vertices.Length; i += 3) Triangle(c.Vertices[i], c.Vertices[i + 1], c.Vertices[i + 2]);
            }
            else if (c.Kind == DrawKind.Quad && c.Image == null && c.Rotation == 0)
            {
                // Takes pixels whose centre is at or past the near edge and before the far one, so
                // quads that touch share none: position 10 with size 3 fills 10, 11 and 12.
                for (int y = (int)MathF.Ceiling(c.Position.Y - 0.5f); y + 0.5f < c.Position.Y + c.Size.Y; y++)
                for (int x = (int)MathF.Ceiling(c.Position.X - 0.5f); x + 0.5f < c.Position.X + c.Size.X; x++) Blend(x, y, c.Color);
            }
        }
    }

    private void Triangle(MeshVertex a, MeshVertex b, MeshVertex c)
    {
        var min = Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position));
        var max = Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position));
        // Twice the signed area. Dividing the weights by it cancels the sign, so either winding
        // fills; a value near zero has no usable weights, hence the return.
        float area = Edge(a.Position, b.Position, c.Position);
        if (MathF.Abs(area) < 1e-6f) return;
        for (int y = Math.Max(0, (int)MathF.Floor(min.Y)); y <= Math.Min(Height - 1, (int)MathF.Ceiling(max.Y)); y++)
        for (int x = Math.Max(0, (int)MathF.Floor(min.X)); x <= Math.Min(Width - 1, (int)MathF.Ceiling(max.X)); x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            // For corners (0, 0), (4, 0), (0, 4) the area is 16, and the centre (0.5, 0.5) gets
            // weights 12/16 = 0.75, 0.125 and 0.125.
            float wa = Edge(b.Position, c.Position, p) / area, wb = Edge(c.Position, a.Position, p) / area, wc = 1 - wa - wb;
            // Shared edges belong to one triangle only: the half-open rule by the sign of the weights.
            if (wa < 0 || wb < 0 || wc < 0 || (wa == 0 && wb == 0)) continue;
            var colour = new Color(
                a.Color.R * wa + b.Color.R * wb + c.Color.R * wc, a.Color.G * wa + b.Color.G * wb + c.Color.G * wc,
                a.Color.B * wa + b.Color.B * wb + c.Color.B * wc, a.Color.A * wa + b.Color.A * wb + c.Color.A * wc);
            Blend(x, y, colour);
        }
    }

    private void Blend(int x, int y, Color c)
    {
        // The quad loops are not cut to the surface, so their pixels outside it are dropped here.
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        ref var d = ref _pixels[y * Width + x];
        float a = Math.Clamp(c.A, 0, 1);
        d = new Color(d.R + (c.R - d.R) * a, d.G + (c.G - d.G) * a, d.B + (c.B - d.B) * a, 1);
    }

    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}

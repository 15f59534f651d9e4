using System.Numerics;

namespace Kestrune.Engine.Rendering;

/// <summary>
/// Plays a batched frame into RGB pixels on the processor as the desktop's player would on the graphics card:
/// textured triangles, texels sampled at the nearest pixel and times the vertex colour, blended over with their
/// alpha. Enough to look at a screen's layout and plates without a window.
/// </summary>
public sealed class SoftwareFrame
{
    private readonly float[] _rgb;

    public SoftwareFrame(int width, int height, Color clear)
    {
        Width = width;
        Height = height;
        _rgb = new float[width * height * 3];
        for (int i = 0; i < width * height; i++) (_rgb[3 * i], _rgb[3 * i + 1], _rgb[3 * i + 2]) = (clear.R, clear.G, clear.B);
    }

    public int Width { get; }
    public int Height { get; }

    public Color At(int x, int y) => new(_rgb[3 * (y * Width + x)], _rgb[3 * (y * Width + x) + 1], _rgb[3 * (y * Width + x) + 2]);

    public void Play(DrawBatcher frame)
    {
        var vertices = frame.Vertices;
        var indices = frame.Indices;
        foreach (var batch in frame.Batches)
        {
            var page = batch.Texture.Page;
            var texels = page.Pixels;
            for (int i = 0; i + 2 < batch.IndexCount; i += 3)
            {
                Triangle(vertices[batch.FirstVertex + indices[batch.FirstIndex + i]], vertices[batch.FirstVertex + indices[batch.FirstIndex + i + 1]],
                    vertices[batch.FirstVertex + indices[batch.FirstIndex + i + 2]], texels, page.Width, page.Height);
            }
        }
    }

    /// <summary>The pixels as bytes, three to a pixel, rows from the top.</summary>
    public byte[] Rgb()
    {
        var bytes = new byte[_rgb.Length];
        for (int i = 0; i < bytes.Length; i++) bytes[i] = (byte)Math.Clamp((int)(_rgb[i] * 255 + 0.5f), 0, 255);
        return bytes;
    }

    private void Triangle(MeshVertex a, MeshVertex b, MeshVertex c, byte[] texels, int tw, int th)
    {
        var min = Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position));
        var max = Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position));
        float area = Edge(a.Position, b.Position, c.Position);
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(min.X)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X));
        int y0 = Math.Max(0, (int)MathF.Floor(min.Y)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y));
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            float wa = Edge(b.Position, c.Position, p) / area, wb = Edge(c.Position, a.Position, p) / area, wc = 1 - wa - wb;
            // A little slack along the edges: the card's rules leave no pixel between two triangles that share one.
            if (wa < -1e-4f || wb < -1e-4f || wc < -1e-4f) continue;
            var uv = a.UV * wa + b.UV * wb + c.UV * wc;
            int tx = Math.Clamp((int)(uv.X * tw), 0, tw - 1), ty = Math.Clamp((int)(uv.Y * th), 0, th - 1);
            int t = 4 * (ty * tw + tx);
            float alpha = (a.Color.A * wa + b.Color.A * wb + c.Color.A * wc) * texels[t + 3] / 255f;
            if (alpha <= 0) continue;
            int d = 3 * (y * Width + x);
            _rgb[d] += ((a.Color.R * wa + b.Color.R * wb + c.Color.R * wc) * texels[t] / 255f - _rgb[d]) * alpha;
            _rgb[d + 1] += ((a.Color.G * wa + b.Color.G * wb + c.Color.G * wc) * texels[t + 1] / 255f - _rgb[d + 1]) * alpha;
            _rgb[d + 2] += ((a.Color.B * wa + b.Color.B * wb + c.Color.B * wc) * texels[t + 2] / 255f - _rgb[d + 2]) * alpha;
        }
    }

    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}

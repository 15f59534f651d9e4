using System.Numerics;
using Kestrune.Engine.Rendering;

namespace Cartridge.UI.Development;

/// <summary>
/// The convention crowd's figures, painted once in white so that a tint gives their colour: a head on shoulders, seen
/// from the front or turned to one side. Only their outline counts; the crowd is drawn as a shadow play.
/// </summary>
public static class VisitorSilhouette
{
    public const int Width = 64;
    public const int Height = 96;

    private static Sprite front, side;

    /// <summary>A figure seen from the front.</summary>
    public static Sprite Front => front ??= Paint("visitor_front", turned: false);

    /// <summary>A figure turned to the right; mirrored it looks to the left.</summary>
    public static Sprite Side => side ??= Paint("visitor_side", turned: true);

    private static Sprite Paint(string name, bool turned)
    {
        var rgba = new byte[Width * Height * 4];
        var head = new Vector2(turned ? 34 : 32, 18);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                bool inHead = Vector2.Distance(p, head) <= 13;
                // The body: shoulders rounded off, narrower from the side, down to the bottom edge.
                float halfWidth = turned ? 15 : 24;
                float top = 36, centre = turned ? 30 : 32;
                float dx = Math.Abs(p.X - centre);
                bool inBody = p.Y >= top && dx <= halfWidth && (p.Y - top >= 10 || Vector2.Distance(p, new Vector2(centre + Math.Sign(p.X - centre) * (halfWidth - 10), top + 10)) <= 10 || dx <= halfWidth - 10);
                if (!inHead && !inBody) continue;
                int i = (y * Width + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = rgba[i + 3] = 255;
            }
        }
        return new Sprite(new Image(Width, Height, rgba, name), name: name);
    }
}

using StbImageSharp;

namespace Cartridge.Tests.Window;

/// <summary>A screenshot decoded to RGBA, with pixel queries that tolerate software-GL differences.</summary>
public sealed class Capture
{
    private readonly byte[] _rgba;

    public Capture(byte[] png)
    {
        var img = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        Width = img.Width;
        Height = img.Height;
        _rgba = img.Data;
    }

    public static Capture Load(string path) => new(File.ReadAllBytes(path));

    public int Width { get; }
    public int Height { get; }

    public (int R, int G, int B) At(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
    }

    public static int Distance((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    /// <summary>How many pixels of a region are within a tolerance of a colour.</summary>
    public int CountNear(int x0, int y0, int w, int h, (int R, int G, int B) color, int tolerance = 24)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y0 + h); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x0 + w); x++)
            {
                if (Distance(At(x, y), color) <= tolerance) n++;
            }
        }
        return n;
    }

    /// <summary>Pixels of a region that differ clearly from a background colour (ink: text, lines).</summary>
    public int CountInk(int x0, int y0, int w, int h, (int R, int G, int B) background, int tolerance = 60) =>
        w * h - CountNear(x0, y0, w, h, background, tolerance);

    /// <summary>Left and right edges of what differs from the background in a region, or (-1, -1) when nothing does.</summary>
    public (int Left, int Right) InkSpan(int x0, int y0, int w, int h, (int R, int G, int B) background, int tolerance = 60)
    {
        int left = -1, right = -1;
        for (int x = Math.Max(0, x0); x < Math.Min(Width, x0 + w); x++)
        {
            for (int y = Math.Max(0, y0); y < Math.Min(Height, y0 + h); y++)
            {
                if (Distance(At(x, y), background) > tolerance)
                {
                    if (left < 0) left = x;
                    right = x;
                    break;
                }
            }
        }
        return (left, right);
    }

    /// <summary>Top and bottom rows of what differs from the background in a region, or (-1, -1) when nothing does.</summary>
    public (int Top, int Bottom) InkRows(int x0, int y0, int w, int h, (int R, int G, int B) background, int tolerance = 60)
    {
        int top = -1, bottom = -1;
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y0 + h); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x0 + w); x++)
            {
                if (Distance(At(x, y), background) > tolerance)
                {
                    if (top < 0) top = y;
                    bottom = y;
                    break;
                }
            }
        }
        return (top, bottom);
    }

    /// <summary>Pixels that differ clearly between two captures of the same size in a region.</summary>
    public int CountChanged(Capture other, int x0, int y0, int w, int h, int tolerance = 40)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y0 + h); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x0 + w); x++)
            {
                if (Distance(At(x, y), other.At(x, y)) > tolerance) n++;
            }
        }
        return n;
    }
}

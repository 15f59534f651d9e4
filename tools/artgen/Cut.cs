using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>
/// Pictures cut down to what they draw. A transparent pixel of margin is kept on each side (within the area) so that
/// a filtered draw of the cut picture blends to nothing at its edges as the whole one did; an area that draws nothing
/// keeps one transparent pixel.
/// </summary>
public static class Cut
{
    /// <summary>Where <paramref name="area"/> of the bitmap draws anything, in the area's own pixels, with the margin.</summary>
    public static SKRectI Bounds(SKBitmap bmp, SKRectI area)
    {
        var pixels = bmp.GetPixelSpan();
        int rowBytes = bmp.RowBytes;
        int left = area.Width, top = area.Height, right = -1, bottom = -1;
        for (int y = 0; y < area.Height; y++)
        {
            int row = (area.Top + y) * rowBytes;
            for (int x = 0; x < area.Width; x++)
            {
                // Four bytes a pixel, alpha last.
                if (pixels[row + (area.Left + x) * 4 + 3] == 0) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        if (right < 0) return new SKRectI(0, 0, 1, 1);
        return new SKRectI(Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(area.Width, right + 2), Math.Min(area.Height, bottom + 2));
    }

    /// <summary>The part <paramref name="bounds"/> (in the area's pixels) of the area, as a bitmap of its own.</summary>
    public static SKBitmap Crop(SKBitmap bmp, SKRectI area, SKRectI bounds)
    {
        var cut = Png.NewBitmap(bounds.Width, bounds.Height);
        using var c = new SKCanvas(cut);
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        c.DrawBitmap(bmp, new SKRect(area.Left + bounds.Left, area.Top + bounds.Top, area.Left + bounds.Right, area.Top + bounds.Bottom),
            new SKRect(0, 0, bounds.Width, bounds.Height), copy);
        return cut;
    }
}

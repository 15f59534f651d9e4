using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>A drawn sheet: its unique frame images in the strip and which strip cell each frame shows.</summary>
public sealed class RenderedSheet
{
    public SheetSpec Spec;
    public int[] CellOfFrame;
    public int Cells;
    public SKBitmap Strip;

    /// <summary>
    /// Where a strip cell draws anything, in the cell's pixels, with a transparent pixel of margin kept on each side
    /// (clipped to the cell) so that a filtered draw of the cut image blends to nothing at its edges as the whole cell
    /// did; a cell that draws nothing keeps one transparent pixel.
    /// </summary>
    public SKRectI CellBounds(int cell)
    {
        _bounds ??= new SKRectI?[Cells];
        return _bounds[cell] ??= Measure(cell);
    }

    private SKRectI?[] _bounds;

    private SKRectI Measure(int cell)
    {
        var s = Spec;
        var pixels = Strip.GetPixelSpan();
        int rowBytes = Strip.RowBytes;
        int left = s.Width, top = s.Height, right = -1, bottom = -1;
        for (int y = 0; y < s.Height; y++)
        {
            for (int x = 0; x < s.Width; x++)
            {
                // Four bytes a pixel, alpha last.
                if (pixels[y * rowBytes + (cell * s.Width + x) * 4 + 3] == 0) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        if (right < 0) return new SKRectI(0, 0, 1, 1);
        return new SKRectI(Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(s.Width, right + 2), Math.Min(s.Height, bottom + 2));
    }

    /// <summary>A strip cell cut to its <see cref="CellBounds"/>.</summary>
    public SKBitmap CropCell(int cell)
    {
        var b = CellBounds(cell);
        var cut = Png.NewBitmap(b.Width, b.Height);
        using var c = new SKCanvas(cut);
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        c.DrawBitmap(Strip, new SKRect(cell * Spec.Width + b.Left, b.Top, cell * Spec.Width + b.Right, b.Bottom), new SKRect(0, 0, b.Width, b.Height), copy);
        return cut;
    }

    /// <summary>Draws one frame with its pivot at (x, y).</summary>
    public void DrawFrame(SKCanvas c, int frame, float x, float y, float scale = 1f)
    {
        var s = Spec;
        var cell = CellOfFrame[Math.Clamp(frame, 0, CellOfFrame.Length - 1)];
        var src = new SKRect(cell * s.Width, 0, (cell + 1) * s.Width, s.Height);
        var dst = new SKRect(x - s.PivotX * scale, y - s.PivotY * scale, x + (s.Width - s.PivotX) * scale, y + (s.Height - s.PivotY) * scale);
        using var paint = new SKPaint { IsAntialias = true };
        using var image = SKImage.FromBitmap(Strip);
        c.DrawImage(image, src, dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }
}

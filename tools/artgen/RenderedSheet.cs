using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>A drawn sheet: its unique frame images in the strip and which strip cell each frame shows.</summary>
public sealed class RenderedSheet
{
    public SheetSpec Spec;
    public int[] CellOfFrame;
    public int Cells;
    public SKBitmap Strip;

    /// <summary>Where a strip cell draws anything, in the cell's pixels, with <see cref="Cut"/>'s margin.</summary>
    public SKRectI CellBounds(int cell)
    {
        _bounds ??= new SKRectI?[Cells];
        return _bounds[cell] ??= Cut.Bounds(Strip, CellArea(cell));
    }

    private SKRectI?[] _bounds;

    private SKRectI CellArea(int cell) => new(cell * Spec.Width, 0, (cell + 1) * Spec.Width, Spec.Height);

    /// <summary>A strip cell cut to its <see cref="CellBounds"/>.</summary>
    public SKBitmap CropCell(int cell) => Cut.Crop(Strip, CellArea(cell), CellBounds(cell));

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

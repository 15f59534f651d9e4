/*
 * Draws filled, shaded and outlined vector shapes on a Skia canvas, with shading, highlight and
 * outline settings read from one Style. Fill does the main work: it lays flat colour, adds shadow
 * and highlight inside a clip, then calls Outline; Limb turns a bent stroke into a path and passes
 * it to Fill. Flat, Line, Stroke and Shadow paint directly, without the Style. An instance holds
 * no other state, so calls affect one another just through the order in which they paint.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>Paints shapes in the house style: flat fill, cel shadow to the bottom right, soft highlight from the top left, coloured outline.</summary>
public sealed class Ink
{
    private readonly Style _style;

    public Ink(Style style) => _style = style;

    public Style Style => _style;

    /// <summary>Fills a shape with shadow, highlight and outline. depth scales the shadow band (0 = none).</summary>
    public void Fill(SKCanvas c, SKPath path, SKColor colour, float depth = 1f, bool outline = true, float highlight = 1f)
    {
        using var fill = new SKPaint { Color = colour, IsAntialias = true, Style = SKPaintStyle.Fill };
        c.DrawPath(path, fill);
        var bounds = path.Bounds;
        c.Save();
        // The shifted copy and the glow rectangle reach past the shape, and this clip cuts them to
        // its edge.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        if (depth > 0)
        {
            // The shadow comes from overpainting: the whole shape goes dark, then a copy in the
            // base colour, moved up and left, leaves a dark band at the lower right. With
            // ShadowOffset 4 and depth 0.5 the copy moves 2 left and 1.8 up.
            using var shade = new SKPaint { Color = Darken(colour, _style.ShadowDarken), IsAntialias = true };
            c.DrawPath(path, shade);
            using var lit = new SKPath(path);
            var d = _style.ShadowOffset * depth;
            lit.Offset(-d, -d * 0.9f);
            c.DrawPath(lit, fill);
        }
        if (highlight > 0)
        {
            var r = Math.Max(bounds.Width, bounds.Height) * _style.HighlightReach;
            var centre = new SKPoint(bounds.Left + bounds.Width * 0.28f, bounds.Top + bounds.Height * 0.22f);
            using var shader = SKShader.CreateRadialGradient(centre, Math.Max(r, 1f),
                new[] { new SKColor(255, 255, 255, (byte)(255 * _style.HighlightAlpha * highlight)), new SKColor(255, 255, 255, 0) },
                null, SKShaderTileMode.Clamp);
            using var glow = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawRect(bounds, glow);
        }
        c.Restore();
        // Drawn after Restore because the stroke is centred on the path, and the clip would cut
        // away its outer half.
        if (outline) Outline(c, path, colour);
    }

    public void Outline(SKCanvas c, SKPath path, SKColor colour, float widthScale = 1f)
    {
        using var stroke = new SKPaint
        {
            Color = OutlineOf(colour), IsAntialias = true, Style = SKPaintStyle.Stroke,
            StrokeWidth = _style.OutlineWidth * widthScale, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        c.DrawPath(path, stroke);
    }

    /// <summary>A flat shape without light, for small details (eyes, mouth, stitching).</summary>
    public void Flat(SKCanvas c, SKPath path, SKColor colour)
    {
        using var fill = new SKPaint { Color = colour, IsAntialias = true };
        c.DrawPath(path, fill);
    }

    public void Line(SKCanvas c, SKPoint a, SKPoint b, SKColor colour, float width)
    {
        using var p = new SKPaint { Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(a, b, p);
    }

    public void Stroke(SKCanvas c, SKPath path, SKColor colour, float width)
    {
        using var p = new SKPaint { Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, p);
    }

    /// <summary>A limb: a thick rounded stroke from a through b to c, lit and outlined like any shape.</summary>
    public void Limb(SKCanvas c, SKPoint a, SKPoint b, SKPoint e, float width, SKColor colour, float depth = 0.8f)
    {
        using var centre = new SKPath();
        centre.MoveTo(a);
        centre.LineTo(b);
        centre.LineTo(e);
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var outlinePath = p.GetFillPath(centre);
        // Simplify merges overlaps at the bend, so Outline draws no lines across the inside of the
        // limb; if it returns null, a plain copy is used.
        using var simple = outlinePath.Simplify() ?? new SKPath(outlinePath);
        Fill(c, simple, colour, depth);
    }

    public void Shadow(SKCanvas c, SKRect oval, byte alpha = 40)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(oval.MidX, oval.MidY), Math.Max(oval.Width, oval.Height) / 2,
            new[] { new SKColor(40, 40, 70, alpha), new SKColor(40, 40, 70, 0) }, null, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.Save();
        // Squashes a circle about its centre so that the fade flattens too: a 60 by 12 oval is
        // radius 30 scaled by 0.2. The width must not be zero.
        c.Scale(1, oval.Height / oval.Width, oval.MidX, oval.MidY);
        c.DrawCircle(oval.MidX, oval.MidY, oval.Width / 2, p);
        c.Restore();
    }

    /// <summary>
    /// Expects amount between 0 and 1 and drops fractions: 200 with amount 0.25 gives 150. Alpha is
    /// kept.
    /// </summary>
    public static SKColor Darken(SKColor c, float amount) =>
        new((byte)(c.Red * (1 - amount)), (byte)(c.Green * (1 - amount)), (byte)(c.Blue * (1 - amount)), c.Alpha);

    public static SKColor Lighten(SKColor c, float amount) =>
        new((byte)(c.Red + (255 - c.Red) * amount), (byte)(c.Green + (255 - c.Green) * amount), (byte)(c.Blue + (255 - c.Blue) * amount), c.Alpha);

    /// <summary>
    /// Alpha is blended too; t = 0 gives a and t = 1 gives b.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) =>
        new((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public SKColor OutlineOf(SKColor c)
    {
        // Saturation and lightness run from 0 to 100 here, so OutlineSaturate is a fraction turned
        // into points and capped. FromHsl yields an opaque colour, hence the alpha copied back.
        c.ToHsl(out var h, out var s, out var l);
        var o = SKColor.FromHsl(h, Math.Min(100, s + _style.OutlineSaturate * 100), l * (1 - _style.OutlineDarken));
        return o.WithAlpha(c.Alpha);
    }
}

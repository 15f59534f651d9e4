using StbTrueTypeSharp;

namespace Kestrune.Engine.Text;

/// <summary>
/// One loaded TrueType face: vertical metrics and cached glyph advances and kerning, and the glyph bitmaps text is drawn with. Metrics and bitmaps are taken at
/// whole pixel sizes from the same rasteriser, so a laid-out run is as wide as the drawn one. A size is the em's height in pixels, as the type scale means it,
/// so every face of a family is drawn at the same visual size. Not thread-safe; the font library serialises access.
/// </summary>
public sealed class FontFace : IDisposable
{
    private readonly StbTrueType.stbtt_fontinfo _info;
    private readonly bool _hasKerning;
    private readonly Dictionary<int, int> _glyphOfCodepoint = new();
    private readonly Dictionary<int, int> _advanceOfGlyph = new();
    private readonly Dictionary<long, int> _kerning = new();
    private readonly float _unitsPerEm;

    private FontFace(string name, StbTrueType.stbtt_fontinfo info, int ascent, int descent, int lineGap, float unitsPerEm)
    {
        Name = name;
        _info = info;
        UnitsAscent = ascent;
        UnitsDescent = descent;
        UnitsLineGap = lineGap;
        _unitsPerEm = unitsPerEm;
        _hasKerning = info != null && (info.kern != 0 || info.gpos != 0);
    }

    /// <summary>A name for messages and for telling faces apart (the file name when loaded from a folder).</summary>
    public string Name { get; }

    /// <summary>True for the stand-in face used when no font file loads: every glyph is a blank half-em.</summary>
    public bool IsPlaceholder => _info == null;

    public int UnitsAscent { get; }

    /// <summary>Below the baseline, so negative.</summary>
    public int UnitsDescent { get; }

    public int UnitsLineGap { get; }

    /// <summary>Loads a face from TrueType bytes (the first face of a collection); null with a reason when it cannot.</summary>
    public static unsafe FontFace Load(string name, byte[] data, out string error)
    {
        error = null;
        if (data == null || data.Length < 12)
        {
            error = "the file is empty or too short to be a font";
            return null;
        }
        try
        {
            int offset;
            fixed (byte* p = data) offset = StbTrueType.stbtt_GetFontOffsetForIndex(p, 0);
            if (offset < 0)
            {
                error = "not a TrueType or OpenType font";
                return null;
            }
            var info = StbTrueType.CreateFont(data, offset);
            if (info == null)
            {
                error = "the font tables could not be read";
                return null;
            }
            int ascent, descent, gap;
            StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &gap);
            if (ascent - descent <= 0)
            {
                info.Dispose();
                error = "the font has no usable vertical metrics";
                return null;
            }
            float perPixel = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, 1);
            if (!(perPixel > 0) || !float.IsFinite(perPixel))
            {
                info.Dispose();
                error = "the font has no usable em size";
                return null;
            }
            // The rasteriser reads its own copy of the bytes, so the caller's may go: megabytes for the Chinese face.
            return new FontFace(name, info, ascent, descent, gap, 1 / perPixel);
        }
        catch (Exception e)
        {
            // The rasteriser reads tables without bounds checks; a damaged file can fault anywhere in it.
            error = e.GetType().Name + ": " + e.Message;
            return null;
        }
    }

    /// <summary>The stand-in face: keeps text measurable (and the game running) when no font file could be loaded.</summary>
    public static FontFace CreatePlaceholder() => new("placeholder", null, 800, -200, 0, 1000);

    /// <summary>
    /// Pixels per font unit at a size. The size is the em, not ascent to descent: that would shrink each face by its
    /// own ratio (DejaVu to 86 %, Droid's Chinese to 76 %).
    /// </summary>
    public float ScaleFor(float pixelSize) => pixelSize / _unitsPerEm;

    /// <summary>Ascent in whole pixels at the size: the baseline's distance below a drawn run's top.</summary>
    public int Ascent(float pixelSize) => (int)(UnitsAscent * ScaleFor(pixelSize) + 0.5f);

    /// <summary>Descent in whole pixels at the size (negative).</summary>
    public int Descent(float pixelSize) => (int)(UnitsDescent * ScaleFor(pixelSize) - 0.5f);

    /// <summary>Distance between baselines in whole pixels at the size.</summary>
    public int LineHeight(float pixelSize) => (int)((UnitsAscent - UnitsDescent + UnitsLineGap) * ScaleFor(pixelSize) + 0.5f);

    /// <summary>The glyph of a code point, 0 (the face's "notdef") when the face lacks it.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (_info == null) return 0;
        if (!_glyphOfCodepoint.TryGetValue(codepoint, out int glyph))
        {
            glyph = StbTrueType.stbtt_FindGlyphIndex(_info, codepoint);
            _glyphOfCodepoint[codepoint] = glyph;
        }
        return glyph;
    }

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Advance width of a glyph in font units.</summary>
    public unsafe int AdvanceUnits(int glyph)
    {
        if (_info == null) return 500;
        if (!_advanceOfGlyph.TryGetValue(glyph, out int advance))
        {
            int lsb;
            StbTrueType.stbtt_GetGlyphHMetrics(_info, glyph, &advance, &lsb);
            _advanceOfGlyph[glyph] = advance;
        }
        return advance;
    }

    /// <summary>Advance of a glyph in whole pixels at the size.</summary>
    public int Advance(int glyph, float pixelSize) => (int)(AdvanceUnits(glyph) * ScaleFor(pixelSize) + 0.5f);

    /// <summary>Kerning between two glyphs of this face in font units (usually negative or 0).</summary>
    public int KerningUnits(int left, int right)
    {
        if (!_hasKerning || left == 0 || right == 0) return 0;
        long key = ((long)left << 32) | (uint)right;
        if (!_kerning.TryGetValue(key, out int k))
        {
            k = StbTrueType.stbtt_GetGlyphKernAdvance(_info, left, right);
            _kerning[key] = k;
        }
        return k;
    }

    /// <summary>Kerning in whole pixels at the size, truncated as the rasteriser does.</summary>
    public int Kerning(int left, int right, float pixelSize) => (int)(KerningUnits(left, right) * ScaleFor(pixelSize));

    /// <summary>
    /// The glyph's coverage at a whole-pixel size, one byte a pixel, and where its top-left lies from the pen on the
    /// baseline (y down); an empty box for a glyph with nothing to draw (a space, or the placeholder face).
    /// </summary>
    public unsafe byte[] Rasterize(int glyph, int pixelSize, out int left, out int top, out int width, out int height)
    {
        left = top = width = height = 0;
        if (_info == null || pixelSize <= 0) return Array.Empty<byte>();
        float scale = ScaleFor(pixelSize);
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBox(_info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        if (x1 <= x0 || y1 <= y0) return Array.Empty<byte>();
        (left, top, width, height) = (x0, y0, x1 - x0, y1 - y0);
        var coverage = new byte[width * height];
        fixed (byte* p = coverage) StbTrueType.stbtt_MakeGlyphBitmap(_info, p, width, height, width, scale, scale, glyph);
        return coverage;
    }

    public void Dispose() => _info?.Dispose();

    public override string ToString() => Name;
}

namespace Kestrune.Engine.Text;

/// <summary>One code point as laid out: where it is in the plain text, its face, glyph and widths in pixels.</summary>
internal struct LaidGlyph
{
    /// <summary>Index in the text with tags removed; -1 for the ellipsis, which is not part of it.</summary>
    public int Char;
    public int Length;
    public int Codepoint;
    public int Style;
    public int Face;
    public int Glyph;
    public float Advance;
    /// <summary>Kerning with the glyph before, applied unless this glyph starts a line.</summary>
    public float Kern;
    public GlyphKind Kind;
    /// <summary>A line may start at this glyph.</summary>
    public bool BreakBefore;

    public readonly bool Drawn => Kind == GlyphKind.Text || Kind == GlyphKind.Space;
}

namespace Kestrune.Engine.Text;

/// <summary>One line: its glyph range, its width without hanging spaces, and its vertical metrics.</summary>
internal struct LaidLine
{
    public int Start;
    /// <summary>End of the glyphs drawn (exclusive).</summary>
    public int End;
    /// <summary>End of the glyphs that count for the width and alignment: trailing spaces excluded.</summary>
    public int TrimEnd;
    public float Width;
    public int Ascent;
    public int Descent;
    public int Natural;
    public float Height;
    /// <summary>Ends at a newline or the end of the text (so justification leaves it alone).</summary>
    public bool EndsParagraph;
    /// <summary>Index of the ellipsis glyph appended to the line, or -1.</summary>
    public int Ellipsis;
}

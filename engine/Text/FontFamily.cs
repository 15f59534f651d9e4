namespace Kestrune.Engine.Text;

/// <summary>
/// A named font: a primary face and fallback faces searched in order for glyphs the primary lacks (the Chinese face
/// behind the Latin one). Line metrics come from the primary face, so a line's height does not jump when it holds
/// a fallback glyph. Bold text switches to <see cref="BoldFamily"/> when one is named.
/// </summary>
public sealed class FontFamily
{
    private readonly FontFace[] _faces;
    private readonly Dictionary<int, long> _faceOfCodepoint = new();

    internal FontFamily(string name, FontFace[] faces, string boldFamily)
    {
        Name = name;
        _faces = faces;
        BoldFamily = boldFamily;
    }

    public string Name { get; }

    /// <summary>Primary face first, then the fallbacks.</summary>
    public IReadOnlyList<FontFace> Faces => _faces;

    public FontFace Primary => _faces[0];

    /// <summary>The family bold text uses; none to keep this one.</summary>
    public string BoldFamily { get; }

    /// <summary>
    /// Which face draws a code point and its glyph there: the first face that has it; when none has it, the last
    /// face's "notdef" glyph with <paramref name="missing"/> set.
    /// </summary>
    public int FaceFor(int codepoint, out int glyph, out bool missing)
    {
        if (!_faceOfCodepoint.TryGetValue(codepoint, out long packed))
        {
            packed = Find(codepoint);
            _faceOfCodepoint[codepoint] = packed;
        }
        int face = (int)(packed >> 32);
        glyph = (int)(packed & 0x7FFFFFFF);
        missing = face < 0;
        return missing ? _faces.Length - 1 : face;
    }

    private long Find(int codepoint)
    {
        for (int i = 0; i < _faces.Length; i++)
        {
            int g = _faces[i].GlyphIndex(codepoint);
            if (g != 0) return ((long)i << 32) | (uint)g;
        }
        return -1L << 32;
    }

    public override string ToString() => Name;
}

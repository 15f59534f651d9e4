namespace Kestrune.Engine.Text;

/// <summary>
/// Where a line may break: after spaces, after a hyphen inside a word, and between Chinese, Japanese or Korean
/// characters (which have no spaces), except before closing punctuation or after opening punctuation.
/// </summary>
internal static class LineBreakRules
{
    private const string NoBreakBeforeChars = ",.!?:;)]}%、。，．：；？！）」』】〕〉》〗〙〟’”｝］｠〜ー…‥・ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ々〻゛゜ヽヾゝゞ";
    private const string NoBreakAfterChars = "([{（「『【〔〈《〖〘〝‘“｛［｟";

    /// <summary>Scripts written without spaces between words.</summary>
    public static bool IsCjk(int cp) =>
        (cp >= 0x2E80 && cp <= 0x9FFF)      // radicals, CJK punctuation, kana, bopomofo, unified ideographs
        || (cp >= 0xAC00 && cp <= 0xD7AF)   // Hangul syllables
        || (cp >= 0xF900 && cp <= 0xFAFF)   // compatibility ideographs
        || (cp >= 0xFE30 && cp <= 0xFE4F)   // compatibility forms
        || (cp >= 0xFF00 && cp <= 0xFFEF)   // full-width forms
        || (cp >= 0x20000 && cp <= 0x3FFFF);

    public static bool NoBreakBefore(int cp) => cp < 0x10000 && NoBreakBeforeChars.Contains((char)cp);

    public static bool NoBreakAfter(int cp) => cp < 0x10000 && NoBreakAfterChars.Contains((char)cp);

    /// <summary>Spaces that end a word and may hang at a line's end; the no-break space is not one of them.</summary>
    public static bool IsBreakingSpace(int cp) => cp == ' ' || cp == 0x3000 || (cp >= 0x2000 && cp <= 0x200A) || cp == 0x205F;

    /// <summary>Whether a line may start at <paramref name="cur"/>, given the glyph before and the one before that.</summary>
    public static bool CanBreakBefore(in LaidGlyph beforePrev, bool hasBeforePrev, in LaidGlyph prev, in LaidGlyph cur)
    {
        if (cur.Kind == GlyphKind.Space || cur.Kind == GlyphKind.Newline) return false;
        if (prev.Kind == GlyphKind.Space || prev.Kind == GlyphKind.Tab) return true;
        if (prev.Kind == GlyphKind.Newline) return false;
        if (NoBreakBefore(cur.Codepoint) || NoBreakAfter(prev.Codepoint)) return false;
        if (IsCjk(prev.Codepoint) || IsCjk(cur.Codepoint)) return true;
        // "well-known" may break after the hyphen, a lone "-5" may not.
        return prev.Codepoint == '-' && hasBeforePrev && beforePrev.Kind == GlyphKind.Text && (cur.Codepoint >= 0x10000 || char.IsLetterOrDigit((char)cur.Codepoint));
    }
}

/*
 * Turns a string into positioned runs by sending one glyph list through fixed stages: parse,
 * shape, break into lines, measure, fit to the box, emit. Build scales the box to window pixels,
 * lets BuildInPixels run the stages and divides the result back. The stages share the instance
 * buffers, so their order matters: BreakLines reads the kerning and break flags that Shape stores,
 * and Fit and Emit read the line heights that Measure fills in. A line is an index range into the
 * glyphs, and a glyph's Char is an index into the tag-free text. An instance can work on one
 * layout at a time.
 */
using System.Numerics;
using System.Text;

namespace Kestrune.Engine.Text;

/// <summary>
/// Lays one text out: tags, glyphs and widths, line breaks, fitting to the box, then positioned runs. Keeps its
/// buffers between calls, so a layout allocates little more than its runs.
/// </summary>
internal sealed class TextLayoutBuilder
{
    /// <summary>
    /// Tolerance in window pixels for comparisons with the box; without it, rounding in summed
    /// advances could wrap or cut a line exactly as wide as the box.
    /// </summary>
    private const float Slack = 0.01f;
    /// <summary>
    /// A tab is as wide as this many spaces wherever it stands; it does not advance to a tab stop.
    /// </summary>
    private const int TabSpaces = 4;
    private const char EllipsisChar = '\u2026';

    private readonly RichTextParser _parser = new();
    private readonly StringBuilder _plainBuilder = new();
    /// <summary>
    /// For rich text, the index in the tagged text of each plain character; stays empty otherwise.
    /// </summary>
    private readonly List<int> _source = new();
    private readonly List<int> _styleOf = new();
    /// <summary>
    /// Plain text has one entry, the base style. Sizes are layout units until BuildInPixels turns
    /// them into pixel sizes.
    /// </summary>
    private readonly List<RunStyle> _styles = new();
    /// <summary>
    /// Shaped glyphs come first, in text order; Fit then appends ellipsis glyphs, which no line's
    /// Start to End range covers.
    /// </summary>
    private readonly List<LaidGlyph> _glyphs = new();
    private readonly List<LaidLine> _lines = new();

    private string _plain;
    private bool _rich;
    /// <summary>
    /// Count of glyphs that come from the text; from this index on, the list holds ellipsis glyphs.
    /// </summary>
    private int _shaped;

    /// <summary>
    /// Lays out in window pixels (sizes times <paramref name="scale"/>, rounded to whole pixels, and the box times it)
    /// and gives the result back in layout units, so drawing the runs at the scale puts every glyph where it was measured.
    /// </summary>
    public TextLayout Build(string text, TextLayoutSettings settings, RunStyle baseStyle, FontFamily boldFamily, float scale)
    {
        var layout = BuildInPixels(text, scale == 1 ? settings : settings with { MaxWidth = settings.MaxWidth * scale, MaxHeight = settings.MaxHeight * scale }, baseStyle, boldFamily, scale);
        if (scale == 1 || layout.Runs.Count == 0) return layout;
        var runs = new TextRun[layout.Runs.Count];
        for (int i = 0; i < runs.Length; i++)
        {
            var r = layout.Runs[i];
            // The reported size can differ from the requested one: 13 at scale 1.25 is 16.25
            // pixels, and if that rounds to 16 the run says 12.8, which gives 16 again when drawn
            // at the scale.
            runs[i] = r with { FontSize = r.FontSize / scale, Position = r.Position / scale, Width = r.Width / scale, Height = r.Height / scale };
        }
        return new TextLayout(runs, layout.LineCount, layout.PreferredSize / scale, layout.Truncated);
    }

    private TextLayout BuildInPixels(string text, TextLayoutSettings settings, RunStyle baseStyle, FontFamily boldFamily, float scale)
    {
        // Must come first, since the stages append to buffers that still hold the previous layout.
        Reset();
        _rich = settings.RichText;
        if (_rich)
        {
            _parser.Parse(text, baseStyle, boldFamily, _plainBuilder, _source, _styleOf, _styles);
            _plain = _plainBuilder.ToString();
        }
        else
        {
            _styles.Add(baseStyle);
            _plain = text;
        }
        // Past this point there is at least one glyph and, after BreakLines, at least one line.
        if (_plain.Length == 0) return TextLayout.Empty;
        // Has to happen once and before Shape: advances, kerning and line metrics are all read at
        // the size stored here.
        for (int i = 0; i < _styles.Count; i++) _styles[i] = _styles[i] with { Size = FontLibrary.PixelSize(_styles[i].Size * scale) };

        Shape();
        _shaped = _glyphs.Count;
        // NaN counts as no limit and a negative width as zero, so later comparisons get a usable
        // number.
        float maxWidth = float.IsNaN(settings.MaxWidth) ? float.PositiveInfinity : Math.Max(0, settings.MaxWidth);
        // With an infinite width no glyph is ever too wide, so only newlines end lines.
        BreakLines(settings.Wrap ? maxWidth : float.PositiveInfinity);
        float lineSpacing = settings.LineSpacing > 0 && float.IsFinite(settings.LineSpacing) ? settings.LineSpacing : 1f;
        // Taken before Fit, so the preferred size still includes lines that get dropped and widths
        // that get cut.
        Vector2 preferred = Measure(lineSpacing);
        int kept = Fit(settings, maxWidth, out bool truncated);
        var runs = Emit(settings, kept, maxWidth);
        return new TextLayout(runs, kept, preferred, truncated);
    }

    private void Reset()
    {
        _plainBuilder.Clear();
        _source.Clear();
        _styleOf.Clear();
        _styles.Clear();
        _glyphs.Clear();
        _lines.Clear();
    }

    /// <summary>
    /// Turns an index in the plain text into one in the caller's text. The index must be below the
    /// plain length; the end position goes through SourceOfEnd.
    /// </summary>
    private int SourceOf(int plainIndex) => _rich ? _source[plainIndex] : plainIndex;

    private int StyleOf(int plainIndex) => _rich ? _styleOf[plainIndex] : 0;

    /// <summary>One glyph per code point, with its face, advance and kerning against the glyph before.</summary>
    private void Shape()
    {
        string s = _plain;
        // The loop header has no step: i moves on by one or two below, before any continue.
        for (int i = 0; i < s.Length;)
        {
            char c = s[i];
            int length = 1;
            int cp = c;
            // A surrogate pair becomes one glyph of length 2, e.g. D83D DE00 gives code point
            // 1F600; an unpaired surrogate goes on alone with its own value.
            if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                cp = char.ConvertToUtf32(c, s[i + 1]);
                length = 2;
            }
            int at = i;
            i += length;

            GlyphKind kind;
            if (cp == '\n') kind = GlyphKind.Newline;
            else if (cp == '\r')
            {
                // In "a\r\nb" the \r yields no glyph and the \n at index 2 makes the only line
                // break; a lone \r is a break itself.
                if (i < s.Length && s[i] == '\n') continue;
                kind = GlyphKind.Newline;
            }
            else if (cp == '\t') kind = GlyphKind.Tab;
            else if (cp < 0x20 || cp == 0x7F) kind = GlyphKind.Missing;
            else kind = LineBreakRules.IsBreakingSpace(cp) ? GlyphKind.Space : GlyphKind.Text;

            int styleIndex = StyleOf(at);
            var style = _styles[styleIndex];
            var family = style.Family;
            var g = new LaidGlyph { Char = at, Length = length, Codepoint = cp, Style = styleIndex, Kind = kind };
            switch (kind)
            {
                case GlyphKind.Newline:
                case GlyphKind.Missing:
                    // Control characters: nothing to draw and no width.
                    g.Face = -1;
                    break;
                case GlyphKind.Tab:
                    g.Face = -1;
                    var primary = family.Primary;
                    g.Advance = TabSpaces * primary.Advance(primary.GlyphIndex(' '), style.Size);
                    break;
                default:
                    // The face index counts within this style's family, so it means nothing
                    // without the style.
                    g.Face = family.FaceFor(cp, out g.Glyph, out bool missing);
                    // A space keeps its kind even when no face has it, because wrapping, trimming
                    // and justifying all go by Kind.
                    if (missing && kind == GlyphKind.Text) g.Kind = GlyphKind.Missing;
                    var face = family.Faces[g.Face];
                    g.Advance = face.Advance(g.Glyph, style.Size);
                    if (_glyphs.Count > 0)
                    {
                        var prev = _glyphs[^1];
                        // Kerning needs one font at one size on both sides. Equal face indices
                        // alone do not prove that, as two families can use the same index.
                        if (prev.Drawn && g.Drawn && prev.Face == g.Face && _styles[prev.Style].Family == family && _styles[prev.Style].Size == style.Size)
                        {
                            g.Kern = face.Kerning(prev.Glyph, g.Glyph, style.Size);
                        }
                    }
                    break;
            }
            int n = _glyphs.Count;
            // The rule looks two glyphs back; for the second glyph of the text there is no such
            // glyph, which the flag n > 1 reports.
            if (n > 0) g.BreakBefore = LineBreakRules.CanBreakBefore(n > 1 ? _glyphs[n - 2] : default, n > 1, _glyphs[n - 1], g);
            _glyphs.Add(g);
        }
    }

    /// <summary>Greedy breaking: at the last opportunity that fits, else (a word wider than the box) before the glyph that does not fit.</summary>
    private void BreakLines(float maxWidth)
    {
        // With glyphs 10 wide and a box of 30, "ab cd" reaches 30 after the space; c would need
        // 40, so the line ends before c (given a break is allowed there) and x restarts at 0 from
        // c.
        int count = _glyphs.Count;
        int lineStart = 0;
        int lastBreak = -1;
        float x = 0;
        for (int i = 0; i < count; i++)
        {
            var g = _glyphs[i];
            if (g.Kind == GlyphKind.Newline)
            {
                // The newline glyph belongs to neither line: this one ends before it and the next
                // starts after it.
                AddLine(lineStart, i, true);
                lineStart = i + 1;
                lastBreak = -1;
                x = 0;
                continue;
            }
            if (i > lineStart && g.BreakBefore) lastBreak = i;
            // The first glyph's kerning refers to a glyph on the line before, so it is left out,
            // as Width does too.
            float next = x + (i > lineStart ? g.Kern : 0) + g.Advance;
            // Spaces may run past the edge without wrapping. Requiring a glyph already on the line
            // gives each line at least one, so the loop moves on even in a box of width zero.
            if (next > maxWidth + Slack && g.Kind != GlyphKind.Space && i > lineStart)
            {
                int at = lastBreak > lineStart ? lastBreak : i;
                AddLine(lineStart, at, false);
                lineStart = at;
                lastBreak = -1;
                x = 0;
                // Goes back so that the loop's i++ lands on the new line's first glyph; glyphs
                // between the break and the overflow are measured again.
                i = at - 1;
                continue;
            }
            x = next;
        }
        // Added even when empty, so "a\n" has two lines.
        AddLine(lineStart, count, true);
    }

    private void AddLine(int start, int end, bool endsParagraph)
    {
        // Trailing spaces do not count in Width, so they affect neither alignment nor the width
        // check in Fit.
        int trim = end;
        while (trim > start && _glyphs[trim - 1].Kind == GlyphKind.Space) trim--;
        var line = new LaidLine
        {
            Start = start,
            // Spaces hang at a wrap; at a paragraph's end they stay, so a caret after a typed space has a place.
            End = endsParagraph ? end : trim,
            TrimEnd = trim,
            Width = Width(start, trim),
            EndsParagraph = endsParagraph,
            Ellipsis = -1,
        };
        // Uses the untrimmed end, so a large space hanging at a wrap still raises the line.
        SetMetrics(ref line, end);
        _lines.Add(line);
    }

    /// <summary>Line metrics from the primary faces of the styles on the line (or the style where an empty line sits).</summary>
    private void SetMetrics(ref LaidLine line, int end)
    {
        int ascent = 0, descent = 0, natural = 0;
        bool any = false;
        for (int i = line.Start; i < end; i++)
        {
            Include(_styles[_glyphs[i].Style], ref ascent, ref descent, ref natural);
            any = true;
        }
        if (!any)
        {
            // An empty line takes the style of the newline that makes it, or of the text's last glyph.
            int at = end < _glyphs.Count ? end : _glyphs.Count - 1;
            Include(_styles[at >= 0 ? _glyphs[at].Style : 0], ref ascent, ref descent, ref natural);
        }
        line.Ascent = ascent;
        line.Descent = descent;
        // At least ascent plus descent, which can come from different styles: ascent 20 from one
        // and descent 8 from another need 28 even if each face's line height is less.
        line.Natural = Math.Max(natural, ascent + descent);
    }

    /// <summary>
    /// Grows the maxima by one style. The face's descent is negated to make it a distance below the
    /// baseline that can be added to the ascent.
    /// </summary>
    private static void Include(in RunStyle style, ref int ascent, ref int descent, ref int natural)
    {
        var face = style.Family.Primary;
        ascent = Math.Max(ascent, face.Ascent(style.Size));
        descent = Math.Max(descent, -face.Descent(style.Size));
        natural = Math.Max(natural, face.LineHeight(style.Size));
    }

    /// <summary>
    /// Sums advances from start up to but not including end, with kerning only between glyphs
    /// inside the range.
    /// </summary>
    private float Width(int start, int end)
    {
        float w = 0;
        for (int i = start; i < end; i++) w += (i > start ? _glyphs[i].Kern : 0) + _glyphs[i].Advance;
        return w;
    }

    /// <summary>
    /// Also stores each line's Height, which Fit and Emit depend on: natural 20 at spacing 1.5
    /// gives 30.
    /// </summary>
    private Vector2 Measure(float lineSpacing)
    {
        float width = 0, height = 0;
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            line.Height = line.Natural * lineSpacing;
            _lines[i] = line;
            width = Math.Max(width, line.Width);
            height += line.Height;
        }
        return new Vector2(width, height);
    }

    /// <summary>Drops lines below the box and characters past its width (without wrapping), as the overflow mode says.</summary>
    private int Fit(TextLayoutSettings settings, float maxWidth, out bool truncated)
    {
        truncated = false;
        int kept = _lines.Count;
        // In this mode nothing is dropped and truncated stays false, however far the text runs
        // over.
        if (settings.Overflow == TextOverflow.Overflow) return kept;
        bool ellipsis = settings.Overflow == TextOverflow.Ellipsis;
        if (float.IsFinite(settings.MaxHeight))
        {
            float bottom = 0;
            for (int i = 0; i < _lines.Count; i++)
            {
                bottom += _lines[i].Height;
                // The first line stays even in a box too low for it: a clipped label beats a blank one.
                if (bottom > settings.MaxHeight + Slack && i > 0)
                {
                    kept = i;
                    truncated = true;
                    break;
                }
            }
        }
        bool wraps = settings.Wrap && float.IsFinite(maxWidth);
        for (int i = 0; i < kept; i++)
        {
            var line = _lines[i];
            bool last = i == kept - 1;
            // Only checked without wrapping; otherwise BreakLines has already held the lines to
            // the width.
            bool tooWide = !wraps && float.IsFinite(maxWidth) && line.Width > maxWidth + Slack;
            if (ellipsis && (tooWide || (last && truncated)))
            {
                AddEllipsis(ref line, maxWidth);
                truncated = true;
            }
            else if (tooWide)
            {
                Cut(ref line, maxWidth);
                truncated = true;
            }
            _lines[i] = line;
        }
        return kept;
    }

    /// <summary>
    /// Drops glyphs from the end until the line fits, possibly down to none. It starts at TrimEnd,
    /// so hanging spaces go even if nothing else has to. Three glyphs 10 wide in a box of 25 go
    /// from 30 to 20 and two remain.
    /// </summary>
    private void Cut(ref LaidLine line, float maxWidth)
    {
        int end = line.TrimEnd;
        float w = line.Width;
        while (end > line.Start && w > maxWidth + Slack)
        {
            end--;
            // Takes off just what Width had added: the line's first glyph never contributed its
            // kerning.
            w -= _glyphs[end].Advance + (end > line.Start ? _glyphs[end].Kern : 0);
        }
        line.End = line.TrimEnd = end;
        line.Width = w;
    }

    private void AddEllipsis(ref LaidLine line, float maxWidth)
    {
        // The dots look like the last visible glyph before the cut; on an empty line, like the
        // glyph at its start.
        int styleIndex = line.TrimEnd > line.Start ? _glyphs[line.TrimEnd - 1].Style : (line.Start < _glyphs.Count ? _glyphs[line.Start].Style : 0);
        var style = _styles[styleIndex];
        int face = style.Family.FaceFor(EllipsisChar, out int glyph, out _);
        var dots = new LaidGlyph
        {
            Char = -1, Length = 1, Codepoint = EllipsisChar, Style = styleIndex, Face = face, Glyph = glyph,
            Advance = style.Family.Faces[face].Advance(glyph, style.Size), Kind = GlyphKind.Text,
        };
        // Reserves room for the dots first. In a box narrower than the dots, all text goes and the
        // dots stand alone.
        Cut(ref line, float.IsFinite(maxWidth) ? maxWidth - dots.Advance : float.PositiveInfinity);
        // No space between the last word and the dots.
        while (line.TrimEnd > line.Start && _glyphs[line.TrimEnd - 1].Kind == GlyphKind.Space) line.TrimEnd--;
        line.End = line.TrimEnd;
        line.Width = Width(line.Start, line.TrimEnd);
        // Points the dots at the first character they replace. Compares with _shaped, not the
        // glyph count, because dots of earlier lines may already follow the text's glyphs.
        dots.Char = line.End < _shaped ? _glyphs[line.End].Char : _plain.Length;
        line.Ellipsis = _glyphs.Count;
        line.Width += dots.Advance;
        _glyphs.Add(dots);
    }

    private List<TextRun> Emit(TextLayoutSettings settings, int kept, float maxWidth)
    {
        var runs = new List<TextRun>();
        float contentWidth = 0, contentHeight = 0;
        for (int i = 0; i < kept; i++)
        {
            contentWidth = Math.Max(contentWidth, _lines[i].Width);
            contentHeight += _lines[i].Height;
        }
        // Without a box width, lines align against the widest kept line.
        float boxWidth = float.IsFinite(maxWidth) ? maxWidth : contentWidth;
        float top = 0;
        if (float.IsFinite(settings.MaxHeight))
        {
            // A box of 100 with content of 60 starts at 20 for middle and 40 for bottom; content
            // taller than the box gives a negative top.
            if (settings.Vertical == VerticalAlignment.Middle) top = (settings.MaxHeight - contentHeight) / 2;
            else if (settings.Vertical == VerticalAlignment.Bottom) top = settings.MaxHeight - contentHeight;
        }
        for (int li = 0; li < kept; li++)
        {
            var line = _lines[li];
            // Extra line spacing is split evenly above and below: height 30, natural 20 and ascent
            // 15 put the baseline 20 below the line's top.
            float baseline = top + (line.Height - line.Natural) / 2 + line.Ascent;
            float x = 0, spaceExtra = 0, glyphExtra = 0;
            float free = boxWidth - line.Width;
            switch (settings.Horizontal)
            {
                case HorizontalAlignment.Center: x = free / 2; break;
                case HorizontalAlignment.Right: x = free; break;
                case HorizontalAlignment.Justified:
                    // A paragraph's last line and a line with dots keep their natural gaps.
                    if (!line.EndsParagraph && line.Ellipsis < 0 && free > 0 && float.IsFinite(maxWidth)) Justify(line, free, out spaceExtra, out glyphExtra);
                    break;
            }
            EmitLine(runs, line, li, x, baseline, spaceExtra, glyphExtra);
            top += line.Height;
        }
        return runs;
    }

    /// <summary>Spreads the free width over the line's spaces, or, in a line without any (Chinese), between its characters.</summary>
    private void Justify(in LaidLine line, float free, out float spaceExtra, out float glyphExtra)
    {
        // Hanging spaces are not counted. 12 free over 3 spaces adds 4 to each; five glyphs
        // without a space get 3 in each of their 4 gaps; a single glyph gets nothing.
        spaceExtra = glyphExtra = 0;
        int spaces = 0;
        for (int i = line.Start; i < line.TrimEnd; i++)
        {
            if (_glyphs[i].Kind == GlyphKind.Space) spaces++;
        }
        if (spaces > 0) spaceExtra = free / spaces;
        else if (line.TrimEnd - line.Start > 1) glyphExtra = free / (line.TrimEnd - line.Start - 1);
    }

    /// <summary>
    /// Walks the line with a pen and collects neighbouring glyphs into runs. runStart is the first
    /// glyph of the open run, or -1, and runX is where the pen stood at it.
    /// </summary>
    private void EmitLine(List<TextRun> runs, in LaidLine line, int lineIndex, float x, float baseline, float spaceExtra, float glyphExtra)
    {
        int runStart = -1;
        float runX = 0, pen = x;
        for (int i = line.Start; i < line.End; i++)
        {
            var g = _glyphs[i];
            if (i > line.Start)
            {
                pen += g.Kern;
                // A stretched gap moves what follows, so a run cannot span it.
                var prev = _glyphs[i - 1];
                // The extra goes in front of the glyph after a space; glyphExtra is zero whenever
                // the line has spaces.
                float extra = (prev.Kind == GlyphKind.Space ? spaceExtra : 0) + glyphExtra;
                if (extra > 0 && i < line.TrimEnd)
                {
                    pen += extra;
                    Flush(runs, ref runStart, i, runX, baseline, lineIndex);
                }
            }
            if (!g.Drawn)
            {
                // Undrawn glyphs end the run and leave a gap as wide as their advance.
                Flush(runs, ref runStart, i, runX, baseline, lineIndex);
                pen += g.Advance;
                continue;
            }
            if (runStart >= 0 && !SameRun(_glyphs[runStart], g)) Flush(runs, ref runStart, i, runX, baseline, lineIndex);
            if (runStart < 0)
            {
                runStart = i;
                runX = pen;
            }
            pen += g.Advance;
        }
        Flush(runs, ref runStart, line.End, runX, baseline, lineIndex);
        if (line.Ellipsis >= 0)
        {
            var dots = _glyphs[line.Ellipsis];
            var style = _styles[dots.Style];
            var face = style.Family.Faces[dots.Face];
            // The dots get their own run where the pen stopped. A run's position is its top left,
            // hence baseline minus ascent.
            runs.Add(new TextRun(EllipsisChar.ToString(), style.Family.Name, style.Size, style.Color, style.Style,
                new Vector2(pen, baseline - face.Ascent(style.Size)), dots.Advance, face.LineHeight(style.Size), style.Link, lineIndex,
                dots.Char < _plain.Length ? SourceOf(dots.Char) : SourceOfEnd()));
        }
    }

    /// <summary>
    /// Compares styles by value, so neighbours whose separate style entries are equal share a run.
    /// </summary>
    private bool SameRun(in LaidGlyph first, in LaidGlyph g) => first.Face == g.Face && _styles[first.Style] == _styles[g.Style];

    /// <summary>
    /// Emits the open run up to, not including, end and closes it; without an open run it does
    /// nothing, so callers need not check.
    /// </summary>
    private void Flush(List<TextRun> runs, ref int runStart, int end, float runX, float baseline, int lineIndex)
    {
        if (runStart < 0) return;
        var first = _glyphs[runStart];
        var last = _glyphs[end - 1];
        var style = _styles[first.Style];
        var face = style.Family.Faces[first.Face];
        float width = Width(runStart, end);
        // A run's glyphs are neighbours in the plain text, so one slice covers them. The last
        // glyph's length keeps a surrogate pair whole: first at 3, last at 5 with length 2 takes 4
        // characters.
        string text = _plain.Substring(first.Char, last.Char + last.Length - first.Char);
        runs.Add(new TextRun(text, style.Family.Name, style.Size, style.Color, style.Style,
            new Vector2(runX, baseline - face.Ascent(style.Size)), width, face.LineHeight(style.Size), style.Link, lineIndex, SourceOf(first.Char)));
        runStart = -1;
    }

    /// <summary>
    /// One past the source of the last plain character, so closing tags are left out:
    /// "&lt;b&gt;ab&lt;/b&gt;" gives 5.
    /// </summary>
    private int SourceOfEnd() => _rich && _source.Count > 0 ? _source[^1] + 1 : _plain.Length;
}

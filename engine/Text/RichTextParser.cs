/*
 * Turns tagged text into parallel outputs: the plain characters, the source index of each, and the
 * index of its style in a list. Parse walks the text once; at a '<' TryTag looks for a complete
 * tag, Open or Close updates the set of open tags, and Restyle derives the current style from that
 * set. Bold, italic, underline and strike are counters, while sizes, colours and links are stacks
 * whose last entry applies. That state lives in fields which Parse resets on entry, so one
 * instance serves many calls in turn but not two at once.
 */
using System.Globalization;
using System.Text;
using Kestrune.Engine.Rendering;

namespace Kestrune.Engine.Text;

/// <summary>
/// Strips rich-text tags from a text, recording for every remaining character its place in the source and its
/// style. Tags nest; each kind closes its own latest opening, so &lt;b&gt;&lt;i&gt;&lt;/b&gt;&lt;/i&gt; works.
/// A tag that is unknown, malformed, or closes nothing stays in the text as written.
/// </summary>
internal sealed class RichTextParser
{
    /// <summary>
    /// Counts both angle brackets, and bounds how far the scan from a single '&lt;' can run.
    /// </summary>
    private const int LongestTag = 256;
    private const float SmallestSize = 1f;
    private const float LargestSize = 1024f;

    private readonly List<float> _sizes = new();
    private readonly List<Color> _colors = new();
    private readonly List<string> _links = new();
    private int _bold, _italic, _underline, _strike;
    private RunStyle _base;
    private FontFamily _boldFamily;
    private List<RunStyle> _styles;
    private int _current;

    /// <summary>Fills <paramref name="plain"/>, <paramref name="source"/> and <paramref name="styleOf"/> (one entry per plain character).</summary>
    public void Parse(string text, RunStyle baseStyle, FontFamily boldFamily, StringBuilder plain, List<int> source, List<int> styleOf, List<RunStyle> styles)
    {
        _sizes.Clear();
        _colors.Clear();
        _links.Clear();
        _bold = _italic = _underline = _strike = 0;
        _base = baseStyle;
        _boldFamily = boldFamily;
        _styles = styles;
        // The list must arrive empty: the base style has to land at index 0, where _current
        // starts.
        styles.Add(baseStyle);
        _current = 0;
        for (int i = 0; i < text.Length;)
        {
            if (text[i] == '<' && TryTag(text, i, out int next))
            {
                i = next;
                continue;
            }
            // Works on UTF-16 units, so a surrogate pair gets two entries with the same style.
            plain.Append(text[i]);
            source.Add(i);
            styleOf.Add(_current);
            i++;
        }
        _styles = null;
    }

    private bool TryTag(string text, int at, out int next)
    {
        next = at;
        int limit = Math.Min(text.Length, at + LongestTag);
        int close = -1;
        for (int j = at + 1; j < limit; j++)
        {
            char c = text[j];
            if (c == '>')
            {
                close = j;
                break;
            }
            // Giving up at a second '<' leaves the first as text and lets Parse try the second as
            // a tag of its own.
            if (c == '<' || c == '\n') return false;
        }
        if (close < 0) return false;
        var body = text.AsSpan(at + 1, close - at - 1).Trim();
        bool closing = body.Length > 0 && body[0] == '/';
        if (closing) body = body[1..].TrimStart();
        var name = body;
        ReadOnlySpan<char> value = default;
        bool hasValue = false;
        int eq = body.IndexOf('=');
        if (eq >= 0)
        {
            name = body[..eq].Trim();
            value = Unquote(body[(eq + 1)..].Trim());
            hasValue = true;
        }
        // A closing tag that carries a value is refused, so it stays in the text.
        bool applied = closing ? !hasValue && Close(name) : Open(name, hasValue, value);
        if (!applied) return false;
        next = close + 1;
        Restyle();
        return true;
    }

    private bool Open(ReadOnlySpan<char> name, bool hasValue, ReadOnlySpan<char> value)
    {
        if (!hasValue)
        {
            if (Is(name, "b")) _bold++;
            else if (Is(name, "i")) _italic++;
            else if (Is(name, "u")) _underline++;
            else if (Is(name, "s")) _strike++;
            else return false;
            return true;
        }
        if (Is(name, "color"))
        {
            if (!Color.TryParse(value.ToString(), out var color)) return false;
            _colors.Add(color);
            return true;
        }
        if (Is(name, "size"))
        {
            // A percentage multiplies the innermost open size: with a base of 20, 150% gives 30,
            // and another 150% inside it gives 45.
            if (!TryParseSize(value, CurrentSize, out float size)) return false;
            _sizes.Add(size);
            return true;
        }
        if (Is(name, "link"))
        {
            if (value.IsEmpty) return false;
            _links.Add(value.ToString());
            return true;
        }
        return false;
    }

    private bool Close(ReadOnlySpan<char> name)
    {
        if (Is(name, "b")) return Decrement(ref _bold);
        if (Is(name, "i")) return Decrement(ref _italic);
        if (Is(name, "u")) return Decrement(ref _underline);
        if (Is(name, "s")) return Decrement(ref _strike);
        if (Is(name, "color")) return Pop(_colors);
        if (Is(name, "size")) return Pop(_sizes);
        if (Is(name, "link")) return Pop(_links);
        return false;
    }

    private float CurrentSize => _sizes.Count > 0 ? _sizes[^1] : _base.Size;

    private void Restyle()
    {
        var flags = TextStyle.None;
        if (_bold > 0) flags |= TextStyle.Bold;
        if (_italic > 0) flags |= TextStyle.Italic;
        if (_underline > 0) flags |= TextStyle.Underline;
        if (_strike > 0) flags |= TextStyle.Strike;
        // Tags only add to the base style's flags, and a bold tag keeps the base family when no
        // bold family was passed.
        var style = new RunStyle(
            _bold > 0 && _boldFamily != null ? _boldFamily : _base.Family,
            CurrentSize,
            _colors.Count > 0 ? _colors[^1] : _base.Color,
            flags | _base.Style,
            _links.Count > 0 ? _links[^1] : _base.Link);
        // Only the current style is compared, so going back to an earlier one adds a new entry:
        // plain, bold, then plain text gets indexes 0, 1 and 2.
        if (style == _styles[_current]) return;
        _styles.Add(style);
        _current = _styles.Count - 1;
    }

    /// <summary>"18", "18px" or "150%" (of the size around the tag).</summary>
    internal static bool TryParseSize(ReadOnlySpan<char> value, float around, out float size)
    {
        size = 0;
        bool percent = false;
        if (value.EndsWith("%"))
        {
            percent = true;
            value = value[..^1];
        }
        else if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase))
        {
            value = value[..^2];
        }
        // Written as !(n > 0) so that NaN is refused along with zero and negative numbers.
        if (!float.TryParse(value.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float n) || !(n > 0) || float.IsInfinity(n)) return false;
        // Out-of-range sizes are clamped, not refused: 5000 becomes 1024 and 0.5 becomes 1.
        size = Math.Clamp(percent ? around * n / 100f : n, SmallestSize, LargestSize);
        return true;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        // The length check keeps a lone quote from matching itself as both ends.
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) return v[1..^1];
        return v;
    }

    private static bool Is(ReadOnlySpan<char> name, string tag) => name.Equals(tag, StringComparison.OrdinalIgnoreCase);

    private static bool Decrement(ref int count)
    {
        // With nothing open the false travels back to TryTag, and the closing tag stays as text.
        if (count == 0) return false;
        count--;
        return true;
    }

    private static bool Pop<T>(List<T> stack)
    {
        if (stack.Count == 0) return false;
        stack.RemoveAt(stack.Count - 1);
        return true;
    }
}

/*
 * Gives the tests a text layout whose sizes can be worked out by hand, without real font data.
 * Layout first turns the text into characters paired with their link, then breaks these into
 * lines, cuts lines that don't fit the height, and finally aligns each line and groups neighbours
 * with the same link into runs. The call counter is the only state kept between calls.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Text;

namespace Cartridge.Tests.Engine.UI;

/// <summary>
/// Lays text out with fixed metrics: every character advances half the font size, lines are 1.2 font sizes tall,
/// wrapping breaks at the box width character by character. Rich text keeps only link tags (others are dropped).
/// Counts its calls so tests can see when layout happened.
/// </summary>
public sealed partial class FakeTextLayouter : ITextLayouter
{
    public int Calls { get; private set; }

    /// <summary>
    /// Font size 20 gives 10 units a character, so 25 characters are 250 wide.
    /// </summary>
    public static float Advance(float fontSize) => fontSize / 2;

    /// <summary>
    /// Font size 20 gives 24 units a line; spacing multiplies that, so 1.5 gives 36.
    /// </summary>
    public static float LineHeight(float fontSize, float spacing = 1) => fontSize * 1.2f * spacing;

    public TextLayout Layout(string text, TextLayoutSettings s)
    {
        Calls++;
        var chars = new List<(char C, string Link)>();
        if (s.RichText)
        {
            // The link in force at the current position; null outside links. Other tags leave it
            // as it is.
            string link = null;
            int i = 0;
            foreach (Match m in Tag().Matches(text))
            {
                // Copies the text between the previous tag and this one before the link changes,
                // so those characters keep the link they stood under.
                for (; i < m.Index; i++) chars.Add((text[i], link));
                if (m.Groups[1].Value == "link") link = m.Groups[2].Value;
                else if (m.Value == "</link>") link = null;
                // Continues behind the tag, which drops its own characters from the output.
                i = m.Index + m.Length;
            }
            for (; i < text.Length; i++) chars.Add((text[i], link));
        }
        else
        {
            foreach (var c in text) chars.Add((c, null));
        }

        float adv = Advance(s.FontSize), lineH = LineHeight(s.FontSize, s.LineSpacing);
        // A width of 200 at 10 units a character gives 20 per line. The small addend stops
        // rounding from losing a character that fits exactly, and the minimum of 1 lets a box
        // narrower than a character still make progress.
        int perLine = s.Wrap && !float.IsInfinity(s.MaxWidth) ? Math.Max(1, (int)MathF.Floor(s.MaxWidth / adv + 1e-4f)) : int.MaxValue;
        // Begins with one empty line, so empty text still has the height of a line.
        var lines = new List<List<(char C, string Link)>> { new() };
        foreach (var ch in chars)
        {
            if (ch.C == '\n')
            {
                lines.Add(new());
                continue;
            }
            // Breaks only when another character arrives, so text that exactly fills a line gets
            // no empty one after it.
            if (lines[^1].Count >= perLine) lines.Add(new());
            lines[^1].Add(ch);
        }
        bool truncated = false;
        if (s.Overflow != TextOverflow.Overflow && !float.IsInfinity(s.MaxHeight))
        {
            // May be 0 when not even one line fits, in which case all lines are removed and the
            // text counts as truncated.
            int fit = Math.Max(0, (int)MathF.Floor(s.MaxHeight / lineH + 1e-4f));
            if (fit < lines.Count)
            {
                lines.RemoveRange(fit, lines.Count - fit);
                truncated = true;
            }
        }
        // Max throws on an empty list, which is possible after cutting.
        float widest = lines.Count == 0 ? 0 : lines.Max(l => l.Count) * adv;
        float height = lines.Count * lineH;
        // An unbounded box shrinks to the text, so alignment then has nothing to shift the widest
        // line by.
        float boxW = float.IsInfinity(s.MaxWidth) ? widest : s.MaxWidth;
        float boxH = float.IsInfinity(s.MaxHeight) ? height : s.MaxHeight;
        float top = s.Vertical switch
        {
            VerticalAlignment.Middle => (boxH - height) / 2,
            VerticalAlignment.Bottom => boxH - height,
            _ => 0,
        };
        var runs = new List<TextRun>();
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float w = line.Count * adv;
            float x = s.Horizontal switch
            {
                HorizontalAlignment.Center => (boxW - w) / 2,
                HorizontalAlignment.Right => boxW - w,
                _ => 0,
            };
            int start = 0;
            while (start < line.Count)
            {
                // Extends the run while the link stays the same. An empty line yields no run but
                // still counts towards the line number and height.
                int end = start;
                while (end < line.Count && line[end].Link == line[start].Link) end++;
                string piece = new(line.Skip(start).Take(end - start).Select(c => c.C).ToArray());
                runs.Add(new TextRun(piece, s.Font, s.FontSize, s.Color, TextStyle.None, new Vector2(x + start * adv, top + li * lineH), (end - start) * adv, lineH, line[start].Link, li));
                start = end;
            }
        }
        return new TextLayout(runs, lines.Count, new Vector2(widest, height), truncated);
    }

    /// <summary>
    /// Group 1 is the lowercase tag name with its optional slash, group 2 the value after "=".
    /// Anything else in angle brackets stays as text.
    /// </summary>
    [GeneratedRegex("<(/?[a-z]+)(?:=([^>]*))?>")]
    private static partial Regex Tag();
}

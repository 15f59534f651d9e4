/*
 * Checks where text breaks into lines, how lines are aligned in a box, and what happens to text
 * that does not fit. Each test passes a string and settings to the shared Layout helper, then
 * reads the line texts through Lines and the line extents through RightEdge, or looks at the runs
 * directly. The expected numbers depend on the test font at 24 pixels, where a line is 28 pixels
 * high, so a change of font or default size would move them.
 */
using Kestrune.Engine.Text;
using Xunit;
using static Cartridge.Tests.Engine.Text.TestFonts;

namespace Cartridge.Tests.Engine.Text;

public class TextWrapTests
{
    /// <summary>
    /// Has single spaces and no newline, so joining its wrapped lines with one space must give back
    /// exactly this text.
    /// </summary>
    private const string Fox = "The quick brown fox jumps over the lazy dog";

    [Fact]
    public void EnglishWrapsAtSpacesWithinTheWidth()
    {
        var layout = Layout(Fox, new TextLayoutSettings { MaxWidth = 200 });
        var lines = Lines(layout);

        Assert.True(lines.Count >= 3);
        // The space at a break belongs to neither line, which is why the join has to put it back.
        Assert.Equal(Fox, string.Join(" ", lines));
        Assert.All(lines, l => Assert.False(l.StartsWith(' ') || l.EndsWith(' ')));
        for (int i = 0; i < lines.Count; i++) Assert.True(RightEdge(layout, i) <= 200);
        // Greedy: the next word would not have fitted on the line before.
        for (int i = 0; i + 1 < lines.Count; i++)
        {
            // Adds the first word of the next line to this one and measures it without a box; had
            // it fitted in 200, the break came too early.
            string longer = lines[i] + " " + lines[i + 1].Split(' ')[0];
            Assert.True(Layout(longer).PreferredSize.X > 200, longer);
        }
    }

    [Fact]
    public void ChineseWrapsBetweenCharactersButKeepsPunctuationOffTheLineStart()
    {
        // A character is an em, 24 px at 24 px: five fit in 120.
        var layout = Layout("这是一个测，试好的。", new TextLayoutSettings { MaxWidth = 120 });
        var lines = Lines(layout);

        // Five characters would fit on the first line, but then the comma would start the second,
        // so the character before it moves down too. The same happens before the full stop,
        // leaving four characters on line two although a fifth would fit.
        Assert.Equal(["这是一个", "测，试好", "的。"], lines);
        Assert.All(lines, l => Assert.DoesNotContain(l[0], "，。"));
        for (int i = 0; i < lines.Count; i++) Assert.True(RightEdge(layout, i) <= 120);
    }

    [Fact]
    public void MixedScriptsBreakBetweenLatinAndChinese()
    {
        // "Cartridge" is 113 px; the word stays whole and the Chinese moves down.
        var layout = Layout("Cartridge公司游戏", new TextLayoutSettings { MaxWidth = 120 });

        Assert.Equal(["Cartridge", "公司游戏"], Lines(layout));
    }

    [Fact]
    public void AWordWiderThanTheBoxBreaksInsideAndNothingIsLost()
    {
        var layout = Layout("Supercalifragilistic", new TextLayoutSettings { MaxWidth = 60 });
        var lines = Lines(layout);

        Assert.True(lines.Count > 2);
        // Joined without a separator, because a break inside a word drops no character and adds no
        // hyphen.
        Assert.Equal("Supercalifragilistic", string.Concat(lines));
        for (int i = 0; i < lines.Count; i++) Assert.True(RightEdge(layout, i) <= 60);
    }

    [Fact]
    public void WithoutWrappingOnlyNewlinesBreak()
    {
        // The text is far wider than 100, yet it is neither wrapped nor cut: the width limits
        // nothing while wrapping is off and the overflow setting is left at its default.
        var layout = Layout(Fox + "\nend", new TextLayoutSettings { MaxWidth = 100, Wrap = false });

        Assert.Equal([Fox, "end"], Lines(layout));
        Assert.False(layout.Truncated);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, 0)]
    [InlineData(HorizontalAlignment.Center, 0.5)]
    [InlineData(HorizontalAlignment.Right, 1)]
    public void HorizontalAlignmentOffsetsEachLineWithinTheBox(HorizontalAlignment alignment, float share)
    {
        var layout = Layout("WWWW\niiii", new TextLayoutSettings { MaxWidth = 300, Horizontal = alignment });

        // The first line is 96 pixels wide and the second 28, so each has its own free space:
        // centred they start at 204 / 2 = 102 and 272 / 2 = 136.
        Assert.Equal((300 - 96) * share, layout.Runs[0].Position.X, 0.01);
        Assert.Equal((300 - 28) * share, layout.Runs[1].Position.X, 0.01);
    }

    [Theory]
    [InlineData(VerticalAlignment.Top, 0)]
    [InlineData(VerticalAlignment.Middle, 34)]
    [InlineData(VerticalAlignment.Bottom, 68)]
    public void VerticalAlignmentOffsetsTheLinesWithinTheBox(VerticalAlignment alignment, float top)
    {
        // Two 28 px lines (the font's ascent to descent at 24 px) in a 124 px box leave 68 px.
        var layout = Layout("a\nb", new TextLayoutSettings { MaxHeight = 124, Vertical = alignment });

        // The lines move as one block, so the whole 68 pixels goes above the first line at the
        // bottom, half of it in the middle, and the second line follows 28 lower.
        Assert.Equal(top, layout.Runs[0].Position.Y, 0.01);
        Assert.Equal(top + 28, layout.Runs[1].Position.Y, 0.01);
    }

    [Fact]
    public void AlignmentWithoutABoxUsesTheWidestLine()
    {
        // With no MaxWidth the widest line, 96 pixels, stands in for the box: it starts at 0 and
        // the 28 pixel line at 68.
        var layout = Layout("WWWW\niiii", new TextLayoutSettings { Horizontal = HorizontalAlignment.Right });

        Assert.Equal(0, layout.Runs[0].Position.X);
        Assert.Equal(96 - 28, layout.Runs[1].Position.X);
    }

    [Fact]
    public void JustifiedLinesFillTheBoxExceptAParagraphsLast()
    {
        var layout = Layout(Fox + "\n" + Fox, new TextLayoutSettings { MaxWidth = 220, Horizontal = HorizontalAlignment.Justified });
        var lines = Lines(layout);
        // Both paragraphs hold the same text and so wrap alike; taking the first match gives the
        // end of the first paragraph, not of the second.
        int firstParagraphEnd = lines.IndexOf(lines.First(l => l.EndsWith("dog")));

        for (int i = 0; i < lines.Count; i++)
        {
            bool last = i == firstParagraphEnd || i == lines.Count - 1;
            // A paragraph's last line keeps its natural width, so it must end clearly short of
            // 220.
            if (last) Assert.True(RightEdge(layout, i) < 219);
            else Assert.Equal(220, RightEdge(layout, i), 0.01);
        }
        Assert.Equal(Fox + " " + Fox, string.Join(" ", lines));
    }

    [Fact]
    public void JustifiedChineseSpreadsBetweenCharacters()
    {
        // Four characters take 96 of the 100 pixels. With no spaces to widen, the remaining 4 are
        // shared by the gaps between characters, and the first character stays at 0.
        var layout = Layout("这是一个测试好的", new TextLayoutSettings { MaxWidth = 100, Horizontal = HorizontalAlignment.Justified });

        Assert.Equal(100, RightEdge(layout, 0), 0.01);
        Assert.Equal(0, layout.Runs[0].Position.X);
    }

    [Fact]
    public void EllipsisEndsATooWideLineWithinTheBox()
    {
        var layout = Layout(Fox, new TextLayoutSettings { MaxWidth = 150, Wrap = false, Overflow = TextOverflow.Ellipsis });

        Assert.True(layout.Truncated);
        // The mark is a run of its own at the end, so the text before it can be checked apart: it
        // is cut to leave room for the mark and does not end in a space.
        Assert.Equal("…", layout.Runs[^1].Text);
        Assert.True(RightEdge(layout, 0) <= 150);
        Assert.StartsWith("The quick", layout.Runs[0].Text);
        Assert.False(layout.Runs[0].Text.EndsWith(' '));
    }

    [Fact]
    public void EllipsisMarksTheLastLineThatFitsTheHeight()
    {
        // Two lines of 28 take 56 of the 60 pixels and a third would need 84, so the mark goes on
        // the second line, whose index is 1.
        var layout = Layout(Fox, new TextLayoutSettings { MaxWidth = 200, MaxHeight = 60, Overflow = TextOverflow.Ellipsis });

        Assert.Equal(2, layout.LineCount);
        Assert.True(layout.Truncated);
        Assert.Equal("…", layout.Runs[^1].Text);
        Assert.Equal(1, layout.Runs[^1].Line);
        Assert.True(RightEdge(layout, 1) <= 200);
        // The size the text wants is still that of all its lines.
        Assert.True(layout.PreferredSize.Y > 60);
    }

    [Fact]
    public void TruncateDropsWhatDoesNotFitWithoutAMark()
    {
        var tall = Layout(Fox, new TextLayoutSettings { MaxWidth = 200, MaxHeight = 60, Overflow = TextOverflow.Truncate });
        // A W is 24 pixels wide: two take 48 of the 50, and a third would need 72.
        var wide = Layout("WWWWWWWW", new TextLayoutSettings { MaxWidth = 50, Wrap = false, Overflow = TextOverflow.Truncate });

        Assert.Equal(2, tall.LineCount);
        Assert.DoesNotContain(tall.Runs, r => r.Text.Contains('…'));
        Assert.Equal("WW", Assert.Single(wide.Runs).Text);
        Assert.True(wide.Truncated);
    }

    [Fact]
    public void OverflowKeepsEverything()
    {
        // The height is less than a single line, but the default overflow setting drops nothing
        // and does not report the text as truncated.
        var layout = Layout(Fox, new TextLayoutSettings { MaxWidth = 200, MaxHeight = 10 });

        Assert.Equal(Fox, string.Join(" ", Lines(layout)));
        Assert.False(layout.Truncated);
    }

    [Fact]
    public void ABoxLowerThanOneLineStillShowsTheFirstLine()
    {
        var layout = Layout("one\ntwo", new TextLayoutSettings { MaxHeight = 5, Overflow = TextOverflow.Truncate });

        // The first line is kept even though its 28 pixels exceed the 5 allowed, so a box that is
        // too low does not make the text vanish; only the second line goes.
        Assert.Equal(["one"], Lines(layout));
        Assert.True(layout.Truncated);
    }
}

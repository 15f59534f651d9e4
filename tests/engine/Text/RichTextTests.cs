/*
 * Checks how markup in a text becomes styled runs. Rich lays a string out with tags switched on
 * and black as the base colour, and the tests read the resulting runs: their text, colour, size,
 * style, font family and link. Tags that can't be understood must come through as plain text.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Text;
using Xunit;
using static Cartridge.Tests.Engine.Text.TestFonts;

namespace Cartridge.Tests.Engine.Text;

public class RichTextTests
{
    private static TextLayout Rich(string text, float size = 24) =>
        Layout(text, new TextLayoutSettings { RichText = true, FontSize = size, Color = Color.Black });

    [Fact]
    public void ColourTagsSplitRunsAndNest()
    {
        var layout = Rich("a<color=#FF0000>b<color=blue>c</color>d</color>e");

        Assert.Equal(["a", "b", "c", "d", "e"], layout.Runs.Select(r => r.Text));
        Assert.Equal([Color.Black, Color.Red, Color.Blue, Color.Red, Color.Black], layout.Runs.Select(r => r.Color));
        // Offsets count the source string with its tags. The first tag is 15 characters, so "b" is
        // at 16; the next is 12, so "c" is at 29; each closing tag is 8, giving 38 and 47.
        Assert.Equal([0, 16, 29, 38, 47], layout.Runs.Select(r => r.FirstChar));
    }

    [Fact]
    public void SizeTagsInPixelsAndPercentShareOneBaseline()
    {
        var layout = Rich("a<size=48>B<size=50%>c</size></size>d");
        var face = Library.GetFamily("default").Primary;

        // 50% of the 48 around it: "c" is as large as "d", so they share a run.
        Assert.Equal(["a", "B", "cd"], layout.Runs.Select(r => r.Text));
        Assert.Equal([24f, 48f, 24f], layout.Runs.Select(r => r.FontSize));
        float baseline = layout.Runs[0].Position.Y + face.Ascent(24);
        // A run's position is its top edge, so adding the ascent at its own size gives its
        // baseline, which must be the same for all.
        Assert.All(layout.Runs, r => Assert.Equal(baseline, r.Position.Y + face.Ascent(r.FontSize), 0.01));
        // The largest run sets the line's baseline and, below, its height.
        Assert.Equal(face.Ascent(48), baseline, 0.01);
        Assert.Equal(56, layout.PreferredSize.Y);
    }

    [Fact]
    public void StyleTagsSetFlagsAndBoldUsesTheBoldFamily()
    {
        var layout = Rich("<b>B</b><i>I</i><u>U</u><s>S</s><b><u>BU</u></b>");

        Assert.Equal([TextStyle.Bold, TextStyle.Italic, TextStyle.Underline, TextStyle.Strike, TextStyle.Bold | TextStyle.Underline],
            layout.Runs.Select(r => r.Style));
        // Only the bold flag changes the font family; the other styles stay flags on a run of the
        // default one.
        Assert.Equal(["bold", "default", "default", "default", "bold"], layout.Runs.Select(r => r.Font));
    }

    [Fact]
    public void LinksMarkTheirRunsForHitTesting()
    {
        var layout = Rich("see <link=\"help\">the manual</link> now");
        var link = layout.Runs.Single(r => r.Link != null);

        Assert.Equal("the manual", link.Text);
        Assert.Equal("help", link.Link);
        // The middle of the link's run is a hit, while (1, 1) falls in the plain "see " before it.
        Assert.Equal("help", layout.LinkAt(link.Position + new Vector2(link.Width / 2, link.Height / 2)));
        Assert.Null(layout.LinkAt(new Vector2(1, 1)));
    }

    /// <summary>
    /// The last case differs from the rest: its tag is valid but never closed, so it is consumed
    /// and not shown.
    /// </summary>
    [Theory]
    [InlineData("<blink>x</blink>", "<blink>x</blink>")]
    [InlineData("a </b> b", "a </b> b")]
    [InlineData("<color=notacolour>x</color>", "<color=notacolour>x</color>")]
    [InlineData("<size=-4>x", "<size=-4>x")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<b>x", "x")]
    public void UnknownOrMalformedTagsStayLiteral(string text, string shown)
    {
        var layout = Rich(text);

        // Literal text may be spread over several runs, so they are joined before comparing.
        Assert.Equal(shown, string.Concat(layout.Runs.Select(r => r.Text)));
    }

    [Fact]
    public void WithoutRichTextTagsAreText()
    {
        var layout = Layout("<b>x</b>", new TextLayoutSettings());

        // The default settings leave rich text off.
        Assert.Equal("<b>x</b>", Assert.Single(layout.Runs).Text);
    }

    [Fact]
    public void WrappedRichTextKeepsStylesAcrossLines()
    {
        var layout = Layout("plain <color=red>red words that wrap</color> tail",
            new TextLayoutSettings { RichText = true, MaxWidth = 120 });

        Assert.True(layout.LineCount > 2);
        Assert.All(layout.Runs.Where(r => r.Text.Contains("wrap") || r.Text.Contains("words")), r => Assert.Equal(Color.Red, r.Color));
        // After the closing tag the colour returns to the settings' default, which is black.
        Assert.Equal(Color.Black, layout.Runs[^1].Color);
    }
}

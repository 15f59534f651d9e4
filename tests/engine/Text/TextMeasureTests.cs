using Kestrune.Engine.Text;
using Xunit;
using static Cartridge.Tests.Engine.Text.TestFonts;

namespace Cartridge.Tests.Engine.Text;

public class TextMeasureTests
{
    // Widths as the desktop's rasteriser draws these strings from the shipped TTF files.
    [Theory]
    [InlineData("WWWW", 24, 80)]
    [InlineData("iiii", 24, 24)]
    [InlineData("WWWW", 13, 44)]
    [InlineData("iiii", 13, 12)]
    [InlineData("Hello, world", 24, 125)]
    [InlineData("你好世界", 24, 72)]
    [InlineData("AV", 24, 27)]
    public void WidthsMatchTheFontFiles(string text, float size, float width)
    {
        var layout = Layout(text, new TextLayoutSettings { FontSize = size });

        Assert.Equal(width, layout.PreferredSize.X);
        Assert.Equal(size, layout.PreferredSize.Y);
        Assert.Equal(1, layout.LineCount);
    }

    [Fact]
    public void NarrowGlyphsMeasureNarrowerAndKerningTightensPairs()
    {
        float Width(string s) => Layout(s).PreferredSize.X;

        Assert.True(Width("iiii") * 3 < Width("WWWW"));
        Assert.True(Width("AV") < Width("A") + Width("V"));
    }

    [Theory]
    [InlineData("The quick brown fox")]
    [InlineData("汉字排版")]
    public void WidthScalesWithSize(string text)
    {
        float at20 = Layout(text, new TextLayoutSettings { FontSize = 20 }).PreferredSize.X;
        float at60 = Layout(text, new TextLayoutSettings { FontSize = 60 }).PreferredSize.X;

        // Advances round to whole pixels per glyph, so allow one pixel a glyph.
        Assert.InRange(at60, 3 * at20 - text.Length, 3 * at20 + text.Length);
    }

    [Fact]
    public void BoldIsWiderThanRegularAndRunsNameTheirFamily()
    {
        var regular = Layout("Cartridge", new TextLayoutSettings { Font = "default" });
        var bold = Layout("Cartridge", new TextLayoutSettings { Font = "bold" });

        Assert.True(bold.PreferredSize.X > regular.PreferredSize.X);
        Assert.Equal("bold", Assert.Single(bold.Runs).Font);
    }

    [Fact]
    public void RunsSplitWhereTheFallbackFaceTakesOver()
    {
        var layout = Layout("Hi 你好 ok", new TextLayoutSettings());

        Assert.Equal(["Hi ", "你好", " ok"], layout.Runs.Select(r => r.Text));
        Assert.All(layout.Runs, r => Assert.Equal("default", r.Font));
        // Each run starts where the one before it ends; the layout, not the renderer, places them.
        Assert.Equal(layout.Runs[0].Position.X + layout.Runs[0].Width, layout.Runs[1].Position.X);
        Assert.Equal(layout.Runs[1].Position.X + layout.Runs[1].Width, layout.Runs[2].Position.X);
        Assert.Equal([0, 3, 5], layout.Runs.Select(r => r.FirstChar));
    }

    [Fact]
    public void AGlyphNoFaceHasTakesTheFallbacksNotdefWidthAndIsNotDrawn()
    {
        var fallback = Library.GetFamily("default").Faces[^1];
        float notdef = fallback.Advance(0, 24);

        var layout = Layout("a\u0800b");

        Assert.Equal(["a", "b"], layout.Runs.Select(r => r.Text));
        Assert.Equal(layout.Runs[0].Width + notdef, layout.Runs[1].Position.X);
        Assert.True(notdef > 0);
    }

    [Fact]
    public void ACodePointOutsideSixteenBitsIsOneGlyph()
    {
        float notdef = Library.GetFamily("default").Faces[^1].Advance(0, 24);
        float x = Layout("x").PreferredSize.X;

        // DejaVu Sans has U+1F600; nothing ships U+20000.
        var present = Layout("x\U0001F600y");
        var missing = Layout("x\U00020000y");

        Assert.Equal("x\U0001F600y", Assert.Single(present.Runs).Text);
        Assert.Equal(x + notdef, missing.Runs[1].Position.X);
    }

    [Fact]
    public void LineSpacingAndExplicitBreaksSetTheHeight()
    {
        var layout = Layout("one\n\nthree", new TextLayoutSettings { FontSize = 20, LineSpacing = 1.5f });

        Assert.Equal(3, layout.LineCount);
        Assert.Equal(90, layout.PreferredSize.Y);
        Assert.Equal(["one", "three"], layout.Runs.Select(r => r.Text));
        Assert.Equal(2, layout.Runs[1].Line);
        Assert.Equal(60 + 5, layout.Runs[1].Position.Y, 0.01);
    }

    [Fact]
    public void EmptyTextIsEmpty()
    {
        Assert.Same(TextLayout.Empty, Layout(""));
        Assert.Same(TextLayout.Empty, Layout(null));
        Assert.Same(TextLayout.Empty, Layout("<b></b>", new TextLayoutSettings { RichText = true }));
    }
}

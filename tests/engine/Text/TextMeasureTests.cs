using Kestrune.Engine.Text;
using Xunit;
using static Cartridge.Tests.Engine.Text.TestFonts;

namespace Cartridge.Tests.Engine.Text;

public class TextMeasureTests
{
    // Widths and line heights as the desktop's rasteriser draws these strings from the shipped TTF files, the size
    // being the em: a Chinese character is one em wide, and DejaVu's ascent to descent is 1.16 em.
    [Theory]
    [InlineData("WWWW", 24, 96, 28)]
    [InlineData("iiii", 24, 28, 28)]
    [InlineData("WWWW", 13, 52, 15)]
    [InlineData("iiii", 13, 16, 15)]
    [InlineData("Hello, world", 24, 145, 28)]
    [InlineData("你好世界", 24, 96, 28)]
    [InlineData("AV", 24, 31, 28)]
    public void WidthsMatchTheFontFiles(string text, float size, float width, float height)
    {
        var layout = Layout(text, new TextLayoutSettings { FontSize = size });

        Assert.Equal(width, layout.PreferredSize.X);
        Assert.Equal(height, layout.PreferredSize.Y);
        Assert.Equal(1, layout.LineCount);
    }

    [Fact]
    public void ASizeIsTheEmSoCapitalsAndChineseStandAsTallAsTheTypeScaleMeansThem()
    {
        var faces = Library.GetFamily("default").Faces;
        var latin = faces[0];
        var chinese = faces[^1];
        // DejaVu's capitals are 0.73 em high; a Chinese character is one em wide and about 0.9 em high.
        latin.Rasterize(latin.GlyphIndex('H'), 100, out _, out _, out _, out int cap);
        chinese.Rasterize(chinese.GlyphIndex('国'), 100, out _, out _, out _, out int character);
        Assert.InRange(cap, 72, 74);
        Assert.Equal(100, chinese.Advance(chinese.GlyphIndex('国'), 100));
        Assert.InRange(character, 85, 100);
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
        Assert.Equal(108, layout.PreferredSize.Y);
        Assert.Equal(["one", "three"], layout.Runs.Select(r => r.Text));
        Assert.Equal(2, layout.Runs[1].Line);
        // Two 36 px lines above it, and half the spread of its own 24 px line.
        Assert.Equal(72 + 6, layout.Runs[1].Position.Y, 0.01);
    }

    [Fact]
    public void EmptyTextIsEmpty()
    {
        Assert.Same(TextLayout.Empty, Layout(""));
        Assert.Same(TextLayout.Empty, Layout(null));
        Assert.Same(TextLayout.Empty, Layout("<b></b>", new TextLayoutSettings { RichText = true }));
    }
}

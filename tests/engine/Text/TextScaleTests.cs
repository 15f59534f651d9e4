/*
 * Checks that text laid out for a scaled canvas comes out at whole pixel sizes, and that the glyph
 * cache copes with those sizes changing. The first test goes through a headless host and the draw
 * list, the second compares two direct layouts, and the third drives a font library over a small
 * glyph atlas. In that last test a frame starts with BeginFrame, and the glyphs placed until the
 * next BeginFrame must keep their pixels.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Engine.Text;

/// <summary>Text laid out for a scaled canvas is measured at the whole-pixel size it is drawn at.</summary>
public class TextScaleTests
{
    /// <summary>
    /// The windows range from half to twice the 1334 x 750 reference. At half size the 37 unit
    /// label would be 18.5 pixels high, so the sizes do not come out whole by themselves.
    /// </summary>
    [Theory]
    [InlineData(667, 375)]
    [InlineData(1000, 600)]
    [InlineData(1334, 750)]
    [InlineData(2001, 1125)]
    [InlineData(2668, 1500)]
    public void UiTextIsDrawnAsWideAsItWasMeasuredAtAnyWindowSize(int width, int height)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var canvas = UIFactory.CreateCanvas("UI2D", new Vector2(1334, 750), matchWidthOrHeight: 0.5f);
        var wide = UIFactory.CreateLabel("wide", canvas.Transform, "Cartridge Company makes great games, AVAST Wave", 37);
        ((RectTransform)wide.Transform).SizeDelta = new Vector2(1200, 100);
        var mixed = UIFactory.CreateLabel("mixed", canvas.Transform, "English and 中文 on one line, 卡带公司", 23);
        ((RectTransform)mixed.Transform).SizeDelta = new Vector2(1200, 60);
        ((RectTransform)mixed.Transform).AnchoredPosition = new Vector2(0, -120);
        host.Frames(2);
        DrawnText.AssertDrawnAsMeasured(host.Runtime);
        // Every size drawn is a whole pixel size.
        var list = new DrawList();
        FrameRenderer.Build(host.Runtime, list);
        Assert.All(list.Commands.Where(c => c.Kind == DrawKind.Text), c => Assert.Equal(MathF.Round(c.FontSize), c.FontSize, 3));
    }

    [Fact]
    public void LayoutAtAScaleIsTheLayoutAtTheScaledWholePixelSize()
    {
        var fonts = TestFonts.Library;
        const string text = "Cartridge Company 卡带公司 wraps here";
        // The scaled layout still reports its results in unscaled units, so the checks below
        // multiply by 1.7 before comparing with pixels. Its font size comes back as 41 / 1.7,
        // about 24.12, not the 24 asked for.
        var scaled = fonts.Layout(text, new TextLayoutSettings { FontSize = 24, PixelScale = 1.7f, MaxWidth = 300 });
        // 24 x 1.7 = 40.8, drawn at 41 pixels in a box 510 pixels wide.
        var pixels = fonts.Layout(text, new TextLayoutSettings { FontSize = 41, MaxWidth = 510 });
        Assert.Equal(pixels.LineCount, scaled.LineCount);
        Assert.Equal(pixels.Runs.Count, scaled.Runs.Count);
        for (int i = 0; i < pixels.Runs.Count; i++)
        {
            Assert.Equal(pixels.Runs[i].Text, scaled.Runs[i].Text);
            Assert.Equal(pixels.Runs[i].Width, scaled.Runs[i].Width * 1.7f, 2);
            Assert.Equal(pixels.Runs[i].Position.X, scaled.Runs[i].Position.X * 1.7f, 2);
            Assert.Equal(41f, scaled.Runs[i].FontSize * 1.7f, 3);
        }
    }

    [Fact]
    public void ResizingTheWindowUsesFewGlyphSizesAndTheCacheStaysBounded()
    {
        var atlas = new GlyphAtlas(pageSize: 256, maxPages: 3);
        var library = TestFonts.Over(atlas);
        var placed = new List<PlacedGlyph>();
        var sizes = new HashSet<int>();
        // A drag from half to twice the reference size, one frame a step, four font sizes on screen.
        static int Ink(PlacedGlyph g)
        {
            // Sums the fourth byte of each four-byte pixel in the glyph's rectangle. With a page
            // 256 wide, pixel (2, 1) is read at (1 * 256 + 2) * 4 + 3 = 1035. A changed sum shows
            // that the glyph's area was cleared or overwritten.
            int sum = 0;
            for (int y = 0; y < g.Source.Height; y++)
            {
                for (int x = 0; x < g.Source.Width; x++) sum += g.Page.Pixels[((g.Source.Y + y) * g.Page.Width + g.Source.X + x) * 4 + 3];
            }
            return sum;
        }
        var frame = new List<(PlacedGlyph Glyph, int Ink)>();
        for (int step = 0; step <= 600; step++)
        {
            // Step 0 gives 0.5, step 300 gives 1.25 and step 600 gives 2. The float factor comes
            // first, so the division is not an integer one.
            float scale = 0.5f + 1.5f * step / 600;
            library.BeginFrame();
            frame.Clear();
            foreach (var size in new[] { 14f, 18f, 24f, 32f })
            {
                int px = FontLibrary.PixelSize(size * scale);
                sizes.Add(px);
                // The list is reused, and the count below must cover this run alone.
                placed.Clear();
                library.PlaceRun("default", px, "Cartridge 卡带", placed, out _);
                // The text has 12 characters, but the space places no glyph.
                Assert.Equal(11, placed.Count);
                // Ink is taken right after placing, then compared once all four sizes are placed,
                // when a later glyph could have reused the space.
                frame.AddRange(placed.Select(g => (g, Ink(g))));
            }
            // Nothing the frame still draws was emptied or painted over by a later glyph of the frame.
            Assert.All(frame, f => Assert.True(f.Ink > 0 && Ink(f.Glyph) == f.Ink, $"glyph at {f.Glyph.Source} changed within step {step}"));
            // Within a frame the atlas may pass its bound of 3 pages, since glyphs in use cannot
            // be dropped; twice the bound is the limit accepted here.
            Assert.True(atlas.PageCount <= 6, $"{atlas.PageCount} pages at step {step}");
        }
        // The window stays still: pages past the bound go.
        int dropped = 0;
        // Subscribed only after the drag, so the count starts together with the peak.
        atlas.PageDropped += _ => dropped++;
        int peak = atlas.PageCount;
        for (int i = 0; i < 3; i++)
        {
            library.BeginFrame();
            library.PlaceRun("default", 24, "Cartridge 卡带", placed, out _);
        }
        Assert.True(atlas.PageCount <= 3 && dropped == peak - atlas.PageCount, $"{atlas.PageCount} pages after a still window, {dropped} dropped of {peak}");
        // The sizes run from 14 * 0.5 = 7 to 32 * 2 = 64 pixels, which is at most 58 whole sizes.
        Assert.InRange(sizes.Count, 40, 60);
        Assert.True(atlas.Evictions > 0, "old sizes were let go");
        Assert.True(atlas.SizeCount < sizes.Count);
    }
}

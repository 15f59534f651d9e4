/*
 * Checks pages that are white all over and keep one coverage byte a pixel, which serves as the
 * alpha. Their RGBA pixels are made from the coverage when first read, and from then on are
 * brought up to date by MarkChanged, for the marked rectangle only. The glyph test puts real text
 * through an atlas to see both the memory held and the ink.
 */
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Text;
using Cartridge.Tests.Engine.Text;
using Xunit;

namespace Cartridge.Tests.Engine.Rendering;

public class WhitePageTests
{
    [Fact]
    public void A_white_pages_upload_from_its_coverage_is_the_premultiplied_upload_of_its_white_pixels()
    {
        // Every coverage value, on a page wider than the rectangle sent up.
        const int width = 20, height = 18;
        var part = new RectInt(3, 1, 16, 16);
        var coverage = new byte[width * height];
        new Random(3).NextBytes(coverage);
        // k fills the 16 x 16 rectangle row by row; 157 is odd, so k × 157 wrapped to a byte gives
        // each coverage value exactly once.
        for (int k = 0; k < 256; k++) coverage[(part.Y + k / 16) * width + part.X + k % 16] = (byte)(k * 157);
        var page = Image.White(width, height, coverage);
        var fromCoverage = new byte[part.Width * part.Height * 4];
        var fromPixels = new byte[fromCoverage.Length];

        PremultipliedPixels.CopyWhite(coverage, width, part, fromCoverage);
        PremultipliedPixels.Copy(page.Pixels, width, part, fromPixels);

        Assert.Equal(fromPixels, fromCoverage);
        Assert.Equal(Color.FromBytes(255, 255, 255, coverage[2 * width + 5]), page.GetPixel(5, 2));
    }

    [Fact]
    public void Its_white_pixels_follow_every_change_of_the_coverage_once_read()
    {
        var coverage = new byte[8 * 4];
        var page = Image.White(8, 4, coverage);
        // This first read creates the white pixels; without it the marks below would have nothing
        // to keep in step.
        Assert.Equal(Color.FromBytes(255, 255, 255, 0), page.GetPixel(7, 3));

        coverage[3 * 8 + 7] = 200;
        coverage[0] = 9;
        page.MarkChanged(new RectInt(6, 2, 2, 2));
        // The mark covers (7, 3) but not (0, 0), so the 9 written there stays unseen until the
        // region marks it.
        Assert.Equal((200, 0), (page.Pixels[(3 * 8 + 7) * 4 + 3], page.Pixels[3]));

        new Image(page, new RectInt(0, 0, 2, 2)).MarkChanged(new RectInt(0, 0, 1, 1));
        Assert.Equal(9, page.Pixels[3]);

        Array.Fill(coverage, (byte)17);
        page.MarkChanged();
        Assert.All(Enumerable.Range(0, 32), i => Assert.Equal(new byte[] { 255, 255, 255, 17 }, page.Pixels[(i * 4)..(i * 4 + 4)]));
        // One byte a pixel is expected, 32 here; a buffer of RGBA size is refused.
        Assert.Throws<ArgumentException>(() => Image.White(8, 4, new byte[8 * 4 * 4]));
    }

    [Fact]
    public void Glyph_pages_hold_only_their_coverage_until_their_pixels_are_read_and_then_draw_the_same_ink()
    {
        var atlas = new GlyphAtlas(pageSize: 256, maxPages: 2);
        var library = TestFonts.Over(atlas);
        var placed = new List<PlacedGlyph>();
        library.BeginFrame();
        library.PlaceRun("default", 24, "Cartridge 卡带", placed, out _);

        var page = placed[0].Page;
        // Must come before any pixel is read: coverage alone takes one byte a pixel.
        Assert.Equal(256L * 256, page.HeldBytes);
        var white = page.SolidWhite!.Value;
        Assert.All(placed, g => Assert.Same(page, g.Page));
        Assert.Equal(Color.White, page.GetPixel(white.X + white.Width - 1, white.Y + white.Height - 1));
        // Glyphs without width, such as a space may be, have no ink to look for.
        foreach (var g in placed.Where(g => g.Source.Width > 0))
        {
            int ink = 0;
            for (int y = g.Source.Y; y < g.Source.YMax; y++)
            {
                for (int x = g.Source.X; x < g.Source.XMax; x++)
                {
                    Assert.Equal(page.Coverage[y * page.Width + x], page.Pixels[(y * page.Width + x) * 4 + 3]);
                    ink += page.Coverage[y * page.Width + x];
                }
            }
            Assert.True(ink > 0, $"glyph at {g.Source} has no ink");
        }
        // The reads above added four RGBA bytes a pixel to the one of coverage.
        Assert.Equal(256L * 256 * 5, page.HeldBytes);
    }
}

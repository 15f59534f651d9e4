/*
 * Checks that an image and the regions cut from it share one page: changes marked through either
 * join into one rectangle in page coordinates, and a region reads the page's own pixels.
 */
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Engine.Rendering;

public class ImageTests
{
    [Fact]
    public void ChangesAreTrackedAsOneRectangleOfThePageUntilTheRendererTakesThem()
    {
        var page = Image.Solid(64, 64, Color.White);
        var region = new Image(page, new RectInt(32, 16, 16, 16));
        // A new image has never been uploaded: all of it.
        Assert.Null(page.TakeChanged());
        int version = page.Version;

        page.MarkChanged(new RectInt(2, 3, 4, 5));
        region.MarkChanged(new RectInt(0, 0, 2, 2));
        Assert.Equal(version + 2, region.Version);
        // The region's corner lies at (32, 16), so its mark ends at (34, 18); joined with (2, 3,
        // 4, 5) that spans 32 by 15.
        Assert.Equal(new RectInt(2, 3, 32, 15), region.TakeChanged());
        Assert.Null(page.TakeChanged());

        page.MarkChanged(new RectInt(1, 1, 1, 1));
        page.MarkChanged();
        page.MarkChanged(new RectInt(5, 5, 1, 1));
        Assert.Null(page.TakeChanged());
    }

    [Fact]
    public void ARegionReadsAndCopiesItsPagesPixels()
    {
        var px = new byte[4 * 4 * 4];
        for (int i = 0; i < px.Length; i++) px[i] = (byte)i;
        var page = new Image(4, 4, px);
        var region = new Image(page, new RectInt(1, 2, 2, 1), "icons/x");
        Assert.Equal(page.GetPixel(1, 2), region.GetPixel(0, 0));
        // Pixel (1, 2) starts at byte (2 × 4 + 1) × 4 = 36, and two pixels take 8 bytes.
        Assert.Equal(px[36..44], region.Pixels);
        Assert.Same(page, new Image(region, new RectInt(0, 0, 1, 1)).Page);
        Assert.Throws<ArgumentOutOfRangeException>(() => new Image(page, new RectInt(3, 3, 2, 1)));
    }
}

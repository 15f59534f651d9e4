using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Engine.Rendering;

public class GreyscaleTests
{
    // A 3 x 1 page: pure red, half-transparent green, opaque white.
    private static Image Page() => new(3, 1, new byte[] { 255, 0, 0, 255, 0, 200, 0, 128, 255, 255, 255, 255 }, "page") { SolidWhite = new RectInt(2, 0, 1, 1) };

    [Fact]
    public void APictureTurnsGreyByItsLumaKeepingAlphaRegionAndTheWhiteBlock()
    {
        var page = Page();
        var red = new Sprite(page, new Rect(0, 0, 1, 1), name: "red");
        var grey = Greyscale.Of(red);
        Assert.Equal((red.Region, red.Pivot, "red#grey"), (grey.Region, grey.Pivot, grey.Name));
        // 255 × 77 / 256 for red; 200 × 150 / 256 for the green, whose alpha stays; white stays white.
        Assert.Equal(Color.FromBytes(76, 76, 76, 255), grey.Image.GetPixel(0, 0));
        Assert.Equal(Color.FromBytes(117, 117, 117, 128), grey.Image.GetPixel(1, 0));
        Assert.Equal(Color.FromBytes(255, 255, 255, 255), grey.Image.GetPixel(2, 0));
        Assert.Equal(page.SolidWhite, grey.Image.SolidWhite);
        // The colour page is untouched.
        Assert.Equal(Color.FromBytes(255, 0, 0, 255), page.GetPixel(0, 0));
    }

    [Fact]
    public void PicturesOfOnePageShareOneGreyCopySoTheyStillDrawInOneBatch()
    {
        var page = Page();
        var first = new Sprite(page, new Rect(0, 0, 1, 1));
        var second = new Sprite(page, new Rect(1, 0, 1, 1));
        Assert.Same(Greyscale.Of(first).Image, Greyscale.Of(second).Image);
        Assert.Same(Greyscale.Of(first), Greyscale.Of(first));
        Assert.NotSame(Greyscale.Of(first).Image, Greyscale.Of(new Sprite(Page())).Image);
        // A region keeps its place on the grey page.
        var region = Greyscale.Of(new Image(page, new RectInt(1, 0, 2, 1)));
        Assert.Same(Greyscale.Of(first).Image, region.Page);
        Assert.Equal((new RectInt(1, 0, 2, 1), Color.FromBytes(117, 117, 117, 128)), (region.Offset, region.GetPixel(0, 0)));
        Assert.Null(Greyscale.Of((Sprite)null));
    }

    [Fact]
    public void AGreyCopyDecodesWhenFirstAskedCanBeDroppedAndLeavesAPageDecodedOnDemandHoldingNothing()
    {
        int decodes = 0;
        var colour = Page();
        var page = Image.Deferred(3, 1, () =>
        {
            decodes++;
            return (byte[])colour.Pixels.Clone();
        }, "page");
        var grey = Greyscale.Of(page);
        Assert.Equal((0, false), (decodes, grey.HoldsPixels));

        var expected = new byte[] { 76, 76, 76, 255, 117, 117, 117, 128, 255, 255, 255, 255 };
        Assert.Equal(expected, grey.Pixels);
        // The colour page was read for the copy without keeping its pixels.
        Assert.Equal((1, false), (decodes, page.HoldsPixels));

        // Once the grey pixels are uploaded they may go, and come back the same when asked again.
        Assert.True(grey.DropPixels(out var last));
        Assert.Equal(expected, last);
        Assert.False(grey.HoldsPixels);
        Assert.Equal(expected, grey.Pixels);
        Assert.Equal(2, decodes);
    }

    [Fact]
    public void AGreyCopyOfAPageHoldingItsPixelsCopiesThemWithTheChangesMadeToThem()
    {
        var colour = Page();
        var page = Image.Deferred(3, 1, () => (byte[])colour.Pixels.Clone(), "page");
        page.Pixels[0] = 0;
        page.MarkChanged();
        var grey = Greyscale.Of(page);
        // Red without its red channel is black.
        Assert.Equal(Color.FromBytes(0, 0, 0, 255), grey.GetPixel(0, 0));
        Assert.Equal(Color.FromBytes(0, 0, 0, 255), page.GetPixel(0, 0));
    }
}

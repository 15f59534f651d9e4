using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Resources;
using Xunit;

namespace Cartridge.Tests.Engine.Resources;

/// <summary>
/// Pictures of a page its index marks "apart" each draw from a page of their own, cut out of the atlas page with the
/// gap about them, so a texture holds only the pictures loaded.
/// </summary>
public sealed class PicturesDrawnApartTests : IDisposable
{
    private const int PageWidth = 6, PageHeight = 4;
    private readonly RecordingLog _log = new();
    private readonly AssetFolder _assets = new();
    private readonly byte[] _rgb = new byte[PageWidth * PageHeight * 3];

    public PicturesDrawnApartTests()
    {
        // Every pixel of the page a colour of its own, so a rectangle read from the wrong place shows.
        for (int i = 0; i < PageWidth * PageHeight; i++) (_rgb[3 * i], _rgb[3 * i + 1], _rgb[3 * i + 2]) = ((byte)(10 * i), (byte)(255 - 7 * i), (byte)(i % 5 * 40));
        Directory.CreateDirectory(Path.Combine(_assets.Root, "atlases"));
        PngFile.Write(Path.Combine(_assets.Root, "atlases", "eggs-0.png"), PageWidth, PageHeight, _rgb);
        WriteIndex(apart: true);
    }

    public void Dispose() => _assets.Dispose();

    private void WriteIndex(bool apart) => _assets.Write("atlases/eggs.json", $$"""
        { "apart": {{(apart ? "true" : "false")}},
          "pages": [ { "file": "atlases/eggs-0", "width": {{PageWidth}}, "height": {{PageHeight}}, "white": [0, 3, 1, 1] } ],
          "images": [ { "path": "eggs/inner", "page": 0, "x": 1, "y": 1, "width": 2, "height": 2 },
                      { "path": "eggs/edge", "page": 0, "x": 4, "y": 0, "width": 2, "height": 4 } ] }
        """);

    // The page's pixels in a rectangle, RGBA as the loader decodes them.
    private byte[] PagePixels(RectInt r)
    {
        var px = new byte[r.Width * r.Height * 4];
        for (int y = 0; y < r.Height; y++)
        for (int x = 0; x < r.Width; x++)
        {
            int from = 3 * ((r.Y + y) * PageWidth + r.X + x), to = 4 * (y * r.Width + x);
            (px[to], px[to + 1], px[to + 2], px[to + 3]) = (_rgb[from], _rgb[from + 1], _rgb[from + 2], 255);
        }
        return px;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachPictureHasAPageOfItsOwnHoldingItAndTheGapAboutIt(bool decodeOnFirstUse)
    {
        var loader = new ResourceLoader(_assets.Root, _log, work => work()) { DecodeOnFirstUse = decodeOnFirstUse };
        var inner = loader.LoadImage("eggs/inner");
        var edge = loader.LoadImage("eggs/edge");
        var atlasPage = loader.LoadImage("atlases/eggs-0");

        Assert.NotSame(inner.Page, edge.Page);
        Assert.NotSame(atlasPage, inner.Page);
        // A border of one pixel, cut short where the page ends.
        Assert.Equal((4, 4), (inner.Page.Width, inner.Page.Height));
        Assert.Equal(new RectInt(1, 1, 2, 2), inner.Offset);
        Assert.Equal((3, 4), (edge.Page.Width, edge.Page.Height));
        Assert.Equal(new RectInt(1, 0, 2, 4), edge.Offset);
        Assert.Equal("atlases/eggs-0", inner.Page.Path);

        Assert.Equal(PagePixels(new RectInt(0, 0, 4, 4)), inner.Page.Pixels);
        Assert.Equal(PagePixels(new RectInt(3, 0, 3, 4)), edge.Page.Pixels);
        Assert.Equal(PagePixels(new RectInt(1, 1, 2, 2)), inner.Pixels);
        var sprite = loader.LoadSprite("eggs/edge");
        Assert.Same(edge.Page, sprite.Image);
        Assert.Equal(new Rect(1, 0, 2, 4), sprite.Region);
        // A window never draws the atlas page itself, so it is never left holding the whole page decoded.
        if (decodeOnFirstUse) Assert.False(atlasPage.HoldsPixels);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void ACutOutPageCanDropItsPixelsAndCutsThemAgainFromAFreshDecode()
    {
        var loader = new ResourceLoader(_assets.Root, _log, work => work()) { DecodeOnFirstUse = true };
        // Told before each decode of the atlas page, with what it will take, so a window can collect first.
        var told = new List<(long Bytes, long LetGoThen)>();
        loader.BeforeCutDecode = bytes => told.Add((bytes, loader.CutPagesLetGo));
        var page = loader.LoadImage("eggs/inner").Page;
        loader.LoadImage("eggs/edge");
        // Both were cut from one decode of the atlas page, let go at the frame's end.
        Assert.Equal(0, loader.CutPagesLetGo);
        loader.EndFrame();
        Assert.Equal(2 * PageWidth * PageHeight * 4, loader.CutPagesLetGo);

        var first = (byte[])page.Pixels.Clone();
        Assert.True(page.DropPixels(out _));
        Assert.False(page.HoldsPixels);
        Assert.Equal(first, page.Pixels);
        loader.EndFrame();
        Assert.Equal(4 * PageWidth * PageHeight * 4, loader.CutPagesLetGo);
        Assert.Equal(new (long, long)[] { (2 * PageWidth * PageHeight * 4, 0), (2 * PageWidth * PageHeight * 4, 2 * PageWidth * PageHeight * 4) }, told);
    }

    [Fact]
    public void ReleasingACutOutPictureLetsItsOwnPageGo()
    {
        var loader = new ResourceLoader(_assets.Root, _log, work => work());
        var inner = loader.LoadImage("eggs/inner");
        var edge = loader.LoadImage("eggs/edge");
        var released = new List<object>();
        loader.Released += released.Add;
        // A window keeps the textures of cut-outs however long undrawn: one coming back would decode the whole page.
        Assert.True(loader.IsCutOut(inner.Page) && loader.IsCutOut(edge.Page));
        Assert.False(loader.IsCutOut(inner) || loader.IsCutOut(loader.LoadImage("atlases/eggs-0")));

        Assert.True(loader.Release("eggs/inner"));
        Assert.False(loader.IsCutOut(inner.Page));
        Assert.Equal(new object[] { inner, inner.Page }, released);
        Assert.Same(edge, loader.LoadImage("eggs/edge"));
        Assert.NotSame(inner, loader.LoadImage("eggs/inner"));
    }

    [Fact]
    public void AnIndexNotMarkedApartKeepsItsPicturesOnTheSharedPage()
    {
        WriteIndex(apart: false);
        var loader = new ResourceLoader(_assets.Root, _log, work => work());
        var inner = loader.LoadImage("eggs/inner");
        Assert.Same(loader.LoadImage("atlases/eggs-0"), inner.Page);
        Assert.Same(inner.Page, loader.LoadImage("eggs/edge").Page);
        Assert.Equal(new RectInt(1, 1, 2, 2), inner.Offset);
        Assert.Equal(PagePixels(new RectInt(1, 1, 2, 2)), inner.Pixels);
    }

    [Theory]
    [InlineData("animations/eggs/eggWindow", "animations/monitorGlyphs")]
    [InlineData("images/superb/level4C1", "images/level1")]
    public void TheShippedEasterEggsAndRoomsAreDrawnApart(string one, string other)
    {
        var loader = new ResourceLoader(Path.Combine(AppContext.BaseDirectory, "assets"), _log);
        var a = loader.LoadImage(one);
        var b = loader.LoadImage(other);
        Assert.NotSame(a.Page, b.Page);
        Assert.True(a.Page.Width <= a.Width + 2 && b.Page.Width <= b.Width + 2);
        Assert.Empty(_log.Lines);
    }
}

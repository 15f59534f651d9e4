/*
 * Exercises the loader's line of pages awaiting upload. UploadAhead fills it from asset paths,
 * TakeUploadAhead hands out one page per call until it returns false, and DecodeAhead starts a
 * page's decode before its pixels are read. The constructor writes two single pictures and one
 * atlas page shared by two others. Loaders from Deferring leave pixels undecoded when a picture
 * loads.
 */
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Resources;
using Xunit;

namespace Cartridge.Tests.Engine.Resources;

/// <summary>Pictures lined up for a renderer to upload before their first draw, decoding on a worker meanwhile.</summary>
public sealed class UploadAheadTests : IDisposable
{
    private readonly RecordingLog _log = new();
    private readonly AssetFolder _assets = new();

    public UploadAheadTests()
    {
        _assets.Write("atlases/icons-0.png", Convert.FromBase64String(AssetFolder.Png2x2));
        _assets.Write("atlases/icons.json", """
            { "pages": [ { "file": "atlases/icons-0", "width": 2, "height": 2 } ],
              "images": [ { "path": "icons/left", "page": 0, "x": 0, "y": 0, "width": 1, "height": 2 },
                          { "path": "icons/right", "page": 0, "x": 1, "y": 0, "width": 1, "height": 2 } ] }
            """);
        _assets.Write("images/level1.png", Convert.FromBase64String(AssetFolder.Png2x2));
        _assets.Write("images/level2.png", Convert.FromBase64String(AssetFolder.Png2x2));
    }

    public void Dispose() => _assets.Dispose();

    private ResourceLoader Deferring() => new(_assets.Root, _log) { DecodeOnFirstUse = true };

    /// <summary>
    /// Takes pages until none is left, so the loader's line is empty afterwards.
    /// </summary>
    private static List<Image> Lined(ResourceLoader loader)
    {
        var pages = new List<Image>();
        while (loader.TakeUploadAhead(out var page)) pages.Add(page);
        return pages;
    }

    [Fact]
    public void EachPageIsLinedUpOnceInTheOrderAskedAsTheLoadsAfterGiveIt()
    {
        var loader = Deferring();

        // Five requests give two pages: the repeated level2 counts once, the two icons share an
        // atlas page, and the missing picture only adds a warning.
        loader.UploadAhead(new[] { "images/level2", "icons/left", "images/missing", "icons/right", "images/level2" });
        var pages = Lined(loader);

        Assert.Equal(new[] { "images/level2", "atlases/icons-0" }, pages.Select(p => p.Path));
        Assert.Same(pages[0], loader.LoadImage("images/level2"));
        Assert.Same(pages[1], loader.LoadImage("icons/right").Page);
        // Lined up, not decoded: the renderer decides when.
        Assert.All(pages, page => Assert.False(page.HoldsPixels));
        Assert.Single(_log.Lines, line => line.StartsWith("warning: Asset 'images/missing' not found"));
        Assert.False(loader.TakeUploadAhead(out _));
    }

    [Fact]
    public void ANewLineReplacesWhatTheRendererHasNotTakenYet()
    {
        var loader = Deferring();
        loader.UploadAhead(new[] { "images/level1", "icons/left" });
        // Takes level1 and leaves the atlas page waiting, so the next UploadAhead has something to
        // replace.
        Assert.True(loader.TakeUploadAhead(out _));

        loader.UploadAhead(new[] { "images/level2" });

        Assert.Equal(new[] { "images/level2" }, Lined(loader).Select(p => p.Path));
    }

    [Fact]
    public void APageDecodedAheadHasThePixelsOfADecodeAtItsFirstRead()
    {
        // This loader does not defer decoding, so its pixels serve as the reference.
        var eager = new ResourceLoader(_assets.Root, _log).LoadImage("images/level1").Pixels;
        var page = Deferring().LoadImage("images/level1");
        Assert.False(page.PixelsReady);

        page.DecodeAhead();

        // The decode waits for one of the process's two decoder slots, which the rest of a whole run keeps busy.
        Assert.True(SpinWait.SpinUntil(() => page.PixelsReady, 30000));
        Assert.Equal(eager, page.Pixels);
        // Dropped after its upload, it decodes ahead again; one that holds its pixels is left as it is.
        Assert.True(page.DropPixels(out _));
        Assert.False(page.PixelsReady);
        page.DecodeAhead();
        Assert.True(SpinWait.SpinUntil(() => page.PixelsReady, 30000));
        var held = page.Pixels;
        page.DecodeAhead();
        // The same array, not merely equal bytes, shows that no second decode replaced the pixels.
        Assert.Same(held, page.Pixels);
    }
}

/*
 * Checks that the loader finds a picture named in an atlas index without the caller knowing of
 * atlases. The constructor writes one page and its index to a temporary folder before each test,
 * and a test may overwrite the index before it makes its loader. The tests then load by picture
 * path, at once or in the background, and follow the shared page through caching, release and
 * broken indexes. The last one reads the art that ships with the program.
 */
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Resources;
using Xunit;

namespace Cartridge.Tests.Engine.Resources;

/// <summary>Pictures packed into atlas pages load by their own paths, as regions of a shared page.</summary>
public sealed class AtlasLoadingTests : IDisposable
{
    /// <summary>
    /// Loaders write their warnings here; an empty list at the end of a test proves that loading
    /// raised none.
    /// </summary>
    private readonly RecordingLog _log = new();
    private readonly AssetFolder _assets = new();

    public AtlasLoadingTests()
    {
        // The 2x2 fixture as a page: "left" is its left column, "right" its right one; white is the bottom-right pixel.
        _assets.Write("atlases/icons-0.png", Convert.FromBase64String(AssetFolder.Png2x2));
        // Neither icon has a file of its own, so a picture at these paths can only come from the
        // page.
        _assets.Write("atlases/icons.json", """
            { "pages": [ { "file": "atlases/icons-0", "width": 2, "height": 2, "white": [1, 1, 1, 1] } ],
              "images": [ { "path": "icons/left", "page": 0, "x": 0, "y": 0, "width": 1, "height": 2 },
                          { "path": "icons/right", "page": 0, "x": 1, "y": 0, "width": 1, "height": 2 } ] }
            """);
    }

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void PackedPicturesAreRegionsOfOneSharedPage()
    {
        // The last argument runs background work on the calling thread at once, which keeps the
        // tests free of timing.
        var loader = new ResourceLoader(_assets.Root, _log, work => work());
        var left = loader.LoadImage("icons/left");
        var right = loader.LoadImage("icons/right");

        Assert.Equal((1, 2), (left.Width, left.Height));
        Assert.True(left.IsRegion);
        Assert.Same(left.Page, right.Page);
        // The page can also be loaded by its own path, and that must give the same object, not a
        // second copy of the pixels.
        Assert.Same(loader.LoadImage("atlases/icons-0"), left.Page);
        Assert.Equal(new RectInt(1, 0, 1, 2), right.Offset);
        Assert.Equal(new RectInt(1, 1, 1, 1), left.Page.SolidWhite);
        // Its own pixels are the region's: red over green, and blue over transparent white.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 255, 0, 255 }, left.Pixels);
        // (0, 0) of the right picture is (1, 0) on the page.
        Assert.Equal(Color.FromBytes(0, 0, 255, 128), right.GetPixel(0, 0));
        Assert.Same(left, loader.LoadImage("icons/left"));

        var sprite = loader.LoadSprite("icons/right");
        // A sprite refers to the page and carries the rectangle itself, instead of pointing at a
        // region image.
        Assert.Same(left.Page, sprite.Image);
        Assert.Equal(new Rect(1, 0, 1, 2), sprite.Region);
        Assert.Equal("icons/right", sprite.Name);
        Assert.Same(sprite, loader.LoadSprite("icons/right"));
        Assert.Equal(2, loader.PackedPictureCount);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void BackgroundLoadGivesTheSameRegionAndThePageGoesWithItsLastPicture()
    {
        var loader = new ResourceLoader(_assets.Root, _log, work => work());
        Image delivered = null;
        var request = loader.LoadImageAsync("icons/left", image => delivered = image);
        // The work has already run inline, yet the request is not done: results are handed over
        // only by Pump.
        Assert.False(request.IsDone);
        loader.Pump();
        loader.Pump();
        Assert.True(request.IsDone);
        Assert.Same(request.Asset, delivered);
        Assert.Same(delivered, loader.LoadImage("icons/left"));
        Assert.Equal(0, loader.PendingCount);

        var right = loader.LoadImage("icons/right");
        var page = right.Page;
        var released = new List<object>();
        loader.Released += released.Add;
        Assert.True(loader.Release("icons/left"));
        // The page is still used by the right picture, so only the left one is reported.
        Assert.Equal(new object[] { delivered }, released);
        Assert.True(loader.Release("icons/right"));
        // With its last picture gone the page follows, after the picture itself. Loading again
        // then has to build a new page, as the next assertion shows.
        Assert.Equal(new object[] { delivered, right, page }, released);
        Assert.NotSame(page, loader.LoadImage("icons/right").Page);
    }

    [Theory]
    [InlineData("{ \"pages\": [ { \"file\": \"atlases/icons-0\" } ], \"images\": [ { \"path\": \"icons/left\", \"page\": 3, \"x\": 0, \"y\": 0, \"width\": 1, \"height\": 1 } ] }", "names page 3")]
    [InlineData("{ \"pages\": [ ", "cannot be used")]
    public void ABrokenIndexIsReportedAndItsPicturesAreLookedForAsFiles(string index, string message)
    {
        // Replaces the index written by the constructor; the loader is made afterwards, so it only
        // meets the broken one.
        _assets.Write("atlases/icons.json", index);
        _assets.Write("icons/left.png", Convert.FromBase64String(AssetFolder.Png2x2));
        var loader = new ResourceLoader(_assets.Root, _log, work => work());

        var left = loader.LoadImage("icons/left");
        Assert.False(left.IsRegion);
        // The file's full 2 x 2 size tells it apart from the 1 x 2 region that a working index
        // would have given.
        Assert.Equal((2, 2), (left.Width, left.Height));
        Assert.Contains(_log.Lines, l => l.StartsWith("warning: Atlas index 'icons.json'", StringComparison.Ordinal) && l.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void AnIndexThatDoesNotMatchItsPageGivesNoneWithAWarning()
    {
        // The picture would end at column 1 + 4 = 5 of a page 2 pixels wide. No page size is
        // stated in the index, and the fault shows when the picture is loaded.
        _assets.Write("atlases/icons.json", """
            { "pages": [ { "file": "atlases/icons-0" } ], "images": [ { "path": "icons/wide", "page": 0, "x": 1, "y": 0, "width": 4, "height": 2 } ] }
            """);
        var loader = new ResourceLoader(_assets.Root, _log, work => work());
        Assert.Null(loader.LoadImage("icons/wide"));
        Assert.Contains(_log.Lines, l => l.Contains("lies outside its atlas page", StringComparison.Ordinal));
    }

    [Fact]
    public void TheShippedArtLoadsFromItsAtlases()
    {
        var loader = new ResourceLoader(Path.Combine(AppContext.BaseDirectory, "assets"), _log);
        Assert.True(loader.PackedPictureCount > 600);
        var body = loader.LoadImage("animations/typingFrontC1_body/0");
        var head = loader.LoadImage("animations/typingFrontC1_head/0");
        var icon = loader.LoadImage("icons/achievement_cake");
        // Body and head of one animation have to share a page, while the icon comes from another;
        // the level picture below is not packed at all.
        Assert.Same(body.Page, head.Page);
        Assert.NotSame(body.Page, icon.Page);
        Assert.Equal((96, 96), (icon.Width, icon.Height));
        Assert.NotNull(body.Page.SolidWhite);
        Assert.False(loader.LoadImage("images/levels/level2a").IsRegion);
        Assert.Empty(_log.Lines);
    }
}

/*
 * Drives the image loader through a headless host, with a scripted download function in place of a
 * network. Preferences, cache files and the loader's index live in a temporary folder, so a second
 * loader built over the same preferences plays the part of a later run. Requests only finish while
 * frames are run, so each test queues its downloads, runs three frames and then checks callbacks,
 * files and the list of fetched addresses. The last test covers the social manager alone and needs
 * no loader.
 */
using Kestrune.Common.Logging;
using Kestrune.Common.Net;
using Kestrune.Common.Social;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Persistence;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Common;

/// <summary>Images by address: shared downloads, the file cache and its index, the bound in memory; and the social stand-in.</summary>
[Collection(SerialCollection.Name)]
public sealed class CachedTextureLoaderTests : IDisposable
{
    // A 1 x 1 PNG.
    private static readonly byte[] Png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8DwHwAFBQIAX8jx0gAAAABJRU5ErkJggg==");

    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();
    private readonly List<string> _fetched = new();
    /// <summary>
    /// Each clock reading moves on by one tick, so no two readings in a test are the same.
    /// </summary>
    private long _ticks = 1000;

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    private Preferences Prefs() => Preferences.Open(_folder.File("prefs.json"), () => DateTime.UtcNow);

    /// <summary>
    /// Each loader appends to the same `_fetched` list, so its count covers the runs of a whole
    /// test together. Without an `answer`, each address yields the PNG.
    /// </summary>
    private CachedTextureLoader Loader(Preferences prefs, Func<string, byte[]> answer = null)
    {
        var loader = new GameObject("loader").AddComponent<CachedTextureLoader>();
        loader.Configure(prefs, _folder.Path, () => new DateTime(_ticks++), url =>
        {
            _fetched.Add(url);
            var bytes = (answer ?? (_ => Png))(url);
            // A null answer becomes a failed task, and its message "offline" is the text the error
            // log is later checked for.
            return bytes == null ? Task.FromException<byte[]>(new IOException("offline")) : Task.FromResult(bytes);
        });
        return loader;
    }

    [Fact]
    public void TwoRequestsShareOneDownloadAndTheNextRunReadsTheFile()
    {
        var prefs = Prefs();
        var loader = Loader(prefs);
        var got = new List<Image>();
        using (PlatformLog.BeginCapture())
        {
            // Both requests are made before a frame runs, so the second one finds the first still
            // under way and must join it.
            loader.Download("https://img.example/a/logo.png", (image, _) => got.Add(image), _ => { }, false);
            loader.Download("https://img.example/a/logo.png", (image, _) => got.Add(image), _ => { }, false);
            _host.Frames(3);
        }
        Assert.Equal(2, got.Count);
        Assert.Single(_fetched);
        Assert.Single(Directory.GetFiles(_folder.Path, "cached_*_logo.png"));
        // A finished download has to leave the table of running ones, or later requests would wait
        // on it.
        Assert.Empty(loader.CurrentTextureDownloads);

        // Another run: the index is read back and the file serves the request.
        var again = Loader(prefs);
        bool served = false;
        again.Download("https://img.example/a/logo.png", (image, _) => served = image.Width == 1, _ => { }, true);
        _host.Frames(3);
        Assert.True(served);
        // The count is still one from the first loader, which proves that the second one fetched
        // nothing.
        Assert.Single(_fetched);
        Assert.Single(Directory.GetFiles(_folder.Path, "cached_*"));

        // A cache file that went is dropped from the index and downloaded again.
        File.Delete(again.CachedTextures["https://img.example/a/logo.png"]);
        var third = Loader(prefs);
        third.Download("https://img.example/a/logo.png", (_, _) => { }, _ => { }, false);
        _host.Frames(3);
        Assert.Equal(2, _fetched.Count);
    }

    [Fact]
    public void FailuresGoToTheErrorCallbackAndTheImagesHeldStayWithinTheBound()
    {
        // One failure of each kind: "offline" fails in the transfer, while "text" arrives but its
        // three bytes are no image.
        var loader = Loader(Prefs(), url => url.Contains("offline") ? null : url.Contains("text") ? new byte[] { 1, 2, 3 } : Png);
        var failed = new List<string>();
        using var log = PlatformLog.BeginCapture();
        // The missing success callback is logged as a problem of its own, yet the request still
        // runs and reports its failure.
        loader.Download("https://img.example/offline.png", null, failed.Add, false);
        loader.Download("https://img.example/text.png", (_, _) => { }, failed.Add, false);
        _host.Frames(3);
        Assert.Equal(new[] { "https://img.example/offline.png", "https://img.example/text.png" }, failed);
        Assert.Contains(log.Problems, l => l.Contains("Unable to download texture: https://img.example/offline.png - error: offline"));
        Assert.Contains(log.Problems, l => l.Contains("didn't point to a valid texture"));
        Assert.Contains(log.Problems, l => l.Contains("downloadSuccessDelegate == null"));

        // Ten distinct addresses more than the bound, so the exact count below shows that images
        // were let go as well as kept.
        for (int i = 0; i < CachedTextureLoader.MaxImagesInMemory + 10; i++) loader.Download("https://img.example/p" + i + ".png", (_, _) => { }, _ => { }, false);
        _host.Frames(3);
        Assert.Equal(CachedTextureLoader.MaxImagesInMemory, loader.ImagesInMemory);
    }

    [Fact]
    public void TheSocialStandInSignsNobodyInAndAddsTheDebugPlayersOnlyWhenAsked()
    {
        var social = new SocialManager();
        // Nullable, so that an event that never fires fails the check below: `Assert.False`
        // rejects null as well as true.
        bool? signedIn = null;
        social.OnAuthenticationFinished += ok => signedIn = ok;
        using var log = PlatformLog.BeginCapture();
        social.Start();
        Assert.False(signedIn);
        Assert.Contains(log.Lines, l => l.Contains("SocialManager not used on this platform"));
        Assert.Empty(social.GetFriendIds(false));
        Assert.Equal(SocialManager.DebugPlayerIds, social.GetFriendIds(true));
    }
}

/*
 * Runs ResourceLoader against files that each test writes into an AssetFolder of its own. The
 * loader is asked for paths without an extension, finds the file, decodes it and keeps one object
 * per path until Release. Background loads have two halves: work that runs on a worker, and a Pump
 * call on the test's thread that completes the operations and runs their callbacks. Tests that
 * pass a queue's Enqueue to the constructor run the work by hand and so control its timing; others
 * poll Pump against a deadline. Problems surface as null or blank results plus lines in the
 * recording log.
 */
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using System.Text;
using Kestrune.Engine.Resources;
using Xunit;

namespace Cartridge.Tests.Engine.Resources;

public class ResourceLoaderTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the log starts empty and the
    /// Single and Empty checks count only that case's lines.
    /// </summary>
    private readonly RecordingLog _log = new();

    /// <summary>
    /// Each case writes just one of the three files, while the path asked for stays the same, so
    /// the loader has to try the extensions itself.
    /// </summary>
    [Theory]
    [InlineData("languages/translations_english.json")]
    [InlineData("languages/translations_english.txt")]
    [InlineData("languages/translations_english.bytes")]
    public void Text_is_found_by_path_without_extension_and_read_as_utf8_without_the_byte_order_mark(string file)
    {
        using var assets = new AssetFolder();
        // The three leading bytes are the UTF-8 byte order mark. Text must come out without them
        // while Bytes keeps the file as it is, and the Chinese characters would come out garbled
        // under a single-byte encoding.
        var bytes = new byte[] { 0xEF, 0xBB, 0xBF }.Concat(Encoding.UTF8.GetBytes("{\"Hello\": \"你好\"}")).ToArray();
        assets.Write(file, bytes);

        var text = new ResourceLoader(assets.Root, _log).LoadText("languages/translations_english");

        Assert.Equal("{\"Hello\": \"你好\"}", text.Text);
        Assert.Equal(bytes, text.Bytes);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Png_and_jpg_decode_to_rgba_with_the_top_row_first_and_png_is_preferred()
    {
        using var assets = new AssetFolder();
        // The two files under one path differ in width, 2 against 3, so the size checked below
        // tells which one was chosen.
        assets.Write("images/levels/level1.png", Convert.FromBase64String(AssetFolder.Png2x2));
        assets.Write("images/levels/level1.jpg", Convert.FromBase64String(AssetFolder.Jpg3x2));
        assets.Write("images/photo.jpg", Convert.FromBase64String(AssetFolder.Jpg3x2));
        var loader = new ResourceLoader(assets.Root, _log);

        var png = loader.LoadImage("images/levels/level1");
        var jpg = loader.LoadImage("images/photo");

        Assert.Equal((2, 2), (png.Width, png.Height));
        // Four bytes a pixel, two pixels a row: opaque red and blue at alpha 128 on top, then
        // opaque green and white at alpha 0. The last pixel keeps its 255s, so colours are not
        // multiplied by alpha.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 0, 255, 128, 0, 255, 0, 255, 255, 255, 255, 0 }, png.Pixels);
        Assert.Equal((3, 2), (jpg.Width, jpg.Height));
        // JPEG is lossy, so each colour channel may be off by up to 2. The format carries no
        // alpha, so that byte must be exactly 255.
        Assert.All(jpg.Pixels.Chunk(4), p => Assert.True(Math.Abs(p[0] - 0x33) <= 2 && Math.Abs(p[1] - 0x66) <= 2 && Math.Abs(p[2] - 0x99) <= 2 && p[3] == 255));
    }

    [Fact]
    public void A_picture_read_from_a_file_may_drop_its_pixels_and_decodes_them_again_when_asked()
    {
        using var assets = new AssetFolder();
        string file = assets.Write("images/levels/level1.png", Convert.FromBase64String(AssetFolder.Png2x2));
        var loader = new ResourceLoader(assets.Root, _log);
        var picture = loader.LoadImage("images/levels/level1");
        var decoded = picture.Pixels.ToArray();

        // Dropping hands out the pixels it lets go. HoldsPixels then stays false until Pixels is
        // read, and that read decodes the file again and keeps the result.
        Assert.True(picture.DropPixels(out var last));
        Assert.Equal(decoded, last);
        Assert.False(picture.HoldsPixels);
        Assert.Equal(decoded, picture.Pixels);
        Assert.True(picture.HoldsPixels);

        // Changed pixels are the only copy there is, and a file gone since leaves the picture blank rather than failing.
        var changed = loader.LoadImage("images/levels/level1");
        // This is the same cached object as above, holding pixels again since the last read, so it
        // can be dropped a second time.
        Assert.True(changed.DropPixels(out _));
        File.Delete(file);
        // The blank result still has the picture's full size: 2 x 2 pixels x 4 bytes = 16 zeros,
        // so code indexing by width and height stays in range.
        Assert.Equal(new byte[16], changed.Pixels);
        changed.MarkChanged();
        Assert.False(changed.DropPixels(out _));
        // A picture made in memory has no file to decode from again, so it refuses to drop its
        // pixels.
        Assert.False(Image.Solid(2, 2, Color.White).DropPixels(out _));
    }

    [Fact]
    public void Wav_decodes_to_pcm_past_padded_extra_chunks_and_ogg_stays_a_path()
    {
        using var assets = new AssetFolder();
        // Sixteen bytes at 2 channels x 2 bytes make 4 frames, and 4 / 8000 Hz gives the 0.0005
        // seconds expected below.
        var samples = new byte[] { 1, 0, 2, 0, 3, 0, 4, 0, 5, 0, 6, 0, 7, 0, 8, 0 };
        // The extra chunk has an odd length of 3. RIFF pads chunks to an even length, so a reader
        // that skips 3 bytes instead of 4 loses its place for whatever chunk follows.
        assets.Write("sounds/click.wav", AssetFolder.Wav(2, 8000, 16, samples, extensible: true, ("LIST", new byte[] { 1, 2, 3 })));
        string ogg = assets.Write("sounds/theme.ogg", Encoding.ASCII.GetBytes("OggS and the rest of the stream"));
        var loader = new ResourceLoader(assets.Root, _log);

        var click = loader.LoadSound("sounds/click");
        var theme = loader.LoadSound("sounds/theme");

        Assert.Equal(SoundFormat.Wav, click.Format);
        Assert.Equal((2, 8000, 16, 4), (click.Pcm.Channels, click.Pcm.SampleRate, click.Pcm.BitsPerSample, click.Pcm.FrameCount));
        Assert.Equal(samples, click.Pcm.Samples);
        Assert.Equal(0.0005, click.Pcm.DurationSeconds, 9);
        // Ogg is handed on as a full file path with no Pcm. The content here is only the OggS mark
        // and plain text, so an attempt to decode it at load would fail.
        Assert.Equal((SoundFormat.Ogg, ogg, (PcmData)null), (theme.Format, theme.FilePath, theme.Pcm));
    }

    /// <summary>
    /// Each row holds a file name, its content and the start of the expected warning. The first row
    /// stops after "is broken: " because only a prefix is compared, which leaves the decoder's own
    /// wording open.
    /// </summary>
    public static TheoryData<string, byte[], string> BrokenFiles => new()
    {
        { "images/bad.png", Encoding.ASCII.GetBytes("not an image"), "Asset 'images/bad' (bad.png) is broken: " },
        { "sounds/bad.wav", AssetFolder.Wav(1, 8000, 12, new byte[4]), "Asset 'sounds/bad' (bad.wav) is broken: the format chunk is inconsistent" },
        { "sounds/bad.wav", Encoding.ASCII.GetBytes("RIFF\0\0\0\0WAVEdata\0\0\0\0"), "Asset 'sounds/bad' (bad.wav) is broken: the data chunk comes before the format chunk" },
        { "sounds/bad.ogg", Encoding.ASCII.GetBytes("RIFF"), "Asset 'sounds/bad' (bad.ogg) is broken: not an Ogg file" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_gives_null_and_one_warning_naming_it(string file, byte[] content, string message)
    {
        using var assets = new AssetFolder();
        assets.Write(file, content);
        var loader = new ResourceLoader(assets.Root, _log);
        string path = file.Substring(0, file.LastIndexOf('.'));

        // The folder in the row's file name picks the load method, so a new row must lie under
        // images/ or else be a sound.
        object asset = file.StartsWith("images/") ? loader.LoadImage(path) : loader.LoadSound(path);

        Assert.Null(asset);
        Assert.StartsWith("warning: " + message, Assert.Single(_log.Lines));
    }

    [Fact]
    public void A_picture_whose_pixels_are_broken_past_its_header_is_reported_once_when_its_decoding_is_delivered()
    {
        using var assets = new AssetFolder();
        // In a PNG the signature takes 8 bytes and the header chunk 25. The next chunk's length
        // and type take 8 more, so its data starts at offset 41.
        var bytes = Convert.FromBase64String(AssetFolder.Png2x2);
        // The first bytes of the compressed pixels: the header still reads, the pixels do not.
        bytes[41] = 0;
        bytes[42] = 0;
        assets.Write("images/bad.png", bytes);
        var loader = new ResourceLoader(assets.Root, _log);

        var picture = loader.LoadImage("images/bad");
        Assert.Equal((2, 2), (picture.Width, picture.Height));
        // The load returns as soon as the header gives a size. Decoding the pixels counts as
        // pending until a Pump delivers its outcome.
        Assert.Equal(1, loader.PendingCount);
        Assert.Equal(new byte[16], picture.Pixels);
        // Reading Pixels gives zeros but logs nothing, because the warning waits for Pump.
        Assert.Empty(_log.Lines);

        // The deadline turns a decode that never arrives into a failed assertion instead of a
        // hanging test.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (loader.PendingCount > 0 && DateTime.UtcNow < deadline)
        {
            loader.Pump();
            Thread.Sleep(1);
        }
        // The broken picture stays cached under its path, so asking again and pumping once more
        // must not add a second warning.
        Assert.Same(picture, loader.LoadImage("images/bad"));
        loader.Pump();
        Assert.StartsWith("warning: Asset 'images/bad' (bad.png) is broken: ", Assert.Single(_log.Lines));
    }

    [Fact]
    public void Background_loads_of_one_file_read_it_once_and_all_complete_with_it()
    {
        using var assets = new AssetFolder();
        assets.Write("images/level1.png", Convert.FromBase64String(AssetFolder.Png2x2));
        // Work queued here runs only when the test dequeues it, so the queue's length shows how
        // many background jobs the loads started.
        var background = new Queue<Action>();
        var loader = new ResourceLoader(assets.Root, _log, background.Enqueue);

        var first = loader.LoadImageAsync("images/level1");
        var second = loader.LoadImageAsync("images/level1");
        Assert.Single(background);
        background.Dequeue()();
        // Two requests share one job and count as one delivery, yet both operations are completed
        // by it.
        Assert.Equal(1, loader.Pump());

        Assert.True(first.IsDone && second.IsDone);
        Assert.Same(first.Asset, second.Asset);
        Assert.Equal(0, loader.PendingCount);
        // Read again once it is released.
        Assert.True(loader.Release("images/level1"));
        // The queue was emptied above, so the single entry checked next is a new read, caused by
        // Release clearing the cached picture.
        loader.LoadImageAsync("images/level1");
        Assert.Single(background);
    }

    [Theory]
    [InlineData("images/missing", "Asset 'images/missing' not found: no images/missing.png, images/missing.jpg in ")]
    [InlineData("../secret", "Asset path '../secret' has an empty, '.' or '..' part")]
    [InlineData("images/../../secret", "Asset path 'images/../../secret' has an empty, '.' or '..' part")]
    [InlineData("/etc/secret", "Asset path '/etc/secret' must be relative")]
    [InlineData("images\\level1", "Asset path 'images\\level1' uses backslashes")]
    [InlineData("", "An asset was asked for without a path.")]
    public void A_missing_or_unsafe_path_gives_null_and_one_warning(string path, string message)
    {
        using var assets = new AssetFolder();
        // The loader's root below is the images folder, so this file lies just outside it. Both
        // "../secret" and "images/../../secret" would lead to it, which means null there comes
        // from refusing the path and not from a missing file.
        assets.Write("secret.png", Convert.FromBase64String(AssetFolder.Png2x2));
        assets.Write("images/level1.png", Convert.FromBase64String(AssetFolder.Png2x2));
        var loader = new ResourceLoader(Path.Combine(assets.Root, "images"), _log);

        Assert.Null(loader.LoadImage(path));

        Assert.StartsWith("warning: " + message, Assert.Single(_log.Lines));
    }

    [Fact]
    public void A_prefetched_picture_loads_as_it_would_have_and_a_missing_one_is_reported_when_loaded()
    {
        using var assets = new AssetFolder();
        assets.Write("images/level1.png", Convert.FromBase64String(AssetFolder.Png2x2));
        var loader = new ResourceLoader(assets.Root, _log);

        loader.PrefetchImages(new[] { "images/level1", "images/missing", "images/level1" });
        // Only warnings are ruled out, so other log levels may appear. A missing file found while
        // prefetching stays unreported until LoadImage asks for it.
        Assert.DoesNotContain(_log.Lines, line => line.StartsWith("warning:"));
        var image = loader.LoadImage("images/level1");
        // A second loader that prefetched nothing supplies the reference pixels.
        Assert.Equal(new ResourceLoader(assets.Root, _log).LoadImage("images/level1").Pixels, image.Pixels);
        Assert.Same(image, loader.LoadImage("images/level1"));
        Assert.Null(loader.LoadImage("images/missing"));
        Assert.Single(_log.Lines, line => line.StartsWith("warning:") && line.Contains("images/missing"));
    }

    [Fact]
    public void A_picture_loaded_before_its_prefetch_settled_is_not_held_a_second_time()
    {
        using var assets = new AssetFolder();
        assets.Write("images/level1.png", Convert.FromBase64String(AssetFolder.Png2x2));
        assets.Write("images/level2.png", Convert.FromBase64String(AssetFolder.Png2x2));
        var loader = new ResourceLoader(assets.Root, _log);
        Assert.Equal(2, loader.LoadImage("images/level1").Width);

        // The picture is already cached when its prefetch is asked for, so the prefetch must leave
        // nothing behind that outlives the Release below.
        loader.PrefetchImages(new[] { "images/level1" });
        loader.LoadImage("images/level2");
        Assert.True(loader.Release("images/level1"));
        // Changed on disk after the prefetch: a copy read ahead and kept would bring the old picture back.
        assets.Write("images/level1.png", Convert.FromBase64String(Png3x1));

        Assert.Equal(3, loader.LoadImage("images/level1").Width);
    }

    /// <summary>
    /// Its width of 3 differs from the 2 of AssetFolder.Png2x2, so Width alone tells which version
    /// of the file a load has read.
    /// </summary>
    private const string Png3x1 = "iVBORw0KGgoAAAANSUhEUgAAAAMAAAABCAYAAAAb4BS0AAAADklEQVR4nGP4z8DwH4YBJuYF+2EsXwgAAAAASUVORK5CYII=";

    [Fact]
    public void A_path_keeps_one_object_until_released()
    {
        using var assets = new AssetFolder();
        assets.Write("images/level1.png", Convert.FromBase64String(AssetFolder.Png2x2));
        var loader = new ResourceLoader(assets.Root, _log);
        var released = new List<object>();
        loader.Released += released.Add;

        var first = loader.LoadImage("images/level1");
        Assert.Same(first, loader.LoadImage("images/level1"));
        Assert.True(loader.Release("images/level1"));
        // The second call finds nothing to let go: it returns false and raises no further Released
        // event, as the one-entry list below confirms.
        Assert.False(loader.Release("images/level1"));

        Assert.Equal(new object[] { first }, released);
        Assert.NotSame(first, loader.LoadImage("images/level1"));
    }

    [Fact]
    public void Background_loads_complete_only_inside_pump_on_the_pumping_thread()
    {
        using var assets = new AssetFolder();
        assets.Write("images/level1.png", Convert.FromBase64String(AssetFolder.Png2x2));
        var loader = new ResourceLoader(assets.Root, _log);
        int mainThread = Environment.CurrentManagedThreadId;
        var seen = new List<(string, int)>();

        var image = loader.LoadImageAsync("images/level1", i => seen.Add((i.Path, Environment.CurrentManagedThreadId)));
        // A failed load still runs its callback, with null as the asset, hence the fallback name.
        var missing = loader.LoadTextAsync("texts/none", t => seen.Add((t?.Path ?? "none", Environment.CurrentManagedThreadId)));
        Assert.Equal(2, loader.PendingCount);

        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (loader.PendingCount > 0 && DateTime.UtcNow < deadline)
        {
            loader.Pump();
            Thread.Sleep(1);
        }

        // The two loads may finish in either order, so both lists are sorted before comparing. The
        // thread id in each pair proves that the callbacks ran on the thread that called Pump.
        Assert.Equal(new[] { ("images/level1", mainThread), ("none", mainThread) }.OrderBy(s => s.Item1), seen.OrderBy(s => s.Item1));
        Assert.True(image.IsDone && missing.IsDone);
        Assert.Equal(2, image.Asset.Width);
        Assert.Null(missing.Asset);
        Assert.StartsWith("warning: Asset 'texts/none' not found", Assert.Single(_log.Lines));
    }

    [Fact]
    public void A_pump_delivers_what_finished_before_it_and_survives_a_failing_callback()
    {
        using var assets = new AssetFolder();
        assets.Write("texts/a.txt", "a");
        var background = new Queue<Action>();
        var loader = new ResourceLoader(assets.Root, _log, background.Enqueue);
        var order = new List<string>();

        // This callback throws to show that one failure neither stops the pump nor undoes the
        // load: first.Asset is set all the same, and the exception becomes one error line.
        var first = loader.LoadTextAsync("texts/a", _ => throw new InvalidOperationException("boom"));
        loader.LoadTextAsync("texts/a", t =>
        {
            // Both loads queued work of their own, but the second must receive the object the
            // first one delivered, so the entry reads "second True".
            order.Add("second " + ReferenceEquals(t, first.Asset));
            loader.LoadTextAsync("texts/a", _ => order.Add("third"));
        });
        Assert.Equal(0, loader.Pump());

        background.Dequeue()();
        // The file has been read by now, but the operation is not done until Pump delivers it.
        Assert.False(first.IsDone);
        background.Dequeue()();
        // The count is 2 and not 3: the load started inside the second callback is left for the
        // next pump, so a callback that keeps loading cannot hold one pump in a loop.
        Assert.Equal(2, loader.Pump());

        Assert.Equal(new[] { "second True" }, order);
        Assert.Equal("a", first.Asset.Text);
        Assert.StartsWith("error: The completion of loading 'texts/a' failed: System.InvalidOperationException: boom", Assert.Single(_log.Lines));
        // The third load hit the cache: nothing ran in the background, and it still waits for the next pump.
        Assert.Empty(background);
        Assert.Equal(1, loader.Pump());
        Assert.Equal("third", order.Last());
    }
}

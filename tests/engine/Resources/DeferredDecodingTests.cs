/*
 * Checks loading with DecodeOnFirstUse, where a PNG is only checked at load and decoded when its
 * pixels are first read. PngCheck stands in for the decoder at load, so the tests compare its
 * sizes with those of a separate reader and feed it files damaged in known ways. The helpers at
 * the end make a sound PNG, find a chunk by its type and spoil bytes with or without mending the
 * checksum.
 */
using System.Buffers.Binary;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Resources;
using Xunit;

namespace Cartridge.Tests.Engine.Resources;

public class DeferredDecodingTests
{
    private readonly RecordingLog _log = new();

    private ResourceLoader Deferring(AssetFolder assets) => new(assets.Root, _log) { DecodeOnFirstUse = true };

    [Fact]
    public void A_png_is_decoded_when_its_pixels_are_first_asked_for_and_gives_the_same_pixels()
    {
        using var assets = new AssetFolder();
        assets.Write("images/level1.png", Convert.FromBase64String(AssetFolder.Png2x2));
        assets.Write("images/photo.jpg", Convert.FromBase64String(AssetFolder.Jpg3x2));
        // Loaded without deferring, as the pixels to compare with.
        var eager = new ResourceLoader(assets.Root, _log).LoadImage("images/level1");

        var loader = Deferring(assets);
        var picture = loader.LoadImage("images/level1");

        // The size is known before anything is decoded. This has to be asserted before Pixels is
        // touched, since reading them decodes.
        Assert.Equal((2, 2, false), (picture.Width, picture.Height, picture.HoldsPixels));
        Assert.Equal(eager.Pixels, picture.Pixels);
        Assert.True(picture.HoldsPixels);
        // An upload takes the pixels and lets them go; drawn again, the page decodes again.
        Assert.True(picture.DropPixels(out var taken));
        Assert.Equal(eager.Pixels, taken);
        Assert.Equal(eager.Pixels, picture.Pixels);
        // A JPEG has no checks to stand in for decoding: it is decoded at load as before.
        Assert.True(loader.LoadImage("images/photo").HoldsPixels);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_picture_read_ahead_is_decoded_ahead_and_one_loaded_in_the_background_is_not()
    {
        using var assets = new AssetFolder();
        assets.Write("images/level1.png", Convert.FromBase64String(AssetFolder.Png2x2));
        assets.Write("images/level2.png", Convert.FromBase64String(AssetFolder.Png2x2));
        var loader = Deferring(assets);

        loader.PrefetchImages(new[] { "images/level1" });
        var ahead = loader.LoadImage("images/level1");
        var request = loader.LoadImageAsync("images/level2");
        // Work runs in the background here, so Pump is called on every spin to hand over what has
        // finished; after 5 seconds the test gives up.
        Assert.True(SpinWait.SpinUntil(() => loader.Pump() >= 0 && request.IsDone, 5000));

        Assert.True(ahead.HoldsPixels);
        // Asked before the pixels are compared, because that comparison decodes the picture.
        Assert.False(request.Asset.HoldsPixels);
        Assert.Equal(ahead.Pixels, request.Asset.Pixels);
    }

    [Fact]
    public void Every_shipped_png_passes_the_load_check_with_the_size_it_decodes_to()
    {
        var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets"), "*.png", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            var bytes = File.ReadAllBytes(file);
            Assert.True(PngCheck.TryReadSize(bytes, out int width, out int height, out string problem), file + ": " + problem);
            // Reads the size with the image library, so that PngCheck is not measured against
            // itself.
            var info = StbImageSharp.ImageInfo.FromStream(new MemoryStream(bytes));
            Assert.Equal((info.Value.Width, info.Value.Height), (width, height));
        });
    }

    /// <summary>
    /// Each row has a name, a function that spoils a sound file, and the problem expected in the
    /// warning. Offsets count from the chunk's type: its length lies 4 bytes before, its data
    /// begins 4 after. The end chunk is 12 bytes, all length, type and checksum. Cases aimed at the
    /// header's content go through Resealed, or the checksum would be refused first; data[9] is the
    /// colour type, for which PNG defines no 5.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> DamagedFiles => new()
    {
        { "cut short", png => png[..(png.Length - 20)], "the file ends inside a chunk" },
        { "no end chunk", png => png[..(png.Length - 12)], "the file ends inside a chunk" },
        { "a byte of the image data changed", png => Flip(png, IndexOf(png, "IDAT") + 10), "chunk 'IDAT' does not match its checksum" },
        { "a byte of the header changed", png => Flip(png, IndexOf(png, "IHDR") + 6), "chunk 'IHDR' does not match its checksum" },
        { "no width", png => Resealed(png, IndexOf(png, "IHDR"), data => BinaryPrimitives.WriteUInt32BigEndian(data, 0)), "the header is missing or malformed" },
        { "an unknown colour type", png => Resealed(png, IndexOf(png, "IHDR"), data => data[9] = 5), "the header is missing or malformed" },
        { "a length past the end", png => Resealed(png, IndexOf(png, "IDAT"), _ => { }, length: int.MaxValue), "the file ends inside a chunk" },
        { "no image data", png => [.. png[..(IndexOf(png, "IDAT") - 4)], .. png[^12..]], "no image data" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_png_is_refused_at_load_with_one_warning_naming_it(string damage, Func<byte[], byte[]> spoil, string problem)
    {
        using var assets = new AssetFolder();
        var png = WrittenPng();
        // Shows that the file passes before it is spoilt, so the refusal below can only come from
        // the damage.
        Assert.True(PngCheck.TryReadSize(png, out int width, out int height, out _), "the undamaged file passes");
        Assert.Equal((5, 3), (width, height));
        assets.Write("images/bad.png", spoil(png));

        Assert.True(Deferring(assets).LoadImage("images/bad") == null, "a file with " + damage + " is refused");

        // Single also fails on a second warning, so one broken file may be reported only once.
        Assert.Equal("warning: Asset 'images/bad' (bad.png) is broken: " + problem + ".", Assert.Single(_log.Lines));
    }

    // A 5 x 3 picture as the engine writes it (which the check must accept as it stands).
    private static byte[] WrittenPng()
    {
        string file = Path.Combine(Path.GetTempPath(), "kestrune-png-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            // Three bytes a pixel, 45 in all; values past 255 wrap in the cast.
            PngFile.Write(file, 5, 3, Enumerable.Range(0, 5 * 3 * 3).Select(i => (byte)(i * 7)).ToArray());
            return File.ReadAllBytes(file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Gives the first match, or -1 if the type is missing, which the callers do not expect.
    /// </summary>
    private static int IndexOf(byte[] png, string type) => png.AsSpan().IndexOf(System.Text.Encoding.ASCII.GetBytes(type));

    private static byte[] Flip(byte[] png, int at)
    {
        var copy = png.ToArray();
        // Turning over one bit makes sure the byte differs, whatever it was.
        copy[at] ^= 0x40;
        return copy;
    }

    // The chunk whose type starts at typeAt, changed by change and sealed with a checksum that matches again.
    private static byte[] Resealed(byte[] png, int typeAt, Action<byte[]> change, int? length = null)
    {
        var copy = png.ToArray();
        // A chunk's length is big-endian and counts its data only, not type or checksum.
        int size = BinaryPrimitives.ReadInt32BigEndian(copy.AsSpan(typeAt - 4));
        var data = copy.AsSpan(typeAt + 4, size).ToArray();
        change(data);
        // The array still has the size it was cut out with, so the chunks after it stay where they
        // are.
        data.CopyTo(copy, typeAt + 4);
        // The checksum covers type and data, hence 4 + size bytes from typeAt, and is stored right
        // behind them.
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(typeAt + 4 + size), PngCheck.Crc(copy.AsSpan(typeAt, 4 + size)));
        // The length lies outside the checksum, so a false one leaves the seal valid. It goes in
        // last because the steps above rely on the true size.
        if (length != null) BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(typeAt - 4), length.Value);
        return copy;
    }
}

/*
 * Creates cleared bitmaps, encodes them as PNG and writes them to disk when the bytes have
 * changed.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>PNG output with fixed encoder settings, so the same pixels always give the same bytes.</summary>
public static class Png
{
    public static byte[] Encode(SKBitmap bmp)
    {
        using var pixmap = bmp.PeekPixels();
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
        using var data = pixmap.Encode(options);
        return data.ToArray();
    }

    public static void Write(SKBitmap bmp, string path)
    {
        // The path needs a folder part: a bare file name gives an empty directory name, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var bytes = Encode(bmp);
        // An identical file is left untouched, so its modified time does not change.
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
        File.WriteAllBytes(path, bytes);
    }

    public static SKBitmap NewBitmap(int w, int h)
    {
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        bmp.Erase(SKColors.Transparent);
        return bmp;
    }
}

using System.Runtime.InteropServices;

namespace Kestrune.Engine.Rendering;

/// <summary>
/// Straight-alpha RGBA pixels turned into the premultiplied form a renderer blends with: each colour channel becomes
/// c·a/255, rounded to the nearest.
/// </summary>
public static class PremultipliedPixels
{
    // Below this many pixels one thread is quicker than sharing the rows out.
    private const int ParallelFrom = 1 << 18;

    /// <summary>Writes the rectangle of an image <paramref name="width"/> pixels wide into <paramref name="target"/>, rows packed.</summary>
    public static void Copy(byte[] rgba, int width, RectInt r, byte[] target)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        ArgumentNullException.ThrowIfNull(target);
        if (target.Length < r.Width * r.Height * 4) throw new ArgumentException("The target is smaller than the rectangle.", nameof(target));
        if (r.Width * r.Height < ParallelFrom)
        {
            CopyRows(rgba, width, r, target, r.Y, r.YMax);
            return;
        }
        int bands = Math.Min(Environment.ProcessorCount, 8);
        int rowsPerBand = (r.Height + bands - 1) / bands;
        Parallel.For(0, bands, band =>
        {
            int from = r.Y + band * rowsPerBand;
            CopyRows(rgba, width, r, target, from, Math.Min(r.YMax, from + rowsPerBand));
        });
    }

    /// <summary>
    /// As <see cref="Copy"/> for a white picture kept as its coverage (one byte a pixel): premultiplied white is the
    /// coverage in every channel.
    /// </summary>
    public static void CopyWhite(byte[] coverage, int width, RectInt r, byte[] target)
    {
        ArgumentNullException.ThrowIfNull(coverage);
        ArgumentNullException.ThrowIfNull(target);
        if (target.Length < r.Width * r.Height * 4) throw new ArgumentException("The target is smaller than the rectangle.", nameof(target));
        var output = MemoryMarshal.Cast<byte, uint>(target.AsSpan());
        for (int y = r.Y; y < r.YMax; y++)
        {
            var row = coverage.AsSpan(y * width + r.X, r.Width);
            var into = output.Slice((y - r.Y) * r.Width, r.Width);
            for (int x = 0; x < row.Length; x++) into[x] = row[x] * 0x01010101u;
        }
    }

    private static void CopyRows(byte[] rgba, int width, RectInt r, byte[] target, int fromRow, int toRow)
    {
        if (!BitConverter.IsLittleEndian)
        {
            CopyRowsByByte(rgba, width, r, target, fromRow, toRow);
            return;
        }
        var source = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan());
        var output = MemoryMarshal.Cast<byte, uint>(target.AsSpan());
        for (int y = fromRow; y < toRow; y++)
        {
            var row = source.Slice(y * width + r.X, r.Width);
            var into = output.Slice((y - r.Y) * r.Width, r.Width);
            for (int x = 0; x < row.Length; x++) into[x] = Premultiply(row[x]);
        }
    }

    // Two channels at once in one word; x + (x >> 8) >> 8 with x = c·a + 128 is c·a/255 rounded, for every c and a.
    private static uint Premultiply(uint pixel)
    {
        uint a = pixel >> 24;
        if (a == 255) return pixel;
        if (a == 0) return 0;
        uint rb = (pixel & 0x00FF00FF) * a + 0x00800080;
        rb = ((rb + ((rb >> 8) & 0x00FF00FF)) >> 8) & 0x00FF00FF;
        uint g = ((pixel >> 8) & 0xFF) * a + 0x80;
        g = (g + (g >> 8)) >> 8;
        return rb | (g << 8) | (a << 24);
    }

    private static void CopyRowsByByte(byte[] rgba, int width, RectInt r, byte[] target, int fromRow, int toRow)
    {
        int o = (fromRow - r.Y) * r.Width * 4;
        for (int y = fromRow; y < toRow; y++)
        {
            for (int i = (y * width + r.X) * 4, end = i + r.Width * 4; i < end; i += 4, o += 4)
            {
                int a = rgba[i + 3];
                target[o] = (byte)((rgba[i] * a + 127) / 255);
                target[o + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
                target[o + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
                target[o + 3] = (byte)a;
            }
        }
    }
}

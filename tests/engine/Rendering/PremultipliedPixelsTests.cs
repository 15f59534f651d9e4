/*
 * Compares the premultiplying copy with plain integer arithmetic, first over all pairs of colour
 * and alpha, then over rectangles cut from a wider page. The large rectangle is checked against
 * the same rows copied singly, so the second test needs the small copy to be right first.
 */
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Engine.Rendering;

public class PremultipliedPixelsTests
{
    /// <summary>
    /// Adding 127 before the division rounds to the nearest: 3 at alpha 128 is 384 / 255 = 1.51,
    /// and (384 + 127) / 255 gives 2.
    /// </summary>
    private static byte Expected(int c, int a) => (byte)((c * a + 127) / 255);

    [Fact]
    public void Every_channel_value_at_every_alpha_is_rounded_to_the_nearest()
    {
        // One pixel per (colour, alpha) pair, the colour in red, green and blue turned about so each channel sees each value.
        const int width = 256;
        var rgba = new byte[width * 256 * 4];
        for (int a = 0; a < 256; a++)
        {
            for (int c = 0; c < 256; c++)
            {
                int i = (a * width + c) * 4;
                rgba[i] = (byte)c;
                rgba[i + 1] = (byte)(255 - c);
                // 7 is odd, so the products wrapped to a byte still run through all 256 values.
                rgba[i + 2] = (byte)(c * 7);
                rgba[i + 3] = (byte)a;
            }
        }
        var target = new byte[rgba.Length];

        PremultipliedPixels.Copy(rgba, width, new RectInt(0, 0, width, 256), target);

        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            // The pixel number in the message gives the failing pair back: alpha is the number /
            // 256, colour the remainder.
            Assert.True(Expected(rgba[i], a) == target[i] && Expected(rgba[i + 1], a) == target[i + 1]
                        && Expected(rgba[i + 2], a) == target[i + 2] && a == target[i + 3], "pixel " + i / 4);
        }
    }

    [Fact]
    public void A_rectangle_comes_out_rows_packed_and_a_large_one_shared_out_gives_the_same()
    {
        var random = new Random(7);
        const int width = 700, height = 500;
        var rgba = new byte[width * height * 4];
        random.NextBytes(rgba);
        var part = new RectInt(3, 2, 5, 4);
        var small = new byte[part.Width * part.Height * 4];

        PremultipliedPixels.Copy(rgba, width, part, small);

        int o = 0;
        // o moves on by one pixel at a time and never skips, while i jumps by the page's width
        // from row to row.
        for (int y = part.Y; y < part.YMax; y++)
        {
            for (int x = part.X; x < part.XMax; x++, o += 4)
            {
                int i = (y * width + x) * 4;
                Assert.Equal(new[] { Expected(rgba[i], rgba[i + 3]), Expected(rgba[i + 1], rgba[i + 3]), Expected(rgba[i + 2], rgba[i + 3]), rgba[i + 3] },
                    small[o..(o + 4)]);
            }
        }

        // Over the size that is shared among threads: every row lands where one thread would have put it.
        var whole = new RectInt(0, 1, width, height - 1);
        // The 16 spare bytes show that a target may be longer than the rectangle needs; the last
        // assertion shows that a shorter one is refused.
        var shared = new byte[whole.Width * whole.Height * 4 + 16];
        PremultipliedPixels.Copy(rgba, width, whole, shared);
        for (int y = whole.Y; y < whole.YMax; y += 37)
        {
            var row = new byte[width * 4];
            PremultipliedPixels.Copy(rgba, width, new RectInt(0, y, width, 1), row);
            Assert.Equal(row, shared.AsSpan((y - whole.Y) * width * 4, width * 4).ToArray());
        }
        Assert.Throws<ArgumentException>(() => PremultipliedPixels.Copy(rgba, width, whole, new byte[16]));
    }
}

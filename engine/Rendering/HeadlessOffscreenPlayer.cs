namespace Kestrune.Engine.Rendering;

/// <summary>
/// The headless stand-in for the graphics device's off-screen drawing: it has no rasteriser, so a pass fills its target
/// with the clear colour and leaves the batch undrawn; the blur is real, a box blur of the target's pixels into the
/// other target (scaled to its size), so what a screen shows of a blurred picture can be checked without a window.
/// </summary>
public sealed class HeadlessOffscreenPlayer : IOffscreenPlayer
{
    /// <summary>The passes played so far.</summary>
    public int Played { get; private set; }

    public void Play(OffscreenPass pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        Fill(pass.Target.Image, pass.ClearColor);
        if (pass.BlurInto != null) Blur(pass.Target.Image, pass.BlurInto.Image, pass.BlurRadius);
        Played++;
    }

    private static void Fill(Image image, Color c)
    {
        var pixels = image.Pixels;
        byte r = ToByte(c.R), g = ToByte(c.G), b = ToByte(c.B), a = ToByte(c.A);
        for (int i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, a);
        image.MarkChanged();
    }

    /// <summary>
    /// The source scaled to the destination's size, then every pixel the mean of the pixels within the radius around it
    /// (a box, blurred along the rows and then the columns).
    /// </summary>
    public static void Blur(Image source, Image destination, int radius)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        var from = source.Pixels;
        var to = destination.Pixels;
        int w = destination.Width, h = destination.Height;
        for (int y = 0; y < h; y++)
        {
            int sy = y * source.Height / h;
            for (int x = 0; x < w; x++)
            {
                Array.Copy(from, (sy * source.Width + x * source.Width / w) * 4, to, (y * w + x) * 4, 4);
            }
        }
        radius = Math.Max(0, radius);
        var scratch = new byte[to.Length];
        BoxPass(to, scratch, radius, 4, w * 4, w, h);
        BoxPass(scratch, to, radius, w * 4, 4, h, w);
        destination.MarkChanged();
    }

    // Means along lines: "step" is the distance between neighbours on a line, "lineStep" between lines.
    private static void BoxPass(byte[] from, byte[] to, int radius, int step, int lineStep, int length, int lines)
    {
        for (int line = 0; line < lines; line++)
        {
            int first = line * lineStep;
            for (int i = 0; i < length; i++)
            {
                int lo = Math.Max(0, i - radius), hi = Math.Min(length - 1, i + radius), n = hi - lo + 1;
                for (int c = 0; c < 4; c++)
                {
                    int sum = 0;
                    for (int k = lo; k <= hi; k++) sum += from[first + k * step + c];
                    to[first + i * step + c] = (byte)(sum / n);
                }
            }
        }
    }

    private static byte ToByte(float v) => (byte)Math.Round(Math.Clamp(v, 0f, 1f) * 255);
}

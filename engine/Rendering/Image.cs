namespace Kestrune.Engine.Rendering;

/// <summary>
/// A decoded picture: size and RGBA pixels (row 0 at the top), kept on the CPU so the headless host needs no device.
/// The renderer uploads it once and caches the texture on <see cref="RendererData"/>.
/// </summary>
public sealed class Image
{
    public Image(int width, int height, byte[] rgba, string path = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "An image has a positive size.");
        if (rgba == null || rgba.Length != width * height * 4) throw new ArgumentException("Pixel data must hold width * height * 4 bytes.", nameof(rgba));
        Width = width;
        Height = height;
        Pixels = rgba;
        Path = path;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA, 4 bytes a pixel, rows top to bottom.</summary>
    public byte[] Pixels { get; }

    /// <summary>The asset path it came from, if any (for messages).</summary>
    public string Path { get; }

    /// <summary>Bumped when pixels change, so the renderer uploads again.</summary>
    public int Version { get; private set; }

    /// <summary>Owned by the renderer (its texture); the engine never reads it.</summary>
    public object RendererData { get; set; }

    public void MarkChanged() => Version++;

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>A one-colour image, for tests and for plain fills.</summary>
    public static Image Solid(int width, int height, Color c)
    {
        var px = new byte[width * height * 4];
        byte r = (byte)(c.R * 255), g = (byte)(c.G * 255), b = (byte)(c.B * 255), a = (byte)(c.A * 255);
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a;
        }
        return new Image(width, height, px);
    }
}

namespace Kestrune.Engine.Resources;

/// <summary>An image decoded on the CPU: 8-bit RGBA pixels, rows from the top; renderers key their textures by the object.</summary>
public sealed class RgbaImage
{
    /// <summary>The asset path it was loaded by.</summary>
    public string Path { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Width × height × 4 bytes: red, green, blue, alpha (not premultiplied).</summary>
    public byte[] Pixels { get; }

    /// <summary>Creates the image; the pixel array must hold exactly width × height × 4 bytes.</summary>
    public RgbaImage(string path, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "An image needs a positive size.");
        if (pixels == null || pixels.Length != (long)width * height * 4)
            throw new ArgumentException("The pixels do not match a " + width + "x" + height + " RGBA image.", nameof(pixels));
        Path = path;
        Width = width;
        Height = height;
        Pixels = pixels;
    }
}

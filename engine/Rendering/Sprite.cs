using System.Numerics;

namespace Kestrune.Engine.Rendering;

/// <summary>A region of an image with a pivot, a nine-slice border and a scale from pixels to world units.</summary>
public sealed class Sprite
{
    public Sprite(Image image, Rect? region = null, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default, string name = null)
    {
        Image = image ?? throw new ArgumentNullException(nameof(image));
        Region = region ?? new Rect(0, 0, image.Width, image.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit <= 0 ? 100f : pixelsPerUnit;
        Border = border;
        Name = name ?? image.Path ?? "";
    }

    public Image Image { get; }

    /// <summary>Pixel rectangle in the image, origin at the image's top left.</summary>
    public Rect Region { get; }

    /// <summary>Normalised pivot, (0, 0) at the bottom left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public string Name { get; }

    public Vector2 Size => new(Region.Width, Region.Height);
}

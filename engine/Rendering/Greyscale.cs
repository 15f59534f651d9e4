using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Rendering;

/// <summary>
/// Greyscale copies of pictures, for a picture shown as not yet earned. A copy is made once per page, so the grey
/// pictures of one page still draw in one batch, and the page's white block stays where it was.
/// </summary>
public static class Greyscale
{
    private static readonly ConditionalWeakTable<Image, Image> greyPages = new();
    private static readonly ConditionalWeakTable<Sprite, Sprite> greySprites = new();

    /// <summary>The sprite drawn in grey: the same region of a grey copy of its page; none for none.</summary>
    public static Sprite Of(Sprite sprite)
    {
        if (sprite == null) return null;
        return greySprites.GetValue(sprite, s => new Sprite(Of(s.Image), s.Region, s.Pivot, s.PixelsPerUnit, s.Border, s.Name + "#grey"));
    }

    /// <summary>The image in grey; a region stays the same region of its page's grey copy.</summary>
    public static Image Of(Image image)
    {
        var grey = greyPages.GetValue(image.Page, Desaturate);
        return image.IsRegion ? new Image(grey, image.Offset, image.Path) : grey;
    }

    // Made from the page when first drawn and, like a picture read from a file, droppable once uploaded: an atlas page
    // of icons is megabytes, and its grey copy would otherwise stay decoded for the whole session.
    private static Image Desaturate(Image page)
    {
        var grey = Image.Deferred(page.Width, page.Height, () => Desaturated(page.CopyOfPixels()), page.Path == null ? null : page.Path + "#grey");
        grey.SolidWhite = page.SolidWhite;
        return grey;
    }

    // Luma by the Rec. 601 weights (77 + 150 + 29 = 256); alpha as it was.
    private static byte[] Desaturated(byte[] pixels)
    {
        for (int i = 0; i < pixels.Length; i += 4)
        {
            byte luma = (byte)((pixels[i] * 77 + pixels[i + 1] * 150 + pixels[i + 2] * 29) >> 8);
            pixels[i] = pixels[i + 1] = pixels[i + 2] = luma;
        }
        return pixels;
    }
}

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

    // Luma by the Rec. 601 weights (77 + 150 + 29 = 256); alpha as it was.
    private static Image Desaturate(Image page)
    {
        var source = page.Pixels;
        var pixels = new byte[source.Length];
        for (int i = 0; i < source.Length; i += 4)
        {
            byte luma = (byte)((source[i] * 77 + source[i + 1] * 150 + source[i + 2] * 29) >> 8);
            pixels[i] = pixels[i + 1] = pixels[i + 2] = luma;
            pixels[i + 3] = source[i + 3];
        }
        return new Image(page.Width, page.Height, pixels, page.Path == null ? null : page.Path + "#grey") { SolidWhite = page.SolidWhite };
    }
}

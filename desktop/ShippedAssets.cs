using Kestrune.Engine;
using Kestrune.Engine.Resources;
using Kestrune.Engine.Text;

namespace Cartridge.Desktop;

/// <summary>
/// What the window reads from the shipped assets before it can draw: the fonts, and the asset loader with the pictures
/// asked for first. A host begins it before the window is made, so the reading (on workers) and the making of the
/// window overlap.
/// </summary>
public sealed class ShippedAssets
{
    private ShippedAssets(IEngineLog log, IEnumerable<string> firstPictures)
    {
        Fonts = Task.Run(() => FontLibrary.FromFolder(FontsFolder, log));
        // The window keeps a page's texture only: a page is decoded when first uploaded, never when it is not drawn.
        Resources = new ResourceLoader(Folder, log) { DecodeOnFirstUse = true };
        if (firstPictures != null) Resources.PrefetchImages(firstPictures);
    }

    /// <summary>The assets folder beside the program.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets");

    public static string FontsFolder => Path.Combine(Folder, "fonts");

    /// <summary>The fonts, being read on a worker.</summary>
    public Task<FontLibrary> Fonts { get; }

    /// <summary>The loader over the assets folder, with the first pictures being read ahead.</summary>
    public ResourceLoader Resources { get; }

    /// <summary>Starts reading the fonts and <paramref name="firstPictures"/> (none: no picture is read ahead).</summary>
    public static ShippedAssets Begin(IEngineLog log, IEnumerable<string> firstPictures = null) => new(log, firstPictures);
}

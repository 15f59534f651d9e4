/*
 * Lists each asset of the catalogue in manifest.json and adds the atlas page for pictures that
 * were packed. WriteManifest takes the page lookup from PackedPictures, which reads the atlas
 * index files back from disk, and keeps the entries in catalogue order. The atlases must therefore
 * be written first, or entries would miss their page or name an old one.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cartridge.Tools.ArtGen;

public sealed partial class Generator
{
    public const string ManifestFile = "manifest.json";

    public void WriteManifest(string assets)
    {
        var packed = PackedPictures(assets);
        var entries = new JArray();
        foreach (var e in ManifestCatalog.Build())
        {
            var entry = new JObject { ["name"] = e.Name, ["kind"] = e.Kind, ["file"] = e.File };
            // The lookup key has no extension, which is how Put hands paths to the atlas:
            // images/level1.png is sought as images/level1. A picture that is not found there gets
            // no atlas field.
            if (packed.TryGetValue(Path.ChangeExtension(e.File, null), out var page)) entry["atlas"] = page + ".png";
            entry["askedBy"] = new JArray(e.AskedBy);
            entries.Add(entry);
        }
        var root = new JObject
        {
            ["comment"] = "Every image, icon, sprite sheet, level layout and sound the game asks for. name: what the code asks by (an image key, a sprite or icon name, a sheet key or an audio item); file: where it lies under assets/ (for a picture packed into an atlas, the path it is loaded by, and atlas: the page that holds it); askedBy: who asks. Written by tools/artgen; the art and sound files are drawn by tools/artgen and tools/soundgen.",
            ["prefixes"] = new JArray("./images/", "images/", "animations/", "icons/", "sounds/", "music/", "level/"),
            ["entries"] = entries,
        };
        WriteText(Path.Combine(assets, ManifestFile), root.ToString(Formatting.Indented) + "\n");
    }

    /// <summary>The pictures the atlas indexes hold, by asset path, with the page that holds each.</summary>
    public static Dictionary<string, string> PackedPictures(string assets)
    {
        var packed = new Dictionary<string, string>(StringComparer.Ordinal);
        var dir = Path.Combine(assets, AtlasWriter.Folder);
        if (!Directory.Exists(dir)) return packed;
        foreach (var file in Directory.GetFiles(dir, "*.json").Order(StringComparer.Ordinal))
        {
            var index = JObject.Parse(File.ReadAllText(file));
            var pages = ((JArray)index["pages"]).Select(p => (string)p["file"]).ToList();
            // The page number is a position in this index's own page list. If two indexes hold the
            // same path, the later file in ordinal order wins.
            foreach (var image in (JArray)index["images"]) packed[(string)image["path"]] = pages[(int)image["page"]];
        }
        return packed;
    }
}

using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cartridge.Tools.ArtGen;

public sealed partial class Generator
{
    public const string ManifestFile = "manifest.json";

    public void WriteManifest(string assets)
    {
        var entries = new JArray();
        foreach (var e in ManifestCatalog.Build())
            entries.Add(new JObject { ["name"] = e.Name, ["kind"] = e.Kind, ["file"] = e.File, ["askedBy"] = new JArray(e.AskedBy) });
        var root = new JObject
        {
            ["comment"] = "Every image, icon, sprite sheet, level layout and sound the game asks for. name: what the code asks by (an image key, a sprite or icon name, a sheet key or an audio item); file: where it lies under assets/; askedBy: who asks. Written by tools/artgen; the art and sound files are drawn by tools/artgen and tools/soundgen.",
            ["prefixes"] = new JArray("./images/", "images/", "animations/", "icons/", "sounds/", "music/", "level/"),
            ["entries"] = entries,
        };
        WriteText(Path.Combine(assets, ManifestFile), root.ToString(Formatting.Indented) + "\n");
    }
}

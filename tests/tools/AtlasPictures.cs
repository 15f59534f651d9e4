/*
 * Reads each JSON index directly under assets/atlases and maps a picture's path to its page and
 * rectangle. An image's page number is a position in the pages list of its own index, and a path
 * met twice keeps the entry read last.
 */
using Kestrune.Engine;
using Newtonsoft.Json.Linq;

namespace Cartridge.Tests.Tools;

/// <summary>The committed atlas indexes: each packed picture's page (asset path) and rectangle there.</summary>
public static class AtlasPictures
{
    public static Dictionary<string, (string Page, RectInt Region)> Read(string root)
    {
        var packed = new Dictionary<string, (string, RectInt)>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(Path.Combine(root, "assets", "atlases"), "*.json").Order(StringComparer.Ordinal))
        {
            var index = JObject.Parse(File.ReadAllText(file));
            var pages = ((JArray)index["pages"]).Select(p => (string)p["file"]).ToList();
            foreach (var i in (JArray)index["images"])
                packed[(string)i["path"]] = (pages[(int)i["page"]], new RectInt((int)i["x"], (int)i["y"], (int)i["width"], (int)i["height"]));
        }
        return packed;
    }
}

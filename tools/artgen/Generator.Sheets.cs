using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

public sealed partial class Generator
{
    public const string CatalogueFile = "animations/AnimationSpriteSheets.json";

    /// <summary>Draws all 352 sheets (in parallel; each writes its own file) and the catalogue in position order.</summary>
    public void WriteSheets(string assets)
    {
        var names = SheetNames.All();
        var rendered = new RenderedSheet[names.Count];
        var atlas = new AtlasWriter();
        Parallel.For(0, names.Count, i =>
        {
            rendered[i] = SheetWriter.Render(_sheets.Spec(names[i]), null);
            // Each frame image is packed by itself, cut down to what it draws.
            for (int cell = 0; cell < rendered[i].Cells; cell++)
            {
                using var cut = rendered[i].CropCell(cell);
                Put(atlas, assets, SheetGroup(names[i]), SheetWriter.CellPath(rendered[i].Spec, cell), cut);
            }
        });
        atlas.Write(assets);
        var records = new JArray();
        for (var i = 0; i < names.Count; i++) records.Add(SheetWriter.Record(rendered[i], i));
        var root = new JObject
        {
            ["comment"] = "Sprite-sheet catalogue written by tools/artgen. Sprites are pixel rectangles of the texture; pivots are measured from the frame's top-left corner, y down. The hand tints are the values the hand sheets were drawn for.",
            ["handTints"] = new JObject { ["colorHandsBlack"] = "#FFFFFF", ["colorHandsYellow"] = "#FFFFFF" },
            ["animationData"] = records,
        };
        WriteText(Path.Combine(assets, CatalogueFile), root.ToString(Formatting.Indented) + "\n");
        var expected = new HashSet<string>(names.Select(n => n + ".png"));
        foreach (var f in Directory.GetFiles(Path.Combine(assets, "animations"), "*.png"))
            if (!expected.Contains(Path.GetFileName(f))) File.Delete(f);
    }

    /// <summary>The atlas group of a sheet: one per character (all its activities, sides and parts), else the extras' or the props'.</summary>
    public static string SheetGroup(string name)
    {
        var m = System.Text.RegularExpressions.Regex.Match(name, "^(?:idleLoop|idle|notepad|thinking|typing)(?:Back|Front)([A-Za-z]+[0-9]*)_");
        if (m.Success) return "figures-" + m.Groups[1].Value.ToLowerInvariant();
        if (name.StartsWith("rnd", StringComparison.Ordinal)) return "figures-lab";
        if (name.StartsWith("hw", StringComparison.Ordinal)) return "figures-hardware";
        return "props";
    }

    /// <summary>A picture into its atlas group when it is small enough for one, else into its own file.</summary>
    public static void Put(AtlasWriter atlas, string assets, string group, string assetPath, SKBitmap bmp)
    {
        if (AtlasWriter.Packs(bmp.Width, bmp.Height)) atlas.Add(group, assetPath, bmp);
        else Png.Write(bmp, Path.Combine(assets, assetPath + ".png"));
    }

    public static void WriteText(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path) && File.ReadAllText(path) == text) return;
        File.WriteAllText(path, text);
    }
}

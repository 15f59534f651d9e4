using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cartridge.Tools.ArtGen;

public sealed partial class Generator
{
    public const string CatalogueFile = "animations/AnimationSpriteSheets.json";

    /// <summary>Draws all 352 sheets (in parallel; each writes its own file) and the catalogue in position order.</summary>
    public void WriteSheets(string assets)
    {
        var names = SheetNames.All();
        var rendered = new RenderedSheet[names.Count];
        Parallel.For(0, names.Count, i => rendered[i] = SheetWriter.Render(_sheets.Spec(names[i]), assets));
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

    public static void WriteText(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path) && File.ReadAllText(path) == text) return;
        File.WriteAllText(path, text);
    }
}

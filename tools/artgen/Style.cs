/*
 * Holds the drawing settings in one object filled from a JSON file. FindDefault picks the path and
 * Load reads the sections in turn: light, frame, body, phases, palettes, chair and looks. The
 * frame counts and pivot feed SheetSpec.Action, so a change in the JSON alters both the drawing
 * and the phase ranges. The fields are public and writable, and nothing checks them against each
 * other.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>The house style: light, proportions, palette and looks, read from style.json.</summary>
public sealed class Style
{
    public float HighlightAlpha, HighlightReach, ShadowDarken, ShadowOffset, OutlineDarken, OutlineSaturate, OutlineWidth;
    public int FrameWidth, FrameHeight;
    public float PivotX, PivotY;
    public float NeckY, ShoulderY, WaistY, DeskBackY, HeadY, Sleeve;
    public int StartFrames, LoopFrames, EndFrames, Fps;
    /// <summary>
    /// Keys come straight from the JSON, and painters look colours up by them, such as "R" for the
    /// robot's metal. Renaming a key there breaks the lookup here.
    /// </summary>
    public Dictionary<string, SKColor> Skin = new();
    public Dictionary<string, SKColor> Room = new();
    public Dictionary<string, (SKColor cloth, SKColor shoe)> Pants = new();
    public SKColor ChairSeat, ChairFrame, ChairMetal;
    public List<Look> Looks = new();
    public Dictionary<string, Look> Special = new();

    /// <summary>
    /// Computed on each read, so it follows the phase counts: 4, 8 and 4 give 16.
    /// </summary>
    public int FramesPerAction => StartFrames + LoopFrames + EndFrames;

    public static Style Load(string path)
    {
        // A missing section or number throws during the load instead of leaving a zero that would
        // surface later as a bad drawing. Extra keys are ignored.
        var j = JObject.Parse(File.ReadAllText(path));
        var s = new Style();
        var l = j["light"];
        s.HighlightAlpha = (float)l["highlightAlpha"];
        s.HighlightReach = (float)l["highlightReach"];
        s.ShadowDarken = (float)l["shadowDarken"];
        s.ShadowOffset = (float)l["shadowOffset"];
        s.OutlineDarken = (float)l["outlineDarken"];
        s.OutlineSaturate = (float)l["outlineSaturate"];
        s.OutlineWidth = (float)l["outlineWidth"];
        var f = j["frame"];
        s.FrameWidth = (int)f["width"];
        s.FrameHeight = (int)f["height"];
        s.PivotX = (float)f["pivotX"];
        s.PivotY = (float)f["pivotY"];
        var b = j["body"];
        s.NeckY = (float)b["neckY"];
        s.ShoulderY = (float)b["shoulderY"];
        s.WaistY = (float)b["waistY"];
        s.DeskBackY = (float)b["deskBackY"];
        s.HeadY = (float)b["headY"];
        s.Sleeve = (float)b["sleeve"];
        var p = j["phases"];
        s.StartFrames = (int)p["start"];
        s.LoopFrames = (int)p["loop"];
        s.EndFrames = (int)p["end"];
        s.Fps = (int)p["fps"];
        foreach (var kv in (JObject)j["skin"]) s.Skin[kv.Key] = Colour((string)kv.Value);
        foreach (var kv in (JObject)j["room"]) s.Room[kv.Key] = Colour((string)kv.Value);
        // Each entry must hold both a cloth and a shoe colour, as either one missing fails in
        // Colour.
        foreach (var kv in (JObject)j["staffPants"]) s.Pants[kv.Key] = (Colour((string)kv.Value["cloth"]), Colour((string)kv.Value["shoe"]));
        var c = j["chair"];
        s.ChairSeat = Colour((string)c["seat"]);
        s.ChairFrame = Colour((string)c["frame"]);
        s.ChairMetal = Colour((string)c["metal"]);
        // Looks and special looks are mapped by the serializer onto Look, and the result replaces
        // the empty collection made by the field initialiser.
        s.Looks = JsonConvert.DeserializeObject<List<Look>>(j["looks"].ToString());
        s.Special = JsonConvert.DeserializeObject<Dictionary<string, Look>>(j["special"].ToString());
        return s;
    }

    /// <summary>
    /// Throws on text that is not a hex colour.
    /// </summary>
    public static SKColor Colour(string hex) => SKColor.Parse(hex);

    public static string FindDefault()
    {
        // A style.json beside the program wins over the one in the repository. The fallback path
        // is returned without a check, so a missing file shows up when Load opens it.
        var dir = AppContext.BaseDirectory;
        var candidate = Path.Combine(dir, "style.json");
        if (File.Exists(candidate)) return candidate;
        return Path.Combine(RepoPaths.Root(), "tools", "artgen", "style.json");
    }
}

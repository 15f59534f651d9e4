/*
 * Renders the animated egg props into strips for the atlas and writes the JSON catalogue needed to
 * cut them up again. WriteEggs takes the props from the lazily made Eggs painter, draws each
 * clip's frames with a progress value from Phase, and then records the same clips in the same
 * order. Frame numbers run on across a prop's clips, so the drawing loop and the catalogue loop
 * must keep the same order.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

public sealed partial class Generator
{
    public const string EggCatalogueFile = "animations/EggProps.json";

    private EggPainter _eggs;

    public EggPainter Eggs => _eggs ??= new EggPainter(_ink, SKTypeface.FromFile(Path.Combine(RepoPaths.Root(), "assets", "fonts", "DroidSansFallbackFull.ttf")));

    /// <summary>Draws each egg prop's strip (every animation's frames side by side) into the atlas and writes their catalogue.</summary>
    public void WriteEggs(string assets, AtlasWriter atlas)
    {
        var props = Eggs.All();
        var records = new JArray();
        foreach (var prop in props)
        {
            // Frames run in rows so every strip fits an atlas page.
            int columns = Math.Max(1, Math.Min(prop.FrameCount, 1400 / prop.Width));
            // Rounds up so a part-filled last row still gets space. Ten frames 200 wide give 1400
            // / 200 = 7 columns and (10 + 6) / 7 = 2 rows.
            int rows = (prop.FrameCount + columns - 1) / columns;
            using var strip = Png.NewBitmap(prop.Width * columns, prop.Height * rows);
            using (var c = new SKCanvas(strip))
            {
                int at = 0;
                foreach (var (name, frames, _, _) in prop.Clips)
                    for (var i = 0; i < frames; i++, at++)
                    {
                        c.Save();
                        float x = at % columns * prop.Width, y = at / columns * prop.Height;
                        // The clip is set before the move, in strip coordinates, and keeps a
                        // drawing from spilling into neighbouring frames.
                        c.ClipRect(new SKRect(x, y, x + prop.Width, y + prop.Height));
                        c.Translate(x, y);
                        prop.Draw(c, name, Phase(name, i, frames));
                        c.Restore();
                    }
            }
            Put(atlas, assets, "officeextras", prop.Texture, strip);
            var clips = new JArray();
            int first = 0;
            foreach (var (name, frames, fps, repeat) in prop.Clips)
            {
                clips.Add(new JObject { ["name"] = name, ["first"] = first, ["count"] = frames, ["fps"] = fps, ["repeat"] = repeat });
                // Clips of 4 and 6 frames get first = 0 and 4, matching the running index used
                // while drawing.
                first += frames;
            }
            records.Add(new JObject
            {
                ["name"] = prop.Name, ["texture"] = prop.Texture, ["width"] = prop.Width, ["height"] = prop.Height, ["columns"] = columns,
                ["pivotX"] = prop.PivotX, ["pivotY"] = prop.PivotY, ["box"] = new JArray(prop.Box), ["clips"] = clips,
            });
        }
        var root = new JObject
        {
            ["comment"] = "Easter-egg props written by tools/artgen: each strip holds the frames of every animation in rows of 'columns' frames; pivots are pixels from a frame's top-left corner, y down.",
            ["props"] = records,
        };
        WriteText(Path.Combine(assets, EggCatalogueFile), root.ToString(Formatting.Indented) + "\n");
    }

    // Idle loops run round (the last frame leads back to the first); one-shot animations end on their last pose.
    private static float Phase(string clip, int i, int frames)
    {
        // Looping is decided by these clip names, not by the clip's repeat value.
        bool loops = clip is "idle" or "found" or "003xunhuan";
        if (frames <= 1) return clip == "pictures" ? 0 : loops ? 0 : 1;
        // Four frames give 0, 0.25, 0.5, 0.75 in a loop, but 0, 1/3, 2/3, 1 in a one-shot. The
        // single-frame case above must return first, since frames - 1 would be zero.
        return loops ? i / (float)frames : i / (float)(frames - 1);
    }
}

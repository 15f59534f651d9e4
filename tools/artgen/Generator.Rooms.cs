/*
 * Writes the pictures and layout files of the four office levels. WriteRooms first gathers
 * independent drawing jobs, runs them in parallel, and only then writes the JSON, which needs the
 * layer corners that the jobs record. Small pictures collect in one atlas, shared with WriteEggs
 * and WriteMonitorText, so it is written last. ComposeRoom supplies the room picture that is
 * shrunk into each preview.
 */
using Newtonsoft.Json;
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

public sealed partial class Generator
{
    private OfficeLevels _levels;

    /// <summary>
    /// Created on first use and then kept, so later drawing calls reuse the same painter.
    /// </summary>
    public OfficeLevels Levels => _levels ??= new OfficeLevels(_s, _ink, _sheets.Props);

    /// <summary>Writes the room layers, desk sprites, locked-lab covers, previews and the level layouts.</summary>
    public void WriteRooms(string assets)
    {
        var jobs = new List<Action>();
        var atlas = new AtlasWriter();
        // Filled by the layer jobs on several threads, keyed by layer, and read once they have all
        // finished.
        var corners = new System.Collections.Concurrent.ConcurrentDictionary<string, SKPointI>(StringComparer.Ordinal);
        for (var level = 1; level <= 4; level++)
        {
            // The jobs run after the loop has ended, when level itself is 5, so each must capture
            // its own copy.
            var lv = level;
            var layout = LevelLayout.Of(lv);
            foreach (var (role, key) in OfficeLevels.Layers(lv))
                jobs.Add(() =>
                {
                    // A layer covers part of the room: it is kept cut to what it draws, placed by its top-left corner.
                    using var bmp = Png.NewBitmap(layout.Width, layout.Height);
                    // The canvas is disposed before the pixels are measured, so that its drawing
                    // is complete.
                    using (var c = new SKCanvas(bmp)) Levels.DrawLayer(c, layout, role);
                    var b = Cut.Bounds(bmp, new SKRectI(0, 0, bmp.Width, bmp.Height));
                    using var cut = Cut.Crop(bmp, new SKRectI(0, 0, bmp.Width, bmp.Height), b);
                    corners[key] = new SKPointI(b.Left, b.Top);
                    Png.Write(cut, Path.Combine(assets, key + ".png"));
                });
            foreach (var (what, key) in OfficeLevels.DeskSprites(lv))
                jobs.Add(() =>
                {
                    // Each sprite is drawn around one fixed pivot in a cell of one fixed size;
                    // that same pivot is stored in the level file so the sprite can be placed by
                    // it.
                    using var bmp = Png.NewBitmap(OfficeLevels.SpriteWidth, OfficeLevels.SpriteHeight);
                    using (var c = new SKCanvas(bmp)) Levels.DrawSprite(c, lv, what, OfficeLevels.SpritePivotX, OfficeLevels.SpritePivotY);
                    Put(atlas, assets, "rooms", key, bmp);
                });
            jobs.Add(() =>
            {
                // The preview is half the room's width and height, and level 1 has a path of its
                // own.
                using var full = ComposeRoom(layout, false);
                var w = layout.Width / 2;
                using var small = full.Resize(new SKImageInfo(w, layout.Height / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
                Put(atlas, assets, "rooms", lv == 1 ? "images/level1" : $"images/superb/level{lv}", small);
            });
        }
        // The covers belong to zones 0 and 2 of level 4 and are drawn from the origin at the
        // zone's size.
        foreach (var (name, zone) in new[] { ("Left", 0), ("Right", 2) })
            jobs.Add(() =>
            {
                var layout = LevelLayout.Of(4);
                var r = layout.Zones[zone];
                using var bmp = Png.NewBitmap((int)r.Width, (int)r.Height);
                using (var c = new SKCanvas(bmp)) Levels.DrawLocked(c, new SKRect(0, 0, r.Width, r.Height));
                Png.Write(bmp, Path.Combine(assets, $"images/superb/level4Locked{name}.png"));
            });
        // Returns only when each job is done, which the corners used below depend on.
        Parallel.ForEach(jobs, j => j());
        for (var lv = 1; lv <= 4; lv++)
        {
            var sprites = OfficeLevels.DeskSprites(lv);
            var json = LevelLayout.Of(lv).ToJson(OfficeLevels.Layers(lv), sprites, corners);
            json["spritePivot"] = new Newtonsoft.Json.Linq.JObject { ["x"] = OfficeLevels.SpritePivotX, ["y"] = OfficeLevels.SpritePivotY };
            WriteText(Path.Combine(assets, "level", $"level{lv}.json"), json.ToString(Formatting.Indented) + "\n");
        }
        WriteEggs(assets, atlas);
        WriteMonitorText(assets, atlas);
        // Must follow both calls above, as they add their pictures to this atlas.
        atlas.Write(assets);
    }

    /// <summary>The room with its desk sprites (and, when asked, the animated props at their first frame), without staff.</summary>
    public SKBitmap ComposeRoom(LevelLayout layout, bool withProps)
    {
        var bmp = Png.NewBitmap(layout.Width, layout.Height);
        using var c = new SKCanvas(bmp);
        foreach (var (role, _) in OfficeLevels.Layers(layout.Level)) Levels.DrawLayer(c, layout, role);
        // Only front seats above level 1 get a desk and computer, so level 1 shows its layers
        // alone.
        foreach (var seat in layout.Seats.Where(s => s.Front && layout.Level > 1))
        {
            Levels.DrawSprite(c, layout.Level, "desk", seat.X, seat.Y);
            Levels.DrawSprite(c, layout.Level, "computer", seat.X, seat.Y);
        }
        return bmp;
    }
}

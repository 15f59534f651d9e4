/*
 * Turns a SheetSpec into pixels and into its catalogue entry. Render draws each image through the
 * spec's callback, keeps the distinct ones as cells of one strip and notes which cell each image
 * uses. Record then reads that mapping and the cells' bounds to list one sprite per image. Render
 * must come first, because Record takes its result, and the two meet only in the RenderedSheet.
 */
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>Renders sheets into horizontal strips (identical frames stored once) and writes the catalogue records.</summary>
public static class SheetWriter
{
    public static RenderedSheet Render(SheetSpec plan, string assetsRoot)
    {
        var frames = new List<byte[]>();
        var bitmaps = new List<SKBitmap>();
        // Maps an image number to its cell. Images drawn as A, B, A, B give 0, 1, 0, 1 and a strip
        // two cells wide.
        var cellOf = new int[plan.Images];
        for (var i = 0; i < plan.Images; i++)
        {
            var bmp = Png.NewBitmap(plan.Width, plan.Height);
            using (var c = new SKCanvas(bmp)) plan.Draw(c, i);
            var bytes = bmp.Bytes;
            // Compares the raw pixels with each cell kept so far, so a single differing byte makes
            // a new cell.
            var found = frames.FindIndex(f => f.AsSpan().SequenceEqual(bytes));
            if (found >= 0)
            {
                cellOf[i] = found;
                // The duplicate is not in the bitmaps list, so the loop that releases the kept
                // cells would never reach it.
                bmp.Dispose();
                continue;
            }
            cellOf[i] = frames.Count;
            frames.Add(bytes);
            bitmaps.Add(bmp);
        }
        var strip = Png.NewBitmap(plan.Width * bitmaps.Count, plan.Height);
        using (var c = new SKCanvas(strip))
            for (var i = 0; i < bitmaps.Count; i++)
            {
                c.DrawBitmap(bitmaps[i], i * plan.Width, 0);
                bitmaps[i].Dispose();
            }
        // A null root means the strip stays in memory only, as SheetLibrary asks for.
        if (assetsRoot != null) Png.Write(strip, Path.Combine(assetsRoot, plan.Texture + ".png"));
        // The strip is left undisposed because the returned sheet carries it on to the caller.
        return new RenderedSheet { Spec = plan, CellOfFrame = cellOf, Cells = bitmaps.Count, Strip = strip };
    }

    /// <summary>The asset path of one frame image of a sheet (a strip cell cut to what it draws).</summary>
    public static string CellPath(SheetSpec sheet, int cell) => sheet.Texture + "/" + cell;

    /// <summary>Phase ranges are written in the doubled numbering that the sheet halves back, so each image plays for two steps.</summary>
    private static JArray Range((int first, int last)? r)
    {
        // A missing phase becomes an empty array, so the record keeps the same four animation
        // names for each sheet.
        if (r == null) return new JArray();
        var (a, b) = r.Value;
        if (a == b) return new JArray(a);
        // The upper end gets the extra 1 because the range is inclusive: images 4 to 11 become 8
        // to 23, which is 16 steps for 8 images.
        return new JArray(a * 2, b * 2 + 1);
    }

    public static JObject Record(RenderedSheet sheet, int index)
    {
        var s = sheet.Spec;
        // This object becomes a child of tokenPairs, and a JSON token has one parent, so
        // spriteAnimationData takes a deep clone of it.
        var pair = new JObject { ["tokenRawFolderName"] = s.Folder, ["tokenRawAnimationName"] = s.Key };
        var sprites = new JArray();
        // Bounds are worked out once per cell, since several images can share one.
        var bounds = Enumerable.Range(0, sheet.Cells).Select(sheet.CellBounds).ToArray();
        // Writes one sprite per image, not per cell, so repeated images name the same texture.
        // With a pivot at 80 and a cut that starts at 50, the sprite's pivotX is 30.
        for (var i = 0; i < s.Images; i++)
        {
            int cell = sheet.CellOfFrame[i];
            var b = bounds[cell];
            // The pivot stays on the same pixel of the frame, measured from the cut image's corner.
            sprites.Add(new JObject
            {
                ["texture"] = CellPath(s, cell), ["x"] = 0, ["y"] = 0, ["width"] = b.Width, ["height"] = b.Height,
                ["pivotX"] = s.PivotX - b.Left, ["pivotY"] = s.PivotY - b.Top,
            });
        }
        var fileName = s.Key + ".png";
        return new JObject
        {
            ["arrayIndex"] = index,
            ["tokenPairs"] = new JArray(pair),
            ["images"] = new JArray(s.Texture),
            ["frames"] = new JObject { ["height"] = s.Height, ["width"] = s.Width, ["count"] = s.Images, ["regX"] = s.PivotX, ["regY"] = s.PivotY },
            ["animations"] = new JObject { ["all"] = Range(s.All), ["start"] = Range(s.Start), ["loop"] = Range(s.Loop), ["end"] = Range(s.End) },
            ["targetFPS"] = new JObject { ["start"] = s.Fps, ["loop"] = s.Fps, ["end"] = s.Fps, ["all"] = s.Fps },
            ["baseImage"] = s.Texture,
            ["fieldName"] = s.Key,
            ["framerate"] = s.Fps,
            ["parsedImagePaths"] = new JObject
            {
                ["imagePath"] = s.Texture + ".png", ["imageFileName"] = fileName, ["imageFileNameNoEnding"] = s.Key, ["number"] = "",
                ["imageFileNameNoEndingNoNumber"] = s.Key, ["atlasDirectoryName"] = "animations",
            },
            ["textureAtlasPaths"] = new JArray(s.Texture),
            ["spriteAnimationData"] = new JArray(new JObject
            {
                ["tokenPair"] = pair.DeepClone(), ["atlasPath"] = s.Texture, ["sprites"] = sprites, ["animationTemplate"] = s.Template,
            }),
        };
    }
}

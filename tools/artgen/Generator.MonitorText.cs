/*
 * Produces the two assets behind the text on the office monitors: a strip of white glyphs and a
 * JSON file that places and colours the lines. WriteMonitorText collects the characters from
 * MonitorTexts, draws a cell for each, then converts each screen rectangle from frame pixels to
 * world units. The order of chars ties both halves together, since a character's position there is
 * its cell number. The strip goes through Put with the caller's atlas, so WriteRooms calls this
 * before it writes that atlas.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

public sealed partial class Generator
{
    public const string MonitorTextFile = "animations/MonitorText.json";
    public const string MonitorGlyphs = "animations/monitorGlyphs";
    private const int GlyphCellWidth = 10, GlyphCellHeight = 18, GlyphColumns = 32;

    // The frame pixels of each level's monitor that show text (the screen sheets' own rectangles) and the code typed there.
    private static readonly (int Level, SKRect Screen, string[] Lines)[] MonitorTexts =
    {
        (1, new SKRect(24, 39, 72, 73), new[] { "10 PRINT HI", "20 GOTO 10", "RUN", "HI HI HI HI" }),
        (2, new SKRect(18, 45, 78, 75), new[] { "int main() {", "  draw();", "  play();", "}" }),
        (3, new SKRect(10, 28, 86, 70), new[] { "class Hero {", "  jump();", "  score++;", "}" }),
        (4, new SKRect(5, 23, 56, 67), new[] { "ai.go();", "fps=60;", "ship();", "// ok" }),
    };

    private static readonly string[] LineColours = { "#6CB8FF", "#5CF2A8", "#FFC857", "#FFFFFF" };

    /// <summary>Draws the monitor font (white glyphs, one cell each) and writes the per-level text templates.</summary>
    public void WriteMonitorText(string assets, AtlasWriter atlas)
    {
        // Spaces get no cell. Sorting makes the cell order depend only on the set of characters,
        // so reordering the texts leaves the strip unchanged.
        var chars = new string(MonitorTexts.SelectMany(t => t.Lines).SelectMany(l => l).Where(ch => ch != ' ').Distinct().OrderBy(ch => ch).ToArray());
        // Rounds up to make room for a part-filled last row: the 43 characters used here give (43
        // + 31) / 32 = 2 rows.
        int rows = (chars.Length + GlyphColumns - 1) / GlyphColumns;
        using (var bmp = Png.NewBitmap(GlyphCellWidth * GlyphColumns, GlyphCellHeight * rows))
        {
            using var c = new SKCanvas(bmp);
            using var font = new SKFont(Font, 14) { Edging = SKFontEdging.Antialias };
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            for (var i = 0; i < chars.Length; i++)
            {
                var s = chars[i].ToString();
                // Cells fill row by row: index 40 is column 8 of row 1, so its corner is at (80,
                // 18).
                float x = i % GlyphColumns * GlyphCellWidth, y = i / GlyphColumns * GlyphCellHeight;
                var w = font.MeasureText(s);
                // Every glyph sits in its own cell, narrowed when it is wider, so the text is monospaced.
                c.Save();
                c.ClipRect(new SKRect(x, y, x + GlyphCellWidth, y + GlyphCellHeight));
                // A glyph 12 pixels wide is scaled by 9 / 12 = 0.75 about the middle of its cell,
                // while one of 9 or less keeps its width. The inner Max keeps a zero width from
                // being a divisor.
                float squeeze = Math.Min(1, (GlyphCellWidth - 1) / Math.Max(1, w));
                c.Scale(squeeze, 1, x + GlyphCellWidth / 2f, y);
                c.DrawText(s, x + (GlyphCellWidth - w) / 2, y + 14, font, paint);
                c.Restore();
            }
            Put(atlas, assets, "officeextras", MonitorGlyphs, bmp);
        }
        var templates = new JArray();
        foreach (var (level, screen, lines) in MonitorTexts)
        {
            // The screen sheets draw their frame at 0.72 around the stand's foot (48, 92), one frame pixel to one room pixel.
            const float scale = 0.72f, footX = 48, footY = 92, pad = 2;
            // For level 1, left is (24 - 48) * 0.72 + 2 = -15.28 and top is (39 - 92) * 0.72 + 2 =
            // -36.16. Top is negated when stored because y points up there. The height, 34 * 0.72
            // - 4 = 20.48, is shared by four lines of 5.12 each.
            float left = (screen.Left - footX) * scale + pad, top = (screen.Top - footY) * scale + pad;
            float height = screen.Height * scale - 2 * pad;
            float lineHeight = height / lines.Length;
            templates.Add(new JObject
            {
                ["level"] = level,
                ["x"] = Math.Round(left / LevelLayout.PixelsPerUnit, 4),
                ["y"] = Math.Round(-top / LevelLayout.PixelsPerUnit, 4),
                ["lineHeight"] = Math.Round(lineHeight / LevelLayout.PixelsPerUnit, 4),
                ["cellWidth"] = Math.Round(lineHeight * GlyphCellWidth / GlyphCellHeight / LevelLayout.PixelsPerUnit, 4),
                ["lines"] = new JArray(lines.Select((l, i) => new JObject { ["text"] = l, ["color"] = LineColours[i % LineColours.Length] })),
            });
        }
        var root = new JObject
        {
            ["comment"] = "The text typed on the monitors seen from behind, written by tools/artgen: per office level the top-left corner of the text (world units from the monitor's anchor, y up), its line height and character width, and its lines; the glyphs are white cells of the glyph strip in 'chars' order.",
            ["glyphs"] = new JObject
            {
                ["texture"] = MonitorGlyphs, ["cellWidth"] = GlyphCellWidth, ["cellHeight"] = GlyphCellHeight, ["columns"] = GlyphColumns, ["chars"] = chars,
            },
            ["templates"] = templates,
        };
        WriteText(Path.Combine(assets, MonitorTextFile), root.ToString(Formatting.Indented) + "\n");
    }
}

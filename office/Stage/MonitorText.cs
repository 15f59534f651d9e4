/*
 * Draws an office monitor's text as a grid of equal glyph cells, so that raising VisibleCharacters
 * makes it look typed. Bounds and HasVisibleContent describe the text to the base renderer, while
 * Draw walks it and adds one quad per glyph found. Draw does not test for a font itself;
 * HasVisibleContent does.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office.Stage;

/// <summary>
/// Monospaced text drawn in the world from the monitor font, line by line from the object's position (its top-left
/// corner), showing only its first <see cref="VisibleCharacters"/> characters; each line has its colour.
/// </summary>
public class MonitorText : Renderer
{
    public string Text = string.Empty;
    public int VisibleCharacters;
    public MonitorFont font;
    public float cellWidth = 0.04f;
    public float lineHeight = 0.06f;
    public List<Color> lineColors = new();

    public override Rect Bounds
    {
        get
        {
            if (Transform == null) return default;
            // Measures the whole Text, not just the visible part, so the bounds stay put during
            // typing. "ab\nabcd" gives 2 lines and a longest run of 4: 0.16 by 0.12 at the default
            // cell and scale 1.
            int lines = 1, longest = 0, run = 0;
            foreach (char ch in Text)
            {
                if (ch == '\n')
                {
                    lines++;
                    run = 0;
                    continue;
                }
                longest = Math.Max(longest, ++run);
            }
            var p = Transform.Position;
            var s = Transform.LossyScale;
            float w = longest * cellWidth * Math.Abs(s.X), h = lines * lineHeight * Math.Abs(s.Y);
            return new Rect(p.X, p.Y - h, w, h);
        }
    }

    protected override bool HasVisibleContent => font != null && VisibleCharacters > 0 && !string.IsNullOrEmpty(Text);

    protected override void Draw(DrawList list, Camera camera, float screenWidth, float screenHeight)
    {
        var t = Transform;
        var scale = t.LossyScale;
        float unit = camera.PixelsPerUnit;
        var size = new Vector2(cellWidth * Math.Abs(scale.X) * unit, lineHeight * Math.Abs(scale.Y) * unit);
        var at = camera.WorldToScreenPoint(t.Position);
        // Text starting up to one screen left of or above the view is kept, since later cells may
        // reach into it.
        if (at.X > screenWidth || at.Y > screenHeight || at.X < -screenWidth || at.Y < -screenHeight) return;
        // Newlines count as characters: "ab\ncd" with 4 visible shows "ab" and "c".
        int line = 0, column = 0, count = Math.Min(VisibleCharacters, Text.Length);
        var colour = LineColor(0);
        for (int i = 0; i < count; i++)
        {
            char ch = Text[i];
            if (ch == '\n')
            {
                colour = LineColor(++line);
                column = 0;
                continue;
            }
            var glyph = font.Glyph(ch);
            // A character without a glyph still takes its column, which keeps the grid aligned.
            if (glyph != null) list.AddQuad(glyph.Image, glyph.Region, new Vector2(at.X + column * size.X, at.Y + line * size.Y), size, colour);
            column++;
        }
    }

    /// <summary>
    /// Colours repeat when lines outnumber them: with 2 colours, line index 2 takes the first
    /// again.
    /// </summary>
    private Color LineColor(int line) => lineColors.Count == 0 ? Color.White : lineColors[line % lineColors.Count];
}

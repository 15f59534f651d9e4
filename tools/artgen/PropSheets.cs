/*
 * Draws office props as vector shapes, one animation frame per call, with the frame number
 * deciding what moves. Nothing is remembered between calls: movement comes from remainders and
 * sines of the frame, so a frame looks the same whenever it is drawn. Shapes are painted back to
 * front, so the order of the calls decides what covers what. TypingScreen scales the canvas and
 * hands over to DrawScreen, which draws the monitor for a level and fills its display through
 * ScreenText; that method and ScreenWall share CodeLines. Most props use fixed coordinates in
 * their own frame, while MonitorRear, Keyboard and TeaCup are placed by x and y.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>The animated props: monitors per office level, cups, the notepad, table tennis, air conditioner, water cooler, printer and lab screens.</summary>
public sealed class PropSheets
{
    private readonly Ink _ink;
    private static readonly SKColor ScreenDark = new(0x1C, 0x23, 0x36);
    private static readonly SKColor Code1 = new(0x5C, 0xF2, 0xA8);
    private static readonly SKColor Code2 = new(0x6C, 0xB8, 0xFF);
    private static readonly SKColor Code3 = new(0xFF, 0xC8, 0x57);

    public PropSheets(Ink ink) => _ink = ink;

    /// <summary>Lines of code scrolling on a screen; one image per step of the loop.</summary>
    public void CodeLines(SKCanvas c, SKRect r, int frame, int lines, float scale = 1f)
    {
        c.Save();
        // The clip keeps text inside the display. It matters on the level 2 monitor, whose sixth
        // line lies at 45 + 4 + 5 * 5.2 = 75, right on the lower edge, so half its thickness is
        // cut off.
        c.ClipRect(r);
        var lh = 5.2f * scale;
        // The line being typed; lines above it are complete and lines below are not drawn yet, so
        // the screen fills up and then starts over. The count must not be 0, as the remainder
        // would throw. Together with the typing and caret steps, 6 lines repeat every 12 frames
        // and 8 lines every 8.
        var cursor = frame % lines;
        for (var i = 0; i < lines; i++)
        {
            var y = r.Top + 4 * scale + i * lh;
            var indent = ((i * 7 + 3) % 4) * 3 * scale;
            var len = (r.Width - 10 * scale) * (0.35f + ((i * 37 + 11) % 50) / 100f);
            // The typed line changes length as it is written: frames 0 to 3 give factors of 0.5,
            // 1, 0.83 and 0.67.
            if (i == cursor) len *= 0.5f + 0.5f * ((frame * 3) % 4) / 3f;
            if (i > cursor) continue;
            var colour = i % 3 == 0 ? Code2 : i % 3 == 1 ? Code1 : Code3;
            _ink.Line(c, new SKPoint(r.Left + 4 * scale + indent, y), new SKPoint(r.Left + 4 * scale + indent + len, y), colour, 2.2f * scale);
        }
        if (frame % 2 == 0)
        {
            // The caret sits near the right edge at the height of the typed line, not at the end
            // of its text, and shows on even frames.
            var cy = r.Top + 4 * scale + cursor * lh;
            using var caret = Geo.Rect(r.Right - 9 * scale, cy - 2 * scale, r.Right - 6 * scale, cy + 2 * scale);
            _ink.Flat(c, caret, SKColors.White);
        }
        c.Restore();
    }

    /// <summary>A monitor seen from behind a sitter; the office types its own text on the sheet's screen, so the sheet
    /// shows only a blinking caret there, while pictures of a monitor keep their drawn code.</summary>
    public void TypingScreen(SKCanvas c, int level, int frame, bool withCode = true)
    {
        // Frame 96 x 96, pivot at the foot of the stand (48, 92); drawn a little smaller than the frame so every level fits one envelope.
        c.Save();
        // Scaling about the foot of the stand keeps the pivot in place: the top of the largest
        // body moves from Y 20 to 92 - 72 * 0.72 = 40.16. DrawScreen can therefore use unscaled
        // frame coordinates.
        c.Scale(0.72f, 0.72f, 48, 92);
        DrawScreen(c, level, frame, withCode);
        c.Restore();
    }

    /// <summary>
    /// Without code, only a small caret in the lower right corner is drawn, on for frames 0 and 1
    /// and off for 2 and 3 of each four.
    /// </summary>
    private void ScreenText(SKCanvas c, SKRect r, int frame, int lines, bool withCode)
    {
        if (withCode)
        {
            CodeLines(c, r, frame, lines);
            return;
        }
        if (frame % 4 >= 2) return;
        using var caret = Geo.Rect(r.Right - 8, r.Bottom - 8, r.Right - 4, r.Bottom - 4);
        _ink.Flat(c, caret, SKColors.White);
    }

    /// <summary>
    /// Levels 1 to 3 have their own monitor and any other number gets the default one. The braces
    /// give each case its own scope, so names such as body can be reused and the paths are disposed
    /// when the case ends. The display has to be filled before ScreenText runs, or it would cover
    /// the text.
    /// </summary>
    private void DrawScreen(SKCanvas c, int level, int frame, bool withCode)
    {
        switch (level)
        {
            case 1:
                {
                    using var body = Geo.RRect(14, 30, 82, 84, 9);
                    _ink.Fill(c, body, new SKColor(0xE9, 0xE1, 0xC9));
                    using var bezel = Geo.RRect(21, 36, 75, 76, 6);
                    _ink.Fill(c, bezel, new SKColor(0x33, 0x3A, 0x33), 0.3f);
                    using var screen = Geo.RRect(24, 39, 72, 73, 5);
                    _ink.Flat(c, screen, new SKColor(0x12, 0x2B, 0x1C));
                    ScreenText(c, new SKRect(24, 39, 72, 73), frame, 6, withCode);
                    // Painted after the text so that the highlight lies over the code.
                    using var glass = Geo.Oval(36, 46, 10, 5);
                    _ink.Flat(c, glass, new SKColor(255, 255, 255, 30));
                    using var foot = Geo.RRect(30, 84, 66, 92, 3);
                    _ink.Fill(c, foot, new SKColor(0xD8, 0xCF, 0xB5), 0.6f);
                    break;
                }
            case 2:
                {
                    using var foot = Geo.RRect(34, 82, 62, 92, 3);
                    _ink.Fill(c, foot, new SKColor(0xCF, 0xD5, 0xDC), 0.6f);
                    using var body = Geo.RRect(10, 28, 86, 82, 6);
                    _ink.Fill(c, body, new SKColor(0xE4, 0xE8, 0xEC));
                    using var screen = Geo.RRect(16, 33, 80, 76, 3);
                    _ink.Flat(c, screen, new SKColor(0x1A, 0x2C, 0x4A));
                    using var window = Geo.RRect(19, 36, 77, 44, 1.5f);
                    _ink.Flat(c, window, new SKColor(0x3C, 0x7C, 0xE0));
                    ScreenText(c, new SKRect(18, 45, 78, 75), frame, 6, withCode);
                    break;
                }
            case 3:
                {
                    using var neck = Geo.RRect(44, 70, 52, 86, 2);
                    _ink.Fill(c, neck, new SKColor(0x3A, 0x3F, 0x4C), 0.5f);
                    using var foot = Geo.RRect(30, 84, 66, 92, 3);
                    _ink.Fill(c, foot, new SKColor(0x3A, 0x3F, 0x4C), 0.6f);
                    using var body = Geo.RRect(6, 24, 90, 74, 4);
                    _ink.Fill(c, body, new SKColor(0x2B, 0x30, 0x3C));
                    using var screen = Geo.RRect(10, 28, 86, 70, 2);
                    _ink.Flat(c, screen, ScreenDark);
                    ScreenText(c, new SKRect(10, 28, 86, 70), frame, 8, withCode);
                    break;
                }
            default:
                {
                    using var neck = Geo.RRect(45, 66, 51, 86, 2);
                    _ink.Fill(c, neck, new SKColor(0xC6, 0xCC, 0xD4), 0.5f);
                    using var foot = Geo.Oval(48, 88, 16, 4);
                    _ink.Fill(c, foot, new SKColor(0xC6, 0xCC, 0xD4), 0.6f);
                    using var body = Geo.RRect(2, 20, 94, 70, 4);
                    _ink.Fill(c, body, new SKColor(0x24, 0x27, 0x30));
                    using var screen = Geo.RRect(5, 23, 91, 67, 2);
                    _ink.Flat(c, screen, ScreenDark);
                    // The text area stops at X 56 to leave the right part of the display, from X
                    // 60 on, to the chart and bars.
                    ScreenText(c, new SKRect(5, 23, 56, 67), frame, 8, withCode);
                    // a live chart beside the code
                    using var chart = new SKPath();
                    // Adding the frame to the index moves the wave one point to the left per
                    // frame, while i * 1.5 keeps an overall rise. The curve stays between Y 41.5
                    // and 64, below the bars, which stand on Y 40.
                    for (var i = 0; i < 8; i++)
                    {
                        var x = 60 + i * 4;
                        var y = 58 - (float)(Math.Sin((i + frame) * 0.9) * 6 + i * 1.5);
                        if (i == 0) chart.MoveTo(x, y); else chart.LineTo(x, y);
                    }
                    _ink.Stroke(c, chart, Code1, 1.8f);
                    for (var i = 0; i < 4; i++)
                    {
                        // Bar heights run from 4 to 12; since 3 divides 9, the pattern repeats
                        // every 3 frames.
                        var hgt = 4 + ((i * 5 + frame * 3) % 9);
                        using var bar = Geo.Rect(61 + i * 7, 40 - hgt, 65 + i * 7, 40);
                        _ink.Flat(c, bar, i % 2 == 0 ? Code2 : Code3);
                    }
                    break;
                }
        }
    }

    /// <summary>The rear of the monitor seen from a south-east desk; static, drawn by the level as the desk's computer.</summary>
    public void MonitorRear(SKCanvas c, int level, float x, float y)
    {
        // The shell colours of levels 1 to 3 equal the body colours in DrawScreen, so a desk shows
        // the same machine from both sides; change them together.
        var shell = level switch { 1 => new SKColor(0xE9, 0xE1, 0xC9), 2 => new SKColor(0xE4, 0xE8, 0xEC), 3 => new SKColor(0x2B, 0x30, 0x3C), _ => new SKColor(0xDC, 0xE0, 0xE6) };
        var w = level switch { 1 => 30f, 2 => 34f, 3 => 40f, _ => 44f };
        var h = level == 1 ? 28f : 26f;
        // The deep casing of the older levels is drawn first and mostly hidden by the back panel.
        // At level 1 the panel ends at y - 8 and the box at y - 4, so a 4 pixel strip shows below
        // it.
        if (level <= 2)
        {
            using var box = Geo.RRect(x - w / 2 + 4, y - h - 6, x + w / 2 - 4, y - 4, 5);
            _ink.Fill(c, box, Ink.Darken(shell, 0.06f));
        }
        using var neck = Geo.RRect(x - 3, y - 10, x + 3, y, 1.5f);
        _ink.Fill(c, neck, Ink.Darken(shell, 0.1f), 0.5f);
        using var foot = Geo.Oval(x, y, 10, 3);
        _ink.Fill(c, foot, Ink.Darken(shell, 0.1f), 0.5f);
        using var back = Geo.RRect(x - w / 2, y - h - 8, x + w / 2, y - 8, 3.5f);
        _ink.Fill(c, back, shell);
        using var logo = Geo.Circle(x, y - h / 2 - 8, 2.5f);
        _ink.Flat(c, logo, Ink.Lighten(shell, 0.5f));
    }

    /// <summary>
    /// Centred on (x, y). The five key marks spread evenly between margins of 4, so at the default
    /// width they stand 5.5 apart, from x - 11 to x + 11.
    /// </summary>
    public void Keyboard(SKCanvas c, float x, float y, float w = 30)
    {
        using var kb = Geo.RRect(x - w / 2, y - 4, x + w / 2, y + 4, 2);
        _ink.Fill(c, kb, new SKColor(0xF4, 0xF5, 0xF7), 0.7f);
        for (var i = 0; i < 5; i++) _ink.Line(c, new SKPoint(x - w / 2 + 4 + i * (w - 8) / 4, y - 1), new SKPoint(x - w / 2 + 4 + i * (w - 8) / 4, y + 1), new SKColor(0xB8, 0xBF, 0xC9), 1.6f);
    }

    public void TeaCup(SKCanvas c, bool paper, int frame, float x, float y)
    {
        for (var i = 0; i < 2; i++)
        {
            // The two wisps run half a cycle apart. Over four frames a wisp climbs one pixel per
            // step while its alpha drops through 170, 140, 110 and 80, then it starts again at the
            // cup.
            var phase = (frame + i * 2) % 4;
            using var steam = new SKPath();
            var sx = x - 2 + i * 4;
            steam.MoveTo(sx, y - 12 - phase);
            steam.CubicTo(sx - 3, y - 16 - phase, sx + 3, y - 19 - phase, sx, y - 23 - phase);
            _ink.Stroke(c, steam, new SKColor(255, 255, 255, (byte)(170 - phase * 30)), 1.6f);
        }
        if (paper)
        {
            using var cup = Geo.Poly(x - 6, y - 11, x + 6, y - 11, x + 4.5f, y + 1, x - 4.5f, y + 1);
            _ink.Fill(c, cup, new SKColor(0xF7, 0xF2, 0xE8));
            using var sleeve = Geo.Poly(x - 5.6f, y - 7, x + 5.6f, y - 7, x + 5, y - 2.5f, x - 5, y - 2.5f);
            _ink.Fill(c, sleeve, new SKColor(0xB0, 0x7A, 0x4E), 0.4f);
            using var lid = Geo.RRect(x - 7, y - 13, x + 7, y - 10, 1.5f);
            _ink.Fill(c, lid, new SKColor(0x3B, 0x3F, 0x4A), 0.4f);
        }
        else
        {
            using var handle = Geo.Circle(x + 6, y - 5, 3.5f);
            // The wider stroke underneath leaves an outline of 0.7 on both sides of the handle,
            // and the cup drawn afterwards hides the handle's inner part.
            _ink.Stroke(c, handle, _ink.OutlineOf(new SKColor(0xE8, 0x55, 0x4F)), 3.4f);
            _ink.Stroke(c, handle, new SKColor(0xE8, 0x55, 0x4F), 2f);
            using var cup = Geo.RRect(x - 6, y - 11, x + 6, y + 1, 2.5f);
            _ink.Fill(c, cup, new SKColor(0xE8, 0x55, 0x4F));
            using var tea = Geo.Oval(x, y - 10.5f, 5, 1.5f);
            _ink.Flat(c, tea, new SKColor(0x8A, 0x4B, 0x25));
        }
    }

    public void Pong(SKCanvas c, int frame, int frames)
    {
        // Frame 200 x 120, the table centred, pivot at its middle (100, 70).
        using var shadow = new SKPaint();
        _ink.Shadow(c, new SKRect(20, 78, 180, 110), 50);
        foreach (var lx in new[] { 40f, 160f })
        {
            using var leg = Geo.RRect(lx - 2, 68, lx + 2, 100, 1);
            _ink.Fill(c, leg, new SKColor(0x3A, 0x3E, 0x48), 0.4f);
        }
        using var top = Geo.RRect(22, 46, 178, 76, 3);
        _ink.Fill(c, top, new SKColor(0x2E, 0x8B, 0x57));
        _ink.Line(c, new SKPoint(24, 61), new SKPoint(176, 61), new SKColor(255, 255, 255, 200), 1.2f);
        using var net = Geo.Rect(98, 38, 102, 76);
        _ink.Fill(c, net, new SKColor(0xEE, 0xEE, 0xEE), 0.3f);
        // Progress through one rally, from 0 up to but not including 1, given a frame below frames
        // and a positive frames. Value 1 would match value 0, so the loop joins up.
        var t = (float)frame / frames;
        // The ball travels from X 30 to 170 and back, and the sine gives two arcs per crossing
        // between Y 40 and 18. At t = 0.125 it is at X 65 and at its highest, Y 18.
        var bx = 30 + 140 * (t < 0.5f ? t * 2 : 2 - t * 2);
        var by = 40 - (float)Math.Abs(Math.Sin(t * Math.PI * 4)) * 22;
        // The shadow follows the ball sideways only; its fixed height on the table makes the
        // ball's rise readable.
        _ink.Shadow(c, new SKRect(bx - 5, 56, bx + 5, 62), 70);
        using var ball = Geo.Circle(bx, by, 3.2f);
        _ink.Fill(c, ball, new SKColor(0xFF, 0xA5, 0x2E), 0.5f);
        // The left paddle's hit spans the loop's seam, hence two conditions, while the right one's
        // lies around the midpoint. A hit raises paddle and handle by 6, to the ball's lowest
        // height. With 12 frames, only frame 0 hits on the left and frame 6 on the right.
        foreach (var (px, hit) in new[] { (18f, t < 0.08f || t > 0.92f), (182f, Math.Abs(t - 0.5f) < 0.08f) })
        {
            using var paddle = Geo.Circle(px, hit ? 40 : 46, 7);
            _ink.Fill(c, paddle, new SKColor(0xD6, 0x3A, 0x3A), 0.5f);
            using var handle = Geo.RRect(px - 1.5f, hit ? 46 : 52, px + 1.5f, hit ? 54 : 60, 1);
            _ink.Fill(c, handle, new SKColor(0xB9, 0x85, 0x52), 0.3f);
        }
    }

    public void AirCon(SKCanvas c, int frame)
    {
        // Frame 120 x 60, pivot top centre of the unit (60, 10).
        using var unit = Geo.RRect(8, 8, 112, 34, 8);
        _ink.Fill(c, unit, new SKColor(0xF7, 0xF8, 0xFA));
        _ink.Line(c, new SKPoint(16, 28), new SKPoint(104, 28), new SKColor(0xB8, 0xC0, 0xCA), 1.6f);
        using var led = Geo.Circle(100, 16, 1.8f);
        _ink.Flat(c, led, new SKColor(0x3C, 0xD0, 0x7A));
        for (var i = 0; i < 3; i++)
        {
            // Three waves spaced two steps apart in a cycle of 6. A wave sinks from Y 38 to 53 as
            // its alpha falls from 200 to 50, so it has faded before it jumps back to the unit.
            var phase = (frame + i * 2) % 6;
            var y = 38 + phase * 3;
            using var wave = new SKPath();
            wave.MoveTo(30 + i * 25, y);
            wave.QuadTo(37 + i * 25, y + 3, 44 + i * 25, y);
            _ink.Stroke(c, wave, new SKColor(0x8F, 0xD3, 0xFF, (byte)(200 - phase * 30)), 1.6f);
        }
    }

    public void WaterCooler(SKCanvas c, int frame)
    {
        // Frame 60 x 140, pivot at the floor (30, 134).
        _ink.Shadow(c, new SKRect(10, 128, 50, 140), 60);
        using var cabinet = Geo.RRect(14, 62, 46, 134, 4);
        _ink.Fill(c, cabinet, new SKColor(0xF4, 0xF6, 0xF8));
        using var tap1 = Geo.RRect(20, 76, 26, 82, 1.5f);
        _ink.Fill(c, tap1, new SKColor(0x4F, 0x9C, 0xF0), 0.3f);
        using var tap2 = Geo.RRect(34, 76, 40, 82, 1.5f);
        _ink.Fill(c, tap2, new SKColor(0xF0, 0x5B, 0x5B), 0.3f);
        using var tray = Geo.RRect(18, 92, 42, 96, 1.5f);
        _ink.Fill(c, tray, new SKColor(0xB8, 0xC0, 0xCA), 0.3f);
        using var bottle = Geo.Smooth(18, 60, 16, 30, 22, 18, 38, 18, 44, 30, 42, 60);
        _ink.Fill(c, bottle, new SKColor(0x8F, 0xCF, 0xF7, 230));
        using var neck = Geo.RRect(25, 56, 35, 64, 2);
        _ink.Fill(c, neck, new SKColor(0x6C, 0xB8, 0xEE), 0.3f);
        for (var i = 0; i < 3; i++)
        {
            // Bubbles rise from Y 56 to 24.5 in 8 steps, which keeps them within the bottle, and
            // fade from alpha 220 to 80. The offset of 3 per bubble stops them from rising side by
            // side.
            var phase = (frame + i * 3) % 8;
            using var bubble = Geo.Circle(24 + i * 6, 56 - phase * 4.5f, 1.4f + (i % 2) * 0.6f);
            _ink.Flat(c, bubble, new SKColor(255, 255, 255, (byte)(220 - phase * 20)));
        }
    }

    public void Printer(SKCanvas c, int frame)
    {
        // A 3D printer: frame 120 x 140, pivot at the floor (60, 134).
        _ink.Shadow(c, new SKRect(10, 126, 110, 140), 60);
        using var cabinet = Geo.RRect(14, 88, 106, 134, 4);
        _ink.Fill(c, cabinet, new SKColor(0x4A, 0x55, 0x68));
        using var frameBox = Geo.RRect(14, 14, 106, 92, 5);
        _ink.Fill(c, frameBox, new SKColor(0x32, 0x3A, 0x4A));
        using var glass = Geo.RRect(20, 20, 100, 86, 3);
        _ink.Flat(c, glass, new SKColor(0xC8, 0xE6, 0xFF, 120));
        // The head swings 22 to either side of X 60 and returns after 8 frames; its edges stay
        // between 31 and 89, inside the glass.
        var t = (float)Math.Sin(frame * Math.PI / 4);
        var hx = 60 + t * 22;
        _ink.Line(c, new SKPoint(22, 36), new SKPoint(98, 36), new SKColor(0xB8, 0xC0, 0xCA), 2.4f);
        using var head = Geo.RRect(hx - 7, 32, hx + 7, 44, 2);
        _ink.Fill(c, head, new SKColor(0xFF, 0x8A, 0x2A), 0.5f);
        // Evaluated left to right in whole numbers, so a layer is added every second frame: frames
        // 0 and 1 show 3 layers, frames 6 and 7 show 6, and frame 8 begins again with 3.
        var layers = 3 + frame % 8 / 2;
        for (var i = 0; i < layers; i++)
        {
            using var layer = Geo.RRect(44 - i, 80 - i * 3.2f, 76 + i, 83 - i * 3.2f, 1);
            _ink.Fill(c, layer, new SKColor(0x30, 0xC8, 0xB4), 0.3f, false);
        }
        // Drawn after the layers so that the plate covers the lower edge of the bottom one.
        using var plate = Geo.Rect(30, 82, 90, 86);
        _ink.Flat(c, plate, new SKColor(0x8A, 0x93, 0xA3));
    }

    public void SmallScreen(SKCanvas c, int frame, bool left)
    {
        // Frame 48 x 40, pivot at its centre (24, 20).
        using var bezel = Geo.RRect(3, 4, 45, 36, 4);
        _ink.Fill(c, bezel, new SKColor(0x2B, 0x30, 0x3C));
        using var screen = Geo.RRect(6, 7, 42, 33, 2);
        _ink.Flat(c, screen, ScreenDark);
        // The + 1 keeps the bar from being empty: its width grows from 3.75 on frame 0 to the full
        // 30 on frame 7.
        var progress = (frame % 8 + 1) / 8f;
        using var bar = Geo.RRect(9, 24, 9 + 30 * progress, 29, 2);
        _ink.Flat(c, bar, left ? Code1 : Code3);
        using var text = Geo.Rect(9, 11, left ? 30 : 36, 14);
        _ink.Flat(c, text, Code2);
        using var text2 = Geo.Rect(9, 17, left ? 22 : 27, 20);
        _ink.Flat(c, text2, new SKColor(0x7A, 0x86, 0xA0));
    }

    public void ScreenWall(SKCanvas c, int frame)
    {
        // Frame 240 x 120: three by two screens on the hardware lab's wall, pivot at the centre (120, 60).
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < 3; col++)
            {
                var x = 8 + col * 76;
                var y = 6 + row * 56;
                using var bezel = Geo.RRect(x, y, x + 72, y + 52, 3);
                _ink.Fill(c, bezel, new SKColor(0x2B, 0x30, 0x3C));
                var r = new SKRect(x + 3, y + 3, x + 69, y + 49);
                using var screen = Geo.Rect(r.Left, r.Top, r.Right, r.Bottom);
                _ink.Flat(c, screen, ScreenDark);
                // Picks one of four pictures by screen position and frame, so a screen moves to
                // the next picture on each frame. Six neighbouring numbers cover all four
                // remainders, so no picture is missing from the wall; frame 0 shows 0, 1, 2 in the
                // upper row and 3, 0, 1 in the lower.
                var k = (row * 3 + col + frame) % 4;
                // Adding the column puts the two code screens visible on frame 0 at different
                // lines.
                if (k == 0) CodeLines(c, r, frame + col, 8);
                else if (k == 1)
                {
                    for (var i = 0; i < 6; i++)
                    {
                        // Heights from 6 to 35 fit the 46 pixel display above its margin of 4.
                        var hgt = 6 + ((i * 7 + frame * 5 + col) % 30);
                        using var bar = Geo.Rect(r.Left + 5 + i * 10, r.Bottom - 4 - hgt, r.Left + 11 + i * 10, r.Bottom - 4);
                        _ink.Flat(c, bar, i % 2 == 0 ? Code2 : Code1);
                    }
                }
                else if (k == 2)
                {
                    using var wave = new SKPath();
                    for (var i = 0; i <= 16; i++)
                    {
                        var px = r.Left + 3 + i * 3.8f;
                        var py = r.MidY + (float)Math.Sin(i * 0.8 + frame * 0.8) * 12;
                        if (i == 0) wave.MoveTo(px, py); else wave.LineTo(px, py);
                    }
                    _ink.Stroke(c, wave, Code3, 1.8f);
                }
                else
                {
                    var chip = new SKRect(r.MidX - 12, r.MidY - 12, r.MidX + 12, r.MidY + 12);
                    using var die = Geo.RRect(chip.Left, chip.Top, chip.Right, chip.Bottom, 3);
                    _ink.Fill(c, die, new SKColor(0x30, 0xC8, 0xB4), 0.4f);
                    for (var i = 0; i < 4; i++)
                    {
                        // One of the four pin rows is lit: row 0 on frame 0, row 3 on frame 1.
                        var on = (i + frame) % 4 == 0;
                        _ink.Line(c, new SKPoint(chip.Left - 8, chip.Top + 4 + i * 5), new SKPoint(chip.Left, chip.Top + 4 + i * 5), on ? Code3 : Code2, 1.6f);
                        _ink.Line(c, new SKPoint(chip.Right, chip.Top + 4 + i * 5), new SKPoint(chip.Right + 8, chip.Top + 4 + i * 5), on ? Code1 : Code2, 1.6f);
                    }
                }
            }
    }

    public void Tv(SKCanvas c, int frame)
    {
        // Frame 120 x 90, pivot at the bottom centre (60, 86).
        using var stand = Geo.RRect(50, 72, 70, 86, 2);
        _ink.Fill(c, stand, new SKColor(0x3A, 0x3F, 0x4C), 0.5f);
        using var body = Geo.RRect(6, 6, 114, 74, 4);
        _ink.Fill(c, body, new SKColor(0x24, 0x27, 0x30));
        var r = new SKRect(10, 10, 110, 70);
        using var sky = Geo.Rect(r.Left, r.Top, r.Right, r.Bottom);
        _ink.Flat(c, sky, new SKColor(0x5A, 0xB4, 0xF5));
        using var ground = Geo.Rect(r.Left, 56, r.Right, r.Bottom);
        _ink.Flat(c, ground, new SKColor(0x5C, 0xC8, 0x6A));
        // The hero crosses the display in 8 steps, from X 20 to 90, and lands on the ground at
        // frames 0 and 4, with jumps of 12 peaking at frames 2 and 6.
        var hero = 20 + (frame % 8) * 10;
        var jump = (float)Math.Abs(Math.Sin(frame * Math.PI / 4)) * 12;
        using var player = Geo.RRect(hero, 44 - jump, hero + 8, 56 - jump, 2);
        _ink.Fill(c, player, new SKColor(0xFF, 0x5A, 0x5F), 0.4f);
        // Drawn last, so the coin stays in front of the hero where they overlap at frame 5.
        using var coin = Geo.Circle(76, 36, 3.5f);
        _ink.Fill(c, coin, new SKColor(0xFF, 0xD2, 0x3F), 0.4f);
    }
}

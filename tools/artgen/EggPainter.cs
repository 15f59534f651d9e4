/*
 * Builds the list of easter-egg props and paints their frames on a Skia canvas. All makes the
 * props through Prop, which adds a tap box and stores one of the private painting methods as the
 * Draw delegate. Whoever draws a frame calls that delegate with a canvas, a clip name and a time t
 * from 0 to 1, and the method derives the whole picture from those two values. Shapes come from
 * Geo and most painting goes through the shared Ink, while the painter itself keeps nothing
 * between frames. Coordinates are frame pixels, with y growing downwards.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>The office's easter-egg props, frame by frame, in the house style.</summary>
public sealed class EggPainter
{
    private static readonly SKColor Red = new(0xE8, 0x3B, 0x3B);
    private static readonly SKColor Gold = new(0xFF, 0xC8, 0x3C);
    private static readonly SKColor Steel = new(0x8A, 0x93, 0xA3);
    private static readonly SKColor Paper = new(0xFB, 0xF8, 0xEF);
    private static readonly SKColor Dark = new(0x2B, 0x30, 0x3C);

    /// <summary>
    /// The Draw delegates handed out by All are bound to this painter, so the ink has to stay
    /// usable for as long as those props are being drawn.
    /// </summary>
    private readonly Ink _ink;
    /// <summary>
    /// Needed by Blessing alone, so it must contain the glyph 福. The painter does not dispose it;
    /// its lifetime stays with whoever passed it in.
    /// </summary>
    private readonly SKTypeface _han;

    public EggPainter(Ink ink, SKTypeface han)
    {
        _ink = ink;
        _han = han;
    }

    /// <summary>
    /// Holds the same names in the same order as All, but nothing ties the two lists together: a
    /// prop added, renamed or moved in one has to be changed by hand in the other.
    /// </summary>
    public static readonly string[] Names =
    {
        "eggSpiderWeb", "eggNoodle", "eggTrash", "eggBlessing", "eggLottery", "eggCall", "eggFishbowl", "eggSofa", "eggWindow", "eggMural", "eggLabDoor",
    };

    /// <summary>
    /// Each call builds new props. The numbers are frame width and height, then pivot x and y; each
    /// clip is name, frames, frames per second and repeat, so "001" of eggTrash runs 10 frames at
    /// 12 per second, about 0.83 seconds. The painters compare clip names as plain strings, so a
    /// clip renamed only here silently falls into its painter's default pose instead of failing.
    /// </summary>
    public IReadOnlyList<EggProp> All() => new[]
    {
        Prop("eggSpiderWeb", 120, 150, 0, 0, SpiderWeb, ("idle", 6, 6, 0), ("001", 12, 12, 0)),
        Prop("eggNoodle", 56, 80, 28, 76, Noodle, ("idle", 4, 6, 0), ("001", 6, 10, 0), ("002", 8, 10, 0), ("003xunhuan", 4, 6, 0)),
        Prop("eggTrash", 90, 140, 45, 134, Trash, ("idle", 1, 4, 0), ("001", 10, 12, 0), ("found", 1, 4, 0)),
        Prop("eggBlessing", 76, 86, 38, 6, Blessing, ("idle", 6, 6, 0), ("001", 10, 12, 0), ("found", 6, 6, 0)),
        Prop("eggLottery", 64, 56, 32, 6, Lottery, ("idle", 4, 5, 0), ("001", 10, 10, 0)),
        Prop("eggCall", 100, 110, 40, 40, Call, ("idle", 12, 8, 0), ("001", 12, 8, 0), ("found", 1, 4, 0)),
        Prop("eggFishbowl", 76, 110, 38, 106, Fishbowl, ("idle", 8, 6, 0), ("001", 10, 12, 0)),
        Prop("eggSofa", 110, 90, 55, 86, SofaCat, ("idle", 4, 4, 0), ("001", 6, 8, 0), ("002", 6, 8, 0), ("003", 6, 8, 0), ("004", 8, 10, 0)),
        Prop("eggWindow", 300, 140, 0, 0, Blind, ("idle", 1, 4, 0), ("001", 6, 10, 0), ("002", 6, 10, 0)),
        Prop("eggMural", 70, 90, 0, 0, Mural, ("idle", 1, 4, 0), ("pictures", 4, 4, 0)),
        Prop("eggLabDoor", 110, 190, 55, 186, LabDoor, ("idle", 4, 3, 0), ("001", 10, 10, 0), ("002", 6, 10, 0), ("found", 4, 3, 0)),
    };

    // Where a tap counts, where it is smaller than the frame (the frame leaves room for what flies or drops).
    private static readonly Dictionary<string, float[]> Boxes = new()
    {
        ["eggSpiderWeb"] = new[] { 0f, 0, 110, 110 }, ["eggNoodle"] = new[] { 6f, 30, 50, 78 }, ["eggTrash"] = new[] { 12f, 64, 78, 136 },
        ["eggCall"] = new[] { 14f, 14, 66, 90 }, ["eggFishbowl"] = new[] { 6f, 46, 70, 108 }, ["eggSofa"] = new[] { 8f, 40, 102, 88 },
    };

    /// <summary>
    /// A name without an entry in Boxes gets the whole frame as its tap area, so eggMural ends up
    /// with 0, 0, 70, 90. An array that is found is handed over by reference, so writing to a
    /// prop's Box would also change what later calls of All return.
    /// </summary>
    private static EggProp Prop(string name, int w, int h, float px, float py, Action<SKCanvas, string, float> draw, params (string, int, int, int)[] clips) =>
        new() { Name = name, Width = w, Height = h, PivotX = px, PivotY = py, Draw = draw, Clips = clips.ToList(), Box = Boxes.GetValueOrDefault(name) ?? new[] { 0f, 0, w, h } };

    /// <summary>
    /// Sine between -1 and 1 that runs through the given number of cycles as t goes from 0 to 1.
    /// With a whole number of cycles it is back at its starting value when t reaches 1, which lets
    /// a clip loop without a jump; Wave(0.5f * t) gives a single hump instead.
    /// </summary>
    private static float Wave(float t, float cycles = 1) => (float)Math.Sin(t * Math.PI * 2 * cycles);

    private void SpiderWeb(SKCanvas c, string clip, float t)
    {
        // A web in the top-left corner of the wall, spokes from the corner and sagging threads between them.
        using var thread = new SKPaint { Color = new SKColor(0x9A, 0xA3, 0xB5, 200), Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, IsAntialias = true };
        float sway = clip == "idle" ? Wave(t) * 1.5f : 0;
        // Degrees around the corner at (0, 0). As y points down, 0 runs along the top edge and 90
        // down the left edge, so the web fills a quarter circle.
        var spokes = new[] { 0f, 22f, 45f, 68f, 90f };
        for (var ring = 1; ring <= 4; ring++)
        {
            using var arc = new SKPath();
            for (var i = 0; i < spokes.Length; i++)
            {
                var a = spokes[i] * Math.PI / 180;
                // Rings lie at 24, 48, 72 and 96 pixels. With the idle sway of up to 1.5 the
                // outermost reaches 97.5, still inside the spokes, which are 104 long.
                var r = ring * 24 + sway;
                var p = new SKPoint((float)Math.Cos(a) * r, (float)Math.Sin(a) * r);
                if (i == 0) arc.MoveTo(p);
                else
                {
                    // The control point sits halfway between two spokes but at only 86 percent of
                    // the radius, which pulls the thread in towards the corner and makes it sag.
                    var m = (spokes[i - 1] + spokes[i]) / 2 * Math.PI / 180;
                    arc.QuadTo((float)Math.Cos(m) * r * 0.86f, (float)Math.Sin(m) * r * 0.86f, p.X, p.Y);
                }
            }
            c.DrawPath(arc, thread);
        }
        foreach (var s in spokes)
        {
            var a = s * Math.PI / 180;
            c.DrawLine(0, 0, (float)Math.Cos(a) * 104, (float)Math.Sin(a) * 104, thread);
        }
        // The spider rests in the web, or drops on its thread and climbs back.
        float drop = clip == "001" ? (float)Math.Sin(t * Math.PI) * 80 : 0;
        // The drop follows half a sine, so the spider leaves (52, 52), hangs lowest at y 132 when
        // t is 0.5 and is back at the end. That depth is why the frame is 150 high while the tap
        // box stops at 110.
        var at = new SKPoint(52, 52 + drop);
        if (drop > 0) c.DrawLine(52, 40, at.X, at.Y, thread);
        for (var leg = 0; leg < 4; leg++)
        {
            // Spreads the leg tips to -7, -2, 3 and 8 pixels from the body's centre; during the
            // drop they all shift together by up to 2 pixels, three times over the clip.
            var k = leg * 5 - 7 + (clip == "001" ? Wave(t, 3) * 2 : 0);
            _ink.Line(c, at, new SKPoint(at.X - 9, at.Y + k), Dark, 1.4f);
            _ink.Line(c, at, new SKPoint(at.X + 9, at.Y + k), Dark, 1.4f);
        }
        using var body = Geo.Oval(at.X, at.Y, 5, 6);
        _ink.Fill(c, body, new SKColor(0x3A, 0x33, 0x42), 0.6f);
        using var eye = Geo.Circle(at.X - 1.6f, at.Y - 2, 1);
        _ink.Flat(c, eye, SKColors.White);
        using var eye2 = Geo.Circle(at.X + 1.6f, at.Y - 2, 1);
        _ink.Flat(c, eye2, SKColors.White);
    }

    private void Steam(SKCanvas c, float x, float y, float t, byte alpha)
    {
        for (var i = 0; i < 2; i++)
        {
            using var curl = new SKPath();
            var ox = x - 5 + i * 10;
            // The remainder keeps the rise within 0 to 12 and the second curl runs half a period
            // behind the first. At t = 1 the values are 0 and 6 again, as at t = 0, so the steam
            // loops without a seam.
            var rise = (t * 12 + i * 6) % 12;
            curl.MoveTo(ox, y - rise);
            curl.CubicTo(ox - 5, y - 8 - rise, ox + 5, y - 14 - rise, ox, y - 22 - rise);
            using var p = new SKPaint { Color = new SKColor(255, 255, 255, alpha), Style = SKPaintStyle.Stroke, StrokeWidth = 2.4f, StrokeCap = SKStrokeCap.Round, IsAntialias = true };
            c.DrawPath(curl, p);
        }
    }

    private void Noodle(SKCanvas c, string clip, float t)
    {
        // A cup of instant noodles: the lid peels back, chopsticks lift a bite, then the empty cup steams.
        Steam(c, 28, 34, t, clip == "idle" ? (byte)90 : (byte)170);
        using var cup = Geo.Poly(10, 38, 46, 38, 41, 76, 15, 76);
        _ink.Fill(c, cup, Paper);
        using var band = Geo.Poly(12, 48, 44, 48, 42.5f, 60, 13.5f, 60);
        _ink.Fill(c, band, Red, 0.5f, false);
        using var spot = Geo.Circle(28, 54, 4);
        _ink.Flat(c, spot, Gold);
        bool open = clip != "idle";
        // Only "001" animates the lid; later clips keep it fully open at 1, so they carry on from
        // where "001" ends.
        float peel = clip == "001" ? t : open ? 1 : 0;
        if (open)
        {
            using var soup = Geo.Oval(28, 38, 17, 4);
            _ink.Flat(c, soup, new SKColor(0xE8, 0xB0, 0x5A));
            // The last clip draws the soup without noodle strands, which is what makes the cup
            // look eaten.
            if (clip != "003xunhuan")
                for (var i = 0; i < 4; i++) _ink.Line(c, new SKPoint(16 + i * 7, 38), new SKPoint(20 + i * 7, 37), new SKColor(0xFF, 0xE3, 0x8A), 2);
        }
        c.Save();
        // Turns the lid about the right end of the rim, at (46, 38), by up to 110 degrees. The
        // surrounding Save and Restore keep the turn away from the chopsticks drawn afterwards.
        c.RotateDegrees(-110 * peel, 46, 38);
        using var lid = Geo.Oval(28, 38, 19, 4.5f);
        _ink.Fill(c, lid, new SKColor(0xD9, 0xDE, 0xE6), 0.4f);
        c.Restore();
        if (clip == "002")
        {
            var lift = (float)Math.Sin(t * Math.PI) * 22;
            _ink.Line(c, new SKPoint(24, 36 - lift), new SKPoint(40, 6 - lift), new SKColor(0xB9, 0x85, 0x52), 2.2f);
            _ink.Line(c, new SKPoint(30, 36 - lift), new SKPoint(46, 8 - lift), new SKColor(0xB9, 0x85, 0x52), 2.2f);
            // The upper ends rise by the full lift and the lower ends by 0.4 of it, so the bite
            // stretches out of the cup: at the peak of 22 a strand runs from y 13 to 33.2 instead
            // of 35 to 42.
            for (var i = 0; i < 3; i++) _ink.Line(c, new SKPoint(25 + i * 2, 35 - lift), new SKPoint(24 + i * 2, 42 - lift * 0.4f), new SKColor(0xFF, 0xE3, 0x8A), 1.8f);
        }
    }

    private void Trash(SKCanvas c, string clip, float t)
    {
        // A waste bin: tapped, it wobbles and spits a paper ball that arcs up and falls back in.
        float tilt = clip == "001" ? Wave(t, 2) * 8 * (1 - t) : 0;
        c.Save();
        // The swing makes two cycles and is scaled by 1 - t, so it dies away and the bin is
        // upright when the clip ends. It turns about (45, 134), the same point All gives as the
        // pivot, so the base stays put.
        c.RotateDegrees(tilt, 45, 134);
        using var shadow = Geo.Oval(45, 133, 30, 4);
        _ink.Flat(c, shadow, new SKColor(0, 0, 0, 40));
        using var bin = Geo.Poly(18, 84, 72, 84, 66, 134, 24, 134);
        _ink.Fill(c, bin, new SKColor(0x5B, 0x8D, 0xC9));
        for (var i = 0; i < 4; i++) _ink.Line(c, new SKPoint(28 + i * 11, 90), new SKPoint(30 + i * 10, 128), Ink.Darken(new SKColor(0x5B, 0x8D, 0xC9), 0.2f), 1.6f);
        using var rim = Geo.RRect(15, 80, 75, 88, 3);
        _ink.Fill(c, rim, new SKColor(0x4A, 0x77, 0xB0), 0.4f);
        // Once found, the bin is closed with a lid in place of the crumpled paper that otherwise
        // shows above the rim.
        if (clip == "found")
        {
            using var lid = Geo.RRect(17, 72, 73, 81, 4);
            _ink.Fill(c, lid, new SKColor(0x3E, 0x68, 0x9E));
            using var knob = Geo.RRect(38, 66, 52, 73, 3);
            _ink.Fill(c, knob, new SKColor(0x3E, 0x68, 0x9E));
        }
        else
        {
            using var paper = Geo.Circle(36, 80, 7);
            _ink.Fill(c, paper, Paper, 0.5f);
        }
        c.Restore();
        if (clip == "001" && t > 0.1f)
        {
            // Stretches the time left after 0.1 back to 0 to 1 for the flight. The ball moves from
            // x 45 to 65 and from y 78 up to 8 and back; with a radius of 7 its top reaches y 1,
            // so a higher arc would be cut by the frame.
            var u = (t - 0.1f) / 0.9f;
            var x = 45 + u * 20;
            var y = 78 - (float)Math.Sin(u * Math.PI) * 70;
            using var ball = Geo.Circle(x, y, 7);
            _ink.Fill(c, ball, Paper, 0.6f);
            _ink.Line(c, new SKPoint(x - 4, y - 2), new SKPoint(x + 3, y + 1), new SKColor(0xB8, 0xC3, 0xD0), 1.2f);
        }
    }

    private void Blessing(SKCanvas c, string clip, float t)
    {
        // The red diamond of good fortune on its nail; tapped it turns over, and hangs upside down once found.
        using var nail = Geo.Circle(38, 6, 3);
        _ink.Fill(c, nail, Steel, 0.3f);
        float swing = clip == "001" ? 0 : Wave(t) * 4;
        // The turn ends at 180 degrees, which is also the fixed value for "found", and the swing
        // of "found" starts at 0, so one clip follows the other without a jump.
        float turn = clip == "001" ? t * 180 : clip == "found" ? 180 : 0;
        _ink.Line(c, new SKPoint(38, 6), new SKPoint(24, 20), Gold, 1.6f);
        _ink.Line(c, new SKPoint(38, 6), new SKPoint(52, 20), Gold, 1.6f);
        c.Save();
        c.RotateDegrees(swing, 38, 6);
        var cy = 48f;
        // Fakes a turn in depth by narrowing the diamond: the width is full at 0 and 180 degrees
        // and would vanish at 90, so the scale is held at 0.08 or more to leave a thin edge
        // visible.
        var squash = (float)Math.Abs(Math.Cos(turn * Math.PI / 180));
        c.Scale(Math.Max(0.08f, squash), 1, 38, cy);
        using var diamond = Geo.Poly(38, 14, 70, cy, 38, 82, 6, cy);
        _ink.Fill(c, diamond, Red);
        using var inner = Geo.Poly(38, 20, 64, cy, 38, 76, 12, cy);
        _ink.Outline(c, inner, Gold, 0.6f);
        // Canvas transforms apply to the drawing in reverse order of the calls, so the character
        // is first turned about the centre, then squashed, then swung. The diamond needs no turn
        // because it looks the same upside down.
        c.RotateDegrees(turn, 38, cy);
        using var font = new SKFont(_han, 34);
        using var ink = new SKPaint { Color = Gold, IsAntialias = true };
        var w = font.MeasureText("福");
        c.DrawText("福", 38 - w / 2, cy + 12, font, ink);
        c.Restore();
        using var tassel = Geo.RRect(36, 80, 40, 86, 1.5f);
        _ink.Flat(c, tassel, Gold);
    }

    private void Lottery(SKCanvas c, string clip, float t)
    {
        // A lottery ticket pinned to the wall; scratching reveals three stars.
        float flutter = clip == "idle" ? Wave(t) * 3 : 0;
        c.Save();
        c.RotateDegrees(flutter, 32, 6);
        using var ticket = Geo.RRect(6, 8, 58, 52, 3);
        _ink.Fill(c, ticket, new SKColor(0xFF, 0xF1, 0xC9));
        using var head = Geo.Rect(6, 8, 58, 18);
        _ink.Flat(c, head, new SKColor(0xF2, 0x9E, 0x2E));
        float scratched = clip == "001" ? t : 0;
        for (var i = 0; i < 3; i++)
        {
            var x = 16 + i * 16;
            // Stars appear one after the other, each when the scratching is halfway across its
            // third: at t above 1/6, 1/2 and 5/6. In the idle clip scratched stays 0, so all three
            // remain under foil.
            bool shown = scratched * 3 > i + 0.5f;
            if (shown)
            {
                using var star = Geo.Poly(x, 26, x + 2.5f, 32, x + 7, 32, x + 3.5f, 36, x + 5, 42, x, 38.5f, x - 5, 42, x - 3.5f, 36, x - 7, 32, x - 2.5f, 32);
                _ink.Fill(c, star, Gold, 0.4f);
            }
            else
            {
                using var foil = Geo.RRect(x - 7, 25, x + 7, 43, 2);
                _ink.Fill(c, foil, new SKColor(0xB8, 0xC0, 0xCA), 0.4f, false);
            }
        }
        c.Restore();
        using var pin = Geo.Circle(32, 6, 4);
        _ink.Fill(c, pin, Red, 0.4f);
    }

    private void Call(SKCanvas c, string clip, float t)
    {
        // A wall telephone: now and then it rings; tapped, the handset lifts and an interview is booked.
        using var body = Geo.RRect(22, 30, 58, 86, 6);
        _ink.Fill(c, body, new SKColor(0xF2, 0x6B, 0x5B));
        for (var i = 0; i < 9; i++)
        {
            // Lays the keys out in three rows of three, with the remainder as column and the whole
            // quotient as row; key 5 lands at x 48, y 64.
            using var key = Geo.Circle(32 + i % 3 * 8, 56 + i / 3 * 8, 2.4f);
            _ink.Flat(c, key, Paper);
        }
        bool ringing = clip == "idle" && t < 0.5f;
        // The handset is fully up, 26 pixels, once t reaches 1/3, just before the speech bubble
        // opens at 0.35. It also drifts left by 0.4 of the lift.
        float lift = clip == "001" ? Math.Min(1, t * 3) * 26 : 0;
        float shake = ringing ? Wave(t * 6) * 2 : 0;
        using var handset = Geo.RRect(18 + shake - lift * 0.4f, 22 - lift, 62 + shake - lift * 0.4f, 32 - lift, 5);
        _ink.Fill(c, handset, new SKColor(0xD9, 0x4F, 0x42));
        if (lift > 0)
        {
            using var cord = new SKPath();
            cord.MoveTo(24, 84);
            // Zigzags between two x positions in six equal steps. The last point is at y 28 -
            // lift, inside the handset's 22 to 32 - lift, so the cord stays attached however high
            // it goes.
            for (var i = 1; i <= 6; i++) cord.LineTo(14 + (i % 2) * 6 - lift * 0.2f, 84 - i * (56 + lift) / 6f);
            _ink.Stroke(c, cord, new SKColor(0xC0, 0x44, 0x39), 1.6f);
        }
        if (ringing)
            for (var i = 0; i < 2; i++)
            {
                using var arc = new SKPath();
                arc.AddArc(new SKRect(62 + i * 7, 18 - i * 5, 76 + i * 9, 40 + i * 5), -60, 120);
                _ink.Stroke(c, arc, new SKColor(0xFF, 0x9F, 0x43), 2);
            }
        if (clip == "001" && t > 0.35f)
        {
            using var bubble = Geo.RRect(54, 2, 98, 28, 8);
            _ink.Fill(c, bubble, SKColors.White, 0.3f);
            using var tail = Geo.Poly(60, 26, 56, 36, 68, 27);
            _ink.Flat(c, tail, SKColors.White);
            for (var i = 0; i < 3; i++)
            {
                // Dot i waits until t reaches (i + 2) / 6, that is 1/3, 1/2 and 2/3, so the first
                // one comes with the bubble and the others follow like typing.
                if (t * 6 - 2 < i) break;
                using var dot = Geo.Circle(66 + i * 10, 15, 3);
                _ink.Flat(c, dot, Dark);
            }
        }
    }

    private void Fishbowl(SKCanvas c, string clip, float t)
    {
        // A round bowl with a goldfish that swims, and jumps out and back when tapped.
        using var shadow = Geo.Oval(38, 105, 24, 4);
        _ink.Flat(c, shadow, new SKColor(0, 0, 0, 40));
        using var glass = Geo.Circle(38, 78, 28);
        using var water = new SKPath();
        water.AddCircle(38, 78, 26);
        using var top = Geo.Rect(0, 0, 76, 60);
        // Cuts everything above y 60 off the water circle, whose top would be at 52, which leaves
        // a flat surface below the rim of the bowl.
        using var wet = water.Op(top, SKPathOp.Difference);
        _ink.Flat(c, wet, new SKColor(0x7F, 0xC8, 0xF0, 170));
        using var stone = Geo.Oval(38, 100, 16, 4);
        _ink.Flat(c, stone, new SKColor(0x9C, 0x8B, 0x7A));
        SKPoint fish;
        float angle;
        if (clip == "001")
        {
            // Half a sine carries the fish from y 80 up to 10 and back. Its angle runs evenly from
            // -90 to 90 over the same time, so it leaves nose up, is level at the top and dives in
            // nose down.
            fish = new SKPoint(38 + Wave(t * 0.5f) * 6, 80 - (float)Math.Sin(t * Math.PI) * 70);
            angle = -90 + t * 180;
        }
        else
        {
            fish = new SKPoint(38 + Wave(t) * 12, 80 + Wave(t, 2) * 3);
            // The cosine is the slope of the sine that moves x, so its sign tells the swimming
            // direction: the fish heads right at first, left between t 0.25 and 0.75, then right
            // again.
            angle = Math.Cos(t * Math.PI * 2) > 0 ? 0 : 180;
        }
        c.Save();
        c.RotateDegrees(angle, fish.X, fish.Y);
        using var tail = Geo.Poly(fish.X - 7, fish.Y, fish.X - 14, fish.Y - 6, fish.X - 14, fish.Y + 6);
        _ink.Fill(c, tail, new SKColor(0xFF, 0x7A, 0x2E), 0.3f);
        using var body = Geo.Oval(fish.X, fish.Y, 9, 6);
        _ink.Fill(c, body, new SKColor(0xFF, 0x9A, 0x3C), 0.5f);
        using var eye = Geo.Circle(fish.X + 4, fish.Y - 1.5f, 1.4f);
        _ink.Flat(c, eye, Dark);
        c.Restore();
        // The outline comes after the fish so that the glass lies in front of it, also while it
        // jumps through the rim.
        _ink.Outline(c, glass, new SKColor(0xB6, 0xDE, 0xF5), 0.8f);
        using var shine = new SKPath();
        shine.AddArc(new SKRect(16, 56, 46, 96), 200, 50);
        _ink.Stroke(c, shine, new SKColor(255, 255, 255, 200), 2.4f);
        using var lip = Geo.Oval(38, 52, 16, 3);
        _ink.Outline(c, lip, new SKColor(0xB6, 0xDE, 0xF5), 0.7f);
    }

    private void SofaCat(SKCanvas c, string clip, float t)
    {
        // The office cat asleep on the sofa: it looks up, stretches, yawns, then leaps off towards the windows.
        var fur = new SKColor(0xF0, 0xA8, 0x5A);
        if (clip == "004")
        {
            var x = 55 - t * 70;
            var y = 70 - (float)Math.Sin(t * Math.PI) * 50;
            // Past 0.85 the frame is left empty: the cat's centre is then beyond the left edge, at
            // x -4.5 or less, and the clip ends with a bare sofa.
            if (t > 0.85f) return;
            using var leap = Geo.Oval(x, y, 22, 9);
            _ink.Fill(c, leap, fur);
            using var head = Geo.Circle(x - 20, y - 6, 9);
            _ink.Fill(c, head, fur);
            using var tail = new SKPath();
            tail.MoveTo(x + 20, y);
            tail.QuadTo(x + 34, y - 10, x + 38, y - 2);
            _ink.Stroke(c, tail, Ink.Darken(fur, 0.15f), 4);
            return;
        }
        float breathe = clip == "idle" ? Wave(t) * 1.5f : 0;
        float stretch = clip == "002" ? (float)Math.Sin(t * Math.PI) * 14 : 0;
        // "001" raises the head by 12 pixels over the clip, and "002" and "003" hold it there so
        // that they can follow. The eyes open once this value passes 0.5.
        float lookUp = clip == "001" ? t : clip == "002" || clip == "003" ? 1 : 0;
        // The centre moves up by half of what the height radius gains, so breathing shows mostly
        // on the back: at 1.5 the top rises 2.25 pixels and the belly sinks only 0.75.
        using var body = Geo.Oval(58, 70 - breathe * 0.5f, 28 + stretch, 14 + breathe);
        _ink.Fill(c, body, fur);
        for (var i = 0; i < 3; i++) _ink.Line(c, new SKPoint(50 + i * 9, 58), new SKPoint(48 + i * 9, 66), Ink.Darken(fur, 0.2f), 2);
        using var tail2 = new SKPath();
        tail2.MoveTo(84 + stretch, 74);
        tail2.QuadTo(100 + stretch, 80, 92 + stretch, 62 + Wave(t) * 3);
        _ink.Stroke(c, tail2, Ink.Darken(fur, 0.15f), 5);
        var hx = 32 - stretch * 0.6f;
        var hy = 66 - lookUp * 12;
        using var headShape = Geo.Circle(hx, hy, 12);
        _ink.Fill(c, headShape, fur);
        using var ear1 = Geo.Poly(hx - 11, hy - 4, hx - 9, hy - 18, hx - 2, hy - 10);
        _ink.Fill(c, ear1, fur, 0.4f);
        using var ear2 = Geo.Poly(hx + 11, hy - 4, hx + 9, hy - 18, hx + 2, hy - 10);
        _ink.Fill(c, ear2, fur, 0.4f);
        if (lookUp > 0.5f)
        {
            using var e1 = Geo.Circle(hx - 4, hy - 1, 1.8f);
            _ink.Flat(c, e1, Dark);
            using var e2 = Geo.Circle(hx + 4, hy - 1, 1.8f);
            _ink.Flat(c, e2, Dark);
        }
        else
        {
            _ink.Line(c, new SKPoint(hx - 6, hy), new SKPoint(hx - 2, hy + 1), Dark, 1.4f);
            _ink.Line(c, new SKPoint(hx + 2, hy + 1), new SKPoint(hx + 6, hy), Dark, 1.4f);
        }
        if (clip == "003")
        {
            using var mouth = Geo.Oval(hx, hy + 6, 3.5f, 2 + (float)Math.Sin(t * Math.PI) * 3);
            _ink.Flat(c, mouth, new SKColor(0xC0, 0x44, 0x50));
        }
        if (clip == "idle")
        {
            using var font = new SKFont(SKTypeface.Default, 11);
            // Opacity goes from 120 to 220 while the letter drifts up 6 pixels, so the sum stays
            // within a byte as long as t is at most 1.
            using var p = new SKPaint { Color = new SKColor(0x5C, 0x6B, 0x8A, (byte)(120 + 100 * t)), IsAntialias = true };
            c.DrawText("z", hx + 10, hy - 14 - t * 6, font, p);
        }
    }

    private void Blind(SKCanvas c, string clip, float t)
    {
        // A roller blind over a window: rolled up, it comes down on one tap and goes up on the next.
        float down = clip == "001" ? t : clip == "002" ? 1 - t : 0;
        // The lower edge moves from y 10 to 136. The bar reaches 3 pixels further, to 139, which
        // just fits the frame height of 140.
        var h = 10 + down * 126;
        using var roll = Geo.RRect(4, 0, 296, 10, 4);
        _ink.Fill(c, roll, new SKColor(0xE3, 0xE8, 0xEE), 0.5f);
        // Fully up, only the roll is drawn; this also covers the first moment of "001" and the
        // last of "002".
        if (down <= 0) return;
        using var cloth = Geo.Rect(8, 8, 292, h);
        using var fill = new SKPaint { Color = new SKColor(0xF6, 0xE7, 0xC8, 235), IsAntialias = true };
        c.DrawPath(cloth, fill);
        // Folds keep their place while the cloth uncovers them: halfway down h is 73, which gives
        // lines at 20, 32, 44, 56 and 68.
        for (var y = 20f; y < h; y += 12) _ink.Line(c, new SKPoint(10, y), new SKPoint(290, y), new SKColor(0xE0, 0xCC, 0xA4), 1);
        using var bar = Geo.RRect(6, h - 3, 294, h + 3, 2);
        _ink.Fill(c, bar, new SKColor(0xB9, 0x85, 0x52), 0.4f);
        using var pull = Geo.Circle(150, h + 8, 3.5f);
        _ink.Fill(c, pull, new SKColor(0xB9, 0x85, 0x52), 0.4f);
    }

    /// <summary>
    /// Palettes for the motifs, indexed by Mural. The "pictures" clip in All has one frame for each
    /// row here, so the two numbers have to change together.
    /// </summary>
    private static readonly (SKColor Sky, SKColor Ground, SKColor Sun)[] Murals =
    {
        (new SKColor(0xFF, 0xE9, 0xC7), new SKColor(0x3F, 0xA3, 0x8B), new SKColor(0xFF, 0x9F, 0x43)),
        (new SKColor(0xC9, 0xE6, 0xFF), new SKColor(0x5B, 0x8D, 0xC9), new SKColor(0xFF, 0xFF, 0xFF)),
        (new SKColor(0x2F, 0x3E, 0x8C), new SKColor(0x1E, 0x24, 0x36), new SKColor(0xFF, 0xD2, 0x3F)),
        (new SKColor(0xFF, 0xD6, 0xE0), new SKColor(0xE8, 0x6A, 0x92), new SKColor(0xFF, 0x6F, 0x91)),
    };

    private void Mural(SKCanvas c, string clip, float t)
    {
        // A framed picture whose motif changes at every tap: the pictures are frames of one strip.
        int motif = clip == "pictures" ? (int)Math.Round(t * (Murals.Length - 1)) : 0;
        // With four rows, t of 0, 1/3, 2/3 and 1 picks 0, 1, 2 and 3. A t above 1 could run past
        // the end of the array.
        var (sky, ground, sun) = Murals[motif];
        using var frame = Geo.RRect(0, 0, 70, 90, 3);
        _ink.Fill(c, frame, new SKColor(0xB9, 0x85, 0x52));
        var r = new SKRect(6, 6, 64, 84);
        using var art = Geo.Rect(r.Left, r.Top, r.Right, r.Bottom);
        c.Save();
        // The hill is centred on the picture's bottom edge and can be wider than the picture, so
        // without this clip it would paint over the frame.
        c.ClipPath(art);
        _ink.Flat(c, art, sky);
        using var disc = Geo.Circle(r.MidX + (motif - 1.5f) * 6, r.MidY - 12, 9);
        _ink.Flat(c, disc, sun);
        using var hill = Geo.Oval(r.Left + r.Width * (0.3f + motif * 0.1f), r.Bottom, r.Width * 0.7f, r.Height * 0.32f);
        _ink.Flat(c, hill, ground);
        c.Restore();
    }

    private void LabDoor(SKCanvas c, string clip, float t)
    {
        // The laboratory door with its warning lamp: tapped it opens on a glowing experiment, then shuts.
        using var frame = Geo.Rect(6, 10, 104, 186);
        _ink.Fill(c, frame, new SKColor(0xA9, 0xB7, 0xC6), 0.5f);
        using var inside = Geo.Rect(14, 18, 96, 186);
        _ink.Flat(c, inside, new SKColor(0x1E, 0x24, 0x36));
        // "001" has the door fully open at t 0.625 and holds it there; "002" closes it evenly over
        // the whole clip. Everything else shows it shut.
        float open = clip == "001" ? Math.Min(1, t * 1.6f) : clip == "002" ? 1 - t : 0;
        if (open > 0)
        {
            using var glow = Geo.Circle(55, 120, 26 + Wave(t, 2) * 3);
            using var shader = SKShader.CreateRadialGradient(new SKPoint(55, 120), 30, new[] { new SKColor(0x5C, 0xF2, 0xA8, 220), new SKColor(0x5C, 0xF2, 0xA8, 0) }, null, SKShaderTileMode.Clamp);
            using var gp = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(glow, gp);
            using var flask = Geo.Poly(49, 104, 61, 104, 61, 116, 70, 136, 40, 136, 49, 116);
            _ink.Fill(c, flask, new SKColor(0xDF, 0xF6, 0xEE), 0.3f);
            using var liquid = Geo.Poly(45, 126, 65, 126, 70, 136, 40, 136);
            _ink.Flat(c, liquid, new SKColor(0x5C, 0xF2, 0xA8));
        }
        // The leaf keeps its left edge at x 14 and narrows from 82 to 12.3 pixels, which reads as
        // a door swinging open. It is drawn after the experiment, so narrowing is what uncovers
        // the flask.
        var w = 82 * (1 - open * 0.85f);
        using var leaf = Geo.Rect(14, 18, 14 + w, 186);
        _ink.Fill(c, leaf, new SKColor(0xE3, 0xE8, 0xEE), 0.7f);
        // On a narrow leaf the window, sign and handle would crowd together, so they disappear
        // once the door is about three quarters open.
        if (w > 30)
        {
            using var window = Geo.RRect(14 + w * 0.25f, 36, 14 + w * 0.75f, 70, 3);
            _ink.Fill(c, window, new SKColor(0x9F, 0xC9, 0xE4), 0.3f);
            using var sign = Geo.Poly(14 + w / 2, 90, 14 + w / 2 + 12, 110, 14 + w / 2 - 12, 110);
            _ink.Fill(c, sign, Gold, 0.3f);
            using var handle = Geo.RRect(14 + w - 12, 110, 14 + w - 6, 124, 2);
            _ink.Fill(c, handle, Steel, 0.3f);
        }
        // The lamp stays lit while the door is open and after the find, where it turns green;
        // otherwise it is red for the first half of the clip and dim for the second, which makes
        // it blink.
        bool lampOn = clip == "found" || open > 0 ? true : t < 0.5f;
        using var lamp = Geo.RRect(42, 0, 68, 9, 3);
        _ink.Fill(c, lamp, lampOn ? (clip == "found" ? new SKColor(0x5C, 0xF2, 0xA8) : Red) : new SKColor(0x8A, 0x4A, 0x4A), 0.3f);
    }
}

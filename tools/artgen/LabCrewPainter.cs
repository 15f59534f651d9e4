/*
 * Paints single animation frames of lab staff for the sheets listed in Crew. Draw is the entry
 * point: it strips the part suffix from the key, reads the crew entry, gets a lab-coat Look from
 * LookOf and a pose from PoseOf, then layers furniture, limbs, body and head. Later layers cover
 * earlier ones, so the order of calls in Draw decides what lies in front. Standing crews take
 * their own branch with StandingLegs; the others sit and can be split into a pants and a body
 * sheet. Check keys with IsCrew first, since LookOf and Draw throw on an unknown one.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>The lab crews: people in lab coats at benches, boards, tables and cameras, drawn with the staff skeleton.</summary>
public sealed class LabCrewPainter
{
    private readonly Style _s;
    private readonly Ink _ink;
    private readonly FigurePainter _fig;
    private readonly PoseLibrary _poses;
    private readonly PropSheets _props;

    /// <summary>Who each crew sheet shows: base look, action, side, and what they stand or sit at.</summary>
    private static readonly Dictionary<string, (int look, string action, bool front, string place)> Crew = new()
    {
        ["hwFrontFemale1"] = (2, "typing", true, "bench"),
        ["hwFrontFemale2"] = (9, "thinking", true, "bench"),
        ["hwFrontFemale4"] = (12, "notepad", true, "bench"),
        ["hwBackFemale1"] = (7, "typing", false, "stool"),
        ["hwBackFemale2"] = (5, "thinking", false, "stool"),
        ["hwBackFemale3"] = (2, "notepad", false, "stool"),
        ["hwBackFemale4"] = (9, "typing", false, "stool"),
        ["hwFrontMale2"] = (1, "typing", true, "bench"),
        ["hwFrontMale3"] = (6, "thinking", true, "bench"),
        ["hwFrontMale4"] = (11, "typing", true, "bench"),
        ["hwBackMale1"] = (3, "typing", false, "stool"),
        ["hwBackMale2"] = (10, "notepad", false, "stool"),
        ["rndActor1"] = (8, "actor", true, "stand"),
        ["rndFemaleBoardBack1"] = (12, "board", false, "stand"),
        ["rndMaleBoardFront1"] = (4, "present", true, "stand"),
        ["rndFemaleTypingBack1"] = (7, "typing", false, "chair"),
        ["rndMaleTypingBack1"] = (11, "typing", false, "chair"),
        ["rndOperator1"] = (6, "camera", true, "stand"),
        ["rndFemaleTableBack1"] = (5, "notepad", false, "chair"),
        ["rndFemaleTableFront1"] = (9, "thinking", true, "table"),
        ["rndMaleFrontTable1"] = (3, "typing", true, "table"),
        ["rndMaleFrontTable2"] = (10, "notepad", true, "table"),
        ["rndMaleTableBack1"] = (1, "thinking", false, "chair"),
        ["rndMaleTableBack2"] = (4, "typing", false, "chair"),
    };

    public LabCrewPainter(Style style, Ink ink, FigurePainter fig, PoseLibrary poses, PropSheets props)
    {
        _s = style;
        _ink = ink;
        _fig = fig;
        _poses = poses;
        _props = props;
    }

    public static bool IsCrew(string key) => Crew.ContainsKey(BaseName(key));

    /// <summary>
    /// Both halves of a split crew share one Crew entry: "hwFrontFemale1_body" and
    /// "hwFrontFemale1_pants" both become "hwFrontFemale1".
    /// </summary>
    private static string BaseName(string key) => key.Replace("_body", "").Replace("_pants", "");

    /// <summary>
    /// Builds a new Look, so the shared one in the style stays unchanged: the person's features
    /// carry over, the top becomes a lab coat and the former top colour becomes the accent.
    /// </summary>
    public Look LookOf(string key)
    {
        var (lookId, _, _, _) = Crew[BaseName(key)];
        // Crew numbers looks from 1 while the list counts from 0, so look 12 reads index 11.
        var b = _s.Looks[lookId - 1];
        var rnd = key.StartsWith("rnd", StringComparison.Ordinal);
        return new Look
        {
            Id = b.Id, Skin = b.Skin, Build = b.Build, Top = "labcoat", TopColor = rnd ? "#F3F6FB" : "#EAF3F1", Accent = b.TopColor,
            Hair = b.Hair, HairColor = b.HairColor, Face = b.Face, Age = b.Age, Facial = b.Facial, Glasses = key.Contains("Actor") ? "none" : b.Glasses,
            Extra = b.Extra, Note = b.Note,
        };
    }

    /// <summary>Draws one frame of a crew sheet; part is "all", "body" or "pants" for the split front-table crews.</summary>
    public void Draw(SKCanvas c, string key, int frame)
    {
        var name = BaseName(key);
        var (_, action, front, place) = Crew[name];
        var look = LookOf(key);
        // Painting the pants part and then the body part gives the same layers, in the same order,
        // as "all".
        var part = key.EndsWith("_pants", StringComparison.Ordinal) ? "pants" : key.EndsWith("_body", StringComparison.Ordinal) ? "body" : "all";
        var pose = PoseOf(action, front, frame);
        var skin = _s.Skin[look.Skin];
        // This branch paints the whole figure whatever part says, and returns before the seated
        // code.
        if (place == "stand")
        {
            c.Save();
            c.Translate(0, -12);
            StandingLegs(c, pose, front, look);
            // The camera goes under the hands so that they appear to hold it.
            if (action == "camera") Camera(c, pose, frame);
            _fig.Hands(c, pose, front, skin);
            _fig.Body(c, pose, front, look, false);
            _fig.Head(c, pose, front, look);
            // The pointer and the pen below start at the right hand and are painted last, so
            // neither body nor head hides them.
            if (action == "present") _ink.Line(c, pose.HandR, new SKPoint(pose.HandR.X + 18, pose.HandR.Y - 16), new SKColor(0x3A, 0x3F, 0x4C), 1.8f);
            if (action == "board") _ink.Line(c, pose.HandR, new SKPoint(pose.HandR.X + 3, pose.HandR.Y - 6), new SKColor(0x2E, 0x86, 0xDE), 3f);
            c.Restore();
            return;
        }
        // The lower half puts the seat down first and the legs over it. Every place but "stool"
        // gets the chair here.
        if (part != "body")
        {
            if (place == "stool") Stool(c);
            else _fig.Chair(c, pose, front);
            _fig.Pants(c, pose, front, look.Id >= 9 ? "C9" : "C1");
        }
        if (part == "pants") return;
        // Comes after the pants and before the hands, so the top hides the lap and the hands rest
        // on it.
        if (place is "bench" or "table") Bench(c, place == "bench", frame);
        _fig.Hands(c, pose, front, skin);
        // Follows Hands so that the iron lies over the left hand, and precedes Body so that the
        // coat can cover it.
        if (place == "bench" && action == "typing") Solder(c, pose, frame);
        _fig.Body(c, pose, front, look, place != "stool");
        _fig.Head(c, pose, front, look);
    }

    private Pose PoseOf(string action, bool front, int frame)
    {
        var loop = _s.LoopFrames;
        var k = frame % loop;
        // One full turn per loop, so motions built on sin(a) join up when k returns to 0. With 8
        // loop frames, frame 10 gives k = 2, a quarter turn, and sin(a) = 1.
        var a = (float)(2 * Math.PI * k / loop);
        switch (action)
        {
            case "actor":
                {
                    var p = _poses.Rest(true);
                    var wave = (float)Math.Sin(a);
                    p.ElbowL = new SKPoint(48, 62 - wave * 6); p.HandL = new SKPoint(38, 44 - wave * 10);
                    p.ElbowR = new SKPoint(112, 80 + wave * 6); p.HandR = new SKPoint(120, 96 + wave * 4);
                    p.HeadTilt = wave * 6; p.Lean = wave * 2; p.Mouth = 2;
                    // One foot lifts at a time: wave = 1 gives taps of 5 and 0, wave = -1 gives 0
                    // and 5.
                    p.FootTapL = Math.Max(0, wave) * 5; p.FootTapR = Math.Max(0, -wave) * 5;
                    return p;
                }
            case "board":
                {
                    var p = _poses.Rest(false);
                    // The hand makes three up-and-down strokes per loop while moving 2 pixels
                    // right per frame, and jumps back to x = 104 when k returns to 0.
                    var zig = (float)Math.Sin(3 * a);
                    p.ElbowR = new SKPoint(112, 60); p.HandR = new SKPoint(104 + k * 2, 34 + zig * 3);
                    p.ShoulderLiftR = 4; p.HeadTilt = 6; p.HeadDx = 2;
                    return p;
                }
            case "present":
                {
                    var p = _poses.Rest(true);
                    var sweep = (float)Math.Sin(a);
                    p.ElbowR = new SKPoint(110, 76); p.HandR = new SKPoint(120 + sweep * 2, 62 - sweep * 4);
                    p.ElbowL = new SKPoint(54, 92); p.HandL = new SKPoint(66, 100);
                    p.HeadTilt = 4 + sweep * 3; p.Mouth = k % 2 == 0 ? 1 : 2;
                    return p;
                }
            case "camera":
                {
                    var p = _poses.Rest(true);
                    var bob = (float)Math.Sin(a);
                    // Both hands need the same height, because Camera reads its height from the
                    // left hand alone. Its centre is the middle of the two: (66 + 96) / 2 = 81.
                    p.ElbowL = new SKPoint(54, 84); p.HandL = new SKPoint(66, 70 + bob);
                    p.ElbowR = new SKPoint(106, 84); p.HandR = new SKPoint(96, 70 + bob);
                    p.HeadDy = 1 + bob; p.Blink = true; p.HeadTilt = 3;
                    return p;
                }
            default:
                // The remaining actions come from the library. Adding StartFrames passes over the
                // opening frames, so the index runs from StartFrames to StartFrames + loop - 1 and
                // repeats.
                return _poses.Get(action, front, _s.StartFrames + k);
        }
    }

    private void StandingLegs(SKCanvas c, Pose p, bool front, Look look)
    {
        // The same test on the look id picks the pants of seated crews in Draw; change both
        // together, or a look would wear different pants standing and sitting.
        var (cloth, shoe) = _s.Pants[look.Id >= 9 ? "C9" : "C1"];
        _ink.Shadow(c, new SKRect(50, 160, 110, 172), 60);
        foreach (var (side, tap) in new[] { (-1f, p.FootTapL), (1f, p.FootTapR) })
        {
            var hip = new SKPoint(80 + side * 8, 104);
            // A tap shortens the leg by raising the foot from y = 163, while the ground shadow,
            // painted once above, stays where it is.
            var foot = new SKPoint(80 + side * 10, 163 - tap);
            _ink.Limb(c, hip, Geo.Lerp(hip, foot, 0.5f), foot, 11f, cloth);
            using var sh = Geo.Oval(foot.X + side * 1.5f, foot.Y + 2, 6.5f, 4);
            _ink.Fill(c, sh, shoe);
        }
        // the coat tails below the waist
        using var tails = Geo.Poly(80 - 22, 104, 80 + 22, 104, 80 + 24, 128, 80 - 24, 128);
        // Painted after both legs so that the coat covers their tops, which start at y = 104.
        _ink.Fill(c, tails, Style.Colour(look.TopColor), 0.7f);
    }

    /// <summary>
    /// The legs splay from x = 71.6 and 88.4 at the top to 66 and 94 at the floor; the seat is
    /// painted last to hide their upper ends.
    /// </summary>
    private void Stool(SKCanvas c)
    {
        _ink.Shadow(c, new SKRect(52, 142, 108, 156), 55);
        foreach (var dx in new[] { -14f, 14f })
            _ink.Line(c, new SKPoint(80 + dx * 0.6f, 120), new SKPoint(80 + dx, 150), _s.ChairFrame, 3.4f);
        using var seat = Geo.Oval(80, 118, 22, 6);
        _ink.Fill(c, seat, new SKColor(0xE0, 0x7A, 0x3A));
    }

    /// <summary>
    /// Painted as legs, then front panel, then top, so that each piece hides the upper edge of the
    /// one before it. A workbench then gets a circuit board and a scope, a table a tea cup.
    /// </summary>
    private void Bench(SKCanvas c, bool workbench, int frame)
    {
        var top = workbench ? new SKColor(0xC8, 0xD3, 0xD6) : _s.Room["deskTop"];
        using var legs = Geo.Rect(26, 112, 134, 150);
        foreach (var lx in new[] { 30f, 130f })
        {
            using var leg = Geo.RRect(lx - 2.5f, 110, lx + 2.5f, 152, 1.5f);
            _ink.Fill(c, leg, new SKColor(0x8A, 0x93, 0xA3), 0.4f);
        }
        using var panel = Geo.RRect(24, 108, 136, 134, 3);
        _ink.Fill(c, panel, workbench ? new SKColor(0x5E, 0x6B, 0x7D) : _s.Room["deskBody"]);
        using var surface = Geo.RRect(20, 100, 140, 111, 3);
        _ink.Fill(c, surface, top);
        if (workbench)
        {
            using var board = Geo.RRect(66, 102, 94, 110, 1.5f);
            _ink.Fill(c, board, new SKColor(0x2E, 0x9E, 0x5B), 0.3f);
            for (var i = 0; i < 4; i++)
            {
                // Chips are 4 wide and start 6 apart, so the last spans x = 87 to 91, inside the
                // board's 66 to 94.
                using var chip = Geo.Rect(69 + i * 6, 104, 73 + i * 6, 108);
                _ink.Flat(c, chip, new SKColor(0x22, 0x26, 0x30));
            }
            using var scope = Geo.RRect(110, 88, 134, 104, 2);
            _ink.Fill(c, scope, new SKColor(0x3A, 0x3F, 0x4C));
            using var trace = new SKPath();
            for (var i = 0; i <= 8; i++)
            {
                var px = 113 + i * 2.3f;
                // The nine points stay within x = 113 to 131.4 and y = 93 to 99, inside the
                // scope's box. Adding frame to the phase makes the wave change between frames.
                var py = 96 + (float)Math.Sin(i * 1.2 + frame) * 3;
                if (i == 0) trace.MoveTo(px, py); else trace.LineTo(px, py);
            }
            _ink.Stroke(c, trace, new SKColor(0x5C, 0xF2, 0xA8), 1.2f);
        }
        else _props.TeaCup(c, false, frame, 124, 106);
    }

    private void Solder(SKCanvas c, Pose p, int frame)
    {
        // Spark and smoke both hang from this point, so moving the tip moves them along with the
        // iron.
        var tip = new SKPoint(p.HandL.X + 6, p.HandL.Y + 2);
        _ink.Line(c, p.HandL, new SKPoint(p.HandL.X - 8, p.HandL.Y - 10), new SKColor(0x3A, 0x3F, 0x4C), 3.2f);
        _ink.Line(c, p.HandL, tip, new SKColor(0xB8, 0xC0, 0xCA), 1.4f);
        if (frame % 2 == 0)
        {
            using var spark = Geo.Circle(tip.X, tip.Y, 1.8f);
            _ink.Flat(c, spark, new SKColor(0xFF, 0xE0, 0x5C));
        }
        using var smoke = new SKPath();
        smoke.MoveTo(tip.X, tip.Y - 2);
        // The plume gains a pixel per frame for four frames and then drops back: its end lies 12
        // to 15 pixels above the tip.
        smoke.QuadTo(tip.X - 3, tip.Y - 7 - frame % 4, tip.X + 1, tip.Y - 12 - frame % 4);
        _ink.Stroke(c, smoke, new SKColor(255, 255, 255, 150), 1.4f);
    }

    private void Camera(SKCanvas c, Pose p, int frame)
    {
        var cx = (p.HandL.X + p.HandR.X) / 2;
        var cy = p.HandL.Y - 2;
        // The box reaches 16 left of the centre but 10 right, which lets the lens, centred at cx +
        // 12, straddle its right edge.
        using var body = Geo.RRect(cx - 16, cy - 9, cx + 10, cy + 7, 3);
        _ink.Fill(c, body, new SKColor(0x2B, 0x30, 0x3C));
        using var lens = Geo.Circle(cx + 12, cy - 1, 6);
        _ink.Fill(c, lens, new SKColor(0x4A, 0x55, 0x68), 0.6f);
        using var rec = Geo.Circle(cx - 12, cy - 5, 1.8f);
        _ink.Flat(c, rec, frame % 2 == 0 ? new SKColor(0xFF, 0x3B, 0x3B) : new SKColor(0x6A, 0x2B, 0x2B));
    }
}

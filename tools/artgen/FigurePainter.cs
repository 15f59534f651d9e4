/*
 * Paints a staff figure as separate layers, seen from the front or from behind, with positions
 * taken from a Pose and sizes and colours from a Style. Each public method draws one layer on the
 * canvas it is given, so the caller chooses the stacking order and should pass the same pose and
 * front value to every layer of a figure. Body combines the torso, the clothing details from
 * TopDetails and the sleeves from Arms, and also adds BackRest in back views. Head hands over to a
 * HeadPainter that shares the same Style and Ink.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>Draws the layers of an ordinary staff figure (chair, pants, hand, body, head) from a shared pose.</summary>
public sealed class FigurePainter
{
    private readonly Style _s;
    private readonly Ink _ink;
    private readonly HeadPainter _heads;

    public FigurePainter(Style style, Ink ink)
    {
        _s = style;
        _ink = ink;
        _heads = new HeadPainter(style, ink);
    }

    public HeadPainter Heads => _heads;

    /// <summary>
    /// From the front the backrest is part of this layer, because the sitter covers it. From behind
    /// only the seat is drawn here, and Body adds the backrest on top later.
    /// </summary>
    public void Chair(SKCanvas c, Pose p, bool front)
    {
        var cx = _s.PivotX;
        var seat = _s.ChairSeat;
        var frame = _s.ChairFrame;
        var metal = _s.ChairMetal;
        _ink.Shadow(c, new SKRect(cx - 30, 142, cx + 30, 156), 55);
        // star base and casters
        using (var b = Geo.RRect(cx - 3, 112, cx + 3, 142, 2)) _ink.Fill(c, b, metal, 0.6f);
        foreach (var dx in new[] { -22f, -11f, 11f, 22f })
        {
            // The outer feet sit slightly higher than the inner ones, at y 142.36 for 22 pixels
            // out against 143.68 for 11, which gives the base some depth.
            var foot = new SKPoint(cx + dx, 145 + Math.Abs(dx) * -0.12f);
            // A wide line in the outline colour under a narrower one in the frame colour leaves a
            // rim of 1 pixel on both sides.
            _ink.Line(c, new SKPoint(cx, 140), foot, _ink.OutlineOf(frame), 5.2f);
            _ink.Line(c, new SKPoint(cx, 140), foot, frame, 3.2f);
            using var caster = Geo.Circle(foot.X, foot.Y + 3, 3f);
            _ink.Fill(c, caster, Ink.Darken(frame, 0.2f), 0.5f);
        }
        if (front)
        {
            // Leaning back raises only the top edge, by 2.5 pixels per unit of Recline; the lower
            // edge stays behind the seat, so no gap opens.
            var lift = p.Recline * 2.5f;
            using var back = Geo.RRect(cx - 22, 58 - lift, cx + 22, 104, 10);
            _ink.Fill(c, back, seat);
            using var seatPath = Geo.RRect(cx - 24, 100, cx + 24, 111, 5);
            _ink.Fill(c, seatPath, Ink.Lighten(seat, 0.08f));
        }
        else
        {
            using var seatPath = Geo.RRect(cx - 25, 108, cx + 25, 121, 6);
            _ink.Fill(c, seatPath, seat);
        }
    }

    /// <summary>The backrest seen from behind; it covers the sitter's lower back, so it belongs on top of the body.</summary>
    public void BackRest(SKCanvas c, Pose p)
    {
        var cx = _s.PivotX;
        var lift = p.Recline * 3f;
        // The post goes first so that the rest, which reaches down to y 112, hides its upper end
        // at 108.
        using (var post = Geo.RRect(cx - 3.5f, 108, cx + 3.5f, 122, 2)) _ink.Fill(c, post, _s.ChairFrame, 0.5f);
        using var rest = Geo.RRect(cx - 21, 80 - lift, cx + 21, 112, 10);
        _ink.Fill(c, rest, _s.ChairSeat);
        using var seam = Geo.RRect(cx - 15, 85 - lift, cx + 15, 107, 7);
        _ink.Stroke(c, seam, Ink.Darken(_s.ChairSeat, 0.15f), 1.1f);
    }

    /// <summary>
    /// The which argument picks a cloth and shoe colour pair from the style, so it has to be an
    /// entry that exists there.
    /// </summary>
    public void Pants(SKCanvas c, Pose p, bool front, string which)
    {
        var (cloth, shoe) = _s.Pants[which];
        var cx = _s.PivotX;
        if (front)
        {
            foreach (var (side, tap) in new[] { (-1f, p.FootTapL), (1f, p.FootTapR) })
            {
                var hip = new SKPoint(cx + side * 7, 103);
                var knee = new SKPoint(cx + side * 11, 121);
                // A foot tap lifts the ankle and the shoe with it, while hip and knee stay where
                // they are. The back view ignores both tap values.
                var foot = new SKPoint(cx + side * 12, 143 - tap);
                _ink.Limb(c, hip, knee, foot, 11f, cloth);
                using var sh = Geo.Oval(foot.X + side * 1.5f, foot.Y + 4, 7f, 4.2f);
                _ink.Fill(c, sh, shoe);
            }
        }
        else
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var hip = new SKPoint(cx + side * 8, 114);
                var foot = new SKPoint(cx + side * 11, 131);
                // Putting the knee at the midpoint makes a straight leg, shorter and thinner than
                // in front, since from behind little shows below the seat.
                _ink.Limb(c, hip, Geo.Lerp(hip, foot, 0.5f), foot, 9f, cloth);
                using var sh = Geo.Oval(foot.X, foot.Y + 2.5f, 5f, 3.4f);
                _ink.Fill(c, sh, shoe);
            }
        }
    }

    /// <summary>
    /// The notepad or clipboard is drawn before the hands so that the fingers lie over it. Other
    /// item names draw nothing extra here.
    /// </summary>
    public void Hands(SKCanvas c, Pose p, bool front, SKColor skin)
    {
        if (p.Item == "notepadFront") Props.NotepadOnDesk(c, _ink, p.ItemAt, p.ItemAngle);
        if (p.Item == "clipboardBack") Props.Clipboard(c, _ink, p.ItemAt, p.ItemAngle);
        Hand(c, p.ElbowL, p.HandL, skin, -1);
        Hand(c, p.ElbowR, p.HandR, skin, 1);
        if (p.Item is "notepadFront" or "clipboardBack")
        {
            // The writing hand is HandL in the front view and HandR from behind. The pen leans the
            // other way in each view, and the hand is painted again over it at a smaller radius,
            // 3.8 instead of 4.6, so the pen seems to be held.
            var writer = front ? p.HandL : p.HandR;
            var tip = new SKPoint(writer.X + (front ? 4 : -5), writer.Y + 4);
            var end = new SKPoint(writer.X + (front ? -3 : 4), writer.Y - 8);
            _ink.Line(c, tip, end, _ink.OutlineOf(new SKColor(0x3A, 0x7B, 0xFF)), 3.4f);
            _ink.Line(c, tip, end, new SKColor(0x3A, 0x7B, 0xFF), 2f);
            Hand(c, p.ElbowL, writer, skin, front ? -1 : 1, 3.8f);
        }
    }

    private void Hand(SKCanvas c, SKPoint elbow, SKPoint hand, SKColor skin, float side, float r = 4.6f)
    {
        var dx = hand.X - elbow.X;
        var dy = hand.Y - elbow.Y;
        // The lower limit prevents a division by zero when hand and elbow coincide; the direction
        // is then zero and palm and thumb simply share one centre.
        var len = MathF.Max(0.01f, MathF.Sqrt(dx * dx + dy * dy));
        var ux = dx / len;
        var uy = dy / len;
        using var palm = Geo.Oval(hand.X + ux * 1.2f, hand.Y + uy * 1.2f, r, r * 0.92f);
        // The thumb sits 3.5 pixels to the side, at a right angle to the forearm, and side chooses
        // which one. With the forearm pointing straight down, side -1 puts it at x + 3.5 and side
        // 1 at x - 3.5, so both thumbs face inwards.
        using var thumb = Geo.Oval(hand.X - uy * side * 3.5f, hand.Y + ux * side * 3.5f, 2.2f, 2.2f);
        // Joining the two ovals first gives one outline around the hand instead of a line between
        // palm and thumb.
        using var shape = Geo.Union(palm, thumb);
        _ink.Fill(c, shape, skin, 0.5f);
    }

    /// <summary>The torso and arms; seated backs get the chair's backrest over them unless the seat has none (stools, standing).</summary>
    public void Body(SKCanvas c, Pose p, bool front, Look look, bool backRest = true)
    {
        var rig = Rig.Of(_s, p, look.Build);
        var top = Style.Colour(look.TopColor);
        var accent = Style.Colour(look.Accent);
        // A tank top is worn over a layer in the accent colour, so sleeves and torso take the
        // accent and TopDetails adds the tank itself in the top colour.
        var sleeve = look.Top switch { "tank" => accent, _ => top };
        var cuff = look.Top switch { "suit" => new SKColor(0xF6, 0xF6, 0xF8), "shirt" => Ink.Darken(top, 0.12f), _ => Ink.Darken(sleeve, 0.1f) };
        // Seen from behind, the arms reach away from the viewer, so the torso must cover them. In
        // the front view they are drawn near the end instead, over the torso and apron.
        if (!front) Arms(c, rig, sleeve, cuff);
        if (look.Top == "hoodie")
        {
            // Drawn before the torso, which then covers its lower part and leaves only the piece
            // around the neck showing.
            using var hood = Geo.Smooth(rig.Cx - 15, rig.NeckY + 6, rig.Cx - 13, rig.NeckY - 7, rig.Cx + 13, rig.NeckY - 7, rig.Cx + 15, rig.NeckY + 6);
            _ink.Fill(c, hood, Ink.Darken(top, 0.12f));
        }
        c.Save();
        // The front view stops 1 pixel below the desk's back edge, so the torso does not show
        // through the desk. This clip has its own Save because it must outlast the inner one that
        // confines the details to the torso.
        if (front) c.ClipRect(new SKRect(0, 0, _s.FrameWidth, _s.DeskBackY + 1));
        using (var torso = rig.Torso(front))
        {
            _ink.Fill(c, torso, look.Top == "tank" ? accent : top);
            c.Save();
            c.ClipPath(torso, SKClipOperation.Intersect, true);
            TopDetails(c, rig, look, front, top, accent);
            c.Restore();
            // The details run right up to the torso's edge and can paint over it, so the outline
            // is drawn once more after the torso clip is gone.
            _ink.Outline(c, torso, look.Top == "tank" ? accent : top);
        }
        c.Restore();
        if (look.Extra == "apron")
        {
            if (front)
            {
                // The desk clip has already been restored at this point, so the apron ends at the
                // desk edge through its own corner points. From behind only its tie at the waist
                // is visible.
                using var apron = Geo.Smooth(rig.Cx - 11, rig.NeckY + 8, rig.Cx + 11, rig.NeckY + 8, rig.Cx + 15, _s.DeskBackY, rig.Cx - 15, _s.DeskBackY);
                _ink.Fill(c, apron, new SKColor(0xF4, 0xE3, 0x9C), 0.7f);
                using var pocket = Geo.RRect(rig.Cx - 7, rig.NeckY + 22, rig.Cx + 7, rig.NeckY + 30, 2);
                _ink.Stroke(c, pocket, new SKColor(0xC9, 0xA5, 0x4A), 1.1f);
            }
            else _ink.Line(c, new SKPoint(rig.Cx - 14, rig.WaistY - 6), new SKPoint(rig.Cx + 14, rig.WaistY - 6), new SKColor(0xF4, 0xE3, 0x9C), 2.4f);
        }
        if (front) Arms(c, rig, sleeve, cuff);
        // Comes last so that the chair covers the lower back and the apron tie.
        if (!front && backRest) BackRest(c, p);
    }

    private void Arms(SKCanvas c, Rig rig, SKColor sleeve, SKColor cuff)
    {
        var p = rig.Pose;
        foreach (var (sh, el, hand) in new[] { (rig.ShoulderL, p.ElbowL, p.HandL), (rig.ShoulderR, p.ElbowR, p.HandR) })
        {
            var wrist = Rig.Wrist(el, hand, 3.5f);
            _ink.Limb(c, sh, el, wrist, rig.SleeveWidth, sleeve);
            // The cuff lies between the two wrist points, over the end of the sleeve. Its outline
            // is 0.6 wider than the sleeve and its fill 1.6 narrower, which leaves a rim of 1.1
            // pixels on each side.
            var cuffStart = Rig.Wrist(el, hand, 6f);
            _ink.Line(c, cuffStart, wrist, _ink.OutlineOf(cuff), rig.SleeveWidth + 0.6f);
            _ink.Line(c, cuffStart, wrist, cuff, rig.SleeveWidth - 1.6f);
        }
    }

    /// <summary>
    /// Adds what sets one kind of top apart, on a torso that Body has already filled. Body also
    /// clips to the torso, so shapes may overshoot its sides freely. A name without a case here
    /// leaves the torso plain.
    /// </summary>
    private void TopDetails(SKCanvas c, Rig r, Look look, bool front, SKColor top, SKColor accent)
    {
        var cx = r.Cx;
        var n = r.NeckY;
        var dark = Ink.Darken(top, 0.18f);
        switch (look.Top)
        {
            case "tee":
                if (front)
                {
                    using var collar = Geo.Oval(cx, n + 1, 8.5f, 5);
                    _ink.Stroke(c, collar, accent, 2.2f);
                    using var print = Geo.Circle(cx + 7, n + 20, 4.5f);
                    _ink.Fill(c, print, accent, 0.4f);
                }
                else
                {
                    _ink.Line(c, new SKPoint(cx - 8, n + 2), new SKPoint(cx + 8, n + 2), accent, 2f);
                }
                break;
            case "hoodie":
                if (front)
                {
                    _ink.Line(c, new SKPoint(cx - 4, n + 4), new SKPoint(cx - 5, n + 18), accent, 1.6f);
                    _ink.Line(c, new SKPoint(cx + 4, n + 4), new SKPoint(cx + 5, n + 18), accent, 1.6f);
                    using var pocket = Geo.RRect(cx - 12, n + 27, cx + 12, n + 42, 5);
                    _ink.Stroke(c, pocket, dark, 1.4f);
                }
                else
                {
                    using var hoodBack = Geo.Smooth(cx - 13, n - 1, cx + 13, n - 1, cx + 10, n + 16, cx - 10, n + 16);
                    _ink.Fill(c, hoodBack, Ink.Darken(top, 0.08f), 0.8f);
                }
                break;
            case "blouse":
                if (front)
                {
                    using var col = Geo.Poly(cx - 9, n - 1, cx, n + 7, cx + 9, n - 1, cx + 6, n + 9, cx, n + 11, cx - 6, n + 9);
                    _ink.Fill(c, col, accent, 0.4f);
                    for (var i = 0; i < 3; i++)
                    {
                        using var b = Geo.Circle(cx, n + 16 + i * 8, 1.2f);
                        _ink.Flat(c, b, dark);
                    }
                }
                else
                {
                    _ink.Line(c, new SKPoint(cx - 9, n + 2), new SKPoint(cx + 9, n + 2), accent, 2.5f);
                }
                break;
            case "suit":
                if (front)
                {
                    // The order matters: the tie lies on the shirt triangle, and the two lapel
                    // lines then cover the edges of that triangle.
                    using var shirt = Geo.Poly(cx - 8, n, cx + 8, n, cx, n + 26);
                    _ink.Fill(c, shirt, new SKColor(0xF7, 0xF7, 0xFA), 0.3f);
                    using var tie = Geo.Poly(cx - 2.2f, n + 3, cx + 2.2f, n + 3, cx + 3.2f, n + 20, cx, n + 24, cx - 3.2f, n + 20);
                    _ink.Fill(c, tie, accent, 0.5f);
                    _ink.Line(c, new SKPoint(cx - 8, n), new SKPoint(cx - 2, n + 30), Ink.Darken(top, 0.35f), 1.3f);
                    _ink.Line(c, new SKPoint(cx + 8, n), new SKPoint(cx + 2, n + 30), Ink.Darken(top, 0.35f), 1.3f);
                    using var button = Geo.Circle(cx, n + 34, 1.4f);
                    _ink.Flat(c, button, Ink.Darken(top, 0.4f));
                }
                else
                {
                    _ink.Line(c, new SKPoint(cx, n + 6), new SKPoint(cx, r.WaistY + 8), Ink.Darken(top, 0.25f), 1.2f);
                    _ink.Line(c, new SKPoint(cx - 8, n + 1), new SKPoint(cx + 8, n + 1), new SKColor(0xF7, 0xF7, 0xFA), 2.2f);
                }
                break;
            case "cardigan":
                if (front)
                {
                    using var inner = Geo.Poly(cx - 7, n, cx + 7, n, cx + 4, r.WaistY + 6, cx - 4, r.WaistY + 6);
                    _ink.Fill(c, inner, accent, 0.3f);
                    for (var i = 0; i < 3; i++)
                    {
                        using var b = Geo.Circle(cx - 6, n + 14 + i * 9, 1.5f);
                        _ink.Fill(c, b, Ink.Lighten(top, 0.5f), 0, true, 0);
                    }
                }
                else
                {
                    _ink.Line(c, new SKPoint(cx - 16, r.WaistY - 2), new SKPoint(cx + 16, r.WaistY - 2), dark, 2.2f);
                }
                break;
            case "sweater":
                // The stripes run 30 pixels to either side and rely on the torso clip to end at
                // the body's edge. They are the same in both views; only the collar is limited to
                // the front.
                _ink.Line(c, new SKPoint(cx - 30, n + 18), new SKPoint(cx + 30, n + 18), accent, 3.2f);
                _ink.Line(c, new SKPoint(cx - 30, n + 23), new SKPoint(cx + 30, n + 23), accent, 1.5f);
                if (front)
                {
                    using var collar = Geo.Oval(cx, n + 1, 8, 4.5f);
                    _ink.Stroke(c, collar, dark, 2.6f);
                }
                break;
            case "tank":
                {
                    // The outline follows the rig's waist width and reaches 8 pixels below the
                    // waist, so the tank fits each build, while the accent layer stays visible at
                    // the shoulders.
                    using var tank = Geo.Smooth(cx - 11, n - 1, cx - 7, n + 8, cx + 7, n + 8, cx + 11, n - 1, cx + 20, n + 10, cx + r.WaistHalf + 1, r.WaistY + 8, cx - r.WaistHalf - 1, r.WaistY + 8, cx - 20, n + 10);
                    _ink.Fill(c, tank, top, 0.8f);
                    if (front)
                    {
                        using var heart = Geo.Circle(cx, n + 22, 3.5f);
                        _ink.Fill(c, heart, Ink.Lighten(top, 0.55f), 0.3f);
                    }
                    break;
                }
            case "robot":
                {
                    var glow = accent;
                    if (front)
                    {
                        using var panel = Geo.RRect(cx - 10, n + 10, cx + 10, n + 26, 3);
                        _ink.Fill(c, panel, Ink.Darken(top, 0.35f), 0.3f);
                        for (var i = 0; i < 3; i++)
                        {
                            using var led = Geo.Circle(cx - 5 + i * 5, n + 18, 1.8f);
                            // The middle light is always the same yellow, and the outer two take
                            // the accent colour.
                            _ink.Flat(c, led, i == 1 ? new SKColor(0xFF, 0xC8, 0x3C) : glow);
                        }
                    }
                    else
                        for (var i = 0; i < 4; i++) _ink.Line(c, new SKPoint(cx - 12, n + 10 + i * 5), new SKPoint(cx + 12, n + 10 + i * 5), Ink.Darken(top, 0.25f), 1.4f);
                    break;
                }
            case "labcoat":
                {
                    using var inner = Geo.Poly(cx - 7, n, cx + 7, n, cx, n + 20);
                    _ink.Fill(c, inner, accent, 0.3f);
                    if (front)
                    {
                        _ink.Line(c, new SKPoint(cx - 8, n), new SKPoint(cx - 1, n + 34), Ink.Darken(top, 0.2f), 1.3f);
                        _ink.Line(c, new SKPoint(cx + 8, n), new SKPoint(cx + 1, n + 34), Ink.Darken(top, 0.2f), 1.3f);
                        using var pocket = Geo.Rect(cx + 8, n + 14, cx + 16, n + 22);
                        _ink.Stroke(c, pocket, Ink.Darken(top, 0.2f), 1.1f);
                        _ink.Line(c, new SKPoint(cx + 10, n + 15), new SKPoint(cx + 10, n + 11), new SKColor(0x3A, 0x7B, 0xFF), 1.6f);
                        _ink.Line(c, new SKPoint(cx + 13, n + 15), new SKPoint(cx + 13, n + 12), new SKColor(0xE8, 0x55, 0x4F), 1.6f);
                    }
                    else
                    {
                        // back seam, half belt and vent, so a coat seen from behind still reads as a lab coat
                        var seam = Ink.Darken(top, 0.18f);
                        _ink.Line(c, new SKPoint(cx, n + 6), new SKPoint(cx, r.WaistY + 8), seam, 1.2f);
                        using var belt = Geo.RRect(cx - 10, r.WaistY - 12, cx + 10, r.WaistY - 8, 1.5f);
                        _ink.Fill(c, belt, Ink.Darken(top, 0.08f), 0.3f);
                        foreach (var bx in new[] { -7f, 7f })
                        {
                            using var button = Geo.Circle(cx + bx, r.WaistY - 10, 1.2f);
                            _ink.Flat(c, button, Ink.Darken(top, 0.3f));
                        }
                        using var collar = Geo.Poly(cx - 9, n - 1, cx + 9, n - 1, cx + 6, n + 5, cx - 6, n + 5);
                        _ink.Fill(c, collar, Ink.Darken(top, 0.06f), 0.3f);
                    }
                    break;
                }
            case "fur":
                for (var i = 0; i < 6; i++)
                {
                    using var tuft = new SKPath();
                    // Six short arcs, 6 pixels apart and alternating between two rows 6 pixels
                    // apart, so the tufts look scattered. The sweep from 20 to 160 degrees keeps
                    // only the lower side of each oval.
                    tuft.AddArc(new SKRect(cx - 18 + i * 6, n + 20 + (i % 2) * 6, cx - 14 + i * 6, n + 24 + (i % 2) * 6), 20, 140);
                    _ink.Stroke(c, tuft, Ink.Darken(top, 0.12f), 1f);
                }
                break;
            case "shirt":
                if (front)
                {
                    using var col = Geo.Poly(cx - 9, n - 1, cx, n + 6, cx + 9, n - 1, cx + 7, n + 7, cx, n + 9, cx - 7, n + 7);
                    _ink.Fill(c, col, accent, 0.3f);
                    _ink.Line(c, new SKPoint(cx, n + 8), new SKPoint(cx, r.WaistY + 6), dark, 1.1f);
                    using var pocket = Geo.RRect(cx - 14, n + 14, cx - 6, n + 22, 1.5f);
                    _ink.Stroke(c, pocket, dark, 1.1f);
                }
                else
                {
                    _ink.Line(c, new SKPoint(cx - 18, n + 10), new SKPoint(cx + 18, n + 10), dark, 1.2f);
                    _ink.Line(c, new SKPoint(cx - 8, n + 1), new SKPoint(cx + 8, n + 1), accent, 2.2f);
                }
                break;
        }
    }

    /// <summary>
    /// Builds its rig from the same style, pose and build as Body does, so head and neck line up
    /// only if both calls get the same pose and look.
    /// </summary>
    public void Head(SKCanvas c, Pose p, bool front, Look look) => _heads.Draw(c, Rig.Of(_s, p, look.Build), front, look);
}

/*
 * Paints the special staff figures by stacking layers from shared poses. Body picks the look for a
 * kind, gets a pose from PoseFor and draws hands, body and head in that order, each over the one
 * before. The Aunt's idleLoop is the special case: it has its own pose and adds wool and needles,
 * by Knitting from the front and WoolFromBehind from the back. RobotLegs is drawn separately and
 * reads the pose library directly.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>The special staff kinds: one sheet holds the whole figure above the chair (hands, body and head).</summary>
public sealed class SpecialStaffPainter
{
    private readonly Style _s;
    private readonly Ink _ink;
    private readonly FigurePainter _fig;
    private readonly PoseLibrary _poses;

    public SpecialStaffPainter(Style style, Ink ink, FigurePainter fig, PoseLibrary poses)
    {
        _s = style;
        _ink = ink;
        _fig = fig;
        _poses = poses;
    }

    public void Body(SKCanvas c, string kind, string action, bool front, int frame)
    {
        // The kind must be a key of the style's special looks, and the look's skin a key of its
        // skin palette, or the lookup throws.
        var look = _s.Special[kind];
        var pose = PoseFor(kind, action, front, frame);
        _fig.Hands(c, pose, front, _s.Skin[look.Skin]);
        if (kind == "Aunt" && action == "idleLoop") Knitting(c, pose, front);
        _fig.Body(c, pose, front, look);
        // Drawn after the body, as the torso would otherwise paint over the strand and needle
        // where they overlap it.
        if (kind == "Aunt" && action == "idleLoop" && !front) WoolFromBehind(c, pose, frame);
        _fig.Head(c, pose, front, look);
    }

    /// <summary>From behind the knitting hands are hidden, so the ball of wool on the seat and its strand tell the action.</summary>
    private void WoolFromBehind(SKCanvas c, Pose p, int frame)
    {
        var wool = new SKColor(0x5B, 0xC0, 0xEB);
        // Runs 0, 1, 0, -1 over four frames, the same beat PoseFor uses for the elbows, so wool
        // and arm move together.
        var tug = (float)Math.Sin(Math.PI * (frame % 4) / 2);
        // With the pivot at 80 the ball sits at x 107, right below the resting right elbow. The
        // knitting pose uses fixed coordinates, so another pivot would move the ball away from the
        // arm.
        var ball = new SKPoint(_s.PivotX + 27, 104);
        using (var strand = new SKPath())
        {
            strand.MoveTo(ball.X - 2, ball.Y - 4);
            // The tug cancels the elbow's own movement at the bend: the elbow goes through y 92,
            // 94, 92, 90 while the control point stays at 86. Only the strand's upper end moves,
            // between y 88 and 92.
            strand.QuadTo(ball.X - 2, p.ElbowR.Y - 6 - tug * 2, p.ElbowR.X - 6, p.ElbowR.Y - 2);
            _ink.Stroke(c, strand, Ink.Darken(wool, 0.1f), 1.3f);
        }
        using (var b = Geo.Circle(ball.X, ball.Y, 6.5f)) _ink.Fill(c, b, wool, 0.7f);
        using (var turns = new SKPath())
        {
            turns.AddArc(new SKRect(ball.X - 5, ball.Y - 5, ball.X + 5, ball.Y + 5), 200, 120);
            turns.AddArc(new SKRect(ball.X - 4, ball.Y - 2, ball.X + 6, ball.Y + 7), 190, 110);
            _ink.Stroke(c, turns, Ink.Darken(wool, 0.25f), 0.9f);
        }
        _ink.Line(c, new SKPoint(p.ElbowR.X - 8, p.ElbowR.Y + 4), new SKPoint(p.ElbowR.X - 2 + tug, p.ElbowR.Y - 12), new SKColor(0xE8, 0xC1, 0x6A), 1.6f);
    }

    public Pose PoseFor(string kind, string action, bool front, int frame)
    {
        if (kind == "Aunt" && action == "idleLoop")
        {
            // The pose library is asked for typing, not idleLoop, and the arms and head are then
            // overridden for knitting. Fields not set here keep their typing values.
            var p = _poses.Get("typing", front, frame);
            var k = frame % 4;
            var knit = (float)Math.Sin(Math.PI * k / 2);
            if (front)
            {
                // The hands part and close in turn: x 72 and 88 at rest, 70 and 90 on the second
                // frame, 74 and 86 on the fourth. One rises a pixel as the other sinks.
                p.HandL = new SKPoint(72 - knit * 2, 104 + knit);
                p.HandR = new SKPoint(88 + knit * 2, 104 - knit);
                p.ElbowL = new SKPoint(58, 92);
                p.ElbowR = new SKPoint(102, 92);
                p.HeadDy = 3;
                p.EyesUp = -1;
                p.Mouth = 2;
            }
            else
            {
                p.ElbowL = new SKPoint(53 - knit, 92 - knit * 2);
                p.ElbowR = new SKPoint(107 + knit, 92 + knit * 2);
                p.HeadDy = 3;
                p.HeadTilt = knit * 3;
            }
            return p;
        }
        return _poses.Get(action, front, frame);
    }

    private void Knitting(SKCanvas c, Pose p, bool front)
    {
        // The back view has its own drawing in WoolFromBehind.
        if (!front) return;
        var wool = new SKColor(0x5B, 0xC0, 0xEB);
        using (var ball = Geo.Smooth(p.HandL.X + 2, p.HandL.Y + 3, (p.HandL.X + p.HandR.X) / 2, p.HandL.Y + 10, p.HandR.X - 2, p.HandR.Y + 3, (p.HandL.X + p.HandR.X) / 2, p.HandL.Y - 1))
            _ink.Fill(c, ball, wool, 0.7f);
        // The needles cross: from hands at 72 and 88 the tips reach x 84 and 76, both 9 pixels
        // higher.
        _ink.Line(c, p.HandL, new SKPoint(p.HandL.X + 12, p.HandL.Y - 9), new SKColor(0xE8, 0xC1, 0x6A), 1.6f);
        _ink.Line(c, p.HandR, new SKPoint(p.HandR.X - 12, p.HandR.Y - 9), new SKColor(0xE8, 0xC1, 0x6A), 1.6f);
    }

    /// <summary>The robot's own legs, drawn under the desk like any pants layer.</summary>
    public void RobotLegs(SKCanvas c, string action, int frame)
    {
        // Uses the front pose whatever the caller draws, for its foot taps.
        var p = _poses.Get(action, true, frame);
        var metal = _s.Skin["R"];
        var cx = _s.PivotX;
        // The sign mirrors one leg about the pivot. At pivot 80 the left hip, knee and foot are at
        // x 72, 69 and 68, the right ones at 88, 91 and 92.
        foreach (var (side, tap) in new[] { (-1f, p.FootTapL), (1f, p.FootTapR) })
        {
            var hip = new SKPoint(cx + side * 8, 103);
            var knee = new SKPoint(cx + side * 11, 121);
            // A tap lifts the foot, and the shoe with it, while hip and knee stay put. A tap of 3
            // puts the foot at y 140 and the shoe from 141 to 147.
            var foot = new SKPoint(cx + side * 12, 143 - tap);
            _ink.Limb(c, hip, knee, foot, 7f, Ink.Darken(metal, 0.15f));
            using var joint = Geo.Circle(knee.X, knee.Y, 4.2f);
            _ink.Fill(c, joint, metal, 0.5f);
            using var shoe = Geo.RRect(foot.X - 7, foot.Y + 1, foot.X + 7, foot.Y + 7, 2.5f);
            _ink.Fill(c, shoe, new SKColor(0x4A, 0x55, 0x68), 0.6f);
        }
    }
}

/*
 * Turns a Pose and a body build into joint positions and the torso outline. Of works out the
 * points from Style and must run before Torso, which reads them; Wrist is an independent helper.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>Joint positions of one pose for one build: the points every layer of a figure is drawn from.</summary>
public sealed class Rig
{
    public float Cx, NeckY, WaistY, ShoulderHalf, WaistHalf, SleeveWidth;
    public SKPoint ShoulderL, ShoulderR, HeadCentre, NeckBase;
    public float HeadTilt;
    public Pose Pose;

    public static Rig Of(Style s, Pose p, float build)
    {
        var r = new Rig { Pose = p };
        r.Cx = s.PivotX + p.Lean;
        r.NeckY = s.NeckY + p.Breath * 0.5f + p.Recline * 1.5f;
        r.WaistY = s.WaistY;
        // The waist grows faster than the shoulders: build 0 gives half widths of 17 and 13, build
        // 1 gives 24 and 23.
        r.ShoulderHalf = 17f + build * 7f;
        r.WaistHalf = 13f + build * 10f;
        r.SleeveWidth = s.Sleeve + build * 2.5f;
        var sy = s.ShoulderY + p.Breath * 0.6f + p.Recline * 1.5f;
        r.ShoulderL = new SKPoint(r.Cx - r.ShoulderHalf + 3, sy - p.ShoulderLiftL);
        r.ShoulderR = new SKPoint(r.Cx + r.ShoulderHalf - 3, sy - p.ShoulderLiftR);
        r.NeckBase = new SKPoint(r.Cx, r.NeckY + 3);
        r.HeadCentre = new SKPoint(s.PivotX + p.Lean + p.HeadDx, s.HeadY + p.HeadDy + p.Breath * 0.5f + p.Recline * 1.5f);
        r.HeadTilt = p.HeadTilt;
        return r;
    }

    /// <summary>The hand position pulled back along the forearm so the cuff ends at the wrist.</summary>
    public static SKPoint Wrist(SKPoint elbow, SKPoint hand, float back)
    {
        var dx = hand.X - elbow.X;
        var dy = hand.Y - elbow.Y;
        // The lower limit avoids dividing by zero when elbow and hand coincide; the hand is then
        // returned unchanged. Elbow (0, 0), hand (3, 4) and back 1 give (2.4, 3.2).
        var len = MathF.Max(0.01f, MathF.Sqrt(dx * dx + dy * dy));
        return new SKPoint(hand.X - dx / len * back, hand.Y - dy / len * back);
    }

    public SKPath Torso(bool front)
    {
        var cx = Cx;
        var n = NeckY;
        var w = WaistHalf;
        var bottom = WaistY + (front ? 4 : 8);
        // The points go down the left side and up the right, so their order matters; a lifted
        // shoulder moves its own three points.
        return Geo.Smooth(
            cx - 7, n + 1,
            ShoulderL.X + 2, ShoulderL.Y - 4,
            ShoulderL.X - 5, ShoulderL.Y + 2,
            ShoulderL.X - 4, ShoulderL.Y + 14,
            cx - w - 1, bottom - 12,
            cx - w + 1, bottom,
            cx + w - 1, bottom,
            cx + w + 1, bottom - 12,
            ShoulderR.X + 4, ShoulderR.Y + 14,
            ShoulderR.X + 5, ShoulderR.Y + 2,
            ShoulderR.X - 2, ShoulderR.Y - 4,
            cx + 7, n + 1);
    }
}

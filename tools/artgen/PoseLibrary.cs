/*
 * Turns an action name, a viewing side and a frame number into a Pose. Get picks one of three
 * phases from the frame counts in Style: an eased blend out of Rest, the repeating cycle from
 * Loop, and an eased blend back to Rest. Loop begins with a fresh Rest pose and overwrites what
 * its action moves, so the remaining joints keep their resting values. Only the Style is kept
 * between calls, so frames can be asked for in any order.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>The staff actions as poses per frame: a start that eases in (with a small anticipation), a loop, and an end back to rest.</summary>
public sealed class PoseLibrary
{
    private readonly Style _s;

    public PoseLibrary(Style style) => _s = style;

    /// <summary>
    /// Expects frames from 0 to StartFrames + LoopFrames + EndFrames - 1; in that range both blend
    /// fractions stay above 0 and finish at 1. An action without a case in Loop yields the resting
    /// pose with breathing added.
    /// </summary>
    public Pose Get(string action, bool front, int frame)
    {
        var start = _s.StartFrames;
        var loop = _s.LoopFrames;
        if (frame < start)
        {
            // The + 1 lets the last start frame reach loop pose 0 in full. With 4 start frames u
            // is 0.25, 0.5, 0.75, 1, which the smoothstep eases to about 0.16, 0.5, 0.84, 1.
            var u = (frame + 1f) / start;
            var eased = u * u * (3 - 2 * u);
            var rest = Rest(front);
            // Only frame 0 blends from this variant, whose head is raised because Y grows
            // downwards; cloning keeps the change out of rest.
            var anticipation = rest.Clone();
            anticipation.HeadDy -= 1.2f;
            anticipation.Breath = -1;
            var from = frame == 0 ? anticipation : rest;
            return Pose.Lerp(from, Loop(action, front, 0), eased);
        }
        if (frame < start + loop) return Loop(action, front, frame - start);
        // The return leaves from loop pose 0, the point where the sine cycle arrives after its
        // last step, and v is 1 on the final frame, which closes on Rest.
        var v = (frame - start - loop + 1f) / _s.EndFrames;
        return Pose.Lerp(Loop(action, front, 0), Rest(front), v * v * (3 - 2 * v));
    }

    /// <summary>
    /// Builds a new Pose per call, so callers may change the result. Left and right joints mirror
    /// about X = 80, as 57 and 103 do.
    /// </summary>
    public Pose Rest(bool front)
    {
        var p = new Pose();
        if (front)
        {
            p.ElbowL = new SKPoint(57, 95); p.HandL = new SKPoint(65, 109);
            p.ElbowR = new SKPoint(103, 95); p.HandR = new SKPoint(95, 109);
        }
        else
        {
            p.ElbowL = new SKPoint(55, 96); p.HandL = new SKPoint(68, 100);
            p.ElbowR = new SKPoint(105, 96); p.HandR = new SKPoint(92, 100);
        }
        return p;
    }

    private Pose Loop(string action, bool front, int k)
    {
        // One full turn per loop, so step LoopFrames would equal step 0 and the sine-driven joints
        // repeat without a jump.
        var a = (float)(2 * Math.PI * k / _s.LoopFrames);
        var p = Rest(front);
        p.Breath = (float)Math.Sin(a);
        switch (action)
        {
            case "typing":
            case "idleLoop":
                {
                    // The half-turn offset makes the hands strike in turn, and Max holds a hand
                    // down during its negative half. With 8 loop frames, k = 1 lifts the front
                    // left hand to Y 111 while the right stays at 114; k = 3 swaps them.
                    var tapL = (float)Math.Max(0, Math.Sin(2 * a));
                    var tapR = (float)Math.Max(0, Math.Sin(2 * a + Math.PI));
                    if (front)
                    {
                        p.HandL = new SKPoint(67 + (float)Math.Sin(a) * 1.5f, 114 - tapL * 3f);
                        p.HandR = new SKPoint(93 + (float)Math.Sin(a + 1) * 1.5f, 114 - tapR * 3f);
                        p.ElbowL = new SKPoint(55, 97 - tapL * 1.5f);
                        p.ElbowR = new SKPoint(105, 97 - tapR * 1.5f);
                        p.HeadDy = 1.2f + (float)Math.Sin(a) * 0.8f;
                        p.HeadTilt = (float)Math.Sin(a) * 2.5f;
                        p.Blink = k == 5;
                        p.Mouth = k is 2 or 3 ? 1 : 0;
                    }
                    else
                    {
                        p.HandL = new SKPoint(70, 92); p.HandR = new SKPoint(90, 92);
                        p.ElbowL = new SKPoint(50 - tapL * 1.5f, 93 - tapL * 4.5f);
                        p.ElbowR = new SKPoint(110 + tapR * 1.5f, 93 - tapR * 4.5f);
                        p.ShoulderLiftL = tapL * 2.2f;
                        p.ShoulderLiftR = tapR * 2.2f;
                        p.HeadDx = (float)Math.Sin(a) * 2.2f;
                        p.HeadDy = 1.5f + (float)Math.Abs(Math.Sin(a)) * 1.2f;
                        p.HeadTilt = (float)Math.Sin(a) * 5f;
                        p.Lean = (float)Math.Sin(a) * 1.2f;
                    }
                    break;
                }
            case "thinking":
                {
                    var scratch = (float)Math.Sin(2 * a);
                    if (front)
                    {
                        p.HandL = new SKPoint(61 + scratch * 1.5f, 33 + scratch * 2.5f);
                        p.ElbowL = new SKPoint(46, 60 + scratch * 1f);
                        p.ShoulderLiftL = 2.5f;
                        p.HandR = new SKPoint(96, 110);
                        p.ElbowR = new SKPoint(104, 96);
                        p.HeadTilt = -7 + (float)Math.Sin(a) * 3.5f;
                        p.HeadDx = -1.5f;
                        p.EyesUp = 1;
                        p.Mouth = k is 3 or 4 ? 3 : 4;
                    }
                    else
                    {
                        p.HandR = new SKPoint(99 + scratch * 1.5f, 33 + scratch * 2.5f);
                        p.ElbowR = new SKPoint(116, 58 + scratch * 1f);
                        p.ShoulderLiftR = 3.5f;
                        p.HeadTilt = 9 + (float)Math.Sin(a) * 4.5f;
                        p.HeadDx = 1.5f;
                    }
                    // Minus cosine runs a quarter turn behind the sine that tilts the head, so the
                    // hair trails the head's movement.
                    p.HairSway = -(float)Math.Cos(a) * 1.5f;
                    break;
                }
            case "idle":
                {
                    var sway = (float)Math.Sin(a);
                    p.HandL = new SKPoint(66, 30 + sway * 0.6f); p.HandR = new SKPoint(94, 30 - sway * 0.6f);
                    p.ElbowL = new SKPoint(43 - sway * 1.2f, 36); p.ElbowR = new SKPoint(117 - sway * 1.2f, 36);
                    p.ShoulderLiftL = 3; p.ShoulderLiftR = 3;
                    p.HeadDy = 2.5f; p.HeadDx = sway * 1.5f; p.HeadTilt = sway * 4;
                    p.HairSway = -(float)Math.Cos(a) * 1.8f;
                    p.Recline = 1;
                    p.Blink = front && k is >= 3 and <= 5;
                    p.Mouth = 2;
                    p.FootTapR = Math.Max(0, (float)Math.Sin(2 * a)) * 2.5f;
                    break;
                }
            case "notepad":
                {
                    var zig = (float)Math.Sin(3 * a);
                    // The cast avoids integer division, which would leave this at 0. With 8 loop
                    // frames the front writing hand drifts from X 72 to 80.75, then starts again
                    // at 72.
                    var along = (float)k / _s.LoopFrames;
                    if (front)
                    {
                        p.Item = "notepadFront";
                        p.ItemAt = new SKPoint(82, 113);
                        p.ItemAngle = -8;
                        p.HandL = new SKPoint(72 + along * 10, 110 + zig * 1.5f);
                        p.ElbowL = new SKPoint(56, 97);
                        p.HandR = new SKPoint(95, 114);
                        p.ElbowR = new SKPoint(105, 99);
                        p.HeadDy = 3; p.HeadTilt = -3 + zig * 1.5f;
                        p.EyesUp = -1;
                    }
                    else
                    {
                        p.Item = "clipboardBack";
                        p.ItemAt = new SKPoint(112, 80);
                        p.ItemAngle = 14;
                        p.HandR = new SKPoint(104 + along * 9, 78 + zig * 2.5f);
                        p.ElbowR = new SKPoint(125 + zig * 1.5f, 92 - along * 3);
                        p.ShoulderLiftR = 2;
                        p.HandL = new SKPoint(72, 88);
                        p.ElbowL = new SKPoint(51, 95);
                        p.HeadTilt = 10 + zig * 2; p.HeadDx = 3; p.HeadDy = 2;
                    }
                    p.HairSway = -(float)Math.Cos(a) * 1.2f;
                    break;
                }
        }
        return p;
    }
}

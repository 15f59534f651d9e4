/*
 * Holds the joint positions, offsets and face settings of one frame, and blends two such frames
 * into a new one. Clone relies on Lerp, so a field added to the class must be added there too, or
 * both would reset it to its default.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>One frame of the shared staff skeleton; every look's layers are drawn from the same pose so they register.</summary>
public sealed class Pose
{
    public float Lean;
    public float Breath;
    public float HeadDx, HeadDy, HeadTilt;
    public float HairSway;
    public SKPoint ElbowL, HandL, ElbowR, HandR;
    public float ShoulderLiftL, ShoulderLiftR;
    public bool Blink;
    public float EyesUp;
    public int Mouth;
    public string Item = "none";
    public SKPoint ItemAt;
    public float ItemAngle;
    public float FootTapL, FootTapR;
    public float Recline;

    /// <summary>
    /// Numbers and points blend evenly, and t is not clamped, so values outside 0 to 1 overshoot.
    /// Blink, Mouth and Item cannot blend: they stay with a below 0.5 and switch to b from 0.5 on.
    /// </summary>
    public static Pose Lerp(Pose a, Pose b, float t)
    {
        float L(float x, float y) => x + (y - x) * t;
        SKPoint P(SKPoint x, SKPoint y) => new(L(x.X, y.X), L(x.Y, y.Y));
        return new Pose
        {
            Lean = L(a.Lean, b.Lean), Breath = L(a.Breath, b.Breath),
            HeadDx = L(a.HeadDx, b.HeadDx), HeadDy = L(a.HeadDy, b.HeadDy), HeadTilt = L(a.HeadTilt, b.HeadTilt),
            HairSway = L(a.HairSway, b.HairSway),
            ElbowL = P(a.ElbowL, b.ElbowL), HandL = P(a.HandL, b.HandL), ElbowR = P(a.ElbowR, b.ElbowR), HandR = P(a.HandR, b.HandR),
            ShoulderLiftL = L(a.ShoulderLiftL, b.ShoulderLiftL), ShoulderLiftR = L(a.ShoulderLiftR, b.ShoulderLiftR),
            Blink = t < 0.5f ? a.Blink : b.Blink, EyesUp = L(a.EyesUp, b.EyesUp), Mouth = t < 0.5f ? a.Mouth : b.Mouth,
            Item = t < 0.5f ? a.Item : b.Item, ItemAt = P(a.ItemAt, b.ItemAt), ItemAngle = L(a.ItemAngle, b.ItemAngle),
            FootTapL = L(a.FootTapL, b.FootTapL), FootTapR = L(a.FootTapR, b.FootTapR), Recline = L(a.Recline, b.Recline),
        };
    }

    /// <summary>
    /// Blending a pose with itself at 0 returns its own values in a new object.
    /// </summary>
    public Pose Clone() => Lerp(this, this, 0);
}

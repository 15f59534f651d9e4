/*
 * Supplies curves that map tween progress to eased progress, each running from 0 to 1 as the input
 * does. The get methods build a curve from a strength, and the fields hold ready-made ones. Input
 * isn't clamped, and the back curves leave the 0 to 1 range on purpose of their shape, so users
 * must accept values outside it.
 */
namespace Cartridge.Office.Animations;

/// <summary>The easing functions of the tweens: a progress 0..1 to an eased progress.</summary>
public static class Ease
{
    public static readonly Func<double, double> linear = t => t;
    /// <summary>
    /// Must stay below linear: static fields are set in the order they are written, and this one
    /// copies the value.
    /// </summary>
    public static readonly Func<double, double> none = linear;
    public static readonly Func<double, double> quadIn = getPowIn(2);
    public static readonly Func<double, double> quadOut = getPowOut(2);
    public static readonly Func<double, double> quadInOut = getPowInOut(2);
    public static readonly Func<double, double> backIn = getBackIn(1.7);
    public static readonly Func<double, double> backOut = getBackOut(1.7);
    public static readonly Func<double, double> backInOut = getBackInOut(1.7);
    public static readonly Func<double, double> sineIn = t => 1 - Math.Cos(t * Math.PI / 2);
    public static readonly Func<double, double> sineOut = t => Math.Sin(t * Math.PI / 2);
    public static readonly Func<double, double> sineInOut = t => -0.5 * (Math.Cos(Math.PI * t) - 1);
    public static readonly Func<double, double> bounceIn = t => 1 - getBounceOut(1 - t);
    public static readonly Func<double, double> bounceOut = getBounceOut;
    public static readonly Func<double, double> bounceInOut = t => t < 0.5 ? 0.5 * bounceIn(t * 2) : 0.5 * getBounceOut(t * 2 - 1) + 0.5;

    public static Func<double, double> getPowIn(double pow) => t => Math.Pow(t, pow);

    public static Func<double, double> getPowOut(double pow) => t => 1 - Math.Pow(1 - t, pow);

    public static Func<double, double> getPowInOut(double pow) => t =>
    {
        // Each half covers its own 0 to 1 stretch: with power 2, 0.25 gives 0.125 and 0.75 gives
        // 0.875.
        double s = t * 2;
        return s < 1 ? 0.5 * Math.Pow(s, pow) : 1 - 0.5 * Math.Abs(Math.Pow(2 - s, pow));
    };

    /// <summary>
    /// Dips below 0 before rising: with amount 1.7, 0.5 gives 0.25 * (1.35 - 1.7) = -0.0875.
    /// </summary>
    public static Func<double, double> getBackIn(double amount) => t => t * t * ((amount + 1) * t - amount);

    public static Func<double, double> getBackOut(double amount) => t =>
    {
        double u = t - 1;
        return u * u * ((amount + 1) * u + amount) + 1;
    };

    public static Func<double, double> getBackInOut(double amount)
    {
        double a = amount * 1.525;
        return t =>
        {
            double s = t * 2;
            if (s < 1) return 0.5 * (s * s * ((a + 1) * s - a));
            double u = s - 2;
            return 0.5 * (u * u * ((a + 1) * u + a) + 2);
        };
    }

    public static double getBounceOut(double t)
    {
        // Four parabolas that meet at 1 on their borders, with low points of 0, 0.75, 0.9375 and
        // 0.984375.
        if (t < 1 / 2.75) return 7.5625 * t * t;
        if (t < 2 / 2.75)
        {
            double u = t - 1.5 / 2.75;
            return 7.5625 * u * u + 0.75;
        }
        if (t < 2.5 / 2.75)
        {
            double u = t - 2.25 / 2.75;
            return 7.5625 * u * u + 0.9375;
        }
        double v = t - 2.625 / 2.75;
        return 7.5625 * v * v + 0.984375;
    }
}

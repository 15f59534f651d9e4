using Cartridge.Core.Simulation;

namespace Cartridge.Core.Tools;

public static partial class ABVExtensions
{
    public static int FloorToInt(double value) => (int)Math.Floor(value);

    public static long FloorToLong(double value) => (long)Math.Floor(value);

    /// <summary>The nearest whole number; exact halves go to the even neighbour.</summary>
    public static int RoundToInt(double value) => (int)Math.Round(value, MidpointRounding.ToEven);

    /// <summary>
    /// v × 10^dec rounded half to even, divided by 10^dec. The product is taken exactly: 2.675 to 2 decimals is 2.67,
    /// because the stored 2.675 times 100 lies just below 267.5, even though the double product rounds to 267.5.
    /// </summary>
    public static double RoundToDecimals(double v, double dec)
    {
        double factor = Math.Pow(10, dec);
        double product = v * factor;
        double rounded = Math.Round(product, MidpointRounding.ToEven);
        if (Math.Abs(product - Math.Truncate(product)) == 0.5)
        {
            // A half that only the rounding of the product produced: the residual tells which side the true value lies on.
            double residual = Math.FusedMultiplyAdd(v, factor, -product);
            if (residual < 0) rounded = Math.Floor(product);
            else if (residual > 0) rounded = Math.Ceiling(product);
        }
        return rounded / factor;
    }

    /// <summary>The distance is at most epsilon; with the default only equal values match.</summary>
    public static bool Approximately(double value, double other, double epsilon = double.Epsilon) =>
        Math.Abs(value - other) <= epsilon;

    public static bool IsNull(double v, double epsilon = double.Epsilon) => Math.Abs(v) <= epsilon;

    public static bool IsNotNull(double v, double epsilon = double.Epsilon) => !IsNull(v, epsilon);

    public static bool IsNull(int v) => v == 0;

    public static bool IsNotNull(int v) => v != 0;

    public static bool IsNull(long v) => v == 0;

    public static bool IsNotNull(long v) => v != 0;

    /// <summary>Raised to min, then lowered to max.</summary>
    public static int Clamp(int value, int min, int max) => Math.Min(Math.Max(value, min), max);

    /// <summary>+1 when the draw is at least 0.5, else -1; the company's counted generator while a company runs.</summary>
    public static int randomSign(GameManager gameManager) => Math.Floor(2 * Draw(gameManager)) != 0 ? 1 : -1;
}

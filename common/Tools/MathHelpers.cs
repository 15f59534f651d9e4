using System.Numerics;

namespace Kestrune.Common.Tools;

/// <summary>Numeric clamps, mapping, median and small geometry.</summary>
public static class MathHelpers
{
    public static bool IsEven(int number) => (number & 1) == 0;

    public static double Clamp01(double number)
    {
        if (number > 1) return 1;
        if (number <= 0) return 0;
        return number;
    }

    /// <summary>The max bound is tested first, so a min above max gives max.</summary>
    public static double Clamp(double number, double min, double max)
    {
        if (number > max) return max;
        if (number < min) return min;
        return number;
    }

    public static float MapTo(float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    /// <summary>The median of a sorted copy; the mean of the two middle values for an even count.</summary>
    public static float MedianSlow(IEnumerable<float> numbers)
    {
        var sorted = numbers.OrderBy(n => n).ToList();
        if (sorted.Count == 0) throw new ArgumentException("The median of no numbers is undefined.", nameof(numbers));
        var k = (sorted.Count + 1) / 2;
        return IsEven(sorted.Count) ? (sorted[k - 1] + sorted[k]) / 2f : sorted[k - 1];
    }

    /// <summary>endPoint, or the point towards it at maxDistance from midPoint when it lies farther.</summary>
    public static Vector2 GetConstrainedPosition(Vector2 midPoint, Vector2 endPoint, float maxDistance)
    {
        var offset = endPoint - midPoint;
        var distance = offset.Length();
        if (distance <= maxDistance) return endPoint;
        return midPoint + offset / distance * maxDistance;
    }

    /// <summary>The point of the segment vA to vB nearest to vPoint.</summary>
    public static Vector3 ClosestPointOnLine(Vector3 vA, Vector3 vB, Vector3 vPoint)
    {
        var segment = vB - vA;
        var length = segment.Length();
        // A segment of no length has no direction; its one point is the nearest.
        if (length == 0) return vA;
        var direction = segment / length;
        var t = Vector3.Dot(vPoint - vA, direction);
        if (t <= 0) return vA;
        if (t >= length) return vB;
        return vA + direction * t;
    }
}

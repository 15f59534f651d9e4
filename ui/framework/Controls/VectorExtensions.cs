using System.Numerics;

namespace Cartridge.UI.Framework.Controls;

public static class VectorExtensions
{
    public static Vector3 Min(Vector3[] vectors) => vectors.Aggregate(Vector3.Min);

    public static Vector3 Max(Vector3[] vectors) => vectors.Aggregate(Vector3.Max);

    /// <summary>Where the value lies along a to b, not clamped: 0 at a, 1 at b.</summary>
    public static float InverseLerp(Vector2 a, Vector2 b, Vector2 value)
    {
        var ab = b - a;
        return Vector2.Dot(value - a, ab) / Vector2.Dot(ab, ab);
    }
}

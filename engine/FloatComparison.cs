namespace Kestrune.Engine;

/// <summary>Tolerant comparison of single-precision numbers.</summary>
public static class FloatComparison
{
    /// <summary>Equal within a millionth of the larger magnitude, or within a few smallest steps near zero.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}

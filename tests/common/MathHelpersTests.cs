/*
 * Pins the results of the small numeric and vector helpers at their edges: swapped bounds, values
 * out of range, empty input and a line of no length. Each test calls static helpers directly and
 * shares no state.
 */
using System.Numerics;
using Kestrune.Common.Tools;
using Xunit;

namespace Cartridge.Tests.Common;

public class MathHelpersTests
{
    /// <summary>
    /// With the bounds swapped, 5 is above the max of 0, so 0 comes back. Testing the min first
    /// would have given 10.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0, 0)]
    [InlineData(-3, 0, 10, 0)]
    [InlineData(12, 0, 10, 10)]
    [InlineData(4, 0, 10, 4)]
    public void ClampTestsMaxFirst(double number, double min, double max, double expected)
    {
        Assert.Equal(expected, MathHelpers.Clamp(number, min, max));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(-0.5, 0)]
    [InlineData(1.5, 1)]
    [InlineData(0.25, 0.25)]
    public void Clamp01(double number, double expected)
    {
        Assert.Equal(expected, MathHelpers.Clamp01(number));
    }

    /// <summary>
    /// An even count averages the two middle values after sorting: 1, 2, 3, 4 gives (2 + 3) / 2 =
    /// 2.5.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 3, 1, 2 }, 2f)]
    [InlineData(new float[] { 4, 1, 3, 2 }, 2.5f)]
    [InlineData(new float[] { 7 }, 7f)]
    public void MedianSlow(float[] numbers, float expected)
    {
        Assert.Equal(expected, MathHelpers.MedianSlow(numbers));
    }

    [Fact]
    public void ScalarHelpers()
    {
        Assert.ThrowsAny<ArgumentException>(() => MathHelpers.MedianSlow(Array.Empty<float>()));
        Assert.True(MathHelpers.IsEven(-4));
        // In C# -3 % 2 is -1, so a parity test that looks for a remainder of 1 would get negative
        // odd numbers wrong.
        Assert.False(MathHelpers.IsEven(-3));
        Assert.Equal(75f, MathHelpers.MapTo(5, 0, 10, 50, 100));
        // Input outside the source range is not clamped: 20 is twice the range of 10, so it maps
        // to 50 + 2 * 50 = 150.
        Assert.Equal(150f, MathHelpers.MapTo(20, 0, 10, 50, 100));
    }

    [Fact]
    public void Geometry()
    {
        Assert.Equal(new Vector2(3, 4), MathHelpers.GetConstrainedPosition(Vector2.Zero, new Vector2(3, 4), 5));
        // The target lies 10 above the anchor, so it is pulled back along that direction to the
        // limit of 2. The case before it sits exactly at distance 5 and stays put.
        Assert.Equal(new Vector2(1, 1 + 2), MathHelpers.GetConstrainedPosition(new Vector2(1, 1), new Vector2(1, 11), 2));

        var a = new Vector3(0, 0, 0);
        var b = new Vector3(10, 0, 0);
        Assert.Equal(a, MathHelpers.ClosestPointOnLine(a, b, new Vector3(-5, 3, 0)));
        Assert.Equal(b, MathHelpers.ClosestPointOnLine(a, b, new Vector3(15, 3, 0)));
        Assert.Equal(new Vector3(4, 0, 0), MathHelpers.ClosestPointOnLine(a, b, new Vector3(4, 3, 2)));
        // Both ends are equal, so the projection has no direction and a squared length of zero.
        // The result must be that point, not NaN.
        Assert.Equal(a, MathHelpers.ClosestPointOnLine(a, a, new Vector3(4, 3, 2)));
    }
}

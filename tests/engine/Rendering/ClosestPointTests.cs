/*
 * Checks the nearest point of a turned box and of a scaled circle, where a point already inside
 * must come back unchanged.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Engine.Rendering;

public class ClosestPointTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The last case lies beyond two sides at once, so both coordinates are clamped and the result
    /// is the corner (9, -2).
    /// </summary>
    [Theory]
    // A 4 x 2 box at (10, 0) turned by 90 degrees covers x 9..11 and y -2..2.
    [InlineData(10.5f, 1.5f, 10.5f, 1.5f)]
    [InlineData(14f, 0f, 11f, 0f)]
    [InlineData(10f, 5f, 10f, 2f)]
    [InlineData(0f, -9f, 9f, -2f)]
    public void ABoxGivesThePointItselfInsideAndTheNearestEdgePointOutside(float x, float y, float ex, float ey)
    {
        var go = new GameObject("box");
        go.Transform.Position = new Vector3(10, 0, 0);
        go.Transform.EulerAngles = new Vector3(0, 0, 90);
        var box = go.AddComponent<Collider2D>();
        box.Size = new Vector2(4, 2);

        var p = box.ClosestPoint(new Vector2(x, y));

        // Four decimals are compared because a turn by 90 degrees does not come out exact in
        // floats.
        Assert.Equal(ex, p.X, 4);
        Assert.Equal(ey, p.Y, 4);
    }

    [Fact]
    public void ACircleGivesThePointOnItsScaledRim()
    {
        var go = new GameObject("circle");
        // The larger axis sets the radius, 1 * 2 = 2, so the rim is at (0, 2) although y is not
        // scaled.
        go.Transform.LocalScale = new Vector3(2, 1, 1);
        var circle = go.AddComponent<Collider2D>();
        circle.Kind = ColliderKind.Circle;
        circle.Radius = 1;

        Assert.Equal(new Vector2(0, 2), circle.ClosestPoint(new Vector2(0, 5)));
        Assert.Equal(new Vector2(0.5f, 0.5f), circle.ClosestPoint(new Vector2(0.5f, 0.5f)));
    }
}

/*
 * Checks the camera's conversions between world, screen and viewport points, and the choice of the
 * main camera. World and viewport y run upwards while screen y runs downwards from the top left,
 * so most expected values contain a flip. xUnit makes a new instance for each test, which gives
 * each one a fresh host and no cameras left from another.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Engine.Rendering;

public class CameraTests
{
    // 1000 x 500 pixels with an orthographic size of 5: 50 pixels a unit, 20 x 10 units in view.
    private readonly HeadlessHost _host = new(width: 1000, height: 500);

    private static Camera MakeCamera(Vector3 position, string name = "camera")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// Screen x is 500 + 50 * wx and screen y is 250 - 50 * wy, so world (1, 1) lands on (550,
    /// 200).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 500, 250)]
    [InlineData(1, 1, 550, 200)]
    [InlineData(-10, -5, 0, 500)]
    [InlineData(10, 5, 1000, 0)]
    public void WorldAndScreenPointsConvertBothWays(float wx, float wy, float sx, float sy)
    {
        var camera = MakeCamera(new Vector3(0, 0, -10));

        var screen = camera.WorldToScreenPoint(new Vector3(wx, wy, 0));
        var back = camera.ScreenToWorldPoint(new Vector2(sx, sy));

        // The screen point's z is the depth from the camera: 0 - (-10) = 10.
        Assert.Equal(new Vector3(sx, sy, 10), screen);
        Assert.Equal(new Vector2(wx, wy), back);
    }

    [Fact]
    public void TheCamerasPositionAndSizeShiftAndScaleTheView()
    {
        var camera = MakeCamera(new Vector3(3, -2, 0));
        camera.OrthographicSize = 2.5f;

        // The size is half the view's height, so 500 pixels cover 2 * 2.5 units, which makes 100 a
        // unit.
        Assert.Equal(100, camera.PixelsPerUnit);
        Assert.Equal(new Vector2(500, 250), ToXY(camera.WorldToScreenPoint(new Vector3(3, -2, 0))));
        // The view is 10 x 5 units round (3, -2), so its lower left corner is (3 - 5, -2 - 2.5).
        Assert.Equal(new Rect(-2, -4.5f, 10, 5), camera.WorldRect);
    }

    [Fact]
    public void ViewportPointsRunFromTheBottomLeft()
    {
        var camera = MakeCamera(Vector3.Zero);

        Assert.Equal(new Vector3(-10, -5, 0), camera.ViewportToWorldPoint(Vector3.Zero));
        Assert.Equal(new Vector3(10, 5, 0), camera.ViewportToWorldPoint(Vector3.One with { Z = 0 }));
        // Viewport y counts from the bottom: 1 - 125 / 500 = 0.75.
        Assert.Equal(new Vector3(0.25f, 0.75f, 0), camera.ScreenToViewportPoint(new Vector3(250, 125, 0)));
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), camera.WorldToViewportPoint(Vector3.Zero));
    }

    [Fact]
    public void ConversionsFollowTheWindowSize()
    {
        var camera = MakeCamera(Vector3.Zero);
        _host.Runtime.Screen.Set(400, 1000);

        // Only the height sets the scale, 1000 / 10 = 100; the width of 400 just moves the centre
        // to x 200.
        Assert.Equal(100, camera.PixelsPerUnit);
        Assert.Equal(new Vector2(200, 500), ToXY(camera.WorldToScreenPoint(Vector3.Zero)));
    }

    [Fact]
    public void MainIsTheTaggedCameraElseTheFirstEnabled()
    {
        Assert.Null(Camera.Main);
        var first = MakeCamera(Vector3.Zero, "first");
        var second = MakeCamera(Vector3.Zero, "second");
        Assert.Same(first, Camera.Main);

        second.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(second, Camera.Main);

        second.Enabled = false;
        Assert.Same(first, Camera.Main);
        first.GameObject.SetActive(false);
        Assert.Null(Camera.GetMain(_host.Runtime));

        second.Enabled = true;
        // The first camera is still inactive and the second was enabled again, so only this
        // destruction can leave no main camera.
        _host.Runtime.Destroy(second.GameObject);
        _host.Frame();
        Assert.Null(Camera.Main);
    }

    private static Vector2 ToXY(Vector3 v) => new(v.X, v.Y);
}

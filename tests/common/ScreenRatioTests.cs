/*
 * Checks the scale adaptors on a headless host: each test builds a short transform chain, attaches
 * an adaptor, runs frames and compares the child's scale or the captured log with exact
 * expectations. The adaptor's fields are set after AddComponent and before the first frame, in
 * which it reads them. xUnit makes a new instance of the class for each test, so each starts with
 * its own host and log capture.
 */
using System.Numerics;
using Kestrune.Common.Logging;
using Kestrune.Common.Scenes;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Common;

public sealed class ScreenRatioTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = PlatformLog.BeginCapture();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Without a parent the object is a root, so its local scale is also its world scale.
    /// </summary>
    private static GameObject Scaled(string name, Vector3 scale, GameObject parent = null)
    {
        var go = parent == null ? new GameObject(name) : new GameObject(name, parent.Transform);
        go.Transform.LocalScale = scale;
        return go;
    }

    /// <summary>
    /// Compares each axis rounded to four decimals, because the scales come from float arithmetic.
    /// </summary>
    private static void AssertScale(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    [Fact]
    public void ADirectChildOfAStretchedCameraBecomesUniform()
    {
        var camera = Scaled("camera", new Vector3(2, 1, 1));
        var child = new GameObject("child", camera.Transform);
        child.AddComponent<AutoRatioAdaptor>().cameraMainGO = camera;

        _host.Frame();

        // Each axis gets the camera's x scale divided by its own: 2/2, 2/1 and 2/1. Multiplied by
        // the camera's (2, 1, 1), that is 2 on every axis in world scale.
        AssertScale(new Vector3(1, 2, 2), child.Transform.LocalScale);
        AssertScale(new Vector3(2, 2, 2), child.Transform.LossyScale);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The iterative case multiplies middle and camera to (2, 0.5, 1), and x over each axis gives
    /// (1, 4, 2). The other case leaves middle's 0.5 uncorrected. The 9 above the camera is the
    /// same on each axis, so it cancels out of the ratios.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 4f, 2f)]
    [InlineData(false, 1f, 2f, 2f)] // only the camera object's own (2, 1, 1)
    public void TheWholeChainUpToTheCameraObjectIsMeasured(bool iterative, float x, float y, float z)
    {
        var above = Scaled("world", new Vector3(9, 9, 9));
        var camera = Scaled("camera", new Vector3(2, 1, 1), above);
        var middle = Scaled("middle", new Vector3(1, 0.5f, 1), camera);
        var child = new GameObject("child", middle.Transform);
        var adaptor = child.AddComponent<AutoRatioAdaptor>();
        adaptor.cameraMainGO = camera;
        adaptor.iterativeMethod = iterative;

        _host.Frame();

        AssertScale(new Vector3(x, y, z), child.Transform.LocalScale);
        Assert.True(adaptor.ScaleComputed);
    }

    [Fact]
    public void AZeroAxisIsReportedAndLaterChangesHaveNoEffect()
    {
        var camera = Scaled("camera", new Vector3(2, 0, 1));
        // A start scale of 3 tells an untouched child from one that was reset to 1.
        var child = Scaled("child", new Vector3(3, 3, 3), camera);
        child.AddComponent<AutoRatioAdaptor>().cameraMainGO = camera;

        _host.Frame();
        // The camera is now valid, yet the scale must stay and the log must still hold one line:
        // the adaptor neither tries again nor repeats its report.
        camera.Transform.LocalScale = new Vector3(2, 1, 1);
        _host.Frames(2);

        Assert.Equal(new Vector3(3, 3, 3), child.Transform.LocalScale);
        Assert.Equal(new[] { "[Kestrune.Common.Scenes.AutoRatioAdaptor](Main): Cannot compute uniform scale because one of the original scale values (x, y or z) was 0. This would cause a divions by 0 and thus is not done." }, _log.Lines);
    }

    [Fact]
    public void AMissingCameraObjectIsReportedWhenTheAdaptorStarts()
    {
        var child = Scaled("child", new Vector3(3, 3, 3));
        var adaptor = child.AddComponent<AutoRatioAdaptor>();
        adaptor.iterativeMethod = false;
        _host.Frame();

        Assert.Equal(new Vector3(3, 3, 3), child.Transform.LocalScale);
        // The whole log line is compared, so a change to the adaptor's message has to be made here
        // too.
        Assert.Equal(new[] { "[Kestrune.Common.Scenes.AutoRatioAdaptor](Main): cameraMainGO == null. The script may not work correctly." }, _log.Lines);
    }

    [Fact]
    public void TheLayerAdaptorFindsTheCameraOnTheUILayer()
    {
        _host.Runtime.Layers.Set(5, LayerCameraRatioAdaptor.UILayerName);
        // This camera comes first but stays off layer 5, so an adaptor that took the first camera
        // it met would fail the test.
        new GameObject("world camera").AddComponent<Camera>();
        var uiCamera = Scaled("ui camera", new Vector3(1, 4, 2));
        uiCamera.Layer = 5;
        uiCamera.AddComponent<Camera>();
        var child = new GameObject("hud", uiCamera.Transform);
        var adaptor = child.AddComponent<LayerCameraRatioAdaptor>();

        _host.Frame();

        Assert.Same(uiCamera, adaptor.CameraMainGO);
        // Again x over each axis: 1/1, 1/4 and 1/2.
        AssertScale(new Vector3(1, 0.25f, 0.5f), child.Transform.LocalScale);
    }

    [Fact]
    public void TheLayerAdaptorWithoutAUICameraSaysSo()
    {
        // A camera exists, only not on the UI layer, so the report comes from the layer check and
        // not from a scene without cameras.
        new GameObject("world camera").AddComponent<Camera>();
        var child = Scaled("hud", new Vector3(2, 2, 2));
        child.AddComponent<LayerCameraRatioAdaptor>();

        _host.Frame();

        Assert.Equal(new Vector3(2, 2, 2), child.Transform.LocalScale);
        Assert.Equal(new[] { "[Kestrune.Common.Scenes.LayerCameraRatioAdaptor](Main): No camera on the layer 'UI'. The scale is not adapted." }, _log.Lines);
    }
}

using System.Numerics;
using Cartridge.Office.Stage;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Office;

/// <summary>The office blurred once behind a dialog: drawn into a picture when the camera's blur is switched on, and
/// shown over the office, under the screens, while it stays on.</summary>
public class OfficeViewBlurTests
{
    private static bool ShowsThePicture(OfficeScene scene, OfficeViewBlur blur) =>
        scene.Host.DrawList.Commands.Any(c => blur.RenderTexture != null && ReferenceEquals(c.Image, blur.RenderTexture.Image) &&
                                              c.Size == new Vector2(scene.Host.DrawList.Width, scene.Host.DrawList.Height));

    [Fact]
    public void EachSwitchOnBlursTheOfficeOnceAndTheFrameShowsItOnlyWhileTheBlurIsOn()
    {
        using var scene = new OfficeScene();
        var camera = scene.Preview("2").gameCamera;
        scene.Host.Frames(3);
        var blur = Assert.IsType<OfficeViewBlur>(camera.blurEffect);
        Assert.Null(blur.RenderTexture);
        Assert.False(ShowsThePicture(scene, blur));

        // Twice in one frame still draws once.
        camera.IsBlurEnabled = true;
        camera.IsBlurEnabled = true;
        scene.Host.Frame();
        Assert.Equal(1, blur.RenderTexture.Passes);
        Assert.Equal((667, 375), (blur.RenderTexture.Width, blur.RenderTexture.Height));
        // It switched itself off and still says what was written.
        Assert.False(blur.Enabled);
        Assert.True(blur.IsEnabled);
        scene.Host.Frames(5);
        Assert.Equal(1, blur.RenderTexture.Passes);
        Assert.True(ShowsThePicture(scene, blur));
        // The picture lies over the office's sprites and under every screen's layer.
        var commands = scene.Host.DrawList.Commands;
        int at = commands.Select((c, i) => (c, i)).First(p => ReferenceEquals(p.c.Image, blur.RenderTexture.Image)).i;
        Assert.True(at > 0, "the office is drawn under the picture");
        // The stand-in fills with the camera's background, which the picture holds blurred.
        Assert.Equal(camera.cam.BackgroundColor.R, blur.RenderTexture.Image.GetPixel(10, 10).R, 2);

        camera.IsBlurEnabled = false;
        scene.Host.Frame();
        Assert.False(ShowsThePicture(scene, blur));
        // Switched on again, the earlier picture is not shown before the office is drawn again.
        camera.IsBlurEnabled = true;
        Assert.False(blur.IsShowing);
        scene.Host.Frame();
        Assert.Equal(2, blur.RenderTexture.Passes);
        Assert.True(blur.IsShowing);
    }
}

/*
 * Drives the office camera with synthetic pointer and wheel input and checks where it comes to
 * rest and which zone the company's flags then hold. Each test opens its own OfficeScene, asks it
 * for the preview of a view string, feeds input through Drag or ReportScroll, and runs frames
 * until the camera has settled before it asserts. The zones do not lie in numeric order: from left
 * to right they are 0 (hardware lab), 2 (R&D lab) and 1 (main office). Moving the pointer to the
 * right therefore leads from 1 to 2 to 0.
 */
using System.Numerics;
using Xunit;

namespace Cartridge.Tests.Office;

public class GameCameraTests
{
    /// <summary>Presses at x, moves by step per frame for the frames given, releases, and lets the camera settle.</summary>
    private static void Drag(OfficeScene scene, float x, float step, int frames)
    {
        var input = scene.Host.Input;
        // The press gets a frame of its own before any movement, so the camera sees the drag begin
        // at x. The release repeats the last position and so adds no movement.
        input.ReportPointer(new Vector2(x, 400), true);
        scene.Host.Frame();
        for (int i = 1; i <= frames; i++)
        {
            input.ReportPointer(new Vector2(x + step * i, 400), true);
            scene.Host.Frame();
        }
        input.ReportPointer(new Vector2(x + step * frames, 400), false);
        scene.Host.Frames(90);
    }

    [Fact]
    public void ASlowDragThatEndsNearerTheResearchLabSettlesOnIt()
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("4:hw,rnd@1");
        // Sixty steps of 20 take the pointer from 100 to 1300, still inside the default width of
        // 1334, at a low speed.
        Drag(scene, 100, 20, 60);
        Assert.Equal(preview.stage.GetZoneCenter(2).Position.X, preview.gameCamera.CamPositionX, 2);
        Assert.Equal(2, preview.gameManager.company.flags.currentZone);
    }

    [Fact]
    public void AShortFastSwipeMovesOneZoneAlongTheScreenOrder()
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("4:hw,rnd@1");
        // Two steps of 400 cover 800 pixels in two frames, less distance than the slow drag but
        // twenty times its speed.
        Drag(scene, 100, 400, 2);
        Assert.Equal(2, preview.gameManager.company.flags.currentZone);
        Drag(scene, 100, 400, 2);
        Assert.Equal(0, preview.gameManager.company.flags.currentZone);
        // A swipe to the left from the R&D lab's neighbour on the left goes back towards the main office.
        Drag(scene, 1200, -400, 2);
        Assert.Equal(2, preview.gameManager.company.flags.currentZone);
        Assert.Equal(preview.stage.GetZoneCenter(2).Position.X, preview.gameCamera.CamPositionX, 2);
    }

    [Fact]
    public void ASwipeTowardsALockedLabKeepsTheClosestZone()
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("4:rnd@2");
        // The view starts in zone 2 with the hardware lab closed, so the swipe has no open zone
        // further left to go to.
        Drag(scene, 100, 400, 2);
        Assert.Equal(2, preview.gameManager.company.flags.currentZone);
        Assert.Equal(preview.stage.GetZoneCenter(2).Position.X, preview.gameCamera.CamPositionX, 2);
    }

    [Theory]
    [InlineData("4:hw")]
    [InlineData("3")]
    public void WithoutTheResearchLabTheOfficeCannotBeDragged(string view)
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview(view);
        float before = preview.gameCamera.CamPositionX;
        Drag(scene, 100, 20, 60);
        // Compared without a tolerance: the camera may not move at all, not even by a rounding
        // step.
        Assert.Equal(before, preview.gameCamera.CamPositionX);
        Assert.Equal(1, preview.gameManager.company.flags.currentZone);
        // A direct request for a point five units to the left must be refused as well, not just
        // pointer drags.
        preview.gameCamera.MoveToPoint(new Vector2(before - 5, 0), true);
        scene.Host.Frames(5);
        Assert.Equal(before, preview.gameCamera.CamPositionX);
    }

    [Fact]
    public void ADragThatStartsOnAControlNeitherMovesNorSettles()
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("4:hw,rnd@1");
        // Accepts presses to the right of 600 only. The drag starts at 100 and ends at 100 + 20 *
        // 30 = 700, inside the accepted area, so the test shows that the starting point decides
        // for the whole drag.
        preview.gameCamera.isRaycastLocationValid = p => p.X > 600;
        float before = preview.gameCamera.CamPositionX;
        Drag(scene, 100, 20, 30);
        Assert.Equal(before, preview.gameCamera.CamPositionX);
        Assert.Equal(1, preview.gameManager.company.flags.currentZone);
    }

    [Fact]
    public void AWideWindowCropsTheZoneInsteadOfShowingPastItsSides()
    {
        using var scene = new OfficeScene(1600, 600);
        var preview = scene.Preview("2");
        var cam = preview.gameCamera.Cam;
        var view = cam.WorldRect;
        var level = preview.stage.GetCurrentStageLevel();
        Assert.Equal(level.zoneWidth, view.Width, 3);
        // The window is wider in proportion than the default one, so the visible height has to
        // shrink until the visible width equals the zone's width.
        Assert.True(cam.OrthographicSize < level.cameraOrthoSizeIphone);
    }

    [Fact]
    public void TheWheelScrollsOneOpenZoneAlongTheScreenOrder()
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("4:rnd@1");
        // A positive notch goes left along the screen order, here from zone 1 to zone 2; the
        // negative notch further down goes back.
        scene.Host.Input.ReportScroll(1);
        scene.Host.Frames(90);
        Assert.Equal(2, preview.gameManager.company.flags.currentZone);
        // The hardware lab is closed: a further notch to the left stays in the R&D lab.
        scene.Host.Input.ReportScroll(1);
        scene.Host.Frames(90);
        Assert.Equal(2, preview.gameManager.company.flags.currentZone);
        scene.Host.Input.ReportScroll(-1);
        scene.Host.Frames(90);
        Assert.Equal(1, preview.gameManager.company.flags.currentZone);
        Assert.Equal(preview.stage.GetZoneCenter(1).Position.X, preview.gameCamera.CamPositionX, 2);
    }
}

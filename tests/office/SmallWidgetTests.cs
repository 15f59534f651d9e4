/*
 * Tests small office components on bare game objects inside an OfficeScene. Time passes either
 * through the scene's frames or by calling a component's Step directly, which lets a test choose
 * the animation frame itself.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Office.Animations;
using Cartridge.Office.Sprites;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Office;

public class SmallWidgetTests
{
    [Fact]
    public void TheIconBobsOnlyInItsLevelAndAFullBobTakesTwiceTheRangeOverTheSpeed()
    {
        using var scene = new OfficeScene();
        var manager = new GameManager { company = new Company { currentLevel = 1 } };
        var icon = new GameObject("icon").AddComponent<TuBiaoAnim>();
        icon.gameManager = manager;
        icon.level = 2;
        icon.Transform.Position = new System.Numerics.Vector3(4.4f, 1.6f, 0);
        // With frames of 0.01 s, a bob of 0.4 s takes 40 frames.
        scene.Host.FrameSeconds = 0.01;
        scene.Host.Frames(10);
        Assert.Equal(1.6f, icon.Transform.Position.Y);
        manager.company.currentLevel = 2;
        // Down to the bottom first, then a whole bob of 0.4 s brings it back down again.
        Assert.True(scene.Host.RunUntil(() => icon.isUp, 50));
        // Counts from the start of one rise to the start of the next. Both loops share the limit
        // of 100, so an icon that stands still fails the range instead of hanging the test.
        int frames = 0;
        while (icon.isUp && frames < 100) { scene.Host.Frame(); frames++; }
        while (!icon.isUp && frames < 100) { scene.Host.Frame(); frames++; }
        Assert.InRange(frames, 40, 42);
        Assert.InRange(icon.Transform.Position.Y, 1.5f, 1.7f);
    }

    [Fact]
    public void TheMonitorTextTypesOverTwoRunsOfTheMonitorAnimation()
    {
        using var scene = new OfficeScene();
        var screen = new BitmapAnimationX(new SpriteSheetX(SheetRecords.Make(10, "7-notepad-back", loop: new() { 0, 9 }), 0), null);
        var go = new GameObject("text");
        // The object stays inactive until text, animation and monitor are set, so the component
        // first runs with everything in place.
        go.SetActive(false);
        var text = go.AddComponent<UIText>();
        text.Text = "<b>" + new string('x', 40) + "</b>";
        var typing = go.AddComponent<ScreenTextAnimation>();
        typing.textAnimator = text;
        typing.Initialize(screen, new GameObject("monitor").Transform);
        screen.gotoAndPlay("loop");
        go.SetActive(true);
        scene.Host.Frame();
        // Two runs of a ten-frame animation make 20 frames. The 40 letters, counted without their
        // tags, then come at two per frame, so the five steps below show ten.
        Assert.Equal(20, typing.frameCountMax);
        Assert.Equal(40, typing.pregenText.Length);
        for (int f = 1; f <= 5; f++)
        {
            screen.currentFrame = f;
            typing.Step();
        }
        Assert.Equal(10, typing.VisibleCharacters);
        Assert.Equal(new string('x', 10), text.Text);
        // The animation wraps to its first frame: nothing is added that frame.
        screen.currentFrame = 0;
        typing.Step();
        Assert.Equal(10, typing.VisibleCharacters);
    }

    [Fact]
    public void AMonitorTextWithALayeredAnimationNeverTypes()
    {
        using var scene = new OfficeScene();
        var typing = new GameObject("text").AddComponent<ScreenTextAnimation>();
        typing.Initialize(new CompositeBitmapAnimation(), new GameObject("monitor").Transform);
        typing.pregenText = "hello";
        typing.Step();
        Assert.Equal(0, typing.VisibleCharacters);
        // A layered animation is not the type the component needs; that is reported as a problem
        // and no letter appears.
        Assert.Contains(scene.Problems, p => p.Contains("BitmapAnimationX == null"));
    }

    [Fact]
    public void TheReminderSwitchShowsAndHidesItsObject()
    {
        using var scene = new OfficeScene();
        var tools = new GameObject("tools").AddComponent<AnimaTools>();
        tools.m_obj = new GameObject("reminder");
        Assert.Same(tools, AnimaTools.Instance);
        tools.Init();
        Assert.False(tools.m_obj.ActiveSelf);
        tools.Show();
        // Called twice because Show and Hide set a state and do not toggle it.
        tools.Show();
        Assert.True(tools.m_obj.ActiveSelf);
        tools.Hide();
        tools.Hide();
        Assert.False(tools.m_obj.ActiveSelf);
    }
}

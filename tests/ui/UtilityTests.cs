/*
 * Runs small UI controls on a headless engine host: the swipe speed-up for scroll lists, the focus
 * timer, the raycast cutter and the rolling credits. xUnit builds a new instance of the class for
 * each test, so the constructor gives every test its own host, loaded scene and canvas, and
 * Dispose ends that host. A test attaches a control to a widget from UIFactory, moves the host's
 * time on where the control needs it, and reads the result. The drag test builds further hosts of
 * its own, because it compares two separate runs.
 */
using System.Numerics;
using Cartridge.Tests.Common;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Lists;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.UI;

[Collection(SerialCollection.Name)]
public sealed class UtilityTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.02);
    private readonly Canvas _canvas;

    public UtilityTests()
    {
        _host.Runtime.Scenes.Register("s", _ => { });
        _host.Runtime.Scenes.Load("s");
        _host.Frame();
        _canvas = UIFactory.CreateCanvas("c", new Vector2(1334, 750));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void QuickSwipesInARowSpeedTheListUpAndASlowPressResetsTheChain()
    {
        var scroll = UIFactory.CreateScrollView("list", _canvas.Transform, new Vector2(400, 600));
        var velocity = scroll.GameObject.AddComponent<ScrollRectVelocity>();
        velocity.scrollRect = scroll;
        var factors = new List<float>();
        foreach (double press in new[] { 0.2, 0.3, 0.1, 0.7, 0.2 })
        {
            // Set anew before every release, so that each factor is measured against 100 and does
            // not compound with the one before.
            scroll.Velocity = new Vector2(0, 100);
            velocity.OnRelease(press);
            factors.Add(scroll.Velocity.Y / 100);
        }
        // The presses of 0.2, 0.3 and 0.1 form a chain: the first keeps the speed, the next two
        // get 2.2 times. The 0.7 press gets 1 and breaks the chain, so the 0.2 after it counts as
        // a first swipe and gets 1 as well.
        Assert.Equal(new[] { 1f, 2.2f, 2.2f, 1f, 1f }, factors);
    }

    [Fact]
    public void TheFocusTimerReportsWhileSelectedAndEndsWhenTheFieldIsHidden()
    {
        var field = UIFactory.CreateInputField("name", _canvas.Transform, new Vector2(300, 48));
        var focus = field.GameObject.AddComponent<ObserveInputFocus>();
        // Starts outside the accepted range, so the check fails if no report comes at all.
        double last = -1;
        int reports = 0;
        focus.onFocusTimer += seconds =>
        {
            last = seconds;
            reports++;
        };
        focus.OnSelect(null);
        _host.RunFor(1.5);
        Assert.InRange(last, 1.4, 1.6);
        // Hiding ends the focus, and showing the field again must not revive it. The count is
        // taken after both steps, so any report in the next half second shows up as a difference.
        field.GameObject.SetActive(false);
        field.GameObject.SetActive(true);
        int before = reports;
        _host.RunFor(0.5);
        Assert.Equal(before, reports);
        Assert.False(focus.IsSelected);
    }

    [Fact]
    public void ACutOutTargetLetsClicksThroughOnlyWhileActive()
    {
        var cutter = UIFactory.CreateImage("mask", _canvas.Transform, new Vector2(1334, 750), Color.White).GameObject.AddComponent<RaycastCutter>();
        var hole = UIFactory.CreateRect("hole", _canvas.Transform, new Vector2(200, 100), new Vector2(300, 0));
        hole.GameObject.AddComponent<RaycastCutTarget>();
        _host.Frame();
        // The canvas centre is (667, 375), half of 1334 by 750, and the hole sits 300 to the right
        // of it. At 200 by 100 it covers x 867 to 1067 and y 325 to 425, so this point is its
        // middle and (100, 100) lies well outside.
        var inside = new Vector2(667 + 300, 375);
        Assert.True(cutter.IsRaycastLocationValid(inside));
        cutter.IsEnabled = true;
        // False means the mask does not take the pointer here, so the click passes through. Until
        // IsEnabled is set, the mask takes it even over the hole.
        Assert.False(cutter.IsRaycastLocationValid(inside));
        Assert.True(cutter.IsRaycastLocationValid(new Vector2(100, 100)));
        hole.GameObject.SetActive(false);
        Assert.True(cutter.IsRaycastLocationValid(inside));
    }

    [Fact]
    public void TheCreditsRollUpAndStartAgainOnceTheyHavePassed()
    {
        var credits = UIFactory.CreateRect("credits", _canvas.Transform, new Vector2(400, 100));
        var roll = credits.GameObject.AddComponent<AutoScrollVertical>();
        roll.scrollSpeedFactor = 100;
        _host.RunFor(0.5);
        Assert.InRange(credits.AnchoredPosition.Y, 40, 60);
        // This makes 1.1 seconds in all. At about 100 units a second the text would stand near 110
        // by now, so a position of 0 to 15 shows that it began again.
        _host.RunFor(0.6);
        Assert.InRange(credits.AnchoredPosition.Y, 0, 15);
    }

    [Fact]
    public void TwoQuickMouseDragsInARowThrowTheListFurtherThanOne()
    {
        // Returns how far the content travels in 60 frames after the given number of drags. Each
        // call has its own host, so neither the swipe chain nor the scroll position carries over
        // into the next measurement.
        float Throw(int drags)
        {
            using var host = new HeadlessHost(0.02);
            host.Runtime.Scenes.Register("s", _ => { });
            host.Runtime.Scenes.Load("s");
            host.Frame();
            var canvas = UIFactory.CreateCanvas("UI2D", new Vector2(1334, 750));
            new GameObject("events").AddComponent<EventSystem>();
            var scroll = UIFactory.CreateScrollView("list", canvas.Transform, new Vector2(400, 600));
            scroll.Horizontal = false;
            var tall = UIFactory.CreateImage("rows", scroll.Content, new Vector2(400, 20000), Color.White).GameObject.AddComponent<LayoutElement>();
            tall.PreferredHeight = 20000;
            host.Frame();
            // Starts halfway down 20000 units of rows, so the throw has room both ways and neither
            // end cuts it short.
            scroll.Content.AnchoredPosition = new Vector2(0, 10000);
            scroll.GameObject.AddComponent<ScrollRectVelocity>().scrollRect = scroll;
            host.Frame();
            var script = new ScreenScript(host);
            for (int i = 0; i < drags; i++) script.Drag(scroll, new Vector2(0, -120)).Frames(3);
            // Read after the drags, so the distance the pointer itself pulled the list is left
            // out.
            float before = scroll.Content.AnchoredPosition.Y;
            script.Frames(60);
            return Math.Abs(scroll.Content.AnchoredPosition.Y - before);
        }

        float once = Throw(1);
        float twice = Throw(2);
        // Checked first because the ratio alone would prove little: with once at 0, any movement
        // after two drags would pass.
        Assert.True(once > 0, "a quick drag throws the list on");
        Assert.True(twice > once * 1.5f, $"the second quick drag in a row throws it further: {twice} after two, {once} after one");
    }
}

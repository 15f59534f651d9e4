/*
 * Runs the timed routines of ABVExtensions and the layout helpers of UIExtensions on a headless
 * host. Routines start on _owner, put their values in _values and count their end in _finished,
 * while _host.Frame moves them on. Frames last 0.125 s, which a float holds exactly, so most
 * values can be compared without a tolerance. xUnit creates the class anew for each test, so lists
 * and counters start empty.
 */
using System.Numerics;
using Cartridge.Core.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Xunit;
using Cartridge.UI.Framework.Controls;

namespace Cartridge.Tests.Core;

public class ABVExtensionsRoutineTests
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.125);
    private readonly Transform _owner = new GameObject("owner").Transform;
    private readonly List<float> _values = new();
    private int _finished;

    private void Finish() => _finished++;

    [Fact]
    public void GameTimeLerpReportsEachFrameAfterTheDelay()
    {
        _owner.StartRoutine(ABVExtensions.FromToLerpRoutineGameTime(0, 8, 0.5f, 0.25f, _values.Add, Finish));
        // StartRoutine runs the first step at once, so the start value is reported before any
        // frame and before the delay.
        Assert.Equal(new[] { 0f }, _values);

        _host.Frame();
        Assert.Equal(new[] { 0f }, _values);

        // Frames of 0.125 s: the delay ends in frame 2, then a quarter of the way per frame.
        _host.Frames(5);
        Assert.Equal(new[] { 0f, 0f, 2f, 4f, 6f, 8f }, _values);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void CustomClockWithoutDelayStartsInTheSameStep()
    {
        float clock = 10;
        var routine = ABVExtensions.FromToLerpRoutineCustomTime(() => clock, 1, 3, 2, 0, _values.Add, Finish);
        _owner.StartRoutine(routine);
        // The first 1 is the report before the delay. With a delay of 0 the lerp begins in the
        // same step and reports 1 again at zero elapsed time.
        Assert.Equal(new[] { 1f, 1f }, _values);

        clock = 11;
        _host.Frame();
        // 2.5 after the start with a duration of 2: the value stops at 3 and does not overshoot.
        clock = 12.5f;
        _host.Frame();
        Assert.Equal(new[] { 1f, 1f, 2f, 3f }, _values);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void CustomClockWaitsForItsDelay()
    {
        float clock = 0;
        _owner.StartRoutine(ABVExtensions.FromToLerpRoutineCustomTime(() => clock, 0, 1, 1, 5, _values.Add, Finish));
        _host.Frames(3);
        Assert.Equal(new[] { 0f }, _values);
        // The delay ends when the clock reaches exactly 5, and the lerp then starts from 0.
        clock = 5;
        _host.Frame();
        Assert.Equal(new[] { 0f, 0f }, _values);
    }

    [Fact]
    public void MissingClockOnlyFinishesAndEmptyDurationJumpsToTheEnd()
    {
        _owner.StartRoutine(ABVExtensions.FromToLerpRoutineCustomTime(null, 0, 1, 1, 0, _values.Add, Finish));
        Assert.Empty(_values);
        Assert.Equal(1, _finished);

        _owner.StartRoutine(ABVExtensions.FromToLerpRoutineCustomTime(() => 0, 4, 9, 0, 0, _values.Add));
        Assert.Equal(new[] { 4f, 9f }, _values);
    }

    [Fact]
    public void BumpSwellsAndSettlesBack()
    {
        var rect = new GameObject("button", null, rectTransform: true).RectTransform;
        UIExtensions.BumpAnimation(rect, 0.5f, 0.2f);
        _host.Frames(3);
        // The peak is 1 plus the 0.2 passed in.
        Assert.Equal(1.2f, rect.LocalScale.X, 3);
        _host.Frames(3);
        Assert.Equal(1f, rect.LocalScale.Y, 3);
    }

    [Fact]
    public void ElementIsClampedToTheReferenceScreen()
    {
        var rect = new GameObject("panel", null, rectTransform: true).RectTransform;
        rect.SizeDelta = new Vector2(334, 150);
        rect.AnchoredPosition = new Vector2(900, -20);
        UIExtensions.ClampElementToScreen(rect);
        // Half the panel's width is 167, and 500 + 167 = 667, half of a 1334 wide screen. Likewise
        // 300 + 75 = 375, half of 750.
        Assert.Equal(new Vector2(500, -20), rect.AnchoredPosition);
        rect.AnchoredPosition = new Vector2(-900, -400);
        UIExtensions.ClampElementToScreen(rect);
        Assert.Equal(new Vector2(-500, -300), rect.AnchoredPosition);
    }

    [Fact]
    public void HidingByScaleAndReparenting()
    {
        var child = new GameObject("child").Transform;
        UIExtensions.SetActiveABV(child, false);
        Assert.Equal(Vector3.Zero, child.LocalScale);
        UIExtensions.SetParent(child, _owner, new Vector3(2, 2, 2), false);
        Assert.Same(_owner, child.Parent);
        Assert.Equal(new Vector3(2, 2, 2), child.LocalScale);
        // Passes if stopping a null routine does not throw.
        UIExtensions.StopRoutineSafe(null, _owner);
    }
}

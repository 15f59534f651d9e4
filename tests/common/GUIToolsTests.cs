/*
 * Tests the routines and formatting helpers of `GUITools` on a headless host whose frames last 0.1
 * s. Routines start through `Run` on a shared owner component, and their callbacks fill `_values`
 * and `_events`, which the assertions compare after a chosen number of frames. Starting a routine
 * already executes its first step, so a value can be present before any frame has run. Game time,
 * real time and a custom clock are driven separately to show which one each routine follows.
 */
using System.Collections;
using System.Numerics;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Animation;
using Kestrune.Engine.ImmediateGui;
using Kestrune.Engine.Hosting;
using Xunit;
using Anim = Kestrune.Engine.Animation.Animation;

namespace Cartridge.Tests.Common;

public class GUIToolsTests
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1);
    private readonly RoutineOwner _owner;
    private readonly List<float> _values = new();
    private readonly List<string> _events = new();

    public GUIToolsTests()
    {
        _owner = new GameObject("owner").AddComponent<RoutineOwner>();
    }

    private void Record(float v) => _values.Add(v);

    private RoutineHandle Run(IEnumerator routine) => _owner.StartRoutine(routine);

    [Fact]
    public void GameTimeLerpStartsTwiceAtFromRisesAndEndsExactlyAtToBeforeItsFinish()
    {
        var handle = Run(GUITools.FromToLerpRoutineGameTime(0, 10, 1, 0, v => { Record(v); _events.Add("u"); }, () => _events.Add("finish")));
        Assert.Equal(new[] { 0f }, _values);

        // 1.5 s leaves room beyond the duration of 1 s, so the checks need not depend on the exact
        // frame in which the routine ends.
        _host.Frames(15);

        Assert.True(handle.IsFinished);
        Assert.Equal(0f, _values[1]); // the delay ends in frame 1, where the fraction is still 0
        Assert.True(_values.Count >= 10);
        for (int i = 1; i < _values.Count; i++) Assert.True(_values[i] >= _values[i - 1]);
        Assert.Equal(10f, _values[^1]);
        Assert.Equal("finish", _events[^1]);
        // The last value is delivered before the finish callback, so a finish handler can rely on
        // the target having been applied.
        Assert.Equal("u", _events[^2]);
    }

    [Fact]
    public void TimeScaleZeroHoldsTheGameTimeFormButNotTheRealTimeForm()
    {
        _host.Runtime.Time.TimeScale = 0;
        bool gameDone = false, realDone = false;
        Run(GUITools.FromToLerpRoutineGameTime(0, 1, 0.5f, 0.2f, _ => { }, () => gameDone = true));
        Run(GUITools.FromToLerpRoutineRealTime(0, 1, 0.5f, 0.2f, _ => { }, () => realDone = true));

        // Delay and duration add up to 0.7 s: not over after 0.6 s, over after 0.9 s. The 50
        // further frames show that the game-time form stays put while the scale is 0.
        _host.Frames(6);
        Assert.False(realDone);
        _host.Frames(3);
        Assert.True(realDone);
        _host.Frames(50);
        Assert.False(gameDone);
    }

    [Fact]
    public void RealTimeDelayHoldsTheFirstInterpolatedValueForItsLength()
    {
        Run(GUITools.FromToLerpRoutineRealTime(0, 1, 1, 0.5f, Record));
        Assert.Equal(new[] { 0f }, _values);
        _host.Frames(4); // 0.4 s
        Assert.Equal(new[] { 0f }, _values);
        _host.Frames(1); // 0.5 s: the delay is over and the interpolation starts at 0
        Assert.Equal(new[] { 0f, 0f }, _values);
        _host.Frames(1);
        Assert.Equal(0.1f, _values[^1], 3);
    }

    [Fact]
    public void ZeroDurationGivesFromThenTo()
    {
        Run(GUITools.FromToLerpRoutineRealTime(3, 7, 0, 0, Record));
        // Both values arrive during the start itself, without a frame.
        Assert.Equal(new[] { 3f, 7f }, _values);
    }

    [Fact]
    public void CustomTimeWithoutClockOnlyFinishesOnce()
    {
        int finished = 0;
        // Without a clock no value is reported, yet the finish callback still runs, so code
        // waiting for the end is not left hanging.
        var handle = Run(GUITools.FromToLerpRoutineCustomTime(null, 0, 1, 1, 0, Record, () => finished++));
        _host.Frames(3);
        Assert.Empty(_values);
        Assert.Equal(1, finished);
        Assert.True(handle.IsFinished);
    }

    [Fact]
    public void CustomClockThatStandsStillHoldsTheDelaySilentlyAndRepeatsDuringTheInterpolation()
    {
        float clock = 0;
        int reads = 0;
        Run(GUITools.FromToLerpRoutineCustomTime(() => { reads++; return clock; }, 0, 10, 1, 0.5f, Record));
        _host.Frames(5);
        // Five frames pass, but the clock has not moved: the delay reports nothing beyond the
        // initial value.
        Assert.Equal(new[] { 0f }, _values);

        clock = 0.5f;
        _host.Frame();
        clock = 0.75f;
        _host.Frames(3);
        // The delay ends at clock 0.5 with another 0. At 0.75 the fraction is (0.75 − 0.5) / 1 =
        // 0.25, hence 2.5, repeated for each of the three frames.
        Assert.Equal(new[] { 0f, 0f, 2.5f, 2.5f, 2.5f }, _values);
        Assert.True(reads > 10);

        // 1.5 s past the delay exceeds the duration of 1, and the result is held at the target of
        // 10 instead of overshooting.
        clock = 2f;
        _host.Frame();
        Assert.Equal(10f, _values[^1]);
    }

    [Fact]
    public void NormalizedLerpDividesByToWhenMaxIsZero()
    {
        Run(GUITools.FromToNormalizedLerpRoutine(2, 8, 0, 0.3f, 0, Record));
        _host.Frames(10);
        // With no maximum given, the target 8 is the divisor: 2 / 8 = 0.25 at the start and 8 / 8
        // = 1 at the end.
        Assert.Equal(0.25f, _values[0]);
        Assert.Equal(1f, _values[^1]);
        Assert.All(_values, v => Assert.InRange(v, 0.25f, 1f));
    }

    [Fact]
    public void NormalizedLerpWithNothingToDivideByPassesTheValuesOn()
    {
        Run(GUITools.FromToNormalizedLerpRoutine(0, 0, 0, 0, 0, Record));
        _host.Frames(2);
        // Maximum and target are both 0, so the values are passed on undivided; 0 / 0 would give
        // NaN.
        Assert.Equal(new[] { 0f, 0f }, _values);
    }

    [Fact]
    public void ForeverFollowerStepsByFrameDeltaAndClampsAtTheTarget()
    {
        _host.FrameSeconds = 0.3;
        // This frame makes 0.3 s the current delta before the routine takes its first step at the
        // start. That step is 2 · 0.3 = 0.6; the next would reach 1.2 and is cut to 1.
        _host.Frame();
        float current = 0;
        Run(GUITools.InterpolateToForeverRoutineRealTime(() => current, () => 1f, 2, 5, v => { current = v; Record(v); }));
        _host.Frames(3);
        Assert.Equal(0.6f, _values[0], 5);
        Assert.Equal(new[] { 1f, 1f, 1f }, _values.Skip(1));
    }

    [Fact]
    public void ForeverFollowerMovesDownWithTheNegativeSpeed()
    {
        _host.FrameSeconds = 0.1;
        _host.Frame();
        float current = 1;
        Run(GUITools.InterpolateToForeverRoutineRealTime(() => current, () => 0f, 100, 3, v => { current = v; Record(v); }));
        _host.Frames(3);
        // The downward speed of 3 gives steps of 0.3, and the last one stops at 0 instead of −0.2.
        // The upward speed of 100 differs widely so that a mix-up would show.
        Assert.Equal(new[] { 0.7f, 0.4f, 0.1f, 0f }, _values.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void RealTimeWaitOfZeroEndsWithoutAFrameAndOthersReadTheClockAnew()
    {
        Assert.True(Run(GUITools.WaitForSecondsRealTime(0)).IsFinished);
        Assert.True(Run(GUITools.WaitForSecondsRealTime(-1)).IsFinished);

        var wait = Run(GUITools.WaitForSecondsRealTime(0.25f));
        _host.Frames(2);
        Assert.False(wait.IsFinished);
        // Real time moves within a frame too: a stall before the routine step counts.
        _host.Clock.Advance(0.1);
        // 0.2 s of frames plus the 0.1 s stall pass the 0.25 s limit, so the wait ends in this
        // step.
        _host.Runtime.Step();
        Assert.True(wait.IsFinished);
    }

    [Fact]
    public void DelayForSecondsWaitsEngineTimeAndWarnsWithoutCallback()
    {
        int called = 0;
        Run(GUITools.DelayForSeconds(() => called++, 0.25f));
        _host.Frames(2);
        Assert.Equal(0, called);
        _host.Frame();
        Assert.Equal(1, called);

        using var log = PlatformLog.BeginCapture();
        // A missing callback is logged as a warning and does not throw.
        Run(GUITools.DelayForSeconds(null, 0));
        _host.Frame();
        Assert.Single(log.Lines, "System.Action.InvokeSafe(): Callback was null. Make sure this was intended.");
    }

    [Fact]
    public void DelayUntilAnimationFinishedWaitsTheLengthOfTheCurrentClipOfTheLayer()
    {
        var anim = new GameObject("door").AddComponent<Anim>();
        var clip = new AnimationClip("open");
        clip.SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0, 0, 0.5f, 1));
        anim.Clip = clip;
        _host.Frame();
        int called = 0, calledOnOtherLayer = 0;
        Run(GUITools.DelayUntilAnimationFinished(anim, () => called++));
        Run(GUITools.DelayUntilAnimationFinished(anim, () => calledOnOtherLayer++, layer: 1));

        _host.Frame();
        // Layer 1 has no current clip, so its callback comes after a single frame, while layer 0
        // waits out the 0.5 s clip: five frames in all.
        Assert.Equal((0, 1), (called, calledOnOtherLayer));
        _host.Frames(4);
        Assert.Equal(1, called);

        using var log = PlatformLog.BeginCapture();
        Run(GUITools.DelayUntilAnimationFinished(null, null));
        _host.Frame();
        Assert.Single(log.Lines, "System.Action.InvokeSafe(): Callback was null. Make sure this was intended.");
    }

    /// <summary>A developer page: a touch scroll view of twenty lines, 100 pixels high, with its touch area at the top left.</summary>
    private sealed class TouchPage : Component
    {
        public Vector2 Position;
        public readonly List<Vector2> Seen = new();

        protected override void OnGui()
        {
            // The returned position has to be stored and passed in again on the next call, or the
            // scrolling is lost. The 7 is the key under which the touch state is kept in
            // `touchAreaScrollStarted`.
            Position = GUITools.BeginScrollView(Position, new Rect(0, 0, 200, 100), null, 7, GuiLayout.Height(100));
            for (int i = 0; i < 20; i++) GuiLayout.Label("line " + i);
            GUITools.EndScrollView();
            Seen.Add(Position);
        }
    }

    [Fact]
    public void ATouchScrollViewFollowsAPressThatBeganInItsTouchArea()
    {
        var page = new GameObject("page").AddComponent<TouchPage>();
        page.Position = new Vector2(0, 40);
        _host.Frame();

        _host.Input.ReportPointer(new Vector2(50, 80), true);
        _host.Frame();
        _host.Input.ReportPointer(new Vector2(50, 50));
        _host.Frame();
        _host.Input.ReportPointer(new Vector2(50, 45), false);
        _host.Frame();
        // Dragged up by 30 pixels the content follows the pointer: the view shows 30 pixels further down.
        Assert.Equal(new[] { 40f, 40f, 70f, 70f }, page.Seen.Select(p => p.Y));
        Assert.True(GUITools.touchAreaScrollStarted[7]);

        // x = 500 lies outside the 200 pixel wide touch area, so the 60 pixel drag that follows
        // must not move the view.
        _host.Input.ReportPointer(new Vector2(500, 80), true);
        _host.Frame();
        _host.Input.ReportPointer(new Vector2(500, 20));
        _host.Frame();
        Assert.Equal(70f, page.Position.Y);
        Assert.False(GUITools.touchAreaScrollStarted[7]);
    }

    [Fact]
    public void StoppedRoutineCallsNothingMore()
    {
        var handle = Run(GUITools.FromToLerpRoutineRealTime(0, 1, 1, 0, Record, () => _events.Add("finish")));
        _host.Frame();
        int seen = _values.Count;
        _owner.StopRoutine(handle);
        // Two seconds would be enough for the 1 s routine to finish, so unchanged records prove
        // that stopping also suppresses the finish callback.
        _host.Frames(20);
        Assert.Equal(seen, _values.Count);
        Assert.Empty(_events);
    }

    /// <summary>
    /// Zero and negative times give an empty string. 86405 is one day and 5 s, and its zero minutes
    /// are left out; 59.9996 is rounded up to a full minute before it is split.
    /// </summary>
    [Theory]
    [InlineData(45f, "45s")]
    [InlineData(65f, "1m05s")]
    [InlineData(3600f, "1h0m")]
    [InlineData(86405f, "1d0h5s")]
    [InlineData(0f, "")]
    [InlineData(-65f, "")]
    [InlineData(59.9996f, "1m00s")]
    public void TimeStrings(float seconds, string expected) => Assert.Equal(expected, GUITools.GetTimeString(seconds));

    [Fact]
    public void TimeStringWithSpacesHasNoneAfterTheSeconds() =>
        Assert.Equal("2d 3h 4m 05s", GUITools.GetTimeString(new TimeSpan(2, 3, 4, 5), true));

    /// <summary>
    /// Digits are grouped in threes from the right, and the minus sign counts as one more
    /// character: −1234 keeps it beside the 1, while −123456 fills both groups and gets a separator
    /// after the sign.
    /// </summary>
    [Theory]
    [InlineData(1000, " ", "1 000")]
    [InlineData(999, " ", "999")]
    [InlineData(1234567, ".", "1.234.567")]
    [InlineData(-123456, " ", "- 123 456")]
    [InlineData(-1234, " ", "-1 234")]
    [InlineData(0, " ", "0")]
    public void CashNumbers(int number, string separator, string expected) =>
        Assert.Equal(expected, GUITools.FormatCashNumber(number, separator));
}

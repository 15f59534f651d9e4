/*
 * Checks the tween engine behind the office animations: how steps are built, how values are
 * interpolated, when actions fire, and how a tween leaves the live list or starts again. A Tween
 * joins the static list when constructed, chained calls to wait, to and call add to it, and
 * Tween.Tick advances the whole list by milliseconds. The later tests cover targets that follow
 * the office camera and the easing functions. The list and the camera hook are shared, so both are
 * reset before and after each test.
 */
using System.Numerics;
using Cartridge.Office.Animations;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Office;

/// <summary>
/// xunit makes a new instance for each test, so the constructor and Dispose enclose every single
/// one.
/// </summary>
public class TweenTests : IDisposable
{
    private sealed class Target : DisplayObject
    {
        public int cleared;

        /// <summary>
        /// Clear tells a target by passing null properties. The count is taken first, and the call
        /// still goes on to the base class.
        /// </summary>
        public override void ApplyProperties(Tween.Properties properties)
        {
            if (properties == null) cleared++;
            base.ApplyProperties(properties);
        }
    }

    /// <summary>
    /// A property left null is not part of the step, which is different from setting it to 0.
    /// </summary>
    private static Tween.Properties P(double? x = null, double? y = null, double? alpha = null) => new() { x = x, y = y, alpha = alpha };

    public TweenTests()
    {
        Tween.Clear();
        Tween.officeCamera = null;
    }

    public void Dispose()
    {
        Tween.Clear();
        Tween.officeCamera = null;
    }

    [Fact]
    public void EmptyWaitsAndZeroStepsAddNothingButTheNextStepStartsFromTheZeroStep()
    {
        var tween = new Tween(new Target()).wait(0).wait(-5);
        Assert.Empty(tween._steps);
        // A step of zero length is not stored, but its value becomes the start of the next one: y
        // runs from 10 to 20, and the duration is only 100.
        tween.to(P(y: 10), 0).to(P(y: 20), 100);
        Assert.Single(tween._steps);
        Assert.Equal(10, tween._steps[0].p0.y);
        Assert.Equal(100, tween.duration);
    }

    [Fact]
    public void PropertiesInterpolateFromTheirStartsOrTheTargetsInitialValues()
    {
        var target = new Target { y = 5, alpha = 1, scaleX = 3 };
        var tween = new Tween(target).to(P(alpha: 0.5), 0).to(P(y: 25), 100);
        // Half-way, y is 15, between the target's own 5 and 25, as no earlier step set it.
        Tween.Tick(50);
        Assert.Equal(15, target.y, 9);
        // Present only at the start: kept for the whole step.
        Assert.Equal(0.5, target.alpha, 9);
        // Absent at both ends: untouched.
        Assert.Equal(3, target.scaleX);
        Assert.Same(tween, Tween.Live.Single());
    }

    [Fact]
    public void ActionsRunOnceInOrderAndTheEndKeepsThePreviousFrame()
    {
        var target = new Target { y = 0 };
        var order = new List<string>();
        var tween = new Tween(target).call(_ => order.Add("start")).to(P(y: 100), 100).call(_ => order.Add("middle")).to(P(y: 200), 100)
            .call(_ => order.Add("end"));
        // 150 ms ends the first step and reaches the middle of the second, so y is 150 and the
        // "middle" action has run.
        Tween.Tick(150);
        Assert.Equal(new[] { "start", "middle" }, order);
        Assert.Equal(150, target.y, 9);
        // Passing the end fires the last action but applies no final values: y stays at 150 and
        // does not reach 200. Code that needs the exact end value must set it itself.
        Tween.Tick(1000);
        Assert.Equal(new[] { "start", "middle", "end" }, order);
        Assert.Equal(150, target.y, 9);
        Assert.Empty(Tween.Live);
        Assert.Equal(0, target.tweenCount);
        Assert.True(tween._paused);
    }

    [Fact]
    public void ARestartedTweenRunsLikeANewOneFromTheTargetsValuesAndOnlyOnceItHasLeftTheList()
    {
        var target = new Target { y = 0, alpha = 1 };
        var ends = new List<double>();
        var up = P(y: 100);
        var tween = new Tween(target).to(up, 100).call(t => ends.Add(t.duration));
        // Restarting a live tween throws. It may be reused only after it has ended and left the
        // list, here after 200 ms of a 100 ms run.
        Assert.Throws<InvalidOperationException>(() => tween.restart(target));
        Tween.Tick(200);
        Assert.False(tween.IsLive);

        target.y = 40;
        var down = P(alpha: 0);
        // A restart drops the old steps and actions, so 50 of waiting and 100 of fading make two
        // steps and 150 ms.
        tween.restart(target).wait(50).to(down, 100);
        Assert.True(tween.IsLive);
        Assert.Equal((150, 2), (tween.duration, tween._steps.Count));
        Assert.Empty(tween._actions);
        // Of these 100 ms, 50 go into waiting and 50 into the fade, which brings alpha to 0.5. The
        // y of 40 set before the restart is left alone.
        Tween.Tick(100);
        // From the target's values when restarted; nothing of the first run is left.
        Assert.Equal((40, 0.5), (target.y, target.alpha));
        Assert.Equal(1, target.tweenCount);
        Tween.Tick(100);
        // Still a single entry: the first run's action has not fired again at the end of the
        // second.
        Assert.Equal(new double[] { 100 }, ends);
        Assert.False(tween.IsLive);
        Assert.Equal(0, target.tweenCount);
    }

    [Fact]
    public void ACallOnlyTweenFiresOnceAndLeaves()
    {
        int calls = 0;
        // With no steps the duration is 0, so the first tick fires the action and removes the
        // tween; the second finds nothing to do.
        new Tween(new EmptyDisplayObject()).call(_ => calls++);
        Tween.Tick(16);
        Tween.Tick(16);
        Assert.Equal(1, calls);
        Assert.False(Tween.hasActiveTweens());
    }

    [Fact]
    public void ClearTellsEveryTargetOnceAndEmptiesTheList()
    {
        var shared = new Target();
        new Tween(shared).to(P(y: 1), 10);
        new Tween(shared).to(P(y: 2), 10);
        Tween.Clear();
        // Two tweens share the target, and it is told once for each of them. The second Clear
        // finds an empty list and tells nobody.
        Assert.Equal(2, shared.cleared);
        Assert.Empty(Tween.Live);
        Tween.Clear();
        Assert.Equal(2, shared.cleared);
    }

    [Fact]
    public void ARisingBubbleFollowsTheCameraUntilItsRiseEnds()
    {
        using var scene = new OfficeScene();
        var cam = new GameObject("cam").AddComponent<Camera>();
        Tween.officeCamera = () => cam;
        var target = new Target { x = 400, y = 300 };
        // The first step is the rise, which changes only y; the second is the flight of x to 100.
        var tween = new Tween(target).to(P(y: 200), 100).to(P(x: 100), 100);
        // Dividing by this turns screen pixels into world units for the camera positions below.
        float unit = cam.PixelsPerUnit;
        // The camera moves so that its former position lies 100 screen pixels to the left.
        cam.Transform.Position = new Vector3(100 / unit, 0, 0);
        Tween.Tick(50);
        // The target stood at 400 and moves left with the scene by the camera's 100 pixels, to
        // 300.
        Assert.Equal(300, target.x, 3);
        // From here x is frozen at 300, and the flight starts from there. The tick below brings
        // the total to 150 ms, half of the second step, so x is (300 + 100) / 2 = 200.
        tween.OnSpawnPhaseFinished();
        cam.Transform.Position = new Vector3(300 / unit, 0, 0);
        Tween.Tick(100);
        // Half-way through the flight from the frozen x to 100, whatever the camera does now.
        Assert.Equal(200, target.x, 3);
    }

    /// <summary>
    /// The quadratic rows can be checked by hand: 0.5 squared is 0.25, its mirror 1 - 0.25 is 0.75,
    /// and quadInOut at 0.25 is 2 x 0.0625 = 0.125.
    /// </summary>
    [Theory]
    [InlineData("bounceOut", 1, 1)]
    [InlineData("quadIn", 0.5, 0.25)]
    [InlineData("quadOut", 0.5, 0.75)]
    [InlineData("sineInOut", 0.5, 0.5)]
    [InlineData("backIn", 1, 1)]
    [InlineData("quadInOut", 0.25, 0.125)]
    public void EasingValues(string name, double t, double expected)
    {
        // The easings are static fields holding delegates and are found by name, so renaming one
        // breaks this test when it runs and not when it is built.
        var ease = (Func<double, double>)typeof(Ease).GetField(name)!.GetValue(null)!;
        Assert.Equal(expected, ease(t), 9);
    }

    [Fact]
    public void BackOutOvershootsBeforeSettling()
    {
        // Samples from 0.01 to 0.99 leave out both ends; at least one must exceed 1, while the end
        // itself is exactly 1 to nine decimals.
        Assert.Contains(Enumerable.Range(1, 99), i => Ease.backOut(i / 100.0) > 1);
        Assert.Equal(1, Ease.backOut(1), 9);
        Assert.Same(Ease.linear, Ease.none);
    }
}

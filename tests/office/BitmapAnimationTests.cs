/*
 * Checks how office sprite animations choose their frame as time passes: the step rate,
 * storyboards, end reports, saved state, and composites of several parts. Make builds an animation
 * on a clock set by hand, so a test moves Now, calls Tick and reads the frame that results, and no
 * real time has to pass. Each test opens an OfficeScene before it builds an animation, and the
 * using declaration closes it when the test ends.
 */
using Cartridge.Office.Animations;
using Cartridge.Office.Sprites;
using Xunit;
using Cartridge.Core.Saves;

namespace Cartridge.Tests.Office;

public class BitmapAnimationTests
{
    /// <summary>
    /// A class and not a struct, so the lambda handed to the animation sees each later change to
    /// Now. The value is in milliseconds: at 10 fps a step falls due after 100.
    /// </summary>
    private sealed class Clock
    {
        public double Now;
    }

    private static (BitmapAnimationX Animation, Clock Clock) Make(BitmapAnimationData record, double? speed = null)
    {
        var clock = new Clock();
        var animation = new BitmapAnimationX(new SpriteSheetX(record, 0), speed) { clock = () => clock.Now };
        animation.Initialize();
        return (animation, clock);
    }

    /// <summary>
    /// Ticks once at each time and keeps the times at which _advanceCount grew. A tick that moves
    /// several frames is still listed once, so the result shows when the animation stepped and not
    /// how far.
    /// </summary>
    private static List<int> StepTimes(BitmapAnimationX animation, Clock clock, double[] times)
    {
        var stepped = new List<int>();
        foreach (var t in times)
        {
            int before = animation._advanceCount;
            clock.Now = t;
            animation.Tick();
            if (animation._advanceCount > before) stepped.Add((int)t);
        }
        return stepped;
    }

    /// <summary>
    /// At 12 fps a step takes 83.3 ms, so of the ticks tried the one at 100 is the first late
    /// enough, then 200. On fire, 66 ms is enough for a step but 33 is not. A speed of 0.5 doubles
    /// the step to 166.7 ms, which the tick at 166 just misses. A speed of 0 gives the same steps
    /// as no speed at all.
    /// </summary>
    [Theory]
    [InlineData(false, null, new[] { 100, 200 })]
    [InlineData(true, null, new[] { 66, 133, 200 })]
    [InlineData(false, 0.0, new[] { 100, 200 })]
    [InlineData(false, 0.5, new[] { 200 })]
    public void StepsFollowTheGameClockAtThePhaseRate(bool onFire, double? speed, int[] expected)
    {
        using var scene = new OfficeScene();
        var (animation, clock) = Make(SheetRecords.Make(16, "7-notepad-back", loop: new() { 0, 15 }, fps: 12), speed);
        animation.onFire = onFire;
        animation.gotoAndPlay("loop");
        Assert.Equal(expected, StepTimes(animation, clock, new double[] { 0, 33, 66, 100, 133, 166, 200 }));
    }

    [Fact]
    public void ATickWorthAFractionOfStepsTakesTheWholeStepsAndDropsTheRest()
    {
        using var scene = new OfficeScene();
        var (animation, clock) = Make(SheetRecords.Make(16, "7-notepad-back", loop: new() { 0, 15 }, fps: 10));
        animation.gotoAndPlay("loop");
        animation.Tick();
        // 390 ms holds three whole steps of 100, and the 90 left over are dropped. The tick at 480
        // is then only 90 ms on and takes no step; had the rest been carried over, 180 ms would
        // have moved the animation to frame 4.
        clock.Now = 390;
        animation.Tick();
        Assert.Equal(3, animation.currentFrame);
        clock.Now = 480;
        animation.Tick();
        Assert.Equal(3, animation.currentFrame);
    }

    [Fact]
    public void AnEndStoryBoardPlaysOnceHoldsTheLastFrameAndReportsOnce()
    {
        using var scene = new OfficeScene();
        var (animation, clock) = Make(SheetRecords.Make(16, "7-notepad-back", loop: new() { 0, 9 }, end: new() { 10, 13 }, fps: 10));
        var ends = new List<string>();
        animation.onAnimationEnded = (_, name) => ends.Add(name);
        animation.playStoryBoard(new List<string> { "end", "#stop" });
        var shown = new List<int> { animation.currentFrame };
        animation.Tick();
        for (int i = 1; i <= 3; i++)
        {
            clock.Now = i * 100;
            animation.Tick();
            shown.Add(animation.currentFrame);
        }
        // Frame 13 is the last of "end", so the step due here finds no further frame: the end is
        // reported, "#stop" pauses the animation and 13 stays in view. Two steps are due after 200
        // ms, yet there is one report.
        clock.Now = 500;
        animation.Tick();
        shown.Add(animation.currentFrame);
        Assert.Equal(new[] { 10, 11, 12, 13, 13 }, shown);
        Assert.Equal(new[] { "end" }, ends);
        Assert.True(animation.paused);
        Assert.Null(animation.currentAnimation);
        clock.Now = 900;
        animation.Tick();
        Assert.Equal(13, animation.currentFrame);
        Assert.Single(ends);
    }

    [Fact]
    public void StartThenLoopReportsTheEndOfEveryLoopPass()
    {
        using var scene = new OfficeScene();
        var (animation, clock) = Make(SheetRecords.Make(16, "7-notepad-back", start: new() { 0, 1 }, loop: new() { 2, 3 }, fps: 10));
        var ends = new List<string>();
        animation.onAnimationEnded = (_, name) => ends.Add(name);
        var board = new List<string> { "start", "loop" };
        animation.playStoryBoard(board);
        animation.Tick();
        // Six steps are due in one tick: frame 1, then 2 as "start" gives way to "loop", then 3,
        // 2, 3, 2. The loop runs out twice, on the fourth and sixth steps, and the end of "start"
        // is not reported.
        clock.Now = 600;
        animation.Tick();
        Assert.Equal(new[] { "loop", "loop" }, ends);
        // The animation walks its own copy: one list may serve every figure.
        Assert.Empty(animation.currentStoryBoard);
        Assert.Equal(new[] { "start", "loop" }, board);
        Assert.Equal("loop", animation.currentAnimation);
        var saved = animation.saveState();
        Assert.Empty(saved.storyBoard);
        Assert.Equal("loop", saved.currentAnimation);

        var (fresh, _) = Make(SheetRecords.Make(16, "7-notepad-back", start: new() { 0, 1 }, loop: new() { 2, 3 }, fps: 10));
        // Set by hand because the saved animation was still running; the fresh one can then show
        // that it takes the flag from the state. The saved frame counts from the start of the
        // animation, so the sheet frame is 2, where "loop" begins, plus that number.
        saved.paused = true;
        fresh.loadState(saved);
        Assert.Equal("loop", fresh.currentAnimation);
        Assert.Equal(saved.currentFrame, fresh.currentAnimationFrame);
        Assert.Equal(2 + saved.currentFrame, fresh.currentFrame);
        Assert.True(fresh.paused);
    }

    [Fact]
    public void StopAndEmptyStoryBoards()
    {
        using var scene = new OfficeScene();
        var (animation, _) = Make(SheetRecords.Make(16, "7-notepad-back", loop: new() { 4, 9 }));
        bool called = false;
        animation.onAnimationEnded = (_, _) => called = true;
        animation.gotoAndPlay("loop");
        // A lone "#stop" jumps to the last frame of the animation in play, here 9, and pauses
        // without an end report.
        animation.playStoryBoard(new List<string> { "#stop" });
        Assert.Equal(9, animation.currentFrame);
        Assert.True(animation.paused);
        Assert.False(called);

        animation.gotoAndPlay("loop");
        // An empty board pauses too, but leaves the loop on its first frame, 4.
        animation.playStoryBoard(new List<string>());
        Assert.True(animation.paused);
        Assert.Equal("loop", animation.currentAnimation);
        Assert.Equal(4, animation.currentFrame);

        // A name the sheet lacks leaves the current animation as it was.
        animation.gotoAndPlay("nothing");
        Assert.Equal("loop", animation.currentAnimation);
    }

    [Fact]
    public void ACompositeShowsTheLeadersFrameOnEveryPartAndLoadsAStoppingStoryBoardAsSaved()
    {
        using var scene = new OfficeScene();
        var record = SheetRecords.Make(16, "7-notepad-back", loop: new() { 0, 9 }, end: new() { 10, 13 }, fps: 10);
        var composite = new CompositeBitmapAnimation();
        var (chair, clock) = Make(record);
        // The body has half the chair's rate and a clock that stays at 0, so by itself it would
        // not leave frame 0. Showing frame 3 means it took the frame from the chair, the part
        // added first.
        var (body, _) = Make(SheetRecords.Make(16, "7-notepad-back", loop: new() { 0, 9 }, end: new() { 10, 13 }, fps: 5));
        composite.addAnimation(chair);
        composite.addAnimation(body);
        var ends = new List<(AbstractBitmapAnimation, string)>();
        composite.onAnimationEnded = (a, n) => ends.Add((a, n));
        composite.gotoAndPlay("loop");
        composite.Tick();
        clock.Now = 300;
        composite.Tick();
        composite.draw();
        Assert.Equal(3, chair.currentFrame);
        Assert.Equal(3, body.currentFrame);
        Assert.Same(body.spriteSheetX.spriteAnimation[0].Sprites[3], body.spriteSheetX.spriteAnimation[0].spriteRenderer.Sprite);

        var saved = new BitmapAnimationSaveState { currentAnimation = "end", currentFrame = 1, storyBoard = new List<string> { "end", "#stop" } };
        composite.loadState(saved);
        Assert.Equal(new[] { "end", "#stop" }, chair.currentStoryBoard);
        // Each part walks its own copy of the storyboard.
        Assert.Equal(chair.currentStoryBoard, body.currentStoryBoard);
        Assert.NotSame(chair.currentStoryBoard, body.currentStoryBoard);
        // Saved frame 1 of "end" is sheet frame 10 + 1.
        Assert.Equal(11, body.currentFrame);

        // "wave" is not in the sheet, so the load falls back to the start of "loop" and drops the
        // saved frame 4 and board.
        composite.loadState(new BitmapAnimationSaveState { currentAnimation = "wave", currentFrame = 4, storyBoard = new List<string> { "wave" } });
        Assert.Equal("loop", chair.currentAnimation);
        Assert.Equal(0, chair.currentAnimationFrame);
        Assert.Equal(new[] { "loop" }, chair.currentStoryBoard);
    }

    [Fact]
    public void ACompositeWhoseFirstPartHasNoBaseImageDrawsNothing()
    {
        using var scene = new OfficeScene();
        var composite = new CompositeBitmapAnimation();
        var (part, _) = Make(SheetRecords.Make(4, loop: new() { 0, 3 }, baseImage: ""));
        composite.addAnimation(part);
        // Starting the loop first rules out an idle animation as the reason for the missing
        // sprite.
        composite.gotoAndPlay("loop");
        composite.draw();
        Assert.Null(part.spriteSheetX.spriteAnimation[0].spriteRenderer.Sprite);
    }
}

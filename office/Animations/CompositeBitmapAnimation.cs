/*
 * Drives several BitmapAnimationX parts as one figure. Commands such as gotoAndPlay, setAlpha and
 * playStoryBoard are passed to each part, and the parts keep their own clocks and storyboards. The
 * first part added is the leader: its end events are forwarded to the composite's
 * onAnimationEnded, its state is what gets saved, and draw copies its frame to the others so the
 * layers can't drift apart. Parts must therefore be added in a deliberate order.
 */
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Cartridge.Core.Saves;

namespace Cartridge.Office.Animations;

/// <summary>Several sheets played as one layered figure, all locked to the frame state of the first part.</summary>
public class CompositeBitmapAnimation : AbstractBitmapAnimation
{
    private const string FallbackAnimation = "loop";

    public readonly Logger log = new(typeof(CompositeBitmapAnimation));
    public readonly List<BitmapAnimationX> _internalAnimations = new();

    public IReadOnlyList<BitmapAnimationX> Parts => _internalAnimations;

    public void addAnimation(BitmapAnimationX part)
    {
        // Only the leader reports ends, so a figure of five layers gives one callback per end and
        // not five. This replaces a handler already set on that part.
        if (_internalAnimations.Count == 0) part.onAnimationEnded = (that, name) => onAnimationEnd(that, name);
        else if (part.speedFactor != _internalAnimations[0].speedFactor) log.ErrorMain("invalid speedFactor for CompositeBitmapAnimation");
        // A part with a different speed is logged but still added; draw makes it show the leader's
        // frames.
        _internalAnimations.Add(part);
    }

    protected internal override void onAnimationEnd(AbstractBitmapAnimation animationInstance, string animationName)
    {
        // The finished check reads the leader's own list, which shrinks as steps end; the
        // composite's currentStoryBoard keeps the list it was given.
        var board = animationInstance.currentStoryBoard;
        if (onAnimationEnded != null && IsStoryBoardDone(board)) onAnimationEnded(animationInstance, animationName);
    }

    public override void setAlpha(double value)
    {
        alpha = value;
        foreach (var part in _internalAnimations) part.setAlpha(value);
    }

    public override void SetAnimtor(bool enable)
    {
        foreach (var part in _internalAnimations) part.SetAnimtor(enable);
    }

    public override void SetActive(bool enable)
    {
        foreach (var part in _internalAnimations) part.SetActive(enable);
    }

    public override void stop()
    {
        foreach (var part in _internalAnimations) part.stop();
    }

    public override void gotoAndPlay(string next)
    {
        foreach (var part in _internalAnimations) part.gotoAndPlay(next);
    }

    public override void gotoAndStop(string frameOrAnimation)
    {
        foreach (var part in _internalAnimations) part.gotoAndStop(frameOrAnimation);
    }

    public override void SetParent(Transform parent)
    {
        foreach (var part in _internalAnimations) part.SetParent(parent);
    }

    public override void setPaused(bool value)
    {
        paused = value;
        foreach (var part in _internalAnimations) part.setPaused(value);
    }

    public override void _tick()
    {
        // Harmless when the ticker also runs the parts directly: a second tick at the same game
        // time finds no new elapsed time and takes no step.
        foreach (var part in _internalAnimations) part._tick();
    }

    protected override void OnTick() => _tick();

    /// <summary>Each part walks its own copy: they end their steps in the same tick, and one shared list would lose a
    /// step per part.</summary>
    public override void playStoryBoard(List<string> animations)
    {
        currentStoryBoard = animations;
        foreach (var part in _internalAnimations) part.playStoryBoard(animations);
    }

    public override void draw(object ctx = null, bool ignoreCache = false, object concatenatedMatrix = null, int count = 0)
    {
        // Nothing is drawn until the leader has its base image object, so a leader whose sheet
        // names none keeps the whole figure from being drawn.
        if (_internalAnimations.Count == 0 || _internalAnimations[0].baseImage == null) return;
        var leader = _internalAnimations[0];
        foreach (var part in _internalAnimations)
        {
            // Copying right before drawing hides any difference in the parts' own ticking. For the
            // leader itself the copy changes nothing.
            part.FollowFrameOf(leader);
            part.draw();
        }
    }

    public override BitmapAnimationSaveState saveState()
    {
        // The leader's flags are read, not the composite's, because stop, gotoAndPlay and
        // storyboard ends change only the parts. An empty composite gives a default record.
        var leader = _internalAnimations.FirstOrDefault();
        if (leader == null) return new BitmapAnimationSaveState();
        return new BitmapAnimationSaveState
        {
            currentFrame = leader.currentAnimationFrame,
            currentAnimation = leader.currentAnimation,
            storyBoard = leader.currentStoryBoard,
            paused = leader.paused,
            alpha = leader.alpha,
        };
    }

    /// <summary>Restores every part; names its sheets lack fall back to "loop", the stop marker excepted, so a figure
    /// that was stopping when saved stops again after a load.</summary>
    public override void loadState(BitmapAnimationSaveState data)
    {
        if (data == null) return;
        foreach (var part in _internalAnimations)
        {
            var sheet = part.spriteSheetX;
            // Each part needs its own list, since finishing a step removes the first entry.
            part.currentStoryBoard = data.storyBoard == null ? null : new List<string>(data.storyBoard);
            part.currentAnimationFrame = data.currentFrame;
            part._animation = sheet?.getAnimation(data.currentAnimation);
            part.currentAnimation = data.currentAnimation;
            if (part.currentStoryBoard != null)
            {
                for (int i = 0; i < part.currentStoryBoard.Count; i++)
                {
                    string name = part.currentStoryBoard[i];
                    // On a sheet without "start", the storyboard ["start", "#stop"] becomes
                    // ["loop", "#stop"]. An unknown name left in place would only restart whatever
                    // was playing.
                    if (name != StopMarker && sheet?.getAnimation(name) == null) part.currentStoryBoard[i] = FallbackAnimation;
                }
            }
            // A null name means the figure was stopped, so it stays null and gets no fallback.
            if (part.currentAnimation != null && sheet?.getAnimation(part.currentAnimation) == null)
            {
                part.currentAnimation = FallbackAnimation;
                part._animation = sheet?.getAnimation(FallbackAnimation);
                // The saved position belongs to the animation this sheet lacks, so "loop" begins
                // at its first frame.
                part.currentAnimationFrame = 0;
            }
            part._normalizeFrame();
            // Restored last, because _normalizeFrame can pause the part or start its next step.
            part.paused = data.paused;
            part.setAlpha(data.alpha);
        }
        alpha = data.alpha;
        paused = data.paused;
    }
}

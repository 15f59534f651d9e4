/*
 * Plays one sheet by turning elapsed game time into frame steps. _tick works out the number of
 * steps, advance moves one frame, and _normalizeFrame maps the position within the animation to a
 * sheet frame and detects the end. An end goes to onAnimationEnd, which drops the finished
 * storyboard step and starts the next. draw then hands currentFrame to the SpriteSheetX. While a
 * named animation plays, currentAnimationFrame is the position in its frame list and currentFrame
 * the resulting sheet frame. Initialize must run after construction for the base image to exist.
 */
using System.Numerics;
using Cartridge.Core.Config;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Cartridge.Core.Saves;
using Cartridge.Office.Sprites;

namespace Cartridge.Office.Animations;

/// <summary>Plays the named animations of one sprite sheet on the game clock, with storyboards and a saved state.</summary>
public class BitmapAnimationX : AbstractBitmapAnimation, IInitializable
{
    [Inject] public Logger log = new(typeof(BitmapAnimationX));
    [Inject] public GameFlags gameFlags;
    [Inject] public GameManager gameManager;

    public readonly SpriteSheetX spriteSheetX;
    public readonly BitmapAnimationData.TargetFPS targetFPS;
    public JSImage baseImage;
    public int currentAnimationFrame;
    public SpriteSheetAnimation _animation;
    public double? _lastFrameTime;
    public int _advanceCount;
    public int currentFrame;

    public static IReadOnlyList<string> smartInputFilters => SpriteSheet.smartInputFilters;

    /// <summary>The game time in milliseconds; the game manager's unless a test gives another clock.</summary>
    public Func<double> clock;

    public BitmapAnimationX(SpriteSheetX spriteSheet, double? speed)
    {
        // -1 means no frame chosen yet; it lies below the sheet's frame count, so _normalizeFrame
        // leaves it alone.
        currentFrame = -1;
        // A missing or zero speed becomes 1, so the animation isn't frozen by an unset value.
        speedFactor = speed.HasValue && Math.Abs(speed.Value) > double.Epsilon ? speed.Value : 1;
        spriteSheetX = spriteSheet;
        targetFPS = spriteSheet?.targetFPS ?? new BitmapAnimationData.TargetFPS();
    }

    /// <summary>Makes the base-image placeholder when the sheet names one, at once or a moment later by the slowdown switch.</summary>
    public void Initialize()
    {
        // Without a base image name baseImage stays null, which doesn't hold back this class's
        // draw but does keep a composite led by this part from drawing.
        if (string.IsNullOrEmpty(spriteSheetX?.baseImage)) return;
        void Make() => baseImage = new JSImage { src = spriteSheetX.baseImage };
        // The delay needs both the switch and a live GameController; in every other case the image
        // is made immediately.
        if (gameFlags != null && gameFlags.SLOWDOWN_BASEIMAGE && GameController.Instance) GameController.Instance.InvokeDelayedBySecondsRealTime(Make, 0.001f);
        else Make();
    }

    private double Now => clock?.Invoke() ?? gameManager?.gameTime ?? 0;

    public SpriteSheetAnimation CurrentSheetAnimation => _animation;

    protected override void OnTick() => _tick();

    public override void _tick()
    {
        double now = Now;
        // The first tick, a paused animation and one without a name only record the time, so time
        // spent paused isn't caught up afterwards.
        if (!paused && _lastFrameTime.HasValue && currentAnimation != null)
        {
            double elapsed = now - _lastFrameTime.Value;
            if (onFire) elapsed *= 2;
            int rate = targetFPS[currentAnimation];
            // At rate 10 and speed 1 a frame lasts 100 ms, so 250 ms gives floor(2.5) = 2 steps,
            // or 5 when onFire doubles the time. A rate of 0 makes the frame infinitely long and
            // gives no steps.
            double steps = Math.Floor(elapsed * speedFactor / (1000.0 / rate));
            // Returning without storing the time lets short ticks add up: two ticks of 60 ms at
            // 100 ms a frame give one step on the second. A clock that runs backwards takes no
            // step either.
            if (!(steps > 0)) return;
            for (long i = 0; i < steps; i++)
            {
                advance();
                // A step can end the animation or storyboard, and the remaining steps must not
                // move what has just stopped.
                if (paused || currentAnimation == null) break;
            }
        }
        _lastFrameTime = now;
    }

    private void advance()
    {
        _advanceCount++;
        if (currentAnimation != null) currentAnimationFrame++;
        else currentFrame++;
        _normalizeFrame();
    }

    internal void _normalizeFrame()
    {
        var animation = _animation;
        if (animation != null)
        {
            if (currentAnimationFrame < animation.frames.Count)
            {
                currentFrame = animation.frames[currentAnimationFrame];
                return;
            }
            // The follow-up animation is entered, or the last frame held, before the end is
            // reported. A storyboard step started by onAnimationEnd therefore overrides both, and
            // clears the pause through gotoAndPlay.
            if (animation.next != null) _goto(animation.next);
            else
            {
                paused = true;
                currentAnimationFrame = animation.frames.Count - 1;
                currentFrame = animation.frames[^1];
            }
            onAnimationEnd(this, animation.name);
            return;
        }
        // Without a named animation currentFrame runs over the whole sheet; reaching the frame
        // count wraps it to 0 and reports an end with a null name.
        if (currentFrame < (spriteSheetX?.getNumFrames() ?? 0)) return;
        currentFrame = 0;
        onAnimationEnd(this, null);
    }

    private void _goto(string name)
    {
        // The position is reset before the lookup, so an unknown name restarts the current
        // animation instead of switching.
        currentAnimationFrame = 0;
        var found = spriteSheetX?.getAnimation(name);
        if (found == null) return;
        currentAnimation = name;
        _animation = found;
        _normalizeFrame();
    }

    private void _goto(int frame)
    {
        // Dropping the name and animation makes _normalizeFrame treat the number as a frame of the
        // whole sheet, and stops _tick from advancing it.
        currentAnimation = null;
        _animation = null;
        currentAnimationFrame = 0;
        currentFrame = frame;
    }

    public override void gotoAndPlay(string next)
    {
        paused = false;
        _goto(next);
    }

    public override void gotoAndStop(string frameOrAnimation)
    {
        paused = true;
        _goto(frameOrAnimation);
    }

    public void gotoAndStop(int frame)
    {
        paused = true;
        _goto(frame);
    }

    public override void stop() => paused = true;

    public void play() => paused = false;

    public override void setPaused(bool value) => paused = value;

    // The animation walks its own copy of a storyboard, so callers may hand the same list to many.
    private List<string> _board;

    public override void playStoryBoard(List<string> animations)
    {
        // A list that is already current is used as it stands, because clearing _board when it is
        // that same list would lose its steps.
        if (animations != null && !ReferenceEquals(animations, currentStoryBoard))
        {
            _board ??= new List<string>(animations.Count);
            _board.Clear();
            _board.AddRange(animations);
            animations = _board;
        }
        currentStoryBoard = animations;
        // An empty or null storyboard only pauses, keeping the shown frame; the stop marker jumps
        // to the last frame instead.
        if (animations == null || animations.Count == 0) stop();
        else if (animations[0] == StopMarker) _stopAnimation();
        else gotoAndPlay(animations[0]);
    }

    private void _stopAnimation()
    {
        // The last frame must be read before _animation is cleared. With neither name nor
        // animation left, the figure then rests on that frame.
        if (_animation != null && _animation.frames.Count > 0) currentFrame = _animation.frames[^1];
        currentAnimationFrame = 0;
        currentAnimation = null;
        _animation = null;
        paused = true;
    }

    protected internal override void onAnimationEnd(AbstractBitmapAnimation animationInstance, string animationName)
    {
        // With ["start", "loop", "#stop"], the end of "start" removes it and plays "loop"; the end
        // of "loop" leaves only the marker, which stops the animation and makes the storyboard
        // done, so onAnimationEnded is called. A null storyboard never triggers that callback,
        // while an emptied one does so at each further end.
        var board = currentStoryBoard;
        if (board is { Count: > 0 })
        {
            board.RemoveAt(0);
            if (board.Count > 0)
            {
                if (board[0] == StopMarker) _stopAnimation();
                else gotoAndPlay(board[0]);
            }
        }
        if (onAnimationEnded != null && IsStoryBoardDone(board)) onAnimationEnded(animationInstance, animationName);
    }

    public override void draw(object ctx = null, bool ignoreCache = false, object concatenatedMatrix = null, int count = 0)
    {
        // Brings currentFrame in line with a position set from outside, as FollowFrameOf does,
        // before it is shown.
        _normalizeFrame();
        if (baseImage != null && !baseImage.complete) return;
        spriteSheetX?.SetAnimationFrame(currentFrame);
    }

    public override void setAlpha(double value)
    {
        alpha = value;
        spriteSheetX?.SetAlpha(value);
    }

    public override void SetAnimtor(bool enable) => spriteSheetX?.SetAnimtor(enable);

    public override void SetActive(bool enable) => spriteSheetX?.SetActive(enable);

    public override void SetParent(Transform parent) => spriteSheetX?.SetParent(parent);

    public void SetOffset(Vector2 offset) => spriteSheetX?.SetOffset(offset);

    /// <summary>Tints the sheet; white leaves the renderers as they are.</summary>
    public void SetColor(Color colour)
    {
        if (colour == Color.White) return;
        spriteSheetX?.SetColor(colour);
    }

    /// <summary>
    /// The record's currentFrame holds the position within the animation, not the sheet frame;
    /// loadState works out the sheet frame again.
    /// </summary>
    public override BitmapAnimationSaveState saveState() => new()
    {
        currentFrame = currentAnimationFrame,
        currentAnimation = currentAnimation,
        storyBoard = currentStoryBoard,
        paused = paused,
        alpha = alpha,
    };

    public override void loadState(BitmapAnimationSaveState data)
    {
        if (data == null) return;
        currentStoryBoard = data.storyBoard;
        currentAnimationFrame = data.currentFrame;
        _animation = spriteSheetX?.getAnimation(data.currentAnimation);
        currentAnimation = data.currentAnimation;
        _normalizeFrame();
        // Set after _normalizeFrame, which may change the pause flag when the saved position lies
        // past the end; the saved flag must win.
        paused = data.paused;
        setAlpha(data.alpha);
    }

    /// <summary>Copies the playing position of the leading part of a composite.</summary>
    internal void FollowFrameOf(BitmapAnimationX leader)
    {
        currentFrame = leader.currentFrame;
        currentAnimationFrame = leader.currentAnimationFrame;
        _animation = leader._animation;
    }

    public override string ToString() => "BitmapAnimationX(spriteSheetX: " + spriteSheetX + ")";

    /// <summary>Makes an animation from a sprite sheet and an optional speed.</summary>
    public class Factory : Factory<SpriteSheetX, double?, BitmapAnimationX>
    {
        public override BitmapAnimationX Create(SpriteSheetX sheet, double? speed)
        {
            var animation = base.Create(sheet, speed);
            // The injected fields are needed by Initialize, so it runs after the base factory has
            // made the object.
            animation.Initialize();
            return animation;
        }
    }
}

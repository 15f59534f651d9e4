using Kestrune.Engine;
using Cartridge.Core.Saves;
using Cartridge.Office.Figures;

namespace Cartridge.Office.Animations;

/// <summary>The common base of the office's frame animations: a single sheet or a layered composite.</summary>
public abstract class AbstractBitmapAnimation : ITickable
{
    /// <summary>The storyboard marker that stops on the last frame.</summary>
    public const string StopMarker = "#stop";

    public CharacterOverlay overlay;
    public double scaleX;
    public double scaleY;
    public double alpha;
    public bool paused;
    public Action<AbstractBitmapAnimation, string> onAnimationEnded;
    public bool onFire;
    public string currentAnimation;
    public List<string> currentStoryBoard;
    public double speedFactor;

    public void Tick() => OnTick();

    public abstract void gotoAndStop(string frameOrAnimation);

    public abstract void setAlpha(double value);

    protected internal abstract void onAnimationEnd(AbstractBitmapAnimation animationInstance, string animationName);

    public abstract void setPaused(bool value);

    public abstract void stop();

    public abstract void gotoAndPlay(string next);

    public abstract void playStoryBoard(List<string> animations);

    public abstract void SetParent(Transform parent);

    public abstract void _tick();

    public abstract void draw(object ctx = null, bool ignoreCache = false, object concatenatedMatrix = null, int count = 0);

    public abstract BitmapAnimationSaveState saveState();

    public abstract void loadState(BitmapAnimationSaveState data);

    public abstract void SetAnimtor(bool enable);

    public abstract void SetActive(bool enable);

    protected abstract void OnTick();

    /// <summary>Whether a storyboard has run out: empty, or only the stop marker left.</summary>
    protected static bool IsStoryBoardDone(List<string> storyBoard) =>
        storyBoard != null && (storyBoard.Count == 0 || (storyBoard.Count == 1 && storyBoard[0] == StopMarker));
}

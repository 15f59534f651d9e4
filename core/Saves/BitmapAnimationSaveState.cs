namespace Cartridge.Core.Saves;

/// <summary>The saved playing state of a frame animation.</summary>
public class BitmapAnimationSaveState
{
    public double alpha;
    public string currentAnimation;

    /// <summary>The position within the animation's frame list, not the frame number.</summary>
    public int currentFrame;

    public bool paused;
    public List<string> storyBoard;
}

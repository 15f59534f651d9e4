namespace Cartridge.Core.Config;

/// <summary>Scrolling settings shared by the scroll views.</summary>
public class ScrollViewConfig
{
    public bool inertia = true;
    public float decelerationRate = 0.15f;

    /// <summary>Velocity factor of the first, second, … quick swipe in a row; the last applies beyond the list.</summary>
    public List<float> multiSwipeVelocityFactors = new() { 1f, 2.2f };

    /// <summary>Speed at or below which the swipe chain resets.</summary>
    public int minVelocityBeforeReset = 30;

    /// <summary>Longest press (real seconds) that counts as a quick swipe.</summary>
    public float multiSwipeTouchThreshold = 0.5f;

    public bool isScrollbarsAutoHiding = true;
    public float scrollbarsAutoHidingVelocityThreshold = 20;
    public float scrollbarsFadeDuration = 0.3f;
    public bool performManualScrollbarsUpdate = true;
}

/*
 * Turns each press and release of the pointer into a swipe count and a velocity boost, then fades
 * the scrollbars to match the list's speed. OnUpdate detects both edges of a press by comparing
 * with the previous frame, so wasTouchingLastFrame is updated last, after UpdateScrollbars has
 * read it too. The swipe count picks the factor in OnRelease and returns to zero after a long
 * press or once the list is slow.
 */
using Cartridge.Core.Startup;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework.Lists;

/// <summary>
/// Companion of a scroll view: quick swipes in a row speed the list up, and the scrollbars show only while it moves
/// fast. A press of the mouse button is a touch; the wheel scrolls through the scroll view itself.
/// </summary>
public class ScrollRectVelocity : CachedComponentsBehaviour
{
    public bool useGlobalSettings = true;
    public ScrollRect scrollRect;
    /// <summary>
    /// Indexed by the quick swipes already counted: with these values the first swipe keeps its
    /// velocity and each further one in the chain is multiplied by 2.2.
    /// </summary>
    public List<float> multiSwipeVelocityFactors = new() { 1f, 2.2f };
    public int minVelocityBeforeReset = 30;
    public float multiSwipeTouchThreshold = 0.5f;
    public bool isScrollbarsAutoHiding = true;
    public float scrollbarsAutoHidingVelocityThreshold;
    public float scrollbarsFadeDuration = 0.3f;
    public CanvasGroup canvasGroupScrollbarVertical;
    public CanvasGroup canvasGroupScrollbarHorizontal;

    private bool wasTouchingLastFrame;
    private int multiSwipeCount;
    private double timeRealStartTouch;

    public int MultiSwipeCount => multiSwipeCount;

    public bool IsScrollbarsVisible { get; private set; }

    protected override void OnCreate()
    {
        scrollRect ??= GetComponent<ScrollRect>();
        ApplyGlobalSettings();
    }

    public void ApplyGlobalSettings()
    {
        var config = GameController.Instance?.gameConfig?.globalScrollViewConfig;
        // Without a global configuration the component keeps the values set on its own fields.
        if (!useGlobalSettings || config == null) return;
        if (scrollRect != null)
        {
            scrollRect.Inertia = config.inertia;
            scrollRect.DecelerationRate = config.decelerationRate;
        }
        multiSwipeVelocityFactors = config.multiSwipeVelocityFactors;
        minVelocityBeforeReset = config.minVelocityBeforeReset;
        multiSwipeTouchThreshold = config.multiSwipeTouchThreshold;
        isScrollbarsAutoHiding = config.isScrollbarsAutoHiding;
        scrollbarsAutoHidingVelocityThreshold = config.scrollbarsAutoHidingVelocityThreshold;
        scrollbarsFadeDuration = config.scrollbarsFadeDuration;
    }

    protected override void OnEnabled()
    {
        // Starts transparent, so bars left visible when the list was disabled do not flash up
        // again.
        SetScrollbarsAlpha(0);
        IsScrollbarsVisible = false;
    }

    protected override void OnUpdate()
    {
        if (scrollRect == null) return;
        bool touching = Runtime.Input.PointerHeld;
        double now = Runtime.Time.RealtimeSinceStartup;
        if (touching && !wasTouchingLastFrame) timeRealStartTouch = now;
        if (!touching && wasTouchingLastFrame) OnRelease(now - timeRealStartTouch);
        // Comes after the release, so a quick tap that leaves the list at or below the minimum
        // velocity is counted and forgotten in the same frame and starts no chain.
        if (!touching && multiSwipeCount >= 1 && scrollRect.Velocity.Length() <= minVelocityBeforeReset) multiSwipeCount = 0;
        UpdateScrollbars(touching);
        wasTouchingLastFrame = touching;
    }

    /// <summary>The end of a press that lasted that long: a quick one multiplies the list's velocity by the chain's factor.</summary>
    public void OnRelease(double pressSeconds)
    {
        bool quick = pressSeconds <= multiSwipeTouchThreshold;
        // Reset before the factor is looked up, so a long press gets the first factor.
        if (!quick) multiSwipeCount = 0;
        // The index is capped at the last entry: with two factors, counts of 1 and 5 both use the
        // second. An empty list leaves the velocity unchanged.
        float factor = multiSwipeVelocityFactors.Count == 0 ? 1
            : multiSwipeVelocityFactors[Math.Min(multiSwipeCount, multiSwipeVelocityFactors.Count - 1)];
        scrollRect.Velocity *= factor;
        // Counted after the factor is applied, so a swipe affects only the ones that follow it.
        if (quick) multiSwipeCount++;
    }

    // Shown while the list moves fast after a touch and its content overflows; faded out otherwise.
    private void UpdateScrollbars(bool touching)
    {
        if (!isScrollbarsAutoHiding) return;
        var view = scrollRect.RectTransform;
        var content = scrollRect.Content;
        bool overflows = view != null && content != null &&
                         (content.Rect.Width > view.Rect.Width || content.Rect.Height > view.Rect.Height);
        // The previous frame's touch counts as well, so the frame of release, when the velocity
        // has just been multiplied, can still show the bars.
        bool show = (wasTouchingLastFrame || touching) && overflows && scrollRect.Velocity.Length() > scrollbarsAutoHidingVelocityThreshold;
        // A list that rolls on fast without a touch meets neither branch and keeps its current
        // state; the bars hide only when the speed falls to the threshold.
        if (show) IsScrollbarsVisible = true;
        else if (scrollRect.Velocity.Length() <= scrollbarsAutoHidingVelocityThreshold) IsScrollbarsVisible = false;
        // The share of the fade done this frame: 0.03 seconds of a 0.3 second fade gives 0.1, so
        // about ten frames. A duration of zero or less switches at once.
        float step = scrollbarsFadeDuration <= 0 ? 1 : (float)Runtime.Time.DeltaTime / scrollbarsFadeDuration;
        FadeTowards(canvasGroupScrollbarVertical, IsScrollbarsVisible ? 1 : 0, step);
        FadeTowards(canvasGroupScrollbarHorizontal, IsScrollbarsVisible ? 1 : 0, step);
    }

    private static void FadeTowards(CanvasGroup group, float target, float step)
    {
        if (group == null) return;
        float alpha = group.Alpha;
        // Min and Max stop the alpha at the target, so a long frame cannot overshoot it.
        group.Alpha = alpha < target ? Math.Min(target, alpha + step) : Math.Max(target, alpha - step);
    }

    private void SetScrollbarsAlpha(float alpha)
    {
        if (canvasGroupScrollbarVertical != null) canvasGroupScrollbarVertical.Alpha = alpha;
        if (canvasGroupScrollbarHorizontal != null) canvasGroupScrollbarHorizontal.Alpha = alpha;
    }
}

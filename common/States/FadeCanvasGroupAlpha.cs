using Kestrune.Engine.Animation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Common.Tools;

namespace Kestrune.Common.States;

/// <summary>Fades the canvas group on its object along a curve, in real time so a stopped game still fades.</summary>
public class FadeCanvasGroupAlpha : Component
{
    public float duration = 1.0f;

    /// <summary>Progress 0..1 to alpha; by default from opaque to transparent.</summary>
    public AnimationCurve animationCurve = new(new Keyframe(0f, 1f), new Keyframe(1f, 0f));

    public bool fadeOnEnable;

    private CanvasGroup canvasGroup;

    private CanvasGroup Group => canvasGroup ??= GetComponent<CanvasGroup>();

    /// <summary>Runs the curve forward (progress 0 to 1) or backward over <see cref="duration"/> real seconds.</summary>
    public void StartFade(bool forward = true)
    {
        StartRoutine(GUITools.FromToLerpRoutineRealTime(forward ? 0f : 1f, forward ? 1f : 0f, duration, 0f, SetProgress));
    }

    public void ResetToStart() => SetProgress(0f);

    public void ResetToEnd() => SetProgress(1f);

    protected override void OnEnabled()
    {
        if (fadeOnEnable) StartFade(true);
    }

    private void SetProgress(float progress)
    {
        var group = Group;
        if (group != null) group.Alpha = animationCurve.Evaluate(progress);
    }
}

/*
 * Fades, pulses and shakes a widget, with a duration field for each effect. Both the direct alpha
 * setter and the fades end in SetAlpha, which writes the CanvasGroup and updates its raycast
 * blocking with it.
 */
using System.Numerics;
using Cartridge.Core.Tools;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework.Controls;

/// <summary>Base of the small animated widgets: alpha fades, a pulse and a refusal shake.</summary>
public abstract class AbstractABVWidget : CachedComponentsBehaviour
{
    public float alphaFadeDuration = 0.2f;
    public float pulsateDuration = 0.2f;
    public float shakeDuration = 0.2f;
    public CanvasGroup canvasGroup;

    /// <summary>
    /// Resolved on first use: the assigned group, else one on the object, else a new one; null
    /// remains possible without a GameObject.
    /// </summary>
    private CanvasGroup Group => canvasGroup ??= GetComponent<CanvasGroup>() ?? GameObject?.AddComponent<CanvasGroup>();

    public RectTransform RectTransform => rectTransform;

    /// <summary>Stops the widget's own fades, then sets the alpha.</summary>
    public float Alpha
    {
        set
        {
            StopAllRoutines();
            SetAlpha(value);
        }
    }

    /// <summary>A widget that is (about) fully transparent lets clicks through.</summary>
    public void SetAlpha(float value)
    {
        if (Group == null) return;
        Group.Alpha = value;
        // Alpha 0 gives false, while 0.01 still blocks clicks.
        SetBlockRaycasts(MathF.Abs(value) > 1e-6f);
    }

    public void SetBlockRaycasts(bool value)
    {
        if (Group != null && Group.BlocksRaycasts != value) Group.BlocksRaycasts = value;
    }

    /// <summary>
    /// Each step calls SetAlpha, because the Alpha setter would call StopAllRoutines every time.
    /// </summary>
    public void AnimateFadeAlpha(float start, float end) =>
        Runtime?.Routines.Start(null, ABVExtensions.FromToLerpRoutineGameTime(start, end, alphaFadeDuration, 0, SetAlpha));

    /// <summary>
    /// Starts from the present alpha, or from 1 without a group.
    /// </summary>
    public void AnimateFadeAlphaTo(float end) => AnimateFadeAlpha(Group?.Alpha ?? 1, end);

    public void AnimateFadeAlphaScaleable(float start, float end, Func<float> timeScale) =>
        StartRoutine(RoutineExtensions.LerpScaleable(start, end, alphaFadeDuration, SetAlpha, timeScale));

    public void Pulsate() =>
        Runtime?.Routines.Start(null, ABVExtensions.FromToLerpRoutineGameTime(0, 1, pulsateDuration, 0, progress =>
        {
            // Progress 0.5 gives scale 1.1; the closing callback removes any rounding left at 1.
            float s = 1 + 0.1f * MathF.Sin(MathF.PI * progress);
            transform.LocalScale = new Vector3(s, s, 1);
        }, () => transform.LocalScale = Vector3.One));

    public void Shake() => RoutineExtensions.Shake(this, rectTransform, shakeDuration);
}

/*
 * Fades a canvas group in and out through routines that the caller has to run, both writing
 * through Alpha.
 */
using Cartridge.Core.Tools;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Framework.Panels;

/// <summary>The background behind blurred overlays; every device here can blur, so its fallback stays hidden.</summary>
public class WidgetBlurBackground : CachedComponentsBehaviour
{
    public float targetAlpha = 1;
    public float fadeDuration = 0.2f;
    public CanvasGroup canvasGroup;
    public GameObject containerFallback;

    public float Alpha
    {
        // Without a canvas group this reads 1 and writes are dropped.
        get => canvasGroup?.Alpha ?? 1;
        set
        {
            if (canvasGroup != null) canvasGroup.Alpha = value;
        }
    }

    protected override void OnStart() => containerFallback?.SetActive(false);

    /// <summary>
    /// Starts from 0 whatever the current alpha, so a half-faded background jumps first.
    /// </summary>
    public System.Collections.IEnumerator FadeIn() => ABVExtensions.FromToLerpRoutineGameTime(0, targetAlpha, fadeDuration, 0, a => Alpha = a);

    public System.Collections.IEnumerator FadeOut() => ABVExtensions.FromToLerpRoutineGameTime(targetAlpha, 0, fadeDuration, 0, a => Alpha = a);
}

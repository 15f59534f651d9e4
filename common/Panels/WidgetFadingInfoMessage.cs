using System.Numerics;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Animation;
using Kestrune.Engine.UI;

namespace Kestrune.Common.Panels;

/// <summary>
/// A message that rises by <see cref="fadeDistance"/> and fades along <see cref="curveAlpha"/> over
/// <see cref="fadeDuration"/> real seconds (so it also moves while the game is paused), then removes its object.
/// </summary>
public class WidgetFadingInfoMessage : CachedComponentsBehaviour
{
    public UIText textInfo;

    /// <summary>Real seconds from creation to removal.</summary>
    public float fadeDuration = 2f;

    /// <summary>Alpha over the progress 0..1.</summary>
    public AnimationCurve curveAlpha;

    public float fadeDistance = 50f;

    private float timeRealAtStart;
    private Vector3 posLocalAtStart;

    public string Text
    {
        set => TextLocalizerEngineUI.AssignText(textInfo, value);
    }

    public void SetText(string text) => SetText(text, Color.White);

    public void SetText(string text, Color color)
    {
        Text = text;
        textInfo.Color = color;
    }

    protected override void OnCreate() => timeRealAtStart = (float)Runtime.RealtimeNow;

    protected override void OnStart() => posLocalAtStart = transform.LocalPosition;

    protected override void OnUpdate()
    {
        float t = ((float)Runtime.RealtimeNow - timeRealAtStart) / fadeDuration;
        transform.LocalPosition = posLocalAtStart + Vector3.UnitY * t * fadeDistance;
        if (textInfo != null && curveAlpha != null) textInfo.CrossFadeAlpha(curveAlpha.Evaluate(t), 0f, true);
        if (t >= 1f) Runtime.Destroy(GameObject);
    }
}

using System.Globalization;
using System.Numerics;
using Cartridge.Office.Audio;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>
/// A name, a bar that fills up to the gained experience and a level-up mark. A gain that crosses a level runs the bar
/// to its end, shows the mark with the new level and goes on from the start with the remainder.
/// </summary>
public abstract class AbstractLevelUpWidget : CachedComponentsBehaviour
{
    public const double volumeLevelUp = 0.25;

    [Ui("bar/fill")] public UIImage imageProgressBar;
    [Ui("bar/difference")] public UIImage imageProgressBarDifference;
    [Ui("name")] public RichTextUI textName;
    [Ui("levelUp")] public GameObject goLevelUpContainer;
    [Ui("level")] public RichTextUI textLevelUp;

    [Inject] protected Sound sound;

    public float animateProgressDuration = 0.1f;

    /// <summary>The easing of the bar; its value is clamped to 0..1.</summary>
    public Func<float, float> animationCurveProgress = p => p;

    public double LevelUpNewLevel;
    public float animationValueStart, animationValueEnd;

    private float _fill;
    private float _animationTime = float.NaN;
    private Func<double> _speed;

    /// <summary>The bar's fill now, 0..1.</summary>
    public float Fill => _fill;

    public bool IsAnimating => !float.IsNaN(_animationTime);

    public float Progress
    {
        set
        {
            SetFill(imageProgressBar, _fill = Math.Clamp(value, 0, 1));
            goLevelUpContainer.SetActive(value >= 1);
        }
    }

    public string TextName
    {
        set => textName.TranslatedText = value;
    }

    public bool IsLevelUp
    {
        set
        {
            goLevelUpContainer.SetActive(value);
            if (value) LevelUpLevel = LevelUpNewLevel;
        }
    }

    public double LevelUpLevel
    {
        set => textLevelUp.TranslatedText = Loca.Get(WidgetDevelopmentSlider.TextLevel) + Math.Floor(value).ToString(CultureInfo.InvariantCulture);
    }

    public virtual void ApplyLevelProgressItem(LevelProgressItem item)
    {
    }

    /// <summary>Starts the bar towards the target fill; a target below the fill starts the bar again from empty.</summary>
    public void AnimateProgress(float targetValue, Func<double> speed)
    {
        goLevelUpContainer.SetActive(false);
        if (targetValue < _fill) SetFill(imageProgressBar, _fill = 0);
        animationValueStart = _fill;
        animationValueEnd = targetValue;
        imageProgressBarDifference.GameObject.SetActive(true);
        SetFill(imageProgressBarDifference, animationValueStart);
        _speed = speed;
        _animationTime = 0;
    }

    /// <summary>Moves the bar on by the frame's time; true once it has arrived (or has nothing to do).</summary>
    public bool StepAnimation(double frameSeconds)
    {
        if (!IsAnimating) return true;
        _animationTime += (float)(frameSeconds * (_speed?.Invoke() ?? 1));
        float p = animateProgressDuration <= 0 ? 1 : Math.Min(1, _animationTime / animateProgressDuration);
        float v = animationValueStart + (animationValueEnd - animationValueStart) * Math.Clamp(animationCurveProgress(p), 0, 1);
        SetFill(imageProgressBar, _fill = BarFill(v));
        if (v >= 1 && !goLevelUpContainer.ActiveSelf)
        {
            IsLevelUp = true;
            imageProgressBarDifference.GameObject.SetActive(false);
            sound?.playSoundOnce("levelUp", volumeLevelUp);
        }
        if (p < 1) return false;
        _animationTime = float.NaN;
        return true;
    }

    /// <summary>The bar's fill for a value that may pass whole levels: what is left of the last level, and a level reached exactly shows full.</summary>
    public static float BarFill(float value)
    {
        if (value <= 0) return 0;
        float rest = value % 1;
        return rest == 0 ? 1 : rest;
    }

    private static void SetFill(UIImage bar, float value)
    {
        var rt = bar.RectTransform;
        rt.AnchorMax = new Vector2(value, 1);
        rt.OffsetMax = Vector2.Zero;
    }
}

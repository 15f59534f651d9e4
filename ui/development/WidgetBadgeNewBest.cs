using System.Globalization;
using Cartridge.Office.Audio;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>A points badge of the game complete screen: counts up to its value and, at the end, marks a new record.</summary>
public class WidgetBadgeNewBest : CachedComponentsBehaviour
{
    [Inject] public Sound sound;

    [Ui("value")] public RichTextUI textValue;
    [Ui("record")] public GameObject containerNewBestForeground;
    public GameObject containerNewBestBackground;
    public UIImage image;

    public bool animationIsNewRecord;

    private double _final, _duration, _elapsed = double.NaN;

    public int Value
    {
        set => textValue.TranslatedText = value.ToString(CultureInfo.InvariantCulture);
    }

    public bool IsNewBest
    {
        set
        {
            containerNewBestForeground?.SetActive(value);
            containerNewBestBackground?.SetActive(value);
        }
    }

    public UIImage ImageIcon
    {
        set => image = value;
    }

    public bool IsCounting => !double.IsNaN(_elapsed);

    /// <summary>Hides the record mark and counts from 0; the mark and its sound come only at the end.</summary>
    public void AnimateCountUp(double finalValue, double duration, bool isNewRecord)
    {
        IsNewBest = false;
        animationIsNewRecord = isNewRecord;
        _final = finalValue;
        _duration = duration;
        _elapsed = 0;
        Value = 0;
    }

    /// <summary>Counts on by the screen's scaled frame time; true once the count has ended.</summary>
    public bool StepCountUp(double scaledSeconds)
    {
        if (!IsCounting) return true;
        _elapsed += scaledSeconds;
        double p = _duration <= 0 ? 1 : Math.Min(1, _elapsed / _duration);
        Value = (int)Math.Round(_final * p, MidpointRounding.ToEven);
        if (p < 1) return false;
        _elapsed = double.NaN;
        if (animationIsNewRecord)
        {
            IsNewBest = true;
            sound?.playSoundOnce("newRecord", 0.7);
        }
        return true;
    }
}

using System.Collections;
using System.Globalization;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Management;

/// <summary>The large presentation of the score line being added: its label and its points counting up.</summary>
public class WidgetGameEndStatOverlay : CachedComponentsBehaviour
{
    [Ui("plate")] public RectTransform plate;
    [Ui("plate/text")] public RichTextUI textStat;
    [Ui("plate/bonus")] public RichTextUI textScoreBonus;
    [Ui("plate/bonus")] public GameObject goScoreBonus;

    public float durationBonusAnimationDelay = 0.25f;
    public float durationBonusAnimation = 0.75f;

    private RoutineHandle _countUp;

    public string Text
    {
        set => textStat.TranslatedText = value;
    }

    public double ScoreBonus
    {
        set
        {
            goScoreBonus.SetActive(value != 0);
            WriteBonus(value);
        }
    }

    /// <summary>The figure shown: the points so far, to the nearest whole number.</summary>
    public string BonusText => textScoreBonus.Text;

    private void WriteBonus(double value) => textScoreBonus.Text = "+" + Math.Round(value).ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Counts the points up from 0 after a short delay; a line without points shows none.</summary>
    public void AnimateScoreBonus(double value)
    {
        if (_countUp != null) StopRoutine(_countUp);
        _countUp = null;
        bool shown = Math.Abs(value) > double.Epsilon;
        goScoreBonus.SetActive(shown);
        if (!shown) return;
        WriteBonus(0);
        _countUp = StartRoutine(CountUp(value));
    }

    private IEnumerator CountUp(double value)
    {
        for (float waited = 0; waited < durationBonusAnimationDelay; waited += Delta) yield return null;
        for (float t = 0; t < durationBonusAnimation; t += Delta)
        {
            WriteBonus((float)value * (t / durationBonusAnimation));
            yield return null;
        }
        WriteBonus((float)value);
    }

    private float Delta => (float)(Runtime?.Time.DeltaTime ?? 0);
}

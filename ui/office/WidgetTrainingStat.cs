using Kestrune.Common.Localisation;
using System.Globalization;
using System.Numerics;
using Cartridge.Office.Figures;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Office;

/// <summary>
/// One training gain over a staff member: the skill's icon, its points counting up to the new value and the gain, on a
/// pill that rises and fades. It reports its end so its overlay can use it again.
/// </summary>
public class WidgetTrainingStat : CachedComponentsBehaviour
{
    public const double BonusAt = 0.35;
    public const double Seconds = 1.6;
    public const float Rise = 36;
    private static readonly Logger log = new(typeof(WidgetTrainingStat));
    private static readonly Color BonusColour = Color.FromBytes(0x19, 0x6C, 0x30);

    [Ui("icon")] public UIImage imageTrainingCategory;
    [Ui("value")] public RichTextUI textTrainingValue;
    [Ui("bonus")] public RichTextUI textTrainingBonus;

    /// <summary>How long the value counts up to its target, in engine seconds.</summary>
    public float durationBonusCount = 0.5f;

    private TrainingAnimationData trainingAnimationData;
    private double _age = -1;
    private bool _bonusShown;
    private Vector2 _start;

    public event Action<WidgetTrainingStat> OnAnimationFinishCallback;

    public static Node Tree(Theme t) => new Box
    {
        Name = "trainingStat", Color = t.Surface, Plate = PlateRole.Pill, Place = Place.At(0.5f, 1, 104, 30), Active = false, CatchesPointer = false,
        Components = { typeof(CanvasGroup), typeof(WidgetTrainingStat) },
        Children =
        {
            new Icon { Name = "icon", Place = Place.Left(22, 4) },
            new Text { Name = "value", Role = TextRole.Label, Color = t.Ink, Align = RichTextAlignment.Right, Wrap = false, Place = Place.Inset(28, 0, 46, 0) },
            new Text { Name = "bonus", Role = TextRole.Caption, Color = BonusColour, Align = RichTextAlignment.Left, Wrap = false, Place = Place.Inset(62, 0, 4, 0) },
        },
    };

    /// <summary>The gain shown: the bonus and the value before it, the skill's icon.</summary>
    public TrainingAnimationData TrainingAnimationData
    {
        get => trainingAnimationData;
        set
        {
            trainingAnimationData = value;
            if (value == null) return;
            textTrainingBonus.TranslatedText = "+" + Points(value.valueBonus);
            textTrainingValue.TranslatedText = Points(value.valueCurrent);
            imageTrainingCategory.Sprite = value.icon;
        }
    }

    /// <summary>Skill points as shown: the factor × 500, halves to even.</summary>
    public static string Points(double factor) => Math.Round(factor * 500, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the pop-up is between its start and its end.</summary>
    public bool IsPlaying => _age >= 0;

    /// <summary>Starts the rise from where the pop-up stands.</summary>
    public void Play()
    {
        _start = rectTransform.AnchoredPosition;
        _age = 0;
        _bonusShown = false;
        Apply(0);
    }

    protected override void OnUpdate()
    {
        if (_age < 0) return;
        Step(Runtime.Time.DeltaTime);
    }

    /// <summary>Moves the pop-up on by that many engine seconds.</summary>
    public void Step(double seconds)
    {
        if (_age < 0) return;
        _age += seconds;
        if (!_bonusShown && _age >= BonusAt)
        {
            _bonusShown = true;
            OnStatBonusFadeIn();
        }
        if (_age < Seconds)
        {
            Apply((float)(_age / Seconds));
            return;
        }
        _age = -1;
        rectTransform.AnchoredPosition = _start;
        OnAnimationFinished();
    }

    private void Apply(float f)
    {
        rectTransform.AnchoredPosition = _start + new Vector2(0, Rise * f);
        var group = GetComponent<CanvasGroup>();
        if (group != null) group.Alpha = f < 0.7f ? 1 : 1 - (f - 0.7f) / 0.3f;
    }

    /// <summary>The bonus moment: the value counts from before the gain to after it.</summary>
    public void OnStatBonusFadeIn()
    {
        var data = trainingAnimationData;
        if (data == null || Runtime == null) return;
        Runtime.Routines.Start(null, CountUp(data));
    }

    private System.Collections.IEnumerator CountUp(TrainingAnimationData data)
    {
        double start = Runtime.Time.Time;
        while (true)
        {
            if (IsDestroyed || textTrainingValue == null || textTrainingValue.IsDestroyed) yield break;
            double f = durationBonusCount <= 0 ? 1 : Math.Min(1, (Runtime.Time.Time - start) / durationBonusCount);
            textTrainingValue.TranslatedText = Points(data.valueCurrent + (data.valueTarget - data.valueCurrent) * f);
            if (f >= 1) yield break;
            yield return null;
        }
    }

    public void OnAnimationFinished()
    {
        GameObject.SetActive(false);
        if (OnAnimationFinishCallback == null) log.WarnMain("A training pop-up ended with nobody listening.");
        OnAnimationFinishCallback?.Invoke(this);
    }
}

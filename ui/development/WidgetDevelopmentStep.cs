/*
 * Keeps three focus-area sliders and a stacked time bar in step. OnCreate checks the bound counts
 * and listens to each slider, Populate hands every slider its mission and percentage, and any
 * change leads to OnUpdateTimeAllocations, which converts the slider values to shares and writes
 * them to the bar and the share texts. The sliders themselves hold the state, so nothing is cached
 * here. Slider values are fractions, while the stage panel's lists are percentages.
 */
using System.Numerics;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Rules.Development;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>
/// The three focus-area sliders of a development stage with the stacked bar of the stage's time they give each area:
/// every area keeps a tenth, the rest goes by the sliders.
/// </summary>
public sealed class WidgetDevelopmentStep : Component
{
    public const int itemCount = 3;
    public const float DefaultValue = 33.333332f;

    private static readonly Logger log = new(typeof(WidgetDevelopmentStep));

    [Inject(Optional = true)] private GameController gameController;
    [Inject(Optional = true)] private GameManager gameManager;

    [Ui("areas/area{0}", Count = itemCount)] public List<WidgetDevelopmentSlider> developmentSliders = new();

    /// <summary>The stacked time bar, image 0 at the back reaching the full length, image 2 in front.</summary>
    [Ui("time/segment{0}", Count = itemCount)] public List<UIImage> timeAllocation = new();

    /// <summary>
    /// Looked up on each access and null without a game controller, so callers check it before use.
    /// </summary>
    private PanelDevelopmentStage Stage => gameController?.GetUIPanel<PanelDevelopmentStage>();

    protected override void OnCreate()
    {
        if (developmentSliders.Count != itemCount) log.ErrorMain("developmentSliders.Count != itemCount (" + developmentSliders.Count + "!=" + itemCount + ")");
        if (timeAllocation.Count != itemCount) log.ErrorMain("timeAllocation.Count != itemCount (" + timeAllocation.Count + "!=" + itemCount + ")");
        foreach (var slider in developmentSliders)
        {
            // A new event object drops any listeners the slider had before, leaving this widget's
            // handler as the first one.
            slider.slider.OnValueChanged = new UIEvent<float>();
            slider.slider.OnValueChanged.AddListener(OnDevSliderValueChanged);
        }
        OnUpdateTimeAllocations();
    }

    public void Populate(List<StageMission> items)
    {
        // A wrong count is logged but does not stop the filling: rows beyond the list get a null
        // mission and only their slider is set.
        if (items == null || items.Count != itemCount) log.ErrorMain("items.Count != itemCount (" + (items?.Count ?? 0) + "!=" + itemCount + ")");
        var stage = Stage;
        // Without a stage panel or game manager there are no stored values, and each slider gets
        // an equal third.
        var values = stage != null && gameManager != null ? stage.getDevStageSliderValues(gameManager.getCurrentDevStage()) : null;
        for (int i = 0; i < itemCount && i < developmentSliders.Count; i++)
        {
            var mission = items != null && i < items.Count ? items[i] : null;
            developmentSliders[i].Populate(mission, values != null && i < values.Count ? values[i] : DefaultValue);
        }
        OnUpdateTimeAllocations();
    }

    public void SetSliderValues(List<float> values)
    {
        // A list of the wrong length is refused whole, so the sliders are never half updated.
        if (values == null || values.Count != itemCount)
        {
            log.WarnMain("values.Count != itemCount");
            return;
        }
        for (int i = 0; i < itemCount && i < developmentSliders.Count; i++) developmentSliders[i].SliderValue = values[i] / 100f;
    }

    public List<float> GetSliderValues() => developmentSliders.Select(s => s.SliderValue).ToList();

    /// <summary>
    /// The argument is not used: one slider's move shifts all three shares, so they are worked out
    /// again from every slider.
    /// </summary>
    public void OnDevSliderValueChanged(float value)
    {
        OnUpdateTimeAllocations();
        Stage?._updateFeatureFocusPreview();
    }

    /// <summary>How far image i of the time bar reaches, 0 to 1.</summary>
    public float TimeFill(int image) => timeAllocation[image].RectTransform.AnchorMax.X;

    public void OnUpdateTimeAllocations()
    {
        if (developmentSliders.Count != itemCount || timeAllocation.Count != itemCount) return;
        var d = PanelDevelopmentStage.ConvertToDisplayValues(GetSliderValues().Select(v => v * 100f).ToList());
        // The images overlap from the left edge, so each reaches to a running total. Shares of 20,
        // 30 and 50 give 0.2, 0.5 and 1, which leaves strips of 0.2, 0.3 and 0.5 visible.
        float front = d[0] / 100f, middle = front + d[1] / 100f, back = middle + d[2] / 100f;
        SetFill(timeAllocation[2], front);
        SetFill(timeAllocation[1], middle);
        SetFill(timeAllocation[0], back);
        for (int i = 0; i < itemCount; i++)
        {
            var share = developmentSliders[i].textShare;
            if (share != null) share.TranslatedText = PanelDevelopmentStage.Percent(d[i]);
        }
    }

    private static void SetFill(UIImage image, float fill)
    {
        // With the offsets at zero the anchors alone set the size, so the image spans exactly this
        // fraction of its parent's width at full height. TimeFill reads the same anchor back.
        var rt = image.RectTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = new Vector2(Math.Clamp(fill, 0, 1), 1);
        rt.OffsetMin = Vector2.Zero;
        rt.OffsetMax = Vector2.Zero;
    }
}

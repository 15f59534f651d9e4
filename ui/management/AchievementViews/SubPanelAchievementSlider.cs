using Cartridge.Core.Tools;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cartridge.Core.Simulation;
using Cartridge.UI.Framework.Lists;
using Cartridge.UI.Framework.SelectionItems;
using Cartridge.World;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management.AchievementViews;

/// <summary>
/// The achievement-score slider: a row of level segments, set at once to the score sums or animated from the sum last
/// shown to the current one; the row scrolls so that the level in progress stays in view.
/// </summary>
public class SubPanelAchievementSlider : CachedComponentsBehaviour
{
    public const string TextScore = "currentAchievementScore";
    public const float Spacing = 8, Padding = 6;
    public const float StripHeight = WidgetAchievementSlider.SegmentHeight + 2 * Padding;
    public const float Height = StripHeight + 34;

    private static readonly Logger log = new(typeof(SubPanelAchievementSlider));

    [Inject] private GameManager gameManager;
    [Inject] private DiContainer diContainer;

    [Ui("strip")] public ScrollRect scrollRect;
    [Ui("strip")] public ItemList sliderItems;
    [Ui("score")] public RichTextUI achievementLevel;
    [Ui("tip")] public AchievementTips tips;

    public SelectionListController<SelectionItemAchievementSlider, AchievementSliderType> widgetSelectionSliderList = new();
    public float itemSliderFadeDelay = 0.02f;
    public List<WidgetAchievementSlider> listSliders = new();

    /// <summary>The count of full segments last found.</summary>
    public int index;

    private List<AchievementSliderType> _segments = new();
    private bool _injected;
    private Action _whenFilled;
    private bool _filled;

    public Transform contentSliderTransform => scrollRect.Content;

    /// <summary>The slider in <paramref name="place"/>; the reward tip opens under the strip, over what lies below.</summary>
    public static Node Tree(Theme t, Place place) => new Group
    {
        Name = "slider", Place = place, Components = { typeof(SubPanelAchievementSlider) },
        Children =
        {
            new ScrollList
            {
                Name = "strip", Horizontal = true, Spacing = Spacing, Padding = new RectOffset(Left: (int)Padding, Right: (int)Padding, Top: (int)Padding, Bottom: (int)Padding),
                Item = SelectionItemAchievementSlider.Tree(t), Place = Place.Top(StripHeight),
            },
            new Text { Name = "score", Role = TextRole.Label, Color = t.InkSoft, Wrap = false, Place = Place.Inset(4, StripHeight + 6, 4, 0) },
            AchievementTips.Tree(t, Place.At(0.5f, 0, AchievementTips.TipWidth, AchievementTips.TipHeight, 0, StripHeight + 4)),
        },
    };

    /// <summary>The segments, one per pair of level thresholds.</summary>
    public IReadOnlyList<AchievementSliderType> Segments => _segments;

    /// <summary>Builds the level segments.</summary>
    public void OnInit()
    {
        if (!_injected)
        {
            diContainer.Inject(widgetSelectionSliderList);
            _injected = true;
        }
        _segments = AchievementSliderType.Segments(gameManager.acvhlevelArray);
        listSliders.Clear();
        _filled = false;
        widgetSelectionSliderList.Populate(sliderItems.Template.GetComponent<SelectionItemAchievementSlider>(), contentSliderTransform, _segments,
            itemSliderFadeDelay, OnItemSelectedSlider, new SelectionListParams(true, true) { OnPopulateFinished = OnFilled });
    }

    public bool IsInitialised => _segments.Count > 0;

    private void OnFilled()
    {
        _filled = true;
        listSliders.Clear();
        var pending = _whenFilled;
        _whenFilled = null;
        pending?.Invoke();
    }

    public void OnItemSelectedSlider(SelectionItemAchievementSlider item)
    {
    }

    // The segments still arriving: a setting asked for meanwhile is made once they are all there.
    private bool Ready(Action then)
    {
        if (_filled) return true;
        _whenFilled = then;
        return false;
    }

    private void FindSliders()
    {
        if (listSliders.Count > 0) return;
        foreach (var item in widgetSelectionSliderList.ItemsOf(contentSliderTransform))
        {
            var widget = item.widgetAchievement;
            listSliders.Add(widget);
            if (widget?.AchIcon != null) widget.AchIcon.achievementDescribe = tips;
        }
    }

    // The segments in order with their places; one without its widget is logged under the caller's name and skipped.
    private IEnumerable<(int Position, WidgetAchievementSlider Widget)> Widgets(string caller)
    {
        FindSliders();
        for (int p = 0; p < listSliders.Count; p++)
        {
            if (listSliders[p] == null) log.ErrorMain("SubPanelAchievementSlider  " + caller + " widget == null!");
            else yield return (p, listSliders[p]);
        }
    }

    /// <summary>Sets every segment at once: full up to the last sum, the progress since in the second fill.</summary>
    public void UpdateValue(float lastValue, float currentValue)
    {
        if (!Ready(() => UpdateValue(lastValue, currentValue))) return;
        index = 0;
        foreach (var (p, widget) in Widgets(nameof(UpdateValue)))
        {
            var slider = widget.slider;
            float min = slider.MinValue, max = slider.MaxValue;
            widget.AchIcon.ActiveAnimaObj = false;
            widget.DriveFill(false);
            widget.ShowFills(true, false);
            if (lastValue >= max)
            {
                slider.Value = max;
                widget.IsAchieved = true;
                index = p + 1;
            }
            else
            {
                slider.Value = lastValue > min && lastValue < max ? lastValue : min;
                widget.IsAchieved = false;
            }
            if (currentValue != lastValue)
            {
                if (currentValue >= max) ShowNext(widget, max);
                else if (currentValue > min) ShowNext(widget, currentValue);
                else slider.Value = min;
            }
        }
        achievementLevel.TranslatedText = ABVExtensions.localize(TextScore) + Number(currentValue);
        ScrollTo(index);
    }

    private static void ShowNext(WidgetAchievementSlider widget, float value)
    {
        widget.ShowFills(true, true);
        widget.DriveFill(true);
        widget.slider.Value = value;
    }

    private static string Number(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// Fills the segments from <paramref name="startNum"/> to <paramref name="targetNum"/>, one after the other, each in
    /// <paramref name="time"/> frames; the levels reached on the way light up. The caller runs it and may stop it.
    /// </summary>
    public IEnumerator SliderAnima(float startNum, float targetNum, int time)
    {
        while (!_filled) yield return null;
        index = 0;
        ScrollTo(0);
        int frames = Math.Max(1, time);
        int framesLeft = frames;
        foreach (var (p, widget) in Widgets(nameof(SliderAnima)))
        {
            var slider = widget.slider;
            float min = slider.MinValue, max = slider.MaxValue;
            widget.IsAchieved = false;
            widget.DriveFill(false);
            widget.ShowFills(true, false);
            if (startNum >= max)
            {
                widget.IsAchieved = true;
                widget.AchIcon.AcitveObj = true;
                widget.AchIcon.ActiveAnimaObj = false;
                slider.Value = max;
                index = p + 1;
                ScrollTo(index);
                continue;
            }
            bool reachedNow = targetNum >= max;
            if (!reachedNow && !(targetNum > min && targetNum < max)) continue;
            float from = startNum > min ? startNum : min;
            float to = reachedNow ? max : targetNum;
            float step = Math.Abs(to - from) / framesLeft;
            slider.Value = from;
            if (reachedNow) widget.IsAchieved = true;
            while (framesLeft > 0)
            {
                yield return null;
                slider.Value += step;
                framesLeft--;
            }
            slider.Value = to;
            framesLeft = frames;
            if (!reachedNow) continue;
            widget.IsAchieved = true;
            widget.AchIcon.ActiveAnimaObj = true;
            widget.AchIcon.AcitveObj = false;
            index = p + 1;
            ScrollTo(index);
        }
        achievementLevel.TranslatedText = ABVExtensions.localize(TextScore) + Number(targetNum);
    }

    // With `full` segments full, the row shows the segment after them as its last one in view.
    private void ScrollTo(int full)
    {
        var content = scrollRect.Content;
        var viewport = scrollRect.Viewport;
        if (content == null || viewport == null) return;
        float step = WidgetAchievementSlider.SegmentWidth + Spacing;
        int visible = Math.Max(1, (int)((viewport.Rect.Width - Padding) / step));
        float width = Padding * 2 + _segments.Count * step - Spacing;
        float x = -step * Math.Max(0, full + 1 - visible);
        x = Math.Clamp(x, Math.Min(0, viewport.Rect.Width - width), 0);
        scrollRect.StopMovement();
        content.AnchoredPosition = new Vector2(x, content.AnchoredPosition.Y);
    }

    /// <summary>The row's scroll, in canvas units from its start (0 or less).</summary>
    public float ScrollX => scrollRect.Content.AnchoredPosition.X;
}

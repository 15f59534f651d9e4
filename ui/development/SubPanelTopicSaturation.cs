using System.Numerics;
using Cartridge.Core.Notifications;
using Cartridge.Core.Startup;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Rules.Genres;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Notifications;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

/// <summary>
/// The most saturated topics beside the topic list, in a view that slides out from its tab and back. The slide runs on
/// real time, so it takes as long at any frame rate; where it rests is kept in the settings.
/// </summary>
public sealed class SubPanelTopicSaturation : Component
{
    public const int ItemCount = 4;
    public const float startPos = -110, endPos = -435;

    /// <summary>Units a second; ten a frame at sixty frames.</summary>
    public const float SlideSpeed = 600;

    public const string TextTitle = "topicHeat_Title";
    public const string TextHelpTitle = "topicHeatHelp_Title";
    public const string TextHelp = "topicHeatHelp_Text";

    [Inject] private GameManager gameManager;
    [Inject] private DataStore dataStore;
    [Inject] private GameController gameController;

    [Ui("tab")] public ABVButtonContainer buttonContainer;
    [Ui("tab/help")] public ABVButtonContainer helpBtn;
    [Ui("tab/Text")] public RichTextUI title;

    [Ui("items/item{0}", Count = ItemCount)] public List<TopicSaturationItem> items = new();

    /// <summary>The topics last shown.</summary>
    public List<TopicType> getsortTps = new();

    /// <summary>A slide is running towards the end (out), respectively towards the start (in).</summary>
    public bool isStartPos, isEndPos;

    private RectTransform _rect;

    public List<TopicType> GetSortTps => getsortTps;

    /// <summary>Where the view sits: at the right edge of its parent, <see cref="startPos"/> showing only the tab.</summary>
    public float X => _rect?.AnchoredPosition.X ?? startPos;

    /// <summary>The view at the right edge of its parent, <paramref name="bottom"/> up from the parent's foot.</summary>
    public static Node Tree(Theme t, string name, float bottom)
    {
        var list = new Column { Name = "items", Flex = 1, Spacing = 6, Padding = new RectOffset(Left: 8, Right: 12, Top: 12, Bottom: 12) };
        for (int i = 0; i < ItemCount; i++) list.Children.Add(TopicSaturationItem.Tree(t, "item" + i));
        return new Row
        {
            Name = name, Color = t.Surface, Components = { typeof(SubPanelTopicSaturation) },
            // Low in the list, clear of the message cards at the top right.
            Place = new Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(-endPos, 4 * 50 + 24), new Vector2(startPos, bottom)),
            Children =
            {
                new Column
                {
                    Name = "tab", Width = -startPos, Color = t.AccentTint, Components = { typeof(Button), typeof(ABVButtonContainer) },
                    Padding = new RectOffset(Left: 8, Right: 8, Top: 12, Bottom: 12), Spacing = 8,
                    Children =
                    {
                        new Text(TextTitle) { Name = "Text", Role = TextRole.Label, Flex = 1, Align = RichTextAlignment.Center },
                        new TextButton { Name = "help", Symbol = "?", Height = 36, Components = { typeof(ABVButtonContainer) } },
                    },
                },
                list,
            },
        };
    }

    protected override void OnCreate()
    {
        _rect = GameObject.RectTransform;
    }

    protected override void OnEnabled()
    {
        buttonContainer.SetCallback(OnClickBtn);
        helpBtn.SetCallback(OnClickHelp);
        isStartPos = isEndPos = false;
        SetX(dataStore.settings != null && dataStore.settings.tpSaturationSlider ? endPos : startPos);
        title.TranslatedText = Loca.Get(TextTitle);
    }

    /// <summary>At most four saturated topics, highest first; the view is hidden when there are none.</summary>
    public void ShowPanel()
    {
        var company = gameManager.company;
        if (company == null || company.topicsSaturation == null || company.topicsSaturation.Count == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        foreach (var item in items) item.GameObject.SetActive(false);
        getsortTps = SortTopicsSaturation(company.topicsSaturation);
        for (int i = 0; i < getsortTps.Count && i < items.Count; i++) items[i].SetInfo(getsortTps[i]);
        GameObject.SetActive(getsortTps.Count > 0);
    }

    /// <summary>The saturated topics to show: above 0, highest first, at most four.</summary>
    public static List<TopicType> SortTopicsSaturation(IEnumerable<TopicType> topics) =>
        topics.Where(topic => topic.topicSaturation > 0).OrderByDescending(topic => topic.topicSaturation).Take(ItemCount).ToList();

    /// <summary>A tap on the tab slides the view out or in; a tap while it slides changes nothing.</summary>
    public void OnClickBtn()
    {
        if (isStartPos || isEndPos) return;
        if (X == endPos) isEndPos = true;
        else if (X == startPos) isStartPos = true;
    }

    public void OnClickHelp() =>
        gameController.GetUIPanel<PanelNotifications>()?.ShowNotificationTopicSaturationHelp(Loca.Get(TextHelpTitle), Loca.Get(TextHelp), null, false,
            NotificationIconType.ThankYou, () => { });

    protected override void OnLateUpdate() => Slide(Runtime?.Time.UnscaledDeltaTime ?? 0);

    /// <summary>Moves a running slide on by the seconds given.</summary>
    public void Slide(double seconds)
    {
        if (!isStartPos && !isEndPos) return;
        float step = (float)(SlideSpeed * Math.Max(0, seconds));
        if (isEndPos)
        {
            float x = X + step;
            if (x >= startPos) Rest(startPos, false);
            else SetX(x);
        }
        else
        {
            float x = X - step;
            if (x <= endPos) Rest(endPos, true);
            else SetX(x);
        }
    }

    private void Rest(float x, bool atEnd)
    {
        SetX(x);
        isStartPos = isEndPos = false;
        if (dataStore.settings != null) dataStore.settings.tpSaturationSlider = atEnd;
    }

    private void SetX(float x)
    {
        if (_rect == null) return;
        _rect.AnchoredPosition = new Vector2(x, _rect.AnchoredPosition.Y);
    }
}

/*
 * Shows a market trend as a button with one of four icons, and its label in a box beside it after
 * a click. Setting Trend stores the value and hands it to SetTrend, which writes the label and
 * picks the icon by the trend's type string. The box runs apart from that: a click opens it and
 * starts a routine that closes it after durationDescription seconds.
 */
using Cartridge.Core.Config;
using Cartridge.Rules.Market;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Office;

/// <summary>The market-trend button: an icon by the trend's kind; a click shows the trend's label for a while.</summary>
public class WidgetButtonPopularTrend : Component
{
    /// <summary>Seconds the description stays.</summary>
    public const float durationDescription = 3;

    private static readonly Logger log = new(typeof(WidgetButtonPopularTrend));

    [Inject] private GameConfig gameConfig;

    [Ui("button")] public Button buttonDescription;
    [Ui("button/genre")] public GameObject containerGenre;
    [Ui("button/topic")] public GameObject containerTopic;
    [Ui("button/combo")] public GameObject containerCombo;
    [Ui("button/audience")] public GameObject containerAudience;
    [Ui("button/audience/text")] public RichTextUI textAudience;
    [Ui("description")] public GameObject widgetDescription;
    [Ui("description/text")] public RichTextUI textLabel;

    private TrendType trend;
    /// <summary>
    /// Non-null only while the box is open and waiting to close. OnButtonDescription ignores clicks
    /// by it, so the routine has to clear it at its end or the box could not be opened again.
    /// </summary>
    private RoutineHandle routineHideDescription;

    /// <summary>
    /// The node names here make up the paths in the [Ui] attributes above, so renaming a node means
    /// changing its path too.
    /// </summary>
    public static Node Tree(Theme t) => new Group
    {
        Name = "trend", Place = Place.TopLeft(360, 60, 14, 64), Components = { typeof(WidgetButtonPopularTrend) },
        Children =
        {
            new Box
            {
                Name = "button", Color = t.Colour("yellowTint"), Place = Place.TopLeft(56, 56),
                Components = { typeof(Button) },
                Children =
                {
                    new Icon("icon_genre_action") { Name = "genre", Place = Place.Inset(6) },
                    new Icon("icon_topic_rhythm") { Name = "topic", Place = Place.Inset(6) },
                    new Icon("icon_sale_up3") { Name = "combo", Place = Place.Inset(6) },
                    new Group
                    {
                        Name = "audience", Place = Place.Inset(4),
                        Children = { new Text { Name = "text", Role = TextRole.Label, Align = RichTextAlignment.Center, Wrap = false } },
                    },
                },
            },
            new Box
            {
                Name = "description", Color = t.Surface, Place = Place.TopLeft(290, 56, 64, 0), CatchesPointer = false, Active = false,
                Children = { new Text { Name = "text", Role = TextRole.Caption, Place = Place.Inset(8, 4, 8, 4) } },
            },
        },
    };

    public TrendType Trend
    {
        get => trend;
        set
        {
            trend = value;
            SetTrend(value);
        }
    }

    protected override void OnCreate()
    {
        widgetDescription.SetActive(false);
        buttonDescription.OnClick.AddListener(OnButtonDescription);
        textAudience.TranslatedText = string.Empty;
    }

    public void SetTrend(TrendType value)
    {
        if (value == null)
        {
            // A null trend leaves the icon and label of the last one standing.
            log.ErrorMain("trend == null. Not setting widget.");
            return;
        }
        // Written before the type is looked at, so a type outside the four cases still changes the
        // label but leaves the icons as they are.
        textLabel.TranslatedText = value.label ?? string.Empty;
        switch (value.type)
        {
            case "genre":
                EnableTrendWidget(containerGenre);
                var genreIcon = containerGenre.GetComponent<UIImage>();
                var sprite = gameConfig.GetGenreIconSVG(value.genre);
                // Without a sprite for the genre the icon keeps the one it had, at first the
                // tree's icon_genre_action.
                if (genreIcon != null && sprite != null) genreIcon.Sprite = sprite;
                break;
            case "newTopics":
                EnableTrendWidget(containerTopic);
                break;
            case "audience":
                EnableTrendWidget(containerAudience);
                textAudience.TranslatedText = ShortAudience(value.audience);
                break;
            case "strangeCombos":
                EnableTrendWidget(containerCombo);
                break;
        }
    }

    /// <summary>
    /// One letter for the three listed audiences, so "mature" gives "M"; another name is shown
    /// whole, and null as empty text.
    /// </summary>
    private static string ShortAudience(string audience) => audience switch
    {
        "young" => "Y",
        "everyone" => "E",
        "mature" => "M",
        _ => audience ?? string.Empty,
    };

    public List<GameObject> GetTrendWidgets() => new() { containerGenre, containerTopic, containerCombo, containerAudience };

    /// <summary>
    /// Turns on the container passed and turns off the others, so two kinds never show together; an
    /// object outside the list turns all four off.
    /// </summary>
    public void EnableTrendWidget(GameObject icon)
    {
        foreach (var widget in GetTrendWidgets()) widget?.SetActive(widget == icon);
    }

    public bool IsDescriptionShown => widgetDescription.ActiveSelf;

    public void OnButtonDescription()
    {
        // A click while the box is open does nothing: one at 2 seconds neither closes it nor
        // extends its 3 seconds.
        if (routineHideDescription != null) return;
        widgetDescription.SetActive(true);
        routineHideDescription = StartRoutine(HideDescriptionRoutine());
    }

    private System.Collections.IEnumerator HideDescriptionRoutine()
    {
        yield return new WaitForSeconds(durationDescription);
        widgetDescription.SetActive(false);
        routineHideDescription = null;
    }
}

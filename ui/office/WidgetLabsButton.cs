/*
 * Draws one lab card and reports slider moves; it decides nothing about the company itself.
 * WidgetLabs makes the card, sets CardType and calls the Show and Set methods, comparing against
 * the shown fields to skip what is already drawn. Inspect switches between the small and the large
 * form and has the parent restack its cards. Player moves of the slider leave through
 * BudgetChanged, while values set by code do not.
 */
using Cartridge.Core.Config;
using Cartridge.Core.Tools;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;
using UIFacade = Cartridge.UI.Framework.Facade.UI;

namespace Cartridge.UI.Office;

/// <summary>
/// One lab's card over the office: the lab's name and monthly cost, and, opened while the camera is in the lab, the
/// running project with its progress and points done and the budget slider. The card redraws only what changed.
/// </summary>
public class WidgetLabsButton : CachedComponentsBehaviour
{
    public const string HwCard = "hwCard";
    public const string RndCard = "rndCard";
    public const float Width = 300;
    /// <summary>
    /// The two heights are used by Inspect for the card's own size and by WidgetLabs.LayoutCards
    /// for the stacking, so both follow a change here.
    /// </summary>
    public const float SmallHeight = 58;
    public const float LargeHeight = 156;

    /// <summary>
    /// Both may be null: without gameConfig no project icon is looked up, and without ui the cost
    /// is written as a plain number.
    /// </summary>
    [Inject(Optional = true)] public GameConfig gameConfig;
    [Inject(Optional = true)] public UIFacade ui;

    [Ui("body/button")] public Button button;
    [Ui("body/zone")] public RichTextUI textZoneName;
    [Ui("body/budgetSmall")] public RichTextUI textBudgetSmall;
    [Ui("body/large")] public GameObject containerLarge;
    [Ui("body/large/icon")] public UIImage projectIcon;
    [Ui("body/large/title")] public RichTextUI textProjectTitle;
    [Ui("body/large/counter")] public RichTextUI textProjectCounter;
    [Ui("body/large/progress")] public GameObject containerProgress;
    [Ui("body/large/progress/fill")] public UIImage imageProjectProgress;
    [Ui("body/large/budget")] public RichTextUI textBudget;
    [Ui("body/large/slider")] public Slider sliderBudget;
    [Ui("body/large/hint")] public GameObject containerBudgetHint;
    [Ui("body/large/hint/text")] public RichTextUI textBudgetHint;

    /// <summary>
    /// HwCard or RndCard. WidgetLabs treats anything but RndCard as the hardware lab.
    /// </summary>
    public string CardType;
    /// <summary>
    /// The shown fields record what was last drawn. The Set methods do not update them, so a caller
    /// that compares against them must store the new value itself. Null and -1 stand for nothing
    /// drawn yet, which makes even a first cost of 0 count as a change.
    /// </summary>
    public bool shownProjectVisible;
    public string shownIconUrl;
    public string shownTitle;
    public double shownProgress = -1;
    /// <summary>
    /// Holds the points done, despite its name.
    /// </summary>
    public double shownPointsRemaining = -1;
    public double shownBudget = -1;
    public double shownSliderValue = -1;

    /// <summary>The monthly cost shown.</summary>
    public double budget;

    /// <summary>The project shown, or none.</summary>
    public ResearchItem project;

    /// <summary>The slider moved by the player, as a percentage.</summary>
    public event Action<float> BudgetChanged;

    public static Node Tree(Theme t) => new Group
    {
        Name = "card", Width = Width, Height = LargeHeight, Active = false, Components = { typeof(WidgetLabsButton) },
        Children =
        {
            new Box
            {
                Name = "body", Color = t.Surface, Plate = PlateRole.Card,
                Children =
                {
                    // Under everything else, so the slider keeps its own presses.
                    new TextButton { Name = "button", Style = ButtonStyle.Secondary, Setup = go => go.GetComponent<UIImage>().Color = Color.Clear },
                    new Text { Name = "zone", Role = TextRole.Label, Wrap = false, Place = Place.TopLeft(Width - 24, 22, 12, 8) },
                    new Text { Name = "budgetSmall", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Place = Place.TopLeft(Width - 24, 20, 12, 30) },
                    new Group
                    {
                        Name = "large", Active = false, Place = Place.TopLeft(Width, LargeHeight),
                        Children =
                        {
                            new Icon { Name = "icon", Place = Place.TopLeft(40, 40, 12, 32) },
                            new Text { Name = "title", Role = TextRole.Label, Wrap = false, Place = Place.TopLeft(Width - 76, 22, 62, 32) },
                            new Text { Name = "counter", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Place = Place.TopLeft(Width - 76, 20, 62, 54) },
                            new Box
                            {
                                Name = "progress", Color = t.Well, Plate = PlateRole.Track, Place = Place.TopLeft(Width - 24, 10, 12, 80),
                                Children = { new Box { Name = "fill", Color = t.Accent, Plate = PlateRole.Fill, CatchesPointer = false, Setup = go => PanelGameEvents.Fill(go.GetComponent<UIImage>()) } },
                            },
                            new Text { Name = "budget", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Place = Place.TopLeft(Width - 24, 20, 12, 96) },
                            new SliderBar { Name = "slider", Max = 1, Place = Place.TopLeft(Width - 40, 20, 20, 122) },
                            new Box
                            {
                                Name = "hint", Color = t.Colour("yellowTint"), Plate = PlateRole.Pill, Active = false, CatchesPointer = false, Place = Place.TopRight(150, 24, 12, 94),
                                Children = { new Text { Name = "text", Role = TextRole.Caption, Color = t.Colour("amberInk"), Align = RichTextAlignment.Center, Wrap = false, Place = Place.Inset(8, 0, 8, 0) } },
                            },
                        },
                    },
                },
            },
        },
    };

    /// <summary>Open (the camera in the card's lab): the project and the slider show, and only then the slider moves.</summary>
    public bool Large { get; private set; } = true;

    protected override void OnCreate()
    {
        textProjectTitle.TranslatedText = string.Empty;
        containerBudgetHint.SetActive(false);
        // The slider runs from 0 to 1, so a position of 0.35 is reported as 35.
        sliderBudget.OnValueChanged.AddListener(value => BudgetChanged?.Invoke(value * 100));
        // Large starts out true so that this call is not taken for a repeat and really closes the
        // card: small height, slider locked, small cost line shown.
        Inspect(false);
    }

    /// <summary>
    /// Counterpart of SetBudgetSliderValue, which shows the hint on each call, even when code sets
    /// the value; the next update without a held pointer hides it again. A missing runtime or input
    /// counts as not held.
    /// </summary>
    protected override void OnUpdate()
    {
        // The hint shows only while the player holds the slider.
        if (containerBudgetHint.ActiveSelf && !(Runtime?.Input?.PointerHeld ?? false)) containerBudgetHint.SetActive(false);
    }

    public void Inspect(bool inspected)
    {
        // A repeated state costs nothing, so the zone handler can call this freely.
        if (Large == inspected) return;
        Large = inspected;
        containerLarge.SetActive(inspected);
        textBudgetSmall.GameObject.SetActive(!inspected);
        sliderBudget.Interactable = inspected;
        rectTransform.SizeDelta = new System.Numerics.Vector2(Width, inspected ? LargeHeight : SmallHeight);
        // The height has changed, so the card above must move. While a card is still being made,
        // the parent's field does not hold it yet, and SetupCard places it afterwards.
        Transform.Parent?.GameObject.GetComponent<WidgetLabs>()?.LayoutCards();
    }

    /// <summary>
    /// Switches the card to another project or to none. A running project starts with blank title,
    /// points and bar, and resetting the shown values makes updateStatusCard fill them in again.
    /// The cost and slider values are kept, as they belong to the lab and not to the project.
    /// </summary>
    public void ShowProject(ResearchItem shown, bool animate)
    {
        project = shown;
        projectIcon.GameObject.SetActive(shown != null);
        textProjectCounter.GameObject.SetActive(shown != null);
        containerProgress.SetActive(shown != null);
        shownIconUrl = null;
        shownTitle = null;
        shownProgress = -1;
        shownPointsRemaining = -1;
        SetProjectProgress(0);
        // Without a project the line stands where the icon would.
        var title = textProjectTitle.GameObject.RectTransform;
        // 12 is the icon's left edge; 62 is that edge plus the icon's width of 40 and a gap of 10.
        title.AnchoredPosition = new System.Numerics.Vector2(shown == null ? 12 : 62, title.AnchoredPosition.Y);
        SetProjectTitle(shown == null ? "No Project" : string.Empty);
        textProjectCounter.TranslatedText = string.Empty;
    }

    public void SetProjectIcon(string url)
    {
        // Without a config or an address the icon is shown as null rather than looked up.
        if (gameConfig == null || string.IsNullOrEmpty(url))
        {
            HouseLook.Show(projectIcon, null);
            return;
        }
        // A console project carries a console look's image name rather than a project icon.
        HouseLook.Show(projectIcon, gameConfig.GetProjectIcon(url) ?? gameConfig.GetPlatformIcon(url));
    }

    /// <summary>
    /// The title is passed through localize, so it has to be set again after a language change;
    /// null or empty gives an empty line without a lookup.
    /// </summary>
    public void SetProjectTitle(string title) => textProjectTitle.TranslatedText = string.IsNullOrEmpty(title) ? string.Empty : ABVExtensions.localize(title);

    /// <summary>
    /// The fill is held within 0 to 1, so 130 percent draws a full bar.
    /// </summary>
    public void SetProjectProgress(double percent) => imageProjectProgress.FillAmount = (float)Math.Clamp(percent / 100, 0, 1);

    /// <summary>
    /// Rounded to a whole number without group separators, so 1234.6 reads 1235.
    /// </summary>
    public void SetProjectPointsRemaining(double points) =>
        textProjectCounter.TranslatedText = points.ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Set without notifying: a BudgetChanged from here would re-enter updateStatusCard before it
    /// has stored shownSliderValue.
    /// </summary>
    public void SetBudgetSliderValue(double percent)
    {
        sliderBudget.SetValueWithoutNotify((float)(percent / 100));
        containerBudgetHint.SetActive(true);
    }

    /// <summary>
    /// Writes the cost line from budget, for instance "1500 per month" when ui is null. It must run
    /// after budget or the language changes; the small line, the large line and the hint share the
    /// text, so whichever shows next is current.
    /// </summary>
    public void InitializeLoca()
    {
        string amount = ui != null ? ui.getShortNumberString(budget) : budget.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string text = ABVExtensions.format(ABVExtensions.localize("{0} per month"), amount);
        textBudget.TranslatedText = text;
        textBudgetSmall.TranslatedText = text;
        textBudgetHint.TranslatedText = text;
    }
}

/*
 * Builds the node tree of the development stage screen and binds its nodes to fields. Tree lays
 * out three columns (focus areas with time bar and staff slots, features, staff) above a row with
 * the cost and the OK button. The [Ui] paths spell out node names, so a name in Tree and the path
 * that reads it have to change together. The areas' colours travel from AreaColours through the
 * panel's Setup into sliderColors, which OnInitOnce hands to the sliders and the time bar's
 * images.
 */
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

public partial class PanelDevelopmentStage
{
    /// <summary>
    /// Goes to the frame with {0} still in it; OnEnter writes the title again with the stage number
    /// in its place.
    /// </summary>
    public const string TextStageTitle = "Development Stage {0}";
    public const string TextCashLabel = "Dev. stage {0}";
    public const string TextOk = "OK";
    public const string TextFocus = "Focus of this stage";
    public const string TextFeatures = "Features";
    public const string TextStaff = "Staff";
    public const string TextResponsible = "Drag a staff member onto each area";
    public const string TextEmptySlot = "Drop here";

    [Ui("header/title")] public RichTextUI textStage;
    [Ui("header/close")] public Button buttonClose;
    [Ui("body/keys/ok")] public Button buttonConfirm;
    [Ui("body/keys/cost")] public RichTextUI textCost;
    [Ui("body/split/focus")] public Transform focus;
    [Ui("areas", Under = nameof(focus))] public GameObject areasRoot;
    [Ui("time", Under = nameof(focus))] public GameObject timeBar;
    [Ui("body/split/features")] public GameObject containerFeatures;
    [Ui("grid", Under = nameof(containerFeatures))] private CategoryGrid featureGrid;
    [Ui("body/split/staff")] public GameObject containerStaff;
    [Ui("body/split/staff/list")] public ItemList staffList;
    /// <summary>
    /// OnEnter switches this together with containerStaff and responsibilityHint, by whether the
    /// game has staff responsibility enabled.
    /// </summary>
    [Ui("slots", Under = nameof(focus))] public GameObject containerStaffTargetSlots;
    [Ui("hint", Under = nameof(focus))] public GameObject responsibilityHint;

    /// <summary>
    /// Same node as focus: Tree puts the WidgetDevelopmentStep component on that column, so both
    /// fields read one path.
    /// </summary>
    [Ui("body/split/focus")] public WidgetDevelopmentStep widgetDevelopmentStep;
    /// <summary>
    /// Entry i belongs to area i; OnInitOnce relies on that order when it pairs the sliders with
    /// sliderColors.
    /// </summary>
    [Ui("area{0}", Under = nameof(areasRoot), Count = AreaCount)] public List<WidgetDevelopmentSlider> widgetsDevSliders = new();

    /// <summary>The time bar's images in area order: image i shows area i's share (the bar stacks them front to back).</summary>
    public List<UIImage> timeSlotImages = new();

    /// <summary>Area i's colour: its slider's fill and its part of the time bar.</summary>
    public List<Color> sliderColors = new() { Color.White, Color.White, Color.White };
    /// <summary>
    /// OnEnter writes the name of selectedFeatures[i] into entry i, so the slots keep the order of
    /// the areas.
    /// </summary>
    [Ui("slot{0}/area", Under = nameof(containerStaffTargetSlots), Count = AreaCount)] public List<RichTextUI> slotNames = new();
    [Ui("slot{0}/drop", Under = nameof(containerStaffTargetSlots), Count = AreaCount)] public List<StaffSlot> staffTargetSlots = new();

    // The three areas' colours: the sliders' fills and the time bar's segments.
    private static readonly string[] AreaColours = { "teal", "pink", "orange" };

    public static Node Tree(Theme t)
    {
        // A palette without the named colour falls back to the theme's accent. AreaColours needs
        // an entry for every index below AreaCount, or the lookup throws.
        Color Colour(int i) => t.Palette.TryGetValue(AreaColours[i], out var c) ? c : t.Accent;
        // The 3 here and the 3f in the time bar are AreaCount written out; a change of the count
        // has to reach both.
        var areas = new Column { Name = "areas", Height = 3 * 70, Spacing = 6 };
        // Three overlapping boxes make the bar: widths 1, 2/3 and 1/3 in the colours of areas 2, 1
        // and 0, so a third of each shows. OnInitOnce reverses the widget's images to get back to
        // area order.
        var time = new Box { Name = "time", Height = 16, Color = t.Well };
        // Back to front: the back image reaches the end of the bar, the front one covers the first area's share.
        for (int image = 0; image < AreaCount; image++) time.Children.Add(new Box { Name = "segment" + image, Color = Colour(AreaCount - 1 - image), CatchesPointer = false, Place = Place.Span(0, 0, 1 - image / 3f, 1) });
        var slots = new Row { Name = "slots", Height = 120, Spacing = t.Gap };
        for (int i = 0; i < AreaCount; i++)
        {
            // One index serves the slider, its colour and the slot below, which keeps the three in
            // step.
            areas.Children.Add(WidgetDevelopmentSlider.Tree(t, i, Colour(i)));
            slots.Children.Add(new Column
            {
                Name = "slot" + i, Flex = 1, Spacing = 4,
                Children =
                {
                    new Text { Name = "area", Role = TextRole.Caption, Align = RichTextAlignment.Center, Height = 20, Wrap = false },
                    WidgetStaff.StaffSlotTree(t, "drop", withFace: true, height: 92),
                },
            });
        }

        var panel = ScreenFrame.Of<PanelDevelopmentStage>(t, TextStageTitle,
            new Row
            {
                Name = "split", Spacing = t.Space(4), Place = Place.Inset(0, 0, 0, t.ButtonHeight + t.Gap),
                Children =
                {
                    new Column
                    {
                        Name = "focus", Width = 440, Spacing = t.Space(2), Components = { typeof(WidgetDevelopmentStep) },
                        Children =
                        {
                            new Text(TextFocus) { Name = "title", Role = TextRole.Title, Height = 32 },
                            areas,
                            time,
                            new Text(TextResponsible) { Name = "hint", Role = TextRole.Caption, Color = t.InkSoft, Height = 20 },
                            slots,
                        },
                    },
                    new Column
                    {
                        Name = "features", Flex = 1, Spacing = t.Space(1),
                        Children =
                        {
                            new Text(TextFeatures) { Name = "title", Role = TextRole.Title, Height = 32 },
                            GridTree(t, SelectionItemFeature.Tree(t), CategoryOrder.Length, 300),
                        },
                    },
                    new Column
                    {
                        Name = "staff", Width = 300, Spacing = t.Space(1),
                        Children =
                        {
                            new Text(TextStaff) { Name = "title", Role = TextRole.Title, Height = 32 },
                            new ScrollList { Name = "list", Flex = 1, Spacing = 6, Color = t.Well, Padding = new RectOffset(Left: 8, Right: 8, Top: 8, Bottom: 8), Item = WidgetStaff.Tree(t) },
                        },
                    },
                },
            },
            new Row
            {
                Name = "keys", Place = Place.Bottom(t.ButtonHeight), Spacing = t.Gap,
                Children =
                {
                    new Text { Name = "cost", Role = TextRole.Title, Flex = 1, Wrap = false },
                    new TextButton(TextOk) { Name = "ok", Style = ButtonStyle.Primary, Width = 300 },
                },
            });
        // Replaces the white defaults of sliderColors with the theme's colours. OnInitOnce paints
        // the sliders and the bar from this list, so it has to be filled before that runs.
        panel.Setup = go => go.GetComponent<PanelDevelopmentStage>().sliderColors = Enumerable.Range(0, AreaCount).Select(Colour).ToList();
        return panel;
    }
}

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
    public const string TextStageTitle = "Development Stage {0}";
    public const string TextLevel = "Lvl. ";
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
    [Ui("body/split/features")] public GameObject featureArea;
    [Ui("grid", Under = nameof(featureArea))] private CategoryGrid featureGrid;
    [Ui("body/split/staff")] public GameObject staffArea;
    [Ui("body/split/staff/list")] public ItemList staffList;
    [Ui("slots", Under = nameof(focus))] public GameObject slotsRoot;
    [Ui("hint", Under = nameof(focus))] public GameObject responsibilityHint;
    [Ui("ghost")] public GameObject ghost;
    [Ui("ghost/face")] public UIImage ghostFace;
    [Ui("ghost/name")] public RichTextUI ghostName;

    [Ui("area{0}/slider", Under = nameof(areasRoot), Count = AreaCount)] public List<Slider> sliders = new();
    [Ui("area{0}/line/name", Under = nameof(areasRoot), Count = AreaCount)] public List<RichTextUI> areaNames = new();
    [Ui("area{0}/line/level", Under = nameof(areasRoot), Count = AreaCount)] public List<RichTextUI> levelTexts = new();
    [Ui("area{0}/line/share", Under = nameof(areasRoot), Count = AreaCount)] public List<RichTextUI> shareTexts = new();
    [Ui("segment{0}", Under = nameof(timeBar), Count = AreaCount)] public List<GameObject> timeSegments = new();
    [Ui("slot{0}/area", Under = nameof(slotsRoot), Count = AreaCount)] public List<RichTextUI> slotNames = new();
    [Ui("slot{0}/drop", Under = nameof(slotsRoot), Count = AreaCount)] public List<StaffDropSlot> dropSlots = new();
    [Ui("slot{0}/drop", Under = nameof(slotsRoot), Count = AreaCount)] public List<StaffToken> slotTokens = new();
    [Ui("slot{0}/drop/empty", Under = nameof(slotsRoot), Count = AreaCount)] public List<GameObject> slotEmpty = new();
    [Ui("slot{0}/drop/face", Under = nameof(slotsRoot), Count = AreaCount)] public List<UIImage> slotFaces = new();
    [Ui("slot{0}/drop/name", Under = nameof(slotsRoot), Count = AreaCount)] public List<RichTextUI> slotMemberNames = new();

    // The three areas' colours: the sliders' fills and the time bar's segments.
    private static readonly string[] AreaColours = { "teal", "pink", "orange" };

    public static Node Tree(Theme t)
    {
        Color Colour(int i) => t.Palette.TryGetValue(AreaColours[i], out var c) ? c : t.Accent;
        var areas = new Column { Name = "areas", Height = 3 * 70, Spacing = 6 };
        var time = new Box { Name = "time", Height = 16, Color = t.Well };
        var slots = new Row { Name = "slots", Height = 120, Spacing = t.Gap };
        for (int i = 0; i < AreaCount; i++)
        {
            areas.Children.Add(new Column
            {
                Name = "area" + i, Height = 64, Spacing = 4,
                Children =
                {
                    new Row
                    {
                        Name = "line", Height = 28, Spacing = 8,
                        Children =
                        {
                            new Text { Name = "name", Role = TextRole.Label, Flex = 1, Wrap = false },
                            new Text { Name = "level", Role = TextRole.Caption, Color = t.InkSoft, Width = 70, Wrap = false },
                            new Text { Name = "share", Role = TextRole.Label, Width = 70, Align = RichTextAlignment.Right, Wrap = false },
                        },
                    },
                    new SliderBar { Name = "slider", Height = 24, Value = 0.5f, FillColor = Colour(i) },
                },
            });
            time.Children.Add(new Box { Name = "segment" + i, Color = Colour(i), CatchesPointer = false, Place = Place.Span(i / 3f, 0, (i + 1) / 3f, 1) });
            slots.Children.Add(new Column
            {
                Name = "slot" + i, Flex = 1, Spacing = 4,
                Children =
                {
                    new Text { Name = "area", Role = TextRole.Caption, Align = RichTextAlignment.Center, Height = 20, Wrap = false },
                    new Box
                    {
                        Name = "drop", Height = 92, Color = t.Well, Components = { typeof(StaffDropSlot), typeof(StaffToken) },
                        Children =
                        {
                            new Text(TextEmptySlot) { Name = "empty", Role = TextRole.Caption, Color = t.InkSoft, Align = RichTextAlignment.Center, Components = { typeof(Wobble) } },
                            new Box { Name = "face", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.Inset(8, 4, 8, 26), Active = false },
                            new Text { Name = "name", Role = TextRole.Caption, Align = RichTextAlignment.Center, Wrap = false, Place = Place.Bottom(22, 2) },
                        },
                    },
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
                        Name = "focus", Width = 440, Spacing = t.Space(2),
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
                            new ScrollList { Name = "list", Flex = 1, Spacing = 6, Color = t.Well, Padding = new RectOffset(Left: 8, Right: 8, Top: 8, Bottom: 8), Item = StaffRow.Tree(t) },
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
        panel.Children.Add(new Box
        {
            Name = "ghost", Active = false, Color = t.AccentTint, CatchesPointer = false, Place = Place.TopLeft(72, 90),
            Children =
            {
                new Box { Name = "face", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.Inset(4, 4, 4, 24) },
                new Text { Name = "name", Role = TextRole.Caption, Align = RichTextAlignment.Center, Wrap = false, Place = Place.Bottom(20, 2) },
            },
        });
        return panel;
    }
}

/*
 * Builds and runs the staff screen. The static Tree describes the nodes, whose names are the paths
 * by which the Ui fields are bound, so a renamed node must be renamed in both places. On entry the
 * panel pauses the game, sets the texts and fills the list from the company's staff; each
 * selection then passes through OnItemSelected to the detail pane, which gets the fire and train
 * callbacks back from this panel. OnUpdate keeps the header's desk count and the scrollbar thumb
 * in step with the layout. The screen acts on the game only through the prompt or state it leads
 * to.
 */
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.Rules.Staff;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Lists;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Common.Localisation;
using Kestrune.Engine.Injection;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Plates;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management;

/// <summary>
/// Every staff member, the player first, in rows under column heads, and the selected member in the detail pane with
/// the keys to train them and, for everyone but the player, to fire them (the fire prompt). A key leads to the special
/// staff list once the company may hire.
/// </summary>
public class PanelStaffList : AbstractABVSelectionPanel
{
    /// <summary>
    /// The texts here serve as localisation keys as well as English wording, so changing one also
    /// changes the key that is looked up.
    /// </summary>
    public const string TextTitle = "Staff";
    public const string TextOk = "OK";
    public const string TextSpecialStaff = "Special Staff";
    public const string TextDesks = "{0} of {1} desks taken";
    public const string TextName = "Name";

    /// <summary>
    /// BarRoom is the strip kept free between the rows and the sheet's right edge; the bar fills 8
    /// of its 14 units, which leaves 6 beside it.
    /// </summary>
    private const float HeadHeight = 34, ListPadding = 8, PaneGap = 24, BarWidth = 8, BarRoom = 14;

    [Inject] private SelectionListController<SelectionItemCharacter, Character> widgetSelectionList;
    [Inject] private Cartridge.UI.Framework.Facade.UI ui;

    [Ui("body/keys/special")] public ABVButtonContainer speStaffListBtn;
    [Ui("body/detail")] public WidgetStaffDetail detail;
    [Ui("header/title")] public TextGraphic textTitle;
    [Ui("header/desks")] public RichTextUI textDesks;
    [Ui("body/list")] public ScrollRect listScroll;
    [Ui("body/scrollbar")] public Scrollbar scrollbar;

    public static Node Tree(Theme t)
    {
        // Both insets are shared by the sheet, heads, list and bar, so the detail pane and the key
        // row keep their room when either size changes.
        float listRight = WidgetStaffDetail.Width + PaneGap, listBottom = t.ButtonHeight + t.Gap;
        // The heads take the top HeadHeight and the list starts right below. The heads are inset
        // by ListPadding on both sides because the list pads its rows by the same amount; without
        // that the columns would not line up.
        var panel = ScreenFrame.Of<PanelStaffList>(t, TextTitle,
            new Text { Name = "subtitle", Active = false, Place = Place.TopLeft(0, 0) },
            new Box { Name = "sheet", Color = t.Well, Plate = PlateRole.Well, CatchesPointer = false, Place = Place.Inset(0, 0, listRight, listBottom) },
            ColumnHeads(t, Place.Span(0, 0, 1, 0, ListPadding, 0, listRight + BarRoom + ListPadding, -HeadHeight)),
            new ScrollList
            {
                Name = "list", Color = new Color(0, 0, 0, 0), Spacing = 6, Padding = new RectOffset(Left: (int)ListPadding, Right: (int)ListPadding, Top: 2, Bottom: (int)ListPadding),
                Item = SelectionItemCharacter.Tree(t), Place = Place.Inset(0, HeadHeight, listRight + BarRoom, listBottom + 4),
            },
            ScrollBar(t, Place.Span(1, 0, 1, 1, -(listRight + BarRoom), HeadHeight + 2, listRight + BarRoom - BarWidth, listBottom + 12)),
            new Row
            {
                Name = "keys", Spacing = t.Gap, Place = Place.Span(0, 1, 1, 1, 0, -t.ButtonHeight, listRight, 0),
                Children =
                {
                    new Group { Name = "gap", Flex = 1 },
                    new TextButton(TextSpecialStaff) { Name = "special", Style = ButtonStyle.Secondary, Width = 260, Components = { typeof(ABVButtonContainer) } },
                    new TextButton(TextOk) { Name = "confirm", Style = ButtonStyle.Primary, Width = 200, Components = { typeof(ABVButtonContainer) } },
                },
            },
            WidgetStaffDetail.Tree(t, Place.Right(WidgetStaffDetail.Width)));
        // The returned x is only the starting place of the desk count, which PlaceDesksAfterTitle
        // moves later.
        float titleX = ScreenFrame.HeaderIcon(t, panel, "icon_staff");
        // First throws if the frame has no box named "header", so the screen depends on that name.
        var header = panel.Children.OfType<Box>().First(node => node.Name == "header");
        // Placed after the title each frame, as wide as the title is in the language of the moment.
        header.Children.Add(new Text { Name = "desks", Role = TextRole.Body, Color = t.OnAccent, Wrap = false, Place = Place.At(0, 0.5f, 420, 26, titleX) });
        return panel;
    }

    // The room's wooden thumb in a groove at the list's right edge, shown while the rows run past the list.
    private static Box ScrollBar(Theme t, Place place) => new()
    {
        Name = "scrollbar", Color = t.Well, Plate = PlateRole.Track, Place = place, Components = { typeof(Scrollbar) },
        Setup = go =>
        {
            // The thumb is looked up by its path, so "area" and "handle" below must keep their
            // names and nesting.
            var bar = go.GetComponent<Scrollbar>();
            bar.Direction = TrackDirection.BottomToTop;
            bar.HandleRect = go.Transform.Find("area/handle").GameObject.RectTransform;
        },
        Children =
        {
            new Group
            {
                Name = "area", Place = Place.Fill,
                Children = { new Box { Name = "handle", Color = t.Colour("wood"), Plate = PlateRole.Badge, Place = Place.Fill } },
            },
        },
    };

    /// <summary>The heads over the rows' columns, on the rows' own lines.</summary>
    private static Group ColumnHeads(Theme t, Place place)
    {
        Text Head(string name, string key, float x, float width) =>
            new(key) { Name = name, Role = TextRole.Caption, Bold = true, Color = t.InkSoft, Wrap = false, Place = Place.At(0, 0.5f, width, 20, x, 2) };
        var heads = new Group { Name = "heads", Place = place };
        heads.Children.Add(Head("name", TextName, SelectionItemCharacter.NameX, SelectionItemCharacter.NameWidth));
        for (int i = 0; i < SelectionItemCharacter.RowSkills.Length; i++)
        {
            string skill = SelectionItemCharacter.RowSkills[i];
            // Uses the row's own constants: the third skill, i = 2, stands two SkillSteps right of
            // SkillsX, as in each row.
            heads.Children.Add(Head(skill, WidgetCharacterStats.SkillKey(skill), SelectionItemCharacter.SkillsX + i * SelectionItemCharacter.SkillStep, SelectionItemCharacter.SkillWidth));
        }
        // Anchored to the right edge, unlike the other heads, hence the negative offset: the
        // salary column keeps its distance from that edge at any width.
        heads.Children.Add(new Text(WidgetStaffDetail.TextSalary)
        {
            Name = "salary", Role = TextRole.Caption, Bold = true, Color = t.InkSoft, Align = RichTextAlignment.Right, Wrap = false,
            Place = Place.At(1, 0.5f, SelectionItemCharacter.SalaryWidth, 20, -SelectionItemCharacter.SalaryRight, 2),
        });
        return heads;
    }

    /// <summary>The entries shown now, in staff order.</summary>
    public IReadOnlyList<SelectionItemCharacter> Entries => widgetSelectionList.ItemsOf(contentTransform);

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        speStaffListBtn.SetCallback(OnBtnSpecialStaffList);
        listScroll.VerticalScrollbar = scrollbar;
        GameManager.pause(true, false);
        SetTexts();
        var company = GameManager.company;
        // ToList takes a copy, so the rows reflect the staff at entry; without a company the list
        // is simply empty.
        var staff = company?.staff.ToList() ?? new List<Character>();
        widgetSelectionList.Populate(Template<SelectionItemCharacter>(), contentTransform, staff, 0.1f, OnItemSelected, new SelectionListParams
        {
            stopRunningRoutines = true,
            clearContentChildren = true,
            // The pane is never empty: the player's row is selected as the list fills.
            autoSelectFirstItem = true,
        });
        // Decided at entry only. The key is off without a company, with a staff limit of 1, or
        // while a staff search runs.
        speStaffListBtn.IsInteractable = company != null && company.maxStaff != 1 && !GameManager.isFindingStaff;
    }

    /// <summary>
    /// Builds a new parameter object on each read, so nothing is shared between selections.
    /// </summary>
    private SelectionItemCharacter.EnterParams Actions => new() { fireAction = OnFireEmployee, trainAction = OnTrainEmployee };

    private void SetTexts()
    {
        buttonConfirm.SetText(ABVExtensions.localize(TextOk));
        speStaffListBtn.SetText(ABVExtensions.localize(TextSpecialStaff));
        textSubtitle.TranslatedText = string.Empty;
        var company = GameManager?.company;
        // With 3 members and a limit of 5 the English text reads "3 of 5 desks taken"; without a
        // company it is empty.
        textDesks.TranslatedText = company == null ? string.Empty : ABVExtensions.format(ABVExtensions.localize(TextDesks), company.staff.Count, company.maxStaff);
        detail.Refresh();
    }

    // The selected row stays selected: its member fills the detail pane.
    private void OnItemSelected(SelectionItemCharacter entry)
    {
        // An entry without a member leaves the pane showing what it showed before.
        if (entry?.Content == null) return;
        detail.Show(entry.Content, entry.Content == GameManager?.company?.PlayerCharacter, Actions);
    }

    /// <summary>The member the detail pane shows.</summary>
    public Character Selected => detail.Shown;

    public void OnFireEmployee(Character staff) => ui.showFireStaffPrompt(staff);

    // Training is the training screen's: the member is the one it trains. It opens through its tagged message, as from
    // the member's figure, so that closing it answers that message.
    public void OnTrainEmployee(Character staff)
    {
        // Must be set before the training screen opens, because PanelTraining looks its member up
        // by this id on entry.
        if (GameManager.uiSettings != null) GameManager.uiSettings.selectedChar = staff.id;
        ChangeStateNoFade(GameStateMain.staticStateName);
        // The message is added one frame after the state change is requested, and before the call
        // that shows pending messages, which could not show it otherwise.
        gameController.InvokeDelayedByOneFrame(() =>
        {
            GameManager.company?.activeNotifications.Add(new Cartridge.Core.Notifications.Notification(Cartridge.Core.Notifications.Notification.tagTraining, string.Empty, string.Empty, 0));
            GameManager.showPendingNotifications();
        });
    }

    public void OnBtnSpecialStaffList()
    {
        sound.click();
        ChangeStateNoFade(GameStateSpecialStaffList.staticStateName);
    }

    protected override void OnButtonConfirm() => ABVButtonContainer.LockInvokeUnlock(() => ChangeStateNoFade(GameStateMain.staticStateName));

    protected override void OnUpdate()
    {
        base.OnUpdate();
        PlaceDesksAfterTitle();
        // Size is the visible share of the rows: 0.5 means half fit and the thumb shows, 1 means
        // all fit. The limit just below 1 absorbs rounding. Only the thumb is toggled; the groove
        // stays.
        bool runsPast = scrollbar.Size < 0.999f;
        if (scrollbar.HandleRect.GameObject.ActiveSelf != runsPast) scrollbar.HandleRect.GameObject.SetActive(runsPast);
        if (IsBackPressed()) OnButtonClose();
    }

    private void PlaceDesksAfterTitle()
    {
        var title = textTitle.GameObject.RectTransform;
        var desks = textDesks.GameObject.RectTransform;
        // The smaller width counts, so a title longer than its box does not push the count
        // further. A left edge of 60, a text of 120 and a box of 300 give 60 + 120 + 14 = 194.
        float x = title.OffsetMin.X + Math.Min(textTitle.PreferredWidth, title.Rect.Width) + 14;
        // Moves under half a unit are skipped, so the position is not rewritten every frame.
        if (Math.Abs(desks.AnchoredPosition.X - x) > 0.5f) desks.AnchoredPosition = new System.Numerics.Vector2(x, desks.AnchoredPosition.Y);
    }

    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        // A disabled panel needs no update here, since OnEnter sets the texts again.
        if (!IsEnabled) return;
        SetTexts();
    }
}

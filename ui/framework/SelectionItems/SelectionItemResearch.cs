using Cartridge.Core.Config;
using Cartridge.Core.Localisation;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Management;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>
/// A research item (or a training) in a category block: its name, its category's icon and its price in cash and
/// research points. Only an item the company can pay for is taken; a tap on one it cannot shakes what falls short.
/// </summary>
public class SelectionItemResearch : AbstractSelectionItem<ResearchItem>
{
    [Inject] protected Research research;
    [Inject] protected GameConfig gameConfig;
    [Inject] private Cartridge.Core.Simulation.GameManager gameManager;

    [Ui("icon")] public UIImage imageIcon;
    [Ui("title")] public RichTextUI textTitle;
    [Ui("cost")] public WidgetItemCost widgetCost;
    [Ui("mark")] public GameObject goItemSelected;
    // Only the research screen's entries say what an item opens or why it is not open yet.
    [Ui("note", MayBeMissing = true)] public RichTextUI textNote;

    public Color faceColor = Color.White, selectedColor = Color.White, inkColor = Color.Black, fadedInk = Color.Black;

    public static Node Tree<TEntry>(Theme t) where TEntry : SelectionItemResearch
    {
        var cost = WidgetItemCost.Tree(t, 110);
        cost.Place = Place.At(1, 0.5f, 110, 64, -t.Space(1));
        return new Box
        {
            Name = "entry", Height = 72, Color = t.Well, Components = { typeof(Button), typeof(ABVButtonContainer), typeof(TEntry) },
            Setup = go =>
            {
                var entry = go.GetComponent<TEntry>();
                (entry.faceColor, entry.selectedColor, entry.inkColor, entry.fadedInk) = (t.Well, t.AccentTint, t.Ink, t.InkFaint);
                go.GetComponent<Button>().TargetGraphic = go.GetComponent<UIImage>();
            },
            Children =
            {
                new Box { Name = "mark", Color = t.Accent, CatchesPointer = false, Active = false, Place = Place.Left(6) },
                new Text { Name = "Text", Role = TextRole.Caption, Active = false, Place = Place.Inset(0) },
                new Box { Name = "icon", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.At(0, 0.5f, 30, 30, 14) },
                new Text { Name = "title", Role = TextRole.Label, Place = Place.Inset(52, 4, 120, 4) },
                cost,
            },
        };
    }

    /// <summary>The entry with a line under its name: what the item unlocks, or on a locked item why it is locked.</summary>
    public static Node NoteTree(Theme t)
    {
        // A name on one line and a note of up to three ("Needs research: ... · Needs ... level 4 · From year 13").
        var entry = (Box)Tree<SelectionItemResearch>(t);
        entry.Height = 80;
        var title = (Text)entry.Children.First(node => node.Name == "title");
        title.Place = Place.Inset(52, 6, 120, 54);
        title.Wrap = false;
        title.Setup = go => Notifications.PanelNotifications.FitText(go, 13);
        entry.Children.Add(new Text { Name = "note", Role = TextRole.Caption, Place = Place.Inset(52, 28, 120, 4) });
        return entry;
    }

    /// <summary>Why the item cannot be researched yet; none when it can.</summary>
    public LocalizedText LockReason { get; private set; }

    public bool IsLocked => LockReason != null;

    public string NoteText => textNote?.TranslatedText ?? string.Empty;

    protected override void OnAwake()
    {
        textTitle.TranslatedText = string.Empty;
    }

    protected override void OnSetContent(ResearchItem item, object setContentParams)
    {
        SetText(Loca.Get(item.name ?? item.id ?? string.Empty));
        imageIcon.Sprite = IconOf(item);
        imageIcon.Enabled = imageIcon.Sprite != null;
        widgetCost.UpdateCost(CashCost(item), PointsCost(item));
        ShowNote(item);
        // The new-topic entry opens the topic page; tapping it again keeps it chosen.
        toggleModeOverride = item.id == Research.ResearchTopicId ? ToggleModeOverride.OverrideToFalse : ToggleModeOverride.Disabled;
        IsSelected = false;
    }

    private void ShowNote(ResearchItem item)
    {
        LockReason = textNote != null ? research.LockReasonOf(item, gameManager.company) : null;
        if (textNote != null)
        {
            textNote.TranslatedText = (LockReason ?? research.UnlocksOf(item))?.Resolve() ?? string.Empty;
            textNote.Color = IsLocked ? fadedInk : inkColor;
        }
        textTitle.Color = IsLocked ? fadedInk : inkColor;
        if (imageIcon.Enabled) imageIcon.Color = IsLocked ? new Color(1f, 1f, 1f, 0.4f) : Color.White;
    }

    public void SetText(string text) => textTitle.TranslatedText = text ?? string.Empty;

    protected virtual Kestrune.Engine.Rendering.Sprite IconOf(ResearchItem item) =>
        HouseLook.Icon(gameConfig, "category_research_" + research.GetCategory(item).ToString().ToLowerInvariant());

    /// <summary>The cash the item is charged when it starts.</summary>
    public virtual double CashCost(ResearchItem item) => research.getResearchCost(item);

    /// <summary>The research points the item is charged when it starts.</summary>
    public virtual double PointsCost(ResearchItem item) => research.getPointsCost(item);

    // A locked item is shown for what it will open, never started.
    public override bool IsSelectable()
    {
        if (Content == null) return false;
        if (!IsLocked) return widgetCost.CheckCanAffordAndAnimate(CashCost(Content), PointsCost(Content));
        GameObject?.GetComponent<ABVButtonContainer>()?.Shake();
        return false;
    }

    protected override void OnSetSelected(bool value)
    {
        goItemSelected.SetActive(value);
        var face = GameObject?.GetComponent<UIImage>();
        if (face != null) face.Color = value ? selectedColor : faceColor;
    }
}

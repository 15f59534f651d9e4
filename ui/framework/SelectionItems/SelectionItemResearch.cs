using Cartridge.Core.Config;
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

    [Ui("icon")] public UIImage imageIcon;
    [Ui("title")] public RichTextUI textTitle;
    [Ui("cost")] public WidgetItemCost widgetCost;
    [Ui("mark")] public GameObject goItemSelected;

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
        // The new-topic entry opens the topic page; tapping it again keeps it chosen.
        toggleModeOverride = item.id == Research.ResearchTopicId ? ToggleModeOverride.OverrideToFalse : ToggleModeOverride.Disabled;
        IsSelected = false;
    }

    public void SetText(string text) => textTitle.TranslatedText = text ?? string.Empty;

    protected virtual Kestrune.Engine.Rendering.Sprite IconOf(ResearchItem item) =>
        HouseLook.Icon(gameConfig, "category_research_" + research.GetCategory(item).ToString().ToLowerInvariant());

    /// <summary>The cash the item is charged when it starts.</summary>
    public virtual double CashCost(ResearchItem item) => research.getResearchCost(item);

    /// <summary>The research points the item is charged when it starts.</summary>
    public virtual double PointsCost(ResearchItem item) => research.getPointsCost(item);

    public override bool IsSelectable() => Content != null && widgetCost.CheckCanAffordAndAnimate(CashCost(Content), PointsCost(Content));

    protected override void OnSetSelected(bool value)
    {
        goItemSelected.SetActive(value);
        var face = GameObject?.GetComponent<UIImage>();
        if (face != null) face.Color = value ? selectedColor : faceColor;
    }
}

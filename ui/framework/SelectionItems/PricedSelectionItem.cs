using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Management;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>
/// A list entry that sells something: its name, its description and its price; only an entry the company can pay for
/// is selectable, and a tap on one it cannot shakes the cash display.
/// </summary>
public abstract class PricedSelectionItem<TContent> : AbstractSelectionItem<TContent>
{
    // The name is the key's own label.
    [Ui("Text")] public RichTextUI textName;
    [Ui("description")] public RichTextUI textDescription;
    [Ui("cost")] public WidgetItemCost widgetCost;

    // The theme's faces, kept by the template so that every copy has them.
    public Color faceColor = Color.White, selectedColor = Color.White;

    /// <summary>The entry of the type <typeparamref name="TItem"/>: a tappable plate with the texts at the left and the price at the right.</summary>
    public static Node Tree<TItem>(Theme t) where TItem : PricedSelectionItem<TContent>
    {
        var cost = WidgetItemCost.Tree(t, 180);
        cost.Place = Place.At(1, 0.5f, 180, 64, -t.Space(3));
        float right = 180 + 2 * t.Space(3);
        return new Box
        {
            Name = "entry", Height = 96, Color = t.Surface, Components = { typeof(Button), typeof(ABVButtonContainer), typeof(TItem) },
            Setup = go =>
            {
                var entry = go.GetComponent<TItem>();
                (entry.faceColor, entry.selectedColor) = (t.Surface, t.AccentTint);
                go.GetComponent<Button>().TargetGraphic = go.GetComponent<UIImage>();
            },
            Children =
            {
                new Text { Name = "Text", Role = TextRole.Title, Wrap = false, Place = Place.Inset(t.Space(3), t.Space(1), right, 96 - t.Space(1) - 30) },
                new Text { Name = "description", Role = TextRole.Caption, Color = t.InkSoft, Place = Place.Inset(t.Space(3), t.Space(1) + 32, right, t.Space(1)) },
                cost,
            },
        };
    }

    protected abstract string NameOf(TContent content);

    protected abstract string DescriptionOf(TContent content);

    protected abstract double CostOf(TContent content);

    protected override void OnAwake()
    {
    }

    protected override void OnSetContent(TContent content, object setContentParams)
    {
        textName.TranslatedText = NameOf(content) ?? string.Empty;
        textDescription.TranslatedText = DescriptionOf(content) ?? string.Empty;
        widgetCost.UpdateCost(CostOf(content), 0);
    }

    public override bool IsSelectable() => Content != null && widgetCost.CheckCanAffordAndAnimate(CostOf(Content), 0);

    protected override void OnSetSelected(bool value)
    {
        var face = GameObject?.GetComponent<UIImage>();
        if (face != null) face.Color = value ? selectedColor : faceColor;
    }
}

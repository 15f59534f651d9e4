/*
 * Builds a toggle key from a node template and fills it from a research item. Tree lays out the
 * cost text and the selection bar, and SetContent then writes the name and cost, so the nodes must
 * exist before it is called.
 */
using Cartridge.Core.Simulation;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Controls;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

/// <summary>The concept's special item (one a game may take on top of its graphics): its name and cost on a toggle key.</summary>
public sealed class ButtonSpecialItem : ABVToggleContainer
{
    private static readonly Logger log = new(typeof(ButtonSpecialItem));

    [Inject(Optional = true)] private GameManager gameManager;
    [Inject(Optional = true)] private Research research;
    [Inject(Optional = true)] private Cartridge.UI.Framework.Facade.UI ui;

    [Ui("cost")] public RichTextUI textCosts;

    /// <summary>
    /// The child name "cost" must match the Ui path of textCosts, and "selected" the Find in Setup,
    /// which hands the initially hidden bar to goSelected.
    /// </summary>
    public static Node Tree(Theme t, string name) => new TextButton
    {
        Name = name, Style = ButtonStyle.Secondary, Height = t.ButtonHeightSmall, Components = { typeof(ButtonSpecialItem) },
        Children =
        {
            new Text { Name = "cost", Role = TextRole.Label, Align = RichTextAlignment.Right, Wrap = false, Place = Place.Inset(12, 0, 16, 0) },
            new Box { Name = "selected", Color = t.Accent, CatchesPointer = false, Active = false, Place = Place.Bottom(4) },
        },
        Setup = go => go.GetComponent<ButtonSpecialItem>().goSelected = go.Transform.Find("selected")?.GameObject,
    };

    public void SetContent(ResearchItem feature)
    {
        // A null item only logs a warning; the key keeps its earlier name and cost.
        if (feature == null)
        {
            log.WarnMain("content == null");
            return;
        }
        SetText(Loca.Get(feature.name ?? feature.id));
        // Without Research the cost is 0; without the UI facade it is written as a plain invariant
        // number.
        double cost = research?.getDevCost(feature, gameManager?.company?.currentGame) ?? 0;
        textCosts.TranslatedText = ui?.getShortNumberString(cost) ?? cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

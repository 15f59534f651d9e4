/*
 * Runs one selectable feature row of a development stage. Setting the content writes name and
 * cost, picks the group within which features exclude each other, and then clicks the row itself
 * if the feature was remembered or a graphics type is still needed. OnSetSelected shows the result
 * through mark and background, and refuses to drop a graphics type that is already marked. The
 * mark's visibility therefore serves as state as well as display.
 */
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Controls;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>
/// A feature in a development stage's category block: its name and, when the game does not have it yet, its cost.
/// Features of one group exclude each other; the game's graphics type, once chosen, stays chosen.
/// </summary>
public class SelectionItemFeature : AbstractSelectionItem<ResearchItem>
{
    public const string GraphicType = "graphic-type";

    [Inject] private GameController gameController;
    [Inject] private GameManager gameManager;
    [Inject] private Research research;
    [Inject] private Facade.UI ui;

    [Ui("title")] public RichTextUI textTitle;
    [Ui("cost")] public GameObject containerCosts;
    [Ui("cost/value")] public RichTextUI textCost;
    [Ui("mark")] public GameObject goItemSelected;

    public Color faceColor = Color.White, selectedColor = Color.White;

    public ResearchItem curFeature;

    public static Node Tree(Theme t) => new Box
    {
        Name = "feature", Height = 48, Color = t.Well, Components = { typeof(Button), typeof(ABVButtonContainer), typeof(SelectionItemFeature) },
        Setup = go =>
        {
            var entry = go.GetComponent<SelectionItemFeature>();
            (entry.faceColor, entry.selectedColor) = (t.Well, t.AccentTint);
        },
        Children =
        {
            new Box { Name = "mark", Color = t.Accent, CatchesPointer = false, Active = false, Place = Place.Left(6) },
            new Text { Name = "Text", Role = TextRole.Caption, Active = false, Place = Place.Inset(0) },
            new Text { Name = "title", Role = TextRole.Label, Wrap = false, Place = Place.Inset(14, 0, 96, 0) },
            new Group
            {
                Name = "cost", Place = Place.Right(90, 0),
                Children = { new Text { Name = "value", Role = TextRole.Caption, Align = RichTextAlignment.Right, Wrap = false, Place = Place.Inset(0, 0, 10, 0) } },
            },
        },
    };

    protected override void OnAwake()
    {
        textTitle.TranslatedText = string.Empty;
        textCost.TranslatedText = string.Empty;
    }

    protected override void OnSetContent(ResearchItem feature, object setContentParams)
    {
        // Kept for OnSetSelected, which needs the feature's group, and set before IsSelected is
        // touched below.
        curFeature = feature;
        textTitle.TranslatedText = Loca.Get(feature.name ?? feature.id ?? string.Empty);
        // A feature without a group uses its own id as the group, so it excludes no feature with a
        // different key. Features that share a group such as "graphic-type" compete with each
        // other.
        MultiSelectionGroup = string.IsNullOrEmpty(feature.group) ? feature.id : feature.group;
        var game = gameManager.company?.currentGame;
        bool owned = game?.features != null && game.features.Contains(feature);
        // A feature the game already has costs nothing, and without a current game there is
        // nothing to price, so both give 0.
        double cost = owned || game == null ? 0 : research.getDevCost(feature, game);
        // A cost of 0 hides the whole cost box, so the "0" written below is not seen.
        containerCosts.SetActive(Math.Abs(cost) > double.Epsilon);
        textCost.TranslatedText = ui.getShortNumberString(cost);
        IsSelected = false;
        var remembered = gameManager.uiSettings?.selectedGameFeatures;
        var selected = gameController.selectedGameFeatures;
        // True for a graphics feature while the current selection is missing or holds no graphics
        // type, so that a game does not start without one.
        bool graphicWanted = feature.group == GraphicType && (selected == null || !selected.Any(f => f.group == GraphicType));
        // The click comes last, when group, cost and the cleared selection are in place.
        if ((remembered != null && remembered.Contains(feature.id)) || graphicWanted) OnItemClicked();
    }

    /// <summary>
    /// The refusal needs the mark to be visible already. Clearing a graphics row whose mark is
    /// hidden, as when it is first filled, passes through to the normal path.
    /// </summary>
    protected override void OnSetSelected(bool value)
    {
        // The game's graphics type stays chosen: a deselection is refused with a shake.
        if (!value && curFeature?.group == GraphicType && goItemSelected.ActiveSelf)
        {
            button?.Shake();
            // Puts the state back to match the mark that is still showing. A call with true does
            // not enter this branch, so the refusal cannot repeat itself.
            IsSelected = true;
            return;
        }
        goItemSelected.SetActive(value);
        var face = GameObject.GetComponent<UIImage>();
        if (face != null) face.Color = value ? selectedColor : faceColor;
    }
}

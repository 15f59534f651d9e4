using Cartridge.Core.Simulation;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Tools;
using Kestrune.Engine.Injection;

namespace Cartridge.UI.Development;

/// <summary>
/// The concept's second page: the game's graphic styles and other features in groups, one chosen per category,
/// and the special item on its own key. Each choice that adds to the game tells the concept screen.
/// </summary>
public sealed class SubPanelGameGraphics : AbstractSubPanel
{
    public const string id = nameof(SubPanelGameGraphics);

    [Inject] private GameManager gameManager;
    [Inject] private Cartridge.Core.Startup.GameController controller;
    [Inject] private Cartridge.Office.Audio.Sound sound;

    private PanelDevelopNewGame _panel;

    /// <summary>After each change that adds a feature or toggles the special item.</summary>
    public event Action OnSelectionChanged;

    /// <summary>The game's special item, if the catalogue offers one.</summary>
    public ResearchItem researchItemExplodingBarrels;

    public override string Id => id;

    private PanelDevelopNewGame Panel => _panel ??= GetComponentInParent<PanelDevelopNewGame>();

    private List<ResearchItem> SelectedFeatures => controller.selectedGameFeatures ??= new List<ResearchItem>();

    /// <summary>The features offered for the game, highest tech level first; the special item among them.</summary>
    public List<ResearchItem> FeatureCandidates()
    {
        var game = gameManager.company.currentGame;
        var offered = gameManager.getAvailableGameFeatures(game.engine).Where(f => f.canUse == null || f.canUse(game)).ToList();
        var grouped = offered.GroupBy(f => f.category).SelectMany(g => g).Where(f => f.techLevel.HasValue || f.category == PanelDevelopNewGame.SpecialItems).ToList();
        var sorted = grouped.OrderBy(f => f.techLevel ?? int.MinValue).ToList();
        sorted.Reverse();
        return sorted;
    }

    protected override void OnEnter()
    {
        var list = Panel.featureList;
        var special = Panel.selectionItemSpecialItem;
        list.Clear();
        var features = FeatureCandidates();
        researchItemExplodingBarrels = features.FirstOrDefault(f => f.category == PanelDevelopNewGame.SpecialItems);
        if (researchItemExplodingBarrels != null) features.Remove(researchItemExplodingBarrels);
        special.GameObject.SetActive(researchItemExplodingBarrels != null);
        special.IsSelected = researchItemExplodingBarrels != null && SelectedFeatures.Contains(researchItemExplodingBarrels);
        if (researchItemExplodingBarrels != null) special.SetContent(researchItemExplodingBarrels);
        foreach (var feature in features)
        {
            var entry = list.Add<SelectionItemGraphicStyle>();
            entry.OnItemClickedCallback = tapped => OnItemSelected((SelectionItemGraphicStyle)tapped);
            entry.OnSetContent(feature, SelectedFeatures.Contains(feature));
        }
        Panel.buttonConfirm.Interactable = SelectedFeatures.Count > 0;
    }

    /// <summary>A feature taken: the one of its group chosen before is let go.</summary>
    public void OnItemSelected(SelectionItemGraphicStyle entry)
    {
        var feature = entry.Feature;
        if (SelectedFeatures.Contains(feature)) return;
        foreach (var other in Panel.featureList.Items.Select(i => i.GetComponent<SelectionItemGraphicStyle>()).Where(e => e != entry && e.IsSelected))
        {
            if (other.MultiSelectionGroup == entry.MultiSelectionGroup) OnItemDeselected(other);
        }
        sound.playSoundOnce("clickSound");
        SelectedFeatures.Add(feature);
        entry.SetSelected(true);
        OnSelectionChanged.InvokeSafe();
        Panel.buttonConfirm.Interactable = true;
    }

    public void OnItemDeselected(SelectionItemGraphicStyle entry)
    {
        entry.SetSelected(false);
        SelectedFeatures.Remove(entry.Feature);
    }

    public void OnButtonToggleExplodingBarrels()
    {
        var item = researchItemExplodingBarrels;
        if (item == null) return;
        sound.playSoundOnce("clickSound");
        if (!SelectedFeatures.Remove(item)) SelectedFeatures.Add(item);
        Panel.selectionItemSpecialItem.IsSelected = SelectedFeatures.Contains(item);
        OnSelectionChanged.InvokeSafe();
    }
}

using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Controls;
using Kestrune.Engine.Injection;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>
/// A feature in a block of the console screen: priced at a hundred times its engine cost. Features of one group exclude
/// each other; a graphics type, once taken, is only replaced, never dropped. A feature of the previous console takes
/// itself again, and the first graphics feature is taken while none is.
/// </summary>
public class SelectionItemConsoleFeature : SelectionItemResearch
{
    public const string GraphicTypeGroup = "graphic-type";
    public const double CostFactor = 100;

    [Inject] private GameManager gameManager;
    [Inject] private GameController consoleController;

    public override double CashCost(ResearchItem item) => research.getEngineCost(item) * CostFactor;

    public override double PointsCost(ResearchItem item) => 0;

    protected override void OnSetContent(ResearchItem item, object setContentParams)
    {
        base.OnSetContent(item, setContentParams);
        MultiSelectionGroup = string.IsNullOrEmpty(item.group) ? item.id : item.group;
        toggleModeOverride = item.group == GraphicTypeGroup ? ToggleModeOverride.OverrideToFalse : ToggleModeOverride.OverrideToTrue;
        var remembered = gameManager.uiSettings?.selectedConsoleFeatures;
        var chosen = consoleController.selectedConsoleFeatures;
        bool graphicChosen = chosen != null && chosen.Any(feature => research.GetCategory(feature) == ResearchCategory.Graphic);
        bool wanted = remembered != null && remembered.Contains(item.id) || (!graphicChosen && research.GetCategory(item) == ResearchCategory.Graphic);
        if (wanted && CashCost(item) <= (gameManager.company?.cash ?? 0)) OnItemClicked();
    }
}

using Cartridge.Core.Simulation;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Panels;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>
/// An engine part in a block of the custom engine screen: its name, its category's icon and its engine cost in cash.
/// Each part is its own selection group, so parts are taken and dropped one by one; a part of the previous engine takes
/// itself again when the company can still pay for it.
/// </summary>
public class SelectionItemEngineFeature : SelectionItemResearch
{
    [Inject] private GameManager gameManager;

    /// <summary>The block a part belongs in: the copy-protection parts sit with the engine's own.</summary>
    public static ResearchCategory CategoryOf(Research research, ResearchItem item) =>
        item?.category == "DRM" ? ResearchCategory.Engine : research.GetCategory(item);

    protected override Sprite IconOf(ResearchItem item) =>
        HouseLook.Icon(gameConfig, "category_research_" + CategoryOf(research, item).ToString().ToLowerInvariant());

    public override double CashCost(ResearchItem item) => research.getEngineCost(item);

    public override double PointsCost(ResearchItem item) => 0;

    protected override void OnSetContent(ResearchItem item, object setContentParams)
    {
        base.OnSetContent(item, setContentParams);
        MultiSelectionGroup = item.id;
        toggleModeOverride = Cartridge.UI.Framework.Controls.ToggleModeOverride.OverrideToTrue;
        var remembered = gameManager.uiSettings?.selectedEngineParts;
        if (remembered != null && remembered.Contains(item.id) && CashCost(item) <= (gameManager.company?.cash ?? 0)) OnItemClicked();
    }
}

/*
 * Hands the priced entry a campaign's localized name and description and its cost, while the
 * layout comes from the inherited generic Tree.
 */
using Cartridge.Core.Tools;
using Cartridge.Rules.Development;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>An entry of the marketing list: a campaign with its price.</summary>
public class SelectionItemMarketing : PricedSelectionItem<MarketingMission>
{
    public static Node Tree(Theme t) => Tree<SelectionItemMarketing>(t);

    protected override string NameOf(MarketingMission content) => ABVExtensions.localize(content.name);

    protected override string DescriptionOf(MarketingMission content) => ABVExtensions.localize(content.description);

    protected override double CostOf(MarketingMission content) => content.cost;

    /// <summary>
    /// Prints the raw name key rather than the localized text, and a blank name while no content is
    /// set.
    /// </summary>
    public override string ToString() => "SelectionItemMarketing(name: " + Content?.name + ")";
}

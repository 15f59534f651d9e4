using Cartridge.UI.Development;
using Kestrune.Engine.UI.Trees;
using Cartridge.Core.Model;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>An entry of the booth list: a booth with its (already translated) name, description and price.</summary>
public class SelectionItemGameBooth : PricedSelectionItem<Booth>
{
    public static Node Tree(Theme t) => Tree<SelectionItemGameBooth>(t);

    protected override string NameOf(Booth content) => content.name;

    protected override string DescriptionOf(Booth content) => content.description;

    protected override double CostOf(Booth content) => content.cost;

    public override string ToString() => "SelectionItemGameBooth(name: " + Content?.name + ")";
}

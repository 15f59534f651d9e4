using Cartridge.Core.Config;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management;

/// <summary>
/// A screen that builds something of researched parts in category blocks, one part per group, with a cost line beside
/// its keys: the custom engine and the console screens.
/// </summary>
public abstract class AbstractPartsPanel<TItem> : AbstractScrollableCategoryGridPanel<TItem> where TItem : SelectionItemResearch
{
    [Inject] protected GameManager gameManager;
    [Inject] protected Research research;
    [Inject] protected General general;
    [Inject] protected GameConfig gameConfig;
    [Inject] protected Cartridge.UI.Framework.Facade.UI ui;

    private Color defaultCostColor = Color.Black;

    /// <summary>The blocks of parts, as the tree names them.</summary>
    protected abstract CategoryGrid PartsGrid { get; }

    /// <summary>The "Cost: {0}" line.</summary>
    protected abstract RichTextUI CostText { get; }

    /// <summary>The row of keys with the cost line at their left.</summary>
    protected static Row KeysTree(Theme t, params Node[] keys)
    {
        var row = new Row
        {
            Name = "keys", Height = t.ButtonHeight, Spacing = t.Gap, Align = TextAnchor.MiddleRight,
            Children = { new Text { Name = "cost", Role = TextRole.Title, Flex = 1, Align = RichTextAlignment.Right, Wrap = false } },
        };
        row.Children.AddRange(keys);
        return row;
    }

    /// <summary>A primary key of the keys row.</summary>
    protected static TextButton KeyTree(string name, string text, bool active = true) =>
        new(text) { Name = name, Width = 260, Style = ButtonStyle.Primary, Active = active, Components = { typeof(ABVButtonContainer) } };

    /// <summary>The entries of the blocks, in order.</summary>
    public IReadOnlyList<TItem> Entries => categoryGrids.SelectMany(g => g.GameObject.GetComponentsInChildren<TItem>(false)).ToList();

    protected override void OnInitOnce()
    {
        TakeGrid(PartsGrid);
        // Taken before the base's set-up, whose texts pass may already paint the line red.
        defaultCostColor = CostText.Color;
        base.OnInitOnce();
        widgetSelectionList.IsGroupSelectionModeEnabled = true;
    }

    /// <summary>Fills each block of <paramref name="order"/> with the parts of its category.</summary>
    protected void PopulateBlocks(IReadOnlyList<ResearchCategory> order, List<ResearchItem> parts, Func<ResearchItem, ResearchCategory> categoryOf)
    {
        for (int i = 0; i < order.Count; i++)
        {
            var category = order[i];
            PopulateCategory(parts.Where(part => categoryOf(part) == category).ToList(), i, category);
        }
    }

    protected bool Affordable(double cost) => cost <= (gameManager.company?.cash ?? 0);

    /// <summary>
    /// Writes the cost line; an unaffordable cost turns it red and shakes the cash display, but only while the screen is
    /// up: a hidden screen rewrites its line on a language change, and the player has asked nothing of it.
    /// </summary>
    protected void ShowCost(double cost) =>
        CostLine.Show(CostText, cost, gameManager.company?.cash ?? 0, defaultCostColor, gameConfig.colorCostsTooHigh, ui,
            IsVisible ? gameController.GetUIPanel<PanelStats>() : null);
}

using Cartridge.Core.Model;
using Cartridge.UI.Framework.Panels;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>
/// A picker page of the concept screen: a list of one kind of entry, filled from the game each time the page opens.
/// A tap the entry accepts writes the choice into the game; the page then returns to the concept's start page.
/// </summary>
public abstract class ConceptPickerPage<TEntry> : AbstractSubPanel, IConceptPickerPage where TEntry : ConceptEntry
{
    private PanelDevelopNewGame _panel;

    protected PanelDevelopNewGame Panel => _panel ??= GetComponentInParent<PanelDevelopNewGame>();

    protected Game Game => Panel.CurrentGame;

    public ItemList List => GameObject.GetComponent<ItemList>();

    /// <summary>The translation key of the picker's title.</summary>
    public abstract string TitleKey { get; }

    public IEnumerable<TEntry> Entries => List.Items.Select(item => item.GetComponent<TEntry>());

    protected TEntry Add()
    {
        var entry = List.Add<TEntry>();
        entry.OnItemClickedCallback = OnTap;
        return entry;
    }

    private void OnTap(ConceptEntry entry)
    {
        if (!entry.IsSelectable()) return;
        OnItemSelected((TEntry)entry);
    }

    protected override void OnEnter()
    {
        List.Clear();
        Fill();
    }

    protected abstract void Fill();

    public abstract void OnItemSelected(TEntry entry);
}

/*
 * Initialize copies the page list, initialises the pages and picks the start page but enters none,
 * so a caller must then use ChangeToStart or ChangeToSubPanel. Both go through
 * ChangeSubPanelInternal, which leaves the old page, enters the new one and raises
 * OnSubPanelChanged. Subclasses add their own bookkeeping through OnInitialize and
 * OnChangeSubPanel.
 */
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;

namespace Cartridge.UI.Framework.Panels;

/// <summary>Holds a panel's pages, knows its start page and the current one, and switches between them.</summary>
public abstract class AbstractSubPanelController
{
    private static readonly Logger log = new(typeof(AbstractSubPanelController));

    private Component panelRoot;
    private List<AbstractSubPanel> subPanels = new();
    private AbstractSubPanel subPanelStart;
    private AbstractSubPanel currentSubPanel;

    public event Action<AbstractSubPanelController> OnSubPanelChanged;

    public AbstractSubPanel CurrentSubPanel => currentSubPanel;

    public Component PanelRoot => panelRoot;

    public int SubPanelEntryId { get; private set; }

    public AbstractSubPanel StartPanel => subPanelStart;

    protected IReadOnlyList<AbstractSubPanel> Pages => subPanels;

    public void Initialize(IList<AbstractSubPanel> pages, Component root)
    {
        if (pages == null || pages.Count == 0)
        {
            log.WarnMain("subPanelsList.Count == 0");
            return;
        }
        // Set before the pages are initialised, since their OnInit can already read PanelRoot
        // through the controller.
        panelRoot = root;
        subPanels = pages.ToList();
        foreach (var page in subPanels) page.Initialize(this);
        var flagged = subPanels.Where(p => p.IsStartPanel).ToList();
        if (flagged.Count > 1) log.ErrorMain("More than 1 main subpanel given. This is not supported.");
        subPanelStart = flagged.FirstOrDefault();
        if (subPanelStart == null)
        {
            log.InfoMain("No start panel set. Making the first subpanel the start-panel.");
            subPanelStart = subPanels[0];
        }
        OnInitialize(pages);
    }

    public void ChangeToSubPanel(AbstractSubPanel page, int entryId) => ChangeSubPanelInternal(page, entryId);

    /// <summary>
    /// Reuses the last entry id: after a page opened with 7, the start page is entered with 7 too.
    /// </summary>
    public void ChangeToStart() => ChangeSubPanelInternal(subPanelStart, SubPanelEntryId);

    public bool GetIsInStartPanel() => currentSubPanel == null || currentSubPanel == subPanelStart;

    public List<AbstractSubPanel> GetSubPanels(bool includeStartPanel) =>
        includeStartPanel ? subPanels.ToList() : subPanels.Where(p => !p.IsStartPanel).ToList();

    /// <summary>
    /// A null page just leaves the current one, and the event still goes out. CurrentSubPanel
    /// changes only after Enter, so inside OnEnter it is still the previous page.
    /// </summary>
    private void ChangeSubPanelInternal(AbstractSubPanel page, int entryId)
    {
        SubPanelEntryId = entryId;
        currentSubPanel?.Leave();
        page?.Enter(entryId);
        currentSubPanel = page;
        OnChangeSubPanel();
    }

    protected abstract void OnInitialize(IList<AbstractSubPanel> pages);

    protected virtual void OnChangeSubPanel() => OnSubPanelChanged.InvokeSafe(this);
}

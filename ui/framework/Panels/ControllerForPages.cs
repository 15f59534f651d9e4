/*
 * Moves forward by index through the base class's page list, while OnChangeSubPanel derives that
 * index again from the page shown, so stepping carries on correctly after a jump by
 * ChangeToSubPanel or ChangeToStart.
 */
using Kestrune.Common.Logging;

namespace Cartridge.UI.Framework.Panels;

/// <summary>Steps through a panel's pages in list order.</summary>
public class ControllerForPages : AbstractSubPanelController
{
    private static readonly Logger log = new(typeof(ControllerForPages));

    private int pageId;

    public int PageId => pageId;

    public bool IsFinalPage => CurrentSubPanel != null && Pages.Count > 0 && CurrentSubPanel == Pages[^1];

    protected override void OnInitialize(IList<AbstractSubPanel> pages) => pageId = 0;

    public void ChangeToNextPage()
    {
        pageId++;
        if (pageId < Pages.Count)
        {
            ChangeToSubPanel(Pages[pageId], 0);
            return;
        }
        log.WarnMain("Final page reached");
    }

    protected override void OnChangeSubPanel()
    {
        base.OnChangeSubPanel();
        // No page, or one outside the list, gives -1, so the next step lands on page 0.
        pageId = CurrentSubPanel == null ? -1 : Pages.ToList().IndexOf(CurrentSubPanel);
    }
}

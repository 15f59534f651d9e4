/*
 * Fills a list of research items each time the panel opens and hands the chosen one to
 * GameManager.startProject. OnEnter clears the choice, settles the zone and populates the list; a
 * pick then reaches OnItemSelected, which stores it in selectedProject. The start key follows that
 * field only through UpdateButtonConfirm, so call it after changing the choice while the panel is
 * open.
 */
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Lists;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Management;

/// <summary>The lab projects screen: the projects the lab of the office zone can start now; the start key takes the one chosen.</summary>
public class PanelProject : AbstractABVSelectionPanel
{
    public const string TextTitle = "Lab Projects";
    public const string TextStart = "Start Project";
    public const string TextSubtitle = "Which project should the lab work on?";

    [Inject] private DiContainer diContainer;

    private readonly SelectionListController<SelectionItemProject, ResearchItem> projectList = new();
    private bool listInjected;
    [Inject] private General general;

    /// <summary>The project chosen, none at first.</summary>
    public ResearchItem selectedProject;

    /// <summary>The zone whose lab the list is for.</summary>
    public int Zone { get; private set; }

    public static Node Tree(Theme t) => Frame<PanelProject>(t, TextTitle, SelectionItemProject.Tree(t));

    public IReadOnlyList<SelectionItemProject> Entries => projectList.ItemsOf(contentTransform);

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        // The list is made with new, so the container has to fill it by hand before the first
        // Populate; the flag keeps later visits from repeating that.
        if (!listInjected)
        {
            diContainer.Inject(projectList);
            listInjected = true;
        }
        GameManager.pause(true);
        selectedProject = null;
        // An int passed in wins: 3 gives zone 3 wherever the company is. Null or another type
        // falls back to the company's current zone, or to HardwareLabZone without a company.
        Zone = onEnterParams as int? ?? GameManager.company?.flags.currentZone ?? GameManager.HardwareLabZone;
        textSubtitle.TranslatedText = ABVExtensions.localize(TextSubtitle);
        var company = GameManager.company;
        var projects = company == null ? new List<ResearchItem>() : general.getAvailableProjects(company, Zone);
        projectList.Populate(Template<SelectionItemProject>(), contentTransform, projects, 0, OnItemSelected);
        // OnLeaving clears the choice but not the key, which could otherwise stay enabled from the
        // last visit.
        UpdateButtonConfirm();
    }

    private void OnItemSelected(SelectionItemProject entry)
    {
        selectedProject = entry.Content;
        UpdateButtonConfirm();
    }

    private void UpdateButtonConfirm() => buttonConfirm.IsInteractable = selectedProject != null;

    protected override void OnButtonConfirm()
    {
        sound.click();
        if (!buttonConfirm.IsInteractable || selectedProject == null)
        {
            buttonConfirm.Shake();
            return;
        }
        // Start before closing, because OnLeaving sets selectedProject to null.
        GameManager.startProject(selectedProject);
        OnButtonClose();
    }

    protected override void OnLeaving() => selectedProject = null;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsBackPressed()) OnButtonClose();
    }

    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        buttonConfirm.SetText(ABVExtensions.localize(TextStart, "button"));
    }
}

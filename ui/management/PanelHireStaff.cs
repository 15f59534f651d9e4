using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.Office.Figures;
using Cartridge.Rules.Staff;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Lists;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Management;

/// <summary>
/// The applicants of a finished staff search; the one picked is hired at the search's desk. Leaving in any way ends
/// the search, so the office's hire key can start another.
/// </summary>
public class PanelHireStaff : AbstractABVSelectionPanel
{
    public const string TextTitle = "Hire Staff";
    public const string TextHire = "Hire";
    public const string TextSubtitle = "Pick the applicant to hire.";

    [Inject] private SelectionListController<SelectionItemApplicant, ApplicantData> widgetSelectionList;
    [Inject] private Cartridge.UI.Framework.Facade.UI ui;
    [Inject(Optional = true)] private VisualsManager visualsManager;

    public ApplicantData applicant;

    public static Node Tree(Theme t) => Frame<PanelHireStaff>(t, TextTitle, SelectionItemApplicant.Tree(t));

    /// <summary>The entries shown now, in applicant order.</summary>
    public IReadOnlyList<SelectionItemApplicant> Entries => widgetSelectionList.ItemsOf(contentTransform);

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        applicant = null;
        GameManager.pause(true, false);
        buttonConfirm.SetText(ABVExtensions.localize(TextHire));
        textSubtitle.TranslatedText = ABVExtensions.localize(TextSubtitle);
        widgetSelectionList.Populate(Template<SelectionItemApplicant>(), contentTransform, ui._generateJobApplicants(), 0.1f, OnItemSelected);
    }

    private void OnItemSelected(SelectionItemApplicant entry)
    {
        sound.click();
        applicant = entry?.Content;
    }

    protected override void OnButtonConfirm()
    {
        sound.click();
        if (applicant == null)
        {
            buttonConfirm.Shake();
            return;
        }
        var hired = applicant;
        ABVButtonContainer.LockInvokeUnlock(() =>
        {
            ui._hireStaff(hired);
            ChangeStateNoFade(GameStateMain.staticStateName);
        });
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsBackPressed()) OnButtonClose();
    }

    // Every way out ends the search, opened with its message or not, so no search is left hanging and the pause
    // taken on entry is always lifted (the base resumes).
    protected override void OnLeaving() => StaffSearch.endSearch(GameManager, visualsManager, enterParams?.notification);

    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        if (!IsEnabled) return;
        buttonConfirm.SetText(ABVExtensions.localize(TextHire));
        textSubtitle.TranslatedText = ABVExtensions.localize(TextSubtitle);
        foreach (var entry in Entries) entry.SetContent(entry.Content, null);
    }
}

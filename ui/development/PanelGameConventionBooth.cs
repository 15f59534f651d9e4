/*
 * Offers the company's booths that have a description and turns the player's pick into a paid
 * booking. OnEnter clears the stored stand factor and fills the list, OnItemSelected keeps the
 * pick in selectedBooth and refreshes the confirm key, and OnButtonConfirm checks the cash again
 * before it charges the cost and stores the new factor. Confirming and the back key also update
 * the count of large booths taken in a row.
 */
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Lists;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;
using Cartridge.Core.Model;

namespace Cartridge.UI.Development;

/// <summary>
/// The booth choice before the yearly convention. Opening it cancels any booking, so leaving without a choice means
/// no booth; choosing one books its stand factor and pays for it. The company's own convention is not offered here.
/// </summary>
public class PanelGameConventionBooth : AbstractABVSelectionPanel
{
    public const string TextTitle = "Game Conference";
    public const string TextSubtitle = "The big game convention will take place in four weeks time. Do you want to participate?";
    public const int LargeBoothId = 3;

    [Inject] private SelectionListController<SelectionItemGameBooth, Booth> selectionListGameBooths;

    public Booth selectedBooth;

    public static Node Tree(Theme t) => Frame<PanelGameConventionBooth>(t, TextTitle, SelectionItemGameBooth.Tree(t));

    public IReadOnlyList<SelectionItemGameBooth> Entries => selectionListGameBooths.ItemsOf(contentTransform);

    /// <summary>
    /// Null while there is no game manager or no company, so each use in this panel checks for null
    /// first.
    /// </summary>
    private Cartridge.Core.Model.Company Company => GameManager?.company;

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        selectedBooth = null;
        textSubtitle.TranslatedText = ABVExtensions.localize(TextSubtitle);
        var company = Company;
        var booths = new List<Booth>();
        if (company != null)
        {
            company.conferenceStandFactor = null;
            company.LocalizeBoothTexts();
            // The texts are localized just before this because the filter reads description. A
            // company without a booth list gives an empty selection.
            booths.AddRange((company.booths ?? new List<Booth>()).Where(booth => !string.IsNullOrEmpty(booth.description)));
        }
        selectionListGameBooths.Populate(Template<SelectionItemGameBooth>(), contentTransform, booths, itemFadeDelay, OnItemSelected);
        // Nothing is selected yet, so this turns the confirm key off until a booth is picked.
        UpdateButtonConfirm();
    }

    /// <summary>The key works only for a chosen booth the company can pay.</summary>
    public void UpdateButtonConfirm() =>
        buttonConfirm.SetInteractive(selectedBooth != null && Company != null && Company.cash >= selectedBooth.cost);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsBackPressed()) return;
        OnButtonClose();
        // Declining by the back key ends a run of large booths; the close key leaves it.
        if (Company != null) Company.expoBigAchievment = 0;
    }

    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        buttonConfirm.SetText(ABVExtensions.localize(TextChoose));
        Company?.LocalizeBoothTexts();
        // A closed panel needs no redraw, since OnEnter sets the subtitle and fills the list
        // again.
        if (!IsEnabled) return;
        textSubtitle.TranslatedText = ABVExtensions.localize(TextSubtitle);
        foreach (var entry in Entries) entry.SetContent(entry.Content, null);
    }

    private void OnItemSelected(SelectionItemGameBooth item)
    {
        selectedBooth = item.Content;
        UpdateButtonConfirm();
    }

    protected override void OnButtonConfirm()
    {
        sound.click();
        var company = Company;
        // The key's state is worked out on entry and on selection, so the cash is compared again
        // here. Cash equal to the cost is enough.
        if (selectedBooth == null || company == null || company.cash < selectedBooth.cost)
        {
            buttonConfirm.Shake();
            return;
        }
        // With a count of 2, booth 3 makes it 3 and any other booth sets it back to 0.
        company.expoBigAchievment = selectedBooth.id == LargeBoothId ? company.expoBigAchievment + 1 : 0;
        company.expoAllAchievment ??= new List<int>();
        if (!company.expoAllAchievment.Contains(selectedBooth.id)) company.expoAllAchievment.Add(selectedBooth.id);
        // The callback uses this local, so it books the booth checked above even if selectedBooth
        // changes before it runs.
        var booth = selectedBooth;
        ABVButtonContainer.LockInvokeUnlock(() =>
        {
            company.conferenceStandFactor = booth.standFactor;
            company.adjustCash(-booth.cost, booth.name);
            ChangeStateNoFade(GameStateMain.staticStateName);
        });
    }
}

/*
 * Shows the campaigns from Missions and runs the one the player confirms. OnEnter fills the list,
 * OnItemSelected keeps the pick in selectedMission, and OnButtonConfirm checks it against the
 * company's cash. The panel changes no cash itself: it hands company and campaign to
 * executePublishingMission, then returns to the main state.
 */
using Cartridge.Core.Tools;
using Cartridge.Rules.Development;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Lists;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>
/// The marketing list: one campaign for the game in development, paid in cash for hype. Only a campaign the company
/// can pay is taken; confirming without one shakes the key.
/// </summary>
public class PanelMarketing : AbstractABVSelectionPanel
{
    public const string TextTitle = "Marketing";
    public const string TextSubtitle = "How do you want to market {0}?";

    [Inject] private SelectionListController<SelectionItemMarketing, MarketingMission> selectionListMarketing;
    [Inject] private Missions missions;

    public MarketingMission selectedMission;

    public static Node Tree(Theme t) => Frame<PanelMarketing>(t, TextTitle, SelectionItemMarketing.Tree(t));

    /// <summary>The entries shown now, in catalogue order.</summary>
    public IReadOnlyList<SelectionItemMarketing> Entries => selectionListMarketing.ItemsOf(contentTransform);

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        // A pick from an earlier visit must not be confirmed on this one.
        selectedMission = null;
        UpdateSubtitle();
        selectionListMarketing.Populate(Template<SelectionItemMarketing>(), contentTransform, missions.MarketingMissions, itemFadeDelay, OnItemSelected);
    }

    /// <summary>
    /// Runs on entry and again when the texts are reloaded. If the manager, company, game or title
    /// is null, {0} becomes empty text.
    /// </summary>
    private void UpdateSubtitle() =>
        textSubtitle.TranslatedText = ABVExtensions.format(ABVExtensions.localize(TextSubtitle), GameManager?.company?.currentGame?.title ?? string.Empty);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsBackPressed()) OnButtonClose();
    }

    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        buttonConfirm.SetText(ABVExtensions.localize(TextChoose));
        if (!IsEnabled) return;
        UpdateSubtitle();
        foreach (var entry in Entries) entry.SetContent(entry.Content, null);
    }

    /// <summary>
    /// The price is not checked here, so a campaign that costs too much can be selected and is
    /// turned down on confirm.
    /// </summary>
    private void OnItemSelected(SelectionItemMarketing item) => selectedMission = item.Content;

    protected override void OnButtonConfirm()
    {
        sound.click();
        var company = GameManager?.company;
        // With 999 in cash a campaign costing 1000 shakes the key; with 1000 it goes ahead.
        if (selectedMission == null || company == null || company.cash < selectedMission.cost)
        {
            buttonConfirm.Shake();
            return;
        }
        // Only the achievement record depends on a current game; without one the campaign below
        // still runs.
        if (company.currentGame != null)
        {
            company.gameMarketingAllAchievement ??= new List<string>();
            // Each campaign id is stored once, so repeating a campaign does not lengthen the list.
            if (!company.gameMarketingAllAchievement.Contains(selectedMission.id)) company.gameMarketingAllAchievement.Add(selectedMission.id);
        }
        // Held in a local so that the callback runs the campaign that passed the cash check.
        var campaign = selectedMission;
        ABVButtonContainer.LockInvokeUnlock(() =>
        {
            // The hype display pulses with the campaign's hype: it must be showing by then.
            EnableBackgroundPanels(true);
            missions.executePublishingMission(company, campaign);
            ChangeStateNoFade(Cartridge.Core.States.GameStateMain.staticStateName);
        });
    }
}

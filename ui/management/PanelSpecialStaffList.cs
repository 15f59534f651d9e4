/*
 * Runs the screen that lists special staff kinds and acts on the one picked. `OnEnter` pauses the
 * game, loads the kinds on the first visit, fills the list and clears the pick; `OnItemSelected`
 * then stores the pick in `applicant` and sets the confirm key to match it. `OnButtonConfirm`
 * reads that field and either hires an unlocked kind or takes the unlocking step of a locked one.
 * The kinds list outlives a visit, so an unlock made in it is still there on the next entry.
 */
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Rules.Staff;
using Cartridge.Services.Telemetry;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Lists;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Management;

/// <summary>
/// The special staff kinds with their unlock conditions; an unlocked kind not yet in the company is hired while the
/// office has a free desk. The list and its unlocks live in the settings and carry over from game to game.
/// </summary>
public class PanelSpecialStaffList : AbstractABVSelectionPanel
{
    private static readonly Logger log = new(typeof(PanelSpecialStaffList));

    public const string TextTitle = "Special Staff";
    public const string TextGet = "SpecialStaff_get_button";
    public const string TextBuy = "SpecialStaff_buy_button";
    public const string TextNoRoomTitle = "SpecialStaff_noRoom_title";
    public const string TextNoRoom = "SpecialStaff_noRoom_text";

    [Inject] private SelectionListController<SelectionItemApplicant, ApplicantData> widgetSelectionList;
    [Inject] private Cartridge.UI.Framework.Facade.UI ui;
    [Inject] private DataStore dataStore;

    /// <summary>
    /// The current pick; null until an entry is selected, and confirming then only shakes the key.
    /// </summary>
    public ApplicantData applicant;
    /// <summary>
    /// Null until the first entry, then reused by later ones instead of being loaded again.
    /// </summary>
    public List<ApplicantData> kinds;
    /// <summary>
    /// Once set, later entries skip the robot check, so its analytics property and saves are not
    /// repeated.
    /// </summary>
    public bool isUnLockrobot;

    public static Node Tree(Theme t) => Frame<PanelSpecialStaffList>(t, TextTitle, SelectionItemApplicant.Tree(t));

    public IReadOnlyList<SelectionItemApplicant> Entries => widgetSelectionList.ItemsOf(contentTransform);

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        GameManager.pause(true, false);
        var settings = dataStore.settings;
        if (kinds == null)
        {
            kinds = SpecialStaffList.Load(settings);
            dataStore.saveSettings();
        }
        // Comes before `Populate`, so a kind added here is listed on this same visit.
        SpecialStaffList.AddCleanerWhenEarned(settings, kinds);
        applicant = null;
        textSubtitle.TranslatedText = string.Empty;
        widgetSelectionList.Populate(Template<SelectionItemApplicant>(), contentTransform, kinds, 0.1f, OnItemSelected);
        // Puts the confirm key into its disabled state with no entry picked; `applicant` was
        // already cleared above, since this call leaves it alone.
        OnItemSelected(null);
        if (!isUnLockrobot && SpecialStaffList.UnlockRobotWhenWatched(settings, kinds))
        {
            isUnLockrobot = true;
            AnalyticsEventManager.AddUserProperty("staff_robotUnlock", 1);
            dataStore.saveSettings();
            GameManager.autoSave();
        }
    }

    private void OnItemSelected(SelectionItemApplicant entry)
    {
        sound.click();
        if (entry == null)
        {
            buttonConfirm.IsInteractable = false;
            buttonConfirm.SetText(ABVExtensions.localize(TextGet));
            return;
        }
        buttonConfirm.IsInteractable = true;
        buttonConfirm.SetText(ABVExtensions.localize(TextGet));
        applicant = entry.Content;
        // An unlocked kind keeps the "get" caption, and the key is disabled if the company already
        // employs it. A locked kind falls through to the "buy" caption with the key enabled,
        // because confirming it can lead to an unlock.
        if (applicant.specialUnLock)
        {
            if (SpecialStaffList.IsEmployed(GameManager.company, applicant.staffType))
            {
                buttonConfirm.Shake();
                buttonConfirm.IsInteractable = false;
                log.InfoMain("已上场");
            }
            return;
        }
        buttonConfirm.SetText(ABVExtensions.localize(TextBuy));
    }

    protected override void OnButtonConfirm()
    {
        sound.click();
        if (applicant == null)
        {
            buttonConfirm.Shake();
            log.InfoMain("未选择");
            return;
        }
        var company = GameManager.company;
        if (applicant.specialUnLock)
        {
            // The kind is refused again here: the key may have been clicked before the pick disabled it.
            if (company == null || SpecialStaffList.IsEmployed(company, applicant.staffType))
            {
                buttonConfirm.Shake();
                return;
            }
            // With no room the player is notified and the screen stays open with the pick intact.
            if (SpecialStaffList.IsOfficeFull(company, GameManager.isFindingStaff))
            {
                gameController.GetUIPanel<PanelNotifications>()?.ShowNotification(ABVExtensions.localize(TextNoRoomTitle), ABVExtensions.localize(TextNoRoom),
                    null, true, Cartridge.Core.Notifications.NotificationIconType.IndustryNews, () => { });
                return;
            }
            // The action captures this local, not the field, so a later change of `applicant`
            // cannot alter who is hired.
            var hired = applicant;
            ABVButtonContainer.LockInvokeUnlock(() =>
            {
                ui._specialHireStaff(hired);
                ChangeStateNoFade(GameStateMain.staticStateName);
            });
            return;
        }
        buttonConfirm.Shake();
        // Practice leaves for the main menu state, passing this list's state name along. Mommon
        // and Aunt are unlocked by the click itself but not hired: confirming Aunt sets the flag,
        // and the next confirm takes the hiring branch above. Other locked kinds get just the
        // shake and the log line.
        switch (applicant.staffType)
        {
            case SpecialStaffType.Practice:
                ChangeStateNoFade(GameStateMainMenu.staticStateName, GameStateSpecialStaffList.staticStateName);
                break;
            case SpecialStaffType.Mommon:
            case SpecialStaffType.Aunt:
                applicant.specialUnLock = true;
                SpecialStaffList.Store(dataStore.settings, kinds);
                break;
        }
        log.InfoMain("未获得");
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsBackPressed()) OnButtonClose();
    }
}

using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.Rules.Staff;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Lists;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Management;

/// <summary>
/// Every staff member, the player first, in a stat block with salary; each but the player has a fire key leading to
/// the fire prompt and a training key. A key leads to the special staff list once the company may hire.
/// </summary>
public class PanelStaffList : AbstractABVSelectionPanel
{
    public const string TextTitle = "Staff";
    public const string TextOk = "OK";
    public const string TextSpecialStaff = "Special Staff";

    [Inject] private SelectionListController<SelectionItemCharacter, Character> widgetSelectionList;
    [Inject] private Cartridge.UI.Framework.Facade.UI ui;

    [Ui("body/keys/special")] public ABVButtonContainer speStaffListBtn;

    public static Node Tree(Theme t)
    {
        var panel = Frame<PanelStaffList>(t, TextTitle, SelectionItemCharacter.Tree(t));
        var keys = panel.Children.OfType<Group>().First(node => node.Name == "body").Children.OfType<Row>().First(node => node.Name == "keys");
        keys.Children.Insert(0, new TextButton { Name = "special", Style = ButtonStyle.Secondary, Width = 260, Components = { typeof(ABVButtonContainer) } });
        return panel;
    }

    /// <summary>The entries shown now, in staff order.</summary>
    public IReadOnlyList<SelectionItemCharacter> Entries => widgetSelectionList.ItemsOf(contentTransform);

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        speStaffListBtn.SetCallback(OnBtnSpecialStaffList);
        GameManager.pause(true, false);
        SetTexts();
        var company = GameManager.company;
        var staff = company?.staff.ToList() ?? new List<Character>();
        widgetSelectionList.Populate(Template<SelectionItemCharacter>(), contentTransform, staff, 0.1f, OnItemSelected, new SelectionListParams
        {
            stopRunningRoutines = true,
            clearContentChildren = true,
            autoSelectFirstItem = false,
            setContentParams = new SelectionItemCharacter.EnterParams { fireAction = OnFireEmployee, trainAction = OnTrainEmployee },
        });
        speStaffListBtn.IsInteractable = company != null && company.maxStaff != 1 && !GameManager.isFindingStaff;
    }

    private void SetTexts()
    {
        buttonConfirm.SetText(ABVExtensions.localize(TextOk));
        speStaffListBtn.SetText(ABVExtensions.localize(TextSpecialStaff));
        textSubtitle.TranslatedText = string.Empty;
    }

    // The list is for viewing; a tap selects nothing.
    private void OnItemSelected(SelectionItemCharacter entry) => widgetSelectionList.ClearItemSelection();

    public void OnFireEmployee(Character staff) => ui.showFireStaffPrompt(staff);

    // Training is the training screen's: the member is the one it trains.
    public void OnTrainEmployee(Character staff)
    {
        if (GameManager.uiSettings != null) GameManager.uiSettings.selectedChar = staff.id;
        ChangeStateNoFade(GameStateMain.staticStateName);
        gameController.InvokeDelayedByOneFrame(() => ui.showTrainingMenu(null, null));
    }

    public void OnBtnSpecialStaffList()
    {
        sound.click();
        ChangeStateNoFade(GameStateSpecialStaffList.staticStateName);
    }

    protected override void OnButtonConfirm() => ABVButtonContainer.LockInvokeUnlock(() => ChangeStateNoFade(GameStateMain.staticStateName));

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsBackPressed()) OnButtonClose();
    }

    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        if (!IsEnabled) return;
        SetTexts();
    }
}

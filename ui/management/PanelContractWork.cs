/*
 * Shows the contracts on offer for one kind of work and starts the one the player accepts. OnEnter
 * reads the kind from PanelMain, rebuilds the cards and clears the choice; a click on a card
 * stores its contract in selectedContract, which decides whether the accept key reacts. Accepting
 * first switches to the main state and then starts the contract one frame later. OnUpdate also
 * closes the screen when the game manager raises its flag.
 */
using Cartridge.Tutorial.Guides;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.Tutorial;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Lists;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Cartridge.UI.Office;
using Cartridge.World;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management;

/// <summary>
/// The contract screen: the current offers of one kind, contract work or publishing deals, as cards; the player picks
/// one and accepts it, and the contract starts a frame after the screen has begun to close.
/// </summary>
public class PanelContractWork : AbstractABVSelectionPanel
{
    private static readonly Logger log = new(typeof(PanelContractWork));

    public const string TextTitleWork = "Contract";
    public const string TextTitlePublisher = "Title Publisher";
    public const string TextAcceptWork = "Accept Contract";
    public const string TextAcceptPublisher = "Accept Publisher";
    public const string TextNoContracts = "No contracts are on offer right now. Check back in a few weeks.";

    [Inject] private SelectionListController<SelectionItemContract, ProjectContract> widgetSelectionList;
    [Inject] private ProjectContracts projectContracts;
    [Inject(Optional = true)] private NoviceGuidanceManager noviceGuidanceManager;

    [Ui("header")] public WidgetPanelHeader header;
    [Ui("body/noContracts")] public Kestrune.Engine.UI.RichText goNoContracts;

    /// <summary>
    /// Null until a card is clicked, and reset on entry so that a contract from an earlier visit
    /// cannot be accepted.
    /// </summary>
    public ProjectContract selectedContract;

    /// <summary>The kind of offers shown: "generic" work or "gameContract" deals.</summary>
    public string contractType = GenericProjectContracts.Type;

    public static Node Tree(Theme t)
    {
        var panel = Frame<PanelContractWork>(t, TextTitleWork, SelectionItemContract.Tree(t));
        var body = panel.Children.OfType<Group>().First(node => node.Name == "body");
        // The notice is added to the body that Frame builds, starts hidden and is found again
        // through the path body/noContracts. First throws if the frame has no group named body.
        body.Children.Add(new Text(TextNoContracts)
        {
            Name = "noContracts", Role = TextRole.Title, Color = t.InkSoft, Active = false, Align = Kestrune.Engine.UI.RichTextAlignment.Center,
            Place = Place.Inset(0, 120, 0, 200),
        });
        return panel;
    }

    /// <summary>The cards shown now, in offer order.</summary>
    public IReadOnlyList<SelectionItemContract> Entries => widgetSelectionList.ItemsOf(contentTransform);

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        // The old cards go before the new offers are added; otherwise a second visit would show
        // both.
        widgetSelectionList.Clear(contentTransform, Template<SelectionItemContract>());
        selectedContract = null;
        contractType = PanelMain.ContractType;
        var company = GameManager.company;
        var offers = company == null ? new List<ProjectContract>() : projectContracts.getAvailable(company, contractType);
        SetTexts();
        widgetSelectionList.Populate(Template<SelectionItemContract>(), contentTransform, offers, itemFadeDelay, OnItemSelected);
        // Notice and accept key are opposites: with 0 offers the notice shows and the key is
        // hidden, with 1 or more it is the other way round.
        goNoContracts.GameObject.SetActive(offers.Count == 0);
        buttonConfirm.GameObject.SetActive(offers.Count > 0);
        widgetSelectionList.ClearItemSelection();
        UpdateButtonConfirm();
        // Must be read before Complete ends the guide on the next line. While the guide runs the
        // close key is hidden for this visit; without a guide manager the comparison is null !=
        // true, so the key shows.
        buttonClose.GameObject.SetActive(noviceGuidanceManager?.IsRunning(NoviceGuidanceId.fristContractJob) != true);
        noviceGuidanceManager?.Complete(NoviceGuidanceId.fristContractJob);
    }

    /// <summary>
    /// Any type other than the publishing one counts as work, so an unknown type gets the work
    /// texts.
    /// </summary>
    private bool IsWork => contractType != ProjectContract.typeGameContract;

    private void SetTexts()
    {
        header.SetText(IsWork ? TextTitleWork : TextTitlePublisher);
        buttonConfirm.SetText(ABVExtensions.localize(IsWork ? TextAcceptWork : TextAcceptPublisher));
        textSubtitle.TranslatedText = string.Empty;
    }

    private void OnItemSelected(SelectionItemContract item)
    {
        sound.click();
        selectedContract = item.Content;
        UpdateButtonConfirm();
    }

    private void UpdateButtonConfirm() => buttonConfirm.IsInteractable = selectedContract != null && !selectedContract.disabled;

    protected override void OnButtonConfirm()
    {
        sound.click();
        // The conditions are tested again at the click, since a contract may have become disabled
        // after the key was last refreshed.
        if (selectedContract == null || selectedContract.disabled)
        {
            buttonConfirm.Shake();
            return;
        }
        // Held in a local because starting is delayed by a frame, and a new entry would set the
        // field to null.
        var contract = selectedContract;
        ABVButtonContainer.LockInvokeUnlock(() =>
        {
            ChangeStateNoFade(GameStateMain.staticStateName);
            acceptContract(contract);
        });
    }

    /// <summary>Starts the contract a frame later, once the screen has begun to close.</summary>
    public void acceptContract(ProjectContract contract) => gameController.InvokeDelayedByOneFrame(() => GameManager.startContract(contract));

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Returns after closing so that the check below cannot close the screen a second time in
        // the same update.
        if (IsBackPressed())
        {
            OnButtonClose();
            return;
        }
        if (GameManager.isUpdatePanelContractWork && IsVisible)
        {
            log.InfoMain("自动关闭承包商");
            OnButtonClose();
        }
    }

    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        // A closed screen needs no new texts, as OnEnter sets them. An open one gets its cards
        // filled again with the same contracts, which keeps the choice.
        if (!IsEnabled) return;
        SetTexts();
        foreach (var entry in Entries) entry.SetContent(entry.Content, null);
    }
}

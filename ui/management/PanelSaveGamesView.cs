using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.Office.Stage;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using UIFacade = Cartridge.UI.Framework.Facade.UI;

namespace Cartridge.UI.Management;

/// <summary>
/// The save and load view, an overlay of every screen: the save view (choose the slot to write), the load view (choose
/// the slot to load) and the mismatch view (choose between two copies of one slot). While it shows, the screens' back
/// key is refused. A save or load that fails says so here and leaves the running game and every file as they were.
/// </summary>
public partial class PanelSaveGamesView : AbstractABVPanel
{
    public enum ViewState
    {
        Save = 0,
        Load = 1,
        Mismatch = 2,
    }

    public const string saveSlotAuto = GameManager.AutoSaveSlot;

    /// <summary>The manual slot's level checkpoint is its name and this.</summary>
    public const string checkpointSuffix = "L1";

    public const float minTimeBetweenManualLoads = 0.1f;

    private static readonly Logger log = new(typeof(PanelSaveGamesView));

    // The only slots the view offers: a file name is never taken from what a summary says about itself.
    private static readonly string[] offeredSlots = { GameManager.AutoSaveSlot, GameManager.ManualSaveSlot };

    [Inject] private GameManager gameManager;
    [Inject] private UIFacade ui;
    [Inject] private GameCamera gameCamera;
    [Inject] private IWallClock wallClock;
    [Inject] private Cartridge.Core.Storage.DataStore dataStore;

    [Ui("blur")] public GameObject goBlurBackground;
    [Ui("content")] public GameObject goContent;
    [Ui("plate/header/title", Under = nameof(goContent))] public RichTextUI headerTitle;
    [Ui("plate/header/back", Under = nameof(goContent))] public Button buttonBack;
    [Ui("plate/header/close", Under = nameof(goContent))] public Button buttonClose;
    [Ui("plate/slots", Under = nameof(goContent))] public GameObject goSlots;
    [Ui("auto", Under = nameof(goSlots))] public GameObject templateButtonAuto;
    [Ui("list", Under = nameof(goSlots))] public ItemList layoutContent;
    [Ui("plate/mismatch", Under = nameof(goContent))] public GameObject goSlotsMismatch;
    [Ui("cloud/slot", Under = nameof(goSlotsMismatch))] public WidgetSaveSlot widgetSlotMismatchCloud;
    [Ui("local/slot", Under = nameof(goSlotsMismatch))] public WidgetSaveSlot widgetSlotMismatchLocal;
    [Ui("plate/problem", Under = nameof(goContent))] public RichTextUI textProblem;

    private ViewState viewState;
    private bool statsPanelOffset;
    private PanelLoading panelLoading;
    private float timeRealLastLoadClick = float.MinValue;
    private string rememberedSlot;
    private bool wasPaused;
    private Action saveCallback;

    /// <summary>The slot elements of the last load view, with the slot each loads.</summary>
    public readonly List<(string slot, WidgetSaveSlot element)> debugLoadSlots = new();

    public ViewState CurrentView => viewState;

    /// <summary>The slot elements shown, in list order.</summary>
    public IReadOnlyList<WidgetSaveSlot> SlotElements => layoutContent.Items.Select(i => i.GetComponent<WidgetSaveSlot>()).ToList();

    public bool IsAutoElementShown => templateButtonAuto.ActiveSelf;

    /// <summary>What the player was told of the last failure; empty when nothing failed.</summary>
    public string Problem => textProblem.GameObject.ActiveSelf ? textProblem.Text : string.Empty;

    private static float RealNow => Runtime.HasCurrent ? (float)Runtime.Current.Time.RealtimeSinceStartup : 0;

    public override bool IsVisible
    {
        get => goContent.ActiveInHierarchy;
        set
        {
            bool was = goContent.ActiveSelf;
            goContent.SetActive(value);
            goBlurBackground.SetActive(value);
            var stats = gameController.GetUIPanel<Cartridge.UI.Office.PanelStats>();
            if (stats != null && value != was)
            {
                if (value)
                {
                    statsPanelOffset = stats.IsOffsetForCloseButton;
                    stats.IsOffsetForCloseButton = true;
                }
                else stats.IsOffsetForCloseButton = statsPanelOffset;
            }
            if (value) Transform.SetAsLastSibling();
            if (gameCamera) gameCamera.IsBlurEnabled = value;
        }
    }

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        IsVisible = false;
        panelLoading = gameController.GetUIPanel<PanelLoading>();
        timeRealLastLoadClick = RealNow;
        buttonClose.OnClick.AddListener(() =>
        {
            Click();
            CloseAndContinue();
        });
        buttonBack.OnClick.AddListener(BackToMainMenu);
        widgetSlotMismatchCloud.ui = ui;
        widgetSlotMismatchLocal.ui = ui;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsVisible || !InputTools.IsBackDown || !gameController.GetIsBackButtonAllowedForSaveView()) return;
        if (viewState == ViewState.Load && buttonBack.GameObject.ActiveSelf) BackToMainMenu();
        else if (viewState != ViewState.Mismatch) CloseAndContinue();
    }

    public override void OnButtonClose()
    {
        base.OnButtonClose();
        IsVisible = false;
        DestroyElements();
    }

    /// <summary>Closes the view and opens the main menu.</summary>
    public void CloseLoadView()
    {
        OnButtonClose();
        OnButtonMainMenu();
    }

    private void BackToMainMenu()
    {
        CloseAndContinue();
        OnButtonMainMenu();
    }

    /// <summary>
    /// The save view. With no manual slot yet it writes slot "1" and its checkpoint at once and never shows; otherwise
    /// the manual slot is offered for overwriting. <paramref name="callback"/> runs when the game is written.
    /// </summary>
    public void showSaveView(List<SaveGameData> saveGames, Action callback)
    {
        wasPaused = gameManager.isPaused(true);
        saveCallback = callback;
        ShowHeader("Choose Save Slot", closeShown: true, backShown: false);
        viewState = ViewState.Save;
        DestroyElements();
        templateButtonAuto.SetActive(true);
        var manual = Offered(saveGames).FirstOrDefault(s => s.slot != saveSlotAuto);
        if (manual.summary == null)
        {
            rememberedSlot = GameManager.ManualSaveSlot;
            SaveToRememberedSlot(resume: false);
            return;
        }
        rememberedSlot = manual.slot;
        var element = AddSlotElement(manual.summary);
        element.Button.OnClick.AddListener(AskOverwrite);
        ShowList();
    }

    private void AskOverwrite()
    {
        Click();
        gameController.GetUIPanel<PanelPromptYesNo>().ShowNotification(string.Empty, ABVExtensions.localize("Do you really want to overwrite this game?"), null,
            () =>
            {
                Click();
                SaveToRememberedSlot(resume: true);
            }, Click);
    }

    // The slot, then its checkpoint. A failed save of the slot keeps the view open, says so and leaves the company's slot
    // as it was. The checkpoint has no reader in this game: when it alone fails, the slot is kept and the view finishes.
    private void SaveToRememberedSlot(bool resume)
    {
        string slot = rememberedSlot;
        var company = gameManager.company;
        string slotBefore = company?.slot;
        ShowProblem(null);
        if (company != null) company.slot = slot;
        SetLoading(true);
        gameManager.save(slot,
            () => gameManager.save(slot + checkpointSuffix, () => OnShowSaveViewDismissed(saveCallback, resume), () =>
            {
                log.ErrorMain("The checkpoint of slot '" + slot + "' could not be written; the slot is kept.");
                dataStore.commit(null, false);
                OnShowSaveViewDismissed(saveCallback, resume);
            }),
            () =>
            {
                if (company != null) company.slot = slotBefore;
                SaveFailed(slot);
            }, commit: false, saveKnowledge: false);
    }

    private void SaveFailed(string slot)
    {
        log.ErrorMain("The save view could not write slot '" + slot + "'.");
        SetLoading(false);
        ShowProblem(ABVExtensions.localize("save_failed_text"));
        if (!IsVisible) ShowList();
    }

    private void OnShowSaveViewDismissed(Action callback, bool resume)
    {
        CloseAndContinue();
        callback.InvokeSafeNoWarning();
        if (resume) Resume();
        SetLoading(false);
    }

    /// <summary>The load view: the autosave element first, then one element per offered slot, each loading its slot.</summary>
    public void showLoadView(List<SaveGameData> saveGames)
    {
        wasPaused = gameManager.isPaused(true);
        debugLoadSlots.Clear();
        ShowHeader("Load Game", closeShown: gameManager.IsValidCompany && !gameController.IsBankrupt, backShown: true);
        viewState = ViewState.Load;
        ui.closeAllLoadSaveViews();
        DestroyElements();
        ShowList();
        gameController.InvokeDelayedByOneFrame(() => gameManager.pause(true, false));
        gameManager.loadScreenOpened = true;
        var offered = Offered(saveGames).ToList();
        templateButtonAuto.SetActive(offered.All(s => s.slot != saveSlotAuto));
        foreach (var (slot, summary) in offered)
        {
            var element = AddSlotElement(summary);
            debugLoadSlots.Add((slot, element));
            element.Button.OnClick.AddListener(() => LoadSlot(slot));
        }
    }

    /// <summary>Loads the slot unless a load was clicked less than 0.1 s of real time ago.</summary>
    public void LoadSlot(string slot)
    {
        float now = RealNow;
        if (now < timeRealLastLoadClick + minTimeBetweenManualLoads)
        {
            log.WarnMain("Time between manual load clicks is too small. Not loading last clicked slot.");
            return;
        }
        timeRealLastLoadClick = now;
        Click();
        ShowProblem(null);
        SetLoading(true);
        gameManager.reload(slot, () =>
        {
            ChangeStateNoFade(GameStateMain.staticStateName);
            sound.playBackgroundMusic();
            CloseAndContinue();
            SetLoading(false);
        }, message =>
        {
            // The running game stays as it was: the load puts it back on any failure.
            log.ErrorMain("The load view could not load slot '" + slot + "': " + message);
            SetLoading(false);
            ShowProblem(ABVExtensions.localize("load_failed_text"));
        });
    }

    /// <summary>The choice between the cloud and the local copy of one slot.</summary>
    public void showSaveGameMismatch(SaveGameData elementCloud, SaveGameData elementLocal, Action onClickCloud, Action onClickLocal)
    {
        wasPaused = gameManager.isPaused(true);
        SetLoading(false);
        ShowHeader("Cloud", closeShown: false, backShown: false);
        viewState = ViewState.Mismatch;
        IsVisible = true;
        goSlotsMismatch.SetActive(true);
        goSlots.SetActive(false);
        DestroyElements();
        var now = wallClock.LocalNow;
        widgetSlotMismatchCloud.Initialize(elementCloud, now);
        widgetSlotMismatchLocal.Initialize(elementLocal, now);
        Choose(widgetSlotMismatchCloud, onClickCloud);
        Choose(widgetSlotMismatchLocal, onClickLocal);
    }

    private void Choose(WidgetSaveSlot widget, Action action)
    {
        widget.Button.OnClick.RemoveAllListeners();
        widget.Button.OnClick.AddListener(() =>
        {
            SetLoading(true);
            action.InvokeSafe();
            CloseAndContinue();
        });
    }

    private void CloseAndContinue()
    {
        // Over the main menu a company without a slot is one not saved yet, not a new game to welcome.
        if (viewState == ViewState.Save && string.IsNullOrEmpty(gameManager.company?.slot) && gameController.FsmSystem?.CurrentStateName != GameStateMainMenu.staticStateName)
            ChangeStateNoFade(GameStateWelcomeNewGame.staticStateName);
        else Resume();
        OnButtonClose();
    }

    // The view leaves the pause as it found it: opened over the paused main menu, the game stays paused behind it.
    private void Resume()
    {
        if (!wasPaused) gameManager.resume(true, false);
    }

    // The summaries of the slots the view offers, each with the slot name it was read from.
    private static IEnumerable<(string slot, SaveGameData summary)> Offered(IEnumerable<SaveGameData> saveGames)
    {
        foreach (var summary in saveGames ?? Enumerable.Empty<SaveGameData>())
        {
            string slot = summary == null ? null : offeredSlots.FirstOrDefault(s => s == summary.slot);
            if (slot == null)
            {
                log.WarnMain("The save view leaves out a summary of no slot it offers: '" + summary?.slot + "'.");
                continue;
            }
            yield return (slot, summary);
        }
    }

    private WidgetSaveSlot AddSlotElement(SaveGameData summary)
    {
        var element = layoutContent.Add<WidgetSaveSlot>();
        element.ui = ui;
        element.Initialize(summary, wallClock.LocalNow);
        return element;
    }

    private void DestroyElements()
    {
        layoutContent.Clear();
        templateButtonAuto.SetActive(false);
    }

    private void ShowList()
    {
        IsVisible = true;
        goSlots.SetActive(true);
        goSlotsMismatch.SetActive(false);
    }

    private void ShowHeader(string titleKey, bool closeShown, bool backShown)
    {
        headerTitle.TranslatedText = ABVExtensions.localize(titleKey);
        buttonClose.GameObject.SetActive(closeShown);
        buttonBack.GameObject.SetActive(backShown);
        ShowProblem(null);
    }

    private void ShowProblem(string text)
    {
        textProblem.TranslatedText = text ?? string.Empty;
        textProblem.GameObject.SetActive(!string.IsNullOrEmpty(text));
    }

    private void SetLoading(bool shown)
    {
        if (panelLoading != null) panelLoading.IsVisible = shown;
    }

    private void Click() => sound.playSoundOnce("clickSound", 0.5);
}

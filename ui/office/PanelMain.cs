using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.Office.Audio;
using Cartridge.Office.Stage;
using Cartridge.Rules.Staff;
using Cartridge.Tutorial.Guides;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using System.Numerics;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Office;

/// <summary>
/// The office screen, hub of the game: a click on the office opens the command menu at the pointer (kept inside the
/// window), the release button finishes a release-ready game, Escape closes the menu or opens the main menu, and a
/// small sign shows while the game is being saved. The office itself is drawn behind this mostly clear panel.
/// </summary>
public partial class PanelMain : AbstractABVPanel
{
    public const int commandCount = 15;
    public const float commandButtonFadeDelay = 0.05f;
    public const float commandSpacing = 6;
    public const float timeSavingOnScreen = 0.5f;
    private const string FadeTag = "officeMenuFade";

    private static readonly Logger log = new(typeof(PanelMain));

    [Inject] private GameManager _gameManager;
    [Inject] private Sound _sound;
    [Inject] private ABV _abv;
    [Inject] private GameCamera _gameCamera;
    [Inject] private NewStage _stage;
    [Inject] private Cartridge.Core.Storage.DataStore _dataStore;

    [Ui("area")] public Button buttonMainArea;
    [Ui("area")] public RaycastCutter buttonMainRaycastCutter;
    [Ui("staff")] public RectTransform staffLayer;
    [Ui("staff/characterOverlay")] public WidgetCharacterOverlay templateCharacterOverlay;
    /// <summary>The main-menu key's top and side at the right edge, under the project card (its research counter is in it).</summary>
    public const float MainMenuKeyTop = 12 + PanelGameStats.CardHeight + 12, MainMenuKeySize = 44;

    /// <summary>The right edge of the keys under the date (tasks, and the wider cleaner key under it).</summary>
    public const float LeftKeysRight = 14 + CleanerKeyWidth;

    private const float CleanerKeyWidth = 160;

    [Ui("menu")] public RectTransform rectLayoutMainCommands;
    [Ui("release")] public Button buttonFinishGame;
    [Ui("saving")] public GameObject goContainerSaving;
    [Ui("version")] public RichTextUI textVersion;
    [Ui("mainmenu")] public Button buttonMainMenu;
    [Ui("task")] public Button taskBtn;

    public List<ButtonMainCommand> buttonsMainCommands = new();
    public List<ButtonMainCommand> activeMenuItems;
    public Character targetChar;
    public bool isCancelProjectVisible;
    private bool wasSaveViewVisible;
    private bool listening;

    public static Node Tree(Theme t)
    {
        float fullHeight = commandCount * ButtonMainCommand.Height + (commandCount - 1) * commandSpacing;
        var menu = new Column { Name = "menu", Spacing = commandSpacing, Place = Place.TopLeft(ButtonMainCommand.Width, fullHeight) };
        for (int i = 0; i < commandCount; i++) menu.Children.Add(ButtonMainCommand.Tree(t, i));
        return new Panel<PanelMain>
        {
            Children =
            {
                new TextButton { Name = "area", Components = { typeof(RaycastCutter) }, Setup = go => go.GetComponent<UIImage>().Color = Color.Clear },
                // Over the office's touch area and under its keys, and so under every later screen and every overlay.
                new Group { Name = "staff", Children = { WidgetCharacterOverlay.Tree(t) } },
                new TextButton("Release game") { Name = "release", Style = ButtonStyle.Primary, Active = false, Place = Place.At(0.5f, 1, 260, t.ButtonHeight, 0, -90) },
                new Box
                {
                    Name = "saving", Color = t.Surface, Active = false, Place = Place.BottomRight(150, 34, 16, 72), CatchesPointer = false,
                    Children = { new Text("Saving...") { Name = "text", Role = TextRole.Label, Align = RichTextAlignment.Center, Wrap = false } },
                },
                new TextButton { Name = "mainmenu", Symbol = "≡", Style = ButtonStyle.Accent, Place = Place.TopRight(MainMenuKeySize, MainMenuKeySize, 14, MainMenuKeyTop) },
                // Under the date, clear of the side cards that stack at the right.
                new TextButton("Tasks") { Name = "task", Style = ButtonStyle.Secondary, Active = false, Place = Place.TopLeft(120, 38, 14, 64) },
                // The cleaner mission, under the tasks key, with its "new" badge and the time left.
                new TextButton("Cleaner_button")
                {
                    Name = "cleaner", Style = ButtonStyle.Secondary, Active = false, Place = Place.TopLeft(CleanerKeyWidth, 38, 14, 110),
                    Children = { new Box { Name = "new", Color = t.Colour("red"), Plate = Kestrune.Engine.UI.Plates.PlateRole.Badge, Active = false, CatchesPointer = false, Place = Place.TopRight(16, 16, -4, -4) } },
                },
                new Text { Name = "cleanerTime", Role = TextRole.Caption, Color = t.Ink, Wrap = false, Active = false, Place = Place.TopLeft(200, 20, 18, 150) },
                new Text { Name = "version", Role = TextRole.Caption, Color = t.InkFaint, Wrap = false, Place = Place.BottomLeft(200, 18, 4, 0) },
                menu,
            },
        };
    }

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        buttonsMainCommands = rectLayoutMainCommands.GameObject.GetComponentsInChildren<ButtonMainCommand>(true).ToList();
        if (buttonsMainCommands.Count != commandCount)
        {
            log.ErrorMain("There must be exactly " + commandCount + " main command buttons in the layout group.");
        }
        buttonMainArea.OnClick.AddListener(OnButtonMainArea);
        buttonFinishGame.OnClick.AddListener(OnButtonFinishGame);
        buttonMainMenu.OnClick.AddListener(OpenMainMenu);
        taskBtn.OnClick.AddListener(() => gameController.ChangeStateNoFade(GameStateTask.staticStateName));
        buttonCleaner.OnClick.AddListener(OnClickSpecialStaffBtn);
        buttonFinishGame.GameObject.SetActive(false);
        goContainerSaving.SetActive(false);
        textVersion.TranslatedText = "v" + (typeof(PanelMain).Assembly.GetName().Version?.ToString(3) ?? "1.0.0");
        Listen();
        // The office camera does not drag the office while the menu is open.
        _gameCamera.isMenuOpen = isMenuOpen;
    }

    private void Blur(bool on)
    {
        _gameCamera.IsBlurEnabled = on;
    }

    private void Listen()
    {
        if (listening) return;
        _abv.Fired += OnGameEvent;
        listening = true;
    }

    // A save of the running game shows the saving sign for a moment.
    private void OnGameEvent(object sender, string key, object data)
    {
        if (key == ABV.eventKeys.saves.saving && GameObject != null && GameObject.ActiveInHierarchy) ShowSaving();
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        Listen();
        foreach (var button in buttonsMainCommands) button.GameObject.SetActive(false);
        activeMenuItems = null;
        Blur(false);
        // Leaving the office ends the routine that would have hidden the saving sign.
        goContainerSaving.SetActive(false);
        if (!_gameManager.intoGameAchievement) _gameManager.intoGameAchievement = true;
        _gameManager.SetStaffHighlighting(false);
        var company = _gameManager.company;
        if (company != null && Cartridge.Services.Telemetry.AnalyticsEventManager.CurrentCompany == null)
            Cartridge.Services.Telemetry.AnalyticsEventManager.CurrentCompany = company;
        if (company != null && !company.adFristShow) company.adFristCd = Cartridge.Services.Remote.OnlineManager.VideoAdFirst();
        _gameManager.AnalyticBaseProperties();
        if (_gameManager.bankruptcyCreat)
        {
            gameController.GetUIPanel<Cartridge.UI.Management.PanelBankruptcy>()?.CreatSlider();
            _gameManager.bankruptcyCreat = false;
        }
        SetUpSpecialStaffButton();
        ShowBailoutWarning(company?.adSystem_bailoutWarm == true);
        ReadAdvertSettings();
        gameController.GetUIPanel<PanelStats>()?.resetStatusBar();
        UpdateReleaseReadyButton(true);
        mainTaskEvent(company);
        _gameManager.resume(true, false);
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        Blur(true);
        _gameManager.SetStaffHighlighting(false);
        isUpdate_specialStaff = false;
    }

    /// <summary>The main area's click filter, read by the office camera: on, clicks pass through its cut-outs.</summary>
    public RaycastCutter RaycastCutter => buttonMainRaycastCutter;

    public bool IsRaycastCutterEnabled
    {
        get => buttonMainRaycastCutter.IsEnabled;
        set
        {
            buttonMainRaycastCutter.IsEnabled = value;
        }
    }

    private bool wasTouching;

    protected override void OnUpdate()
    {
        // Staff figures are highlighted while the pointer is held on the office.
        bool touching = Runtime != null && Runtime.Input.PointerHeld;
        if (touching != wasTouching) _gameManager.SetStaffHighlighting(touching);
        wasTouching = touching;
        base.OnUpdate();
        IsRaycastCutterEnabled = !isMenuOpen();
        if (GameObject == null || !GameObject.ActiveInHierarchy) return;
        if (InputTools.IsBackDown) OnBackKey();
        var company = _gameManager.company;
        if (company != null)
        {
            if (m_hasAd && !company.hasNewAdvert && company.adFristCd != 0) AdCDTime(company);
            UpdateReleaseReadyButton(false);
        }
        if (_gameManager.isUpdatePanelContractWork)
        {
            log.InfoMain("自动打开承包商");
            OnButtonFindPublishingDeal();
            _gameManager.isUpdatePanelContractWork = false;
        }
        if (isUpdate_specialStaff && _dataStore.settings != null && _dataStore.settings.cleanerMission_timer != 0) Countdown_AuntMission();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        wasSaveViewVisible = gameController.GetUIPanel<Cartridge.UI.Management.PanelSaveGamesView>()?.IsVisible == true;
    }

    /// <summary>The back key: an open menu closes (and the game resumes), else the main menu opens when allowed.</summary>
    public void OnBackKey()
    {
        bool allowed = gameController.GetIsBackButtonAllowed();
        if (allowed && isMenuOpen())
        {
            _gameManager.resume(true, false);
            closeContextMenu(null);
        }
        else if (isCancelProjectVisible && gameController.GetUIPanel<PanelPromptYesNo>()?.IsNotificationVisible == true)
        {
            gameController.GetUIPanel<PanelPromptYesNo>().Dismiss();
            CloseCancelProject();
        }
        else if (allowed) OpenMainMenu();
    }

    private void OpenMainMenu() => OnButtonMainMenu();

    private void Click() => _sound.playSoundOnce("clickSound", 0.5);

    public bool isMenuOpen() => activeMenuItems != null;

    public void CloseContextMenuIfOpen()
    {
        if (isMenuOpen()) closeContextMenu(null);
    }

    /// <summary>A click on the office (not on a button): opens the menu at the pointer once the screen has settled.</summary>
    public void OnButtonMainArea()
    {
        var pointer = Runtime.Input.PointerPosition;
        if (RouteHotspot(HotspotAt(pointer))) return;
        if (TimeInStateRealTime <= 0.1f) return;
        // A drag moved the big office to another zone: letting go is no click on it.
        if (_gameCamera.WasDrag) return;
        if (gameController.GetUIPanel<PanelNotifications>()?.IsNotificationVisible == true) return;
        OnClick(pointer);
    }

    /// <summary>Opens the menu for a click at a window position in pixels: the office menu in the main office, the lab menu in a lab.</summary>
    public void OnClick(Vector2 position)
    {
        if (gameController.GetUIPanel<PanelSideNotifications>() is { } side && SideNotificationPending(side))
        {
            log.WarnMain("PanelSideNotifications.IsShowingNotification - suppressing user click.");
            return;
        }
        if (gameController.IsDebugUIEnabled) return;
        if (!canShowMenu()) return;
        var company = _gameManager.company;
        if (company == null) return;
        foreach (var button in buttonsMainCommands) button.GameObject.SetActive(false);
        var items = new List<ButtonMainCommand>();
        // A company whose office has never moved to a zone stands in the main office.
        int zone = company.flags.currentZone ?? 1;
        if (zone == 1)
        {
            initPopupMenuCenterScreen(company, items, position);
            _showContextMenu("primary", items, position);
        }
        else
        {
            initPopupMenuSecondaryScreen(company, items);
            _showContextMenu("secondary", items, position);
        }
    }

    private static bool SideNotificationPending(PanelSideNotifications side)
    {
        var property = side.GetType().GetProperty("IsNotificationPending");
        return property?.GetValue(side) is true;
    }

    /// <summary>Whether a new menu may open; an open menu is closed instead, so a click then only closes it.</summary>
    public bool canShowMenu()
    {
        if (isMenuOpen())
        {
            Click();
            _gameManager.resume(true, false);
            closeContextMenu(null);
            return false;
        }
        return !wasSaveViewVisible;
    }

    public void _showContextMenu(string type, List<ButtonMainCommand> items, Vector2 position)
    {
        _abv.fire(this, ABV.eventKeys.ui.contextMenuShowing, new { type, items });
        if (items.Count == 0) return;
        _gameManager.pause(true, false);
        Click();
        showContextMenu(items, position);
        gameController.SetFrameRate(Cartridge.Core.Startup.FrameRate.Default);
    }

    public void showContextMenu(List<ButtonMainCommand> items, Vector2 location)
    {
        Runtime?.Routines.StopByTag(FadeTag);
        StopRoutine("fade");
        if (isMenuOpen()) closeContextMenu(null);
        Runtime?.Routines.StopByTag(FadeTag);
        activeMenuItems = items;
        foreach (var item in items) item.Alpha = 0;
        StartRoutine(FadeCommandButtonsRoutine(items, true), "fade");
        PlaceMenu(items.Count, location);
        Blur(true);
    }

    /// <summary>The menu's top-left corner at the click, moved so the whole menu stays inside the window.</summary>
    private void PlaceMenu(int count, Vector2 windowPixel)
    {
        float height = count * ButtonMainCommand.Height + Math.Max(0, count - 1) * commandSpacing;
        var panelRect = (RectTransform)GameObject.Transform;
        rectLayoutMainCommands.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 1), new Vector2(ButtonMainCommand.Width, height), Vector2.Zero);
        if (!panelRect.ScreenPointToLocal(windowPixel, out var local)) local = Vector2.Zero;
        var bounds = panelRect.Rect;
        float x = Math.Clamp(local.X, bounds.X, Math.Max(bounds.X, bounds.X + bounds.Width - ButtonMainCommand.Width));
        float y = Math.Clamp(local.Y, Math.Min(bounds.Y + bounds.Height, bounds.Y + height), bounds.Y + bounds.Height);
        rectLayoutMainCommands.AnchoredPosition = new Vector2(x, y);
    }

    /// <summary>The menu's rectangle in the panel's local space (for tests and the guides).</summary>
    public Rect MenuRect
    {
        get
        {
            var rt = rectLayoutMainCommands;
            var p = rt.AnchoredPosition;
            return new Rect(p.X, p.Y - rt.SizeDelta.Y, rt.SizeDelta.X, rt.SizeDelta.Y);
        }
    }

    public Rect PanelRect => ((RectTransform)GameObject.Transform).Rect;

    private System.Collections.IEnumerator FadeCommandButtonsRoutine(List<ButtonMainCommand> items, bool enabledState)
    {
        // A running guide points at its command once the menu has faded in; until then nothing takes a touch.
        string pointed = enabledState ? GuidedCommand(_guidance.CurrentGuide?.id) : null;
        if (pointed != null) _guidance.BlockAll(0, null);
        foreach (var item in items)
        {
            StartRoutine(FadeOne(item, enabledState), null, FadeTag);
            yield return new WaitForSecondsRealtime(commandButtonFadeDelay);
        }
        if (pointed == null) yield break;
        var button = buttonsMainCommands.FirstOrDefault(b => b.butonId == pointed && b.GameObject.ActiveSelf);
        yield return new WaitForSecondsRealtime(commandButtonFadeDelay);
        if (button != null) _guidance.nextStep(GuideTarget.Of(button.GameObject));
        else
        {
            // The menu does not offer the command now: the menu closes and the guide points at the figure again.
            _gameManager.resume(true, false);
            closeContextMenu(null);
            _guidance.Reframe(GuideTarget.Figure(_guidance.CurrentGuide?.id == NoviceGuidanceId.fristStaffTraining ? 1 : 0));
        }
    }

    /// <summary>The office command a running guide points at by its id, or none.</summary>
    public static string GuidedCommand(NoviceGuidanceId? guide) => guide switch
    {
        NoviceGuidanceId.fristDevGame => "Develop New Game...",
        NoviceGuidanceId.fristDevReserch => "Research...",
        NoviceGuidanceId.fristContractJob => "Find Contract Work...",
        NoviceGuidanceId.fristHumanResources or NoviceGuidanceId.fristStaffTraining => "Train...",
        _ => null,
    };

    private System.Collections.IEnumerator FadeOne(ButtonMainCommand item, bool fadeIn)
    {
        const float duration = 0.2f;
        double start = Runtime.Time.Time;
        while (Runtime.Time.Time - start < duration)
        {
            float t = (float)((Runtime.Time.Time - start) / duration);
            item.Alpha = fadeIn ? t : 1 - t;
            yield return null;
        }
        item.Alpha = fadeIn ? 1 : 0;
    }

    public void closeContextMenu(List<ButtonMainCommand> menu)
    {
        if (activeMenuItems != null)
        {
            foreach (var button in buttonsMainCommands) button.SetCallback(null);
            var reversed = Enumerable.Reverse(activeMenuItems).ToList();
            foreach (var item in reversed) item.Alpha = 1;
            StopRoutine("fade");
            Runtime?.Routines.StopByTag(FadeTag);
            StartRoutine(FadeCommandButtonsRoutine(reversed, false), "fade");
            Blur(false);
            gameController.SetFrameRate(Cartridge.Core.Startup.FrameRate.High);
        }
        if (menu == null || menu == activeMenuItems) activeMenuItems = null;
    }

    public bool IsButtonFinishEnabled
    {
        get => buttonFinishGame.GameObject.ActiveSelf;
        set
        {
            buttonFinishGame.GameObject.SetActive(value);
            // The camera moves to where the finished game is presented.
            if (value) _gameCamera.IsGameFinishPosition = true;
        }
    }

    /// <summary>
    /// The release button shows while the current game is release-ready and not yet completed; once it was clicked
    /// (the game marked finished) it stays away while the release goes on.
    /// </summary>
    public void UpdateReleaseReadyButton(bool forceStateUpdate)
    {
        var game = _gameManager.company?.currentGame;
        bool ready = game != null && !game.flags.devCompleted && game.flags.releaseReady && !game.flags.finished;
        if (ready == IsButtonFinishEnabled && !forceStateUpdate) return;
        IsButtonFinishEnabled = ready;
        if (ready) _sound.playSoundOnce("gameReady", 0.2);
    }

    public void OnButtonFinishGame()
    {
        if (isMenuOpen()) return;
        Click();
        IsButtonFinishEnabled = false;
        if (_gameManager.currentFeature != null) _gameManager.currentFeature.progress = 1;
        var game = _gameManager.company?.currentGame;
        if (game != null) game.flags.finished = true;
    }

    /// <summary>The cash a level-1 company needs before it is told about the virtual-reality research that leads to a bigger office.</summary>
    public const double moveLevel2Cash = 2000000;

    /// <summary>
    /// On every entry: the task button shows from the second year on; and on level 1 with enough cash, once per
    /// company, the notice that virtual reality now can be researched, which leads to its task. The task's levels
    /// carry over between companies: once its first level is reached there is nothing left to tell.
    /// </summary>
    public void mainTaskEvent(Company company)
    {
        if (company == null) return;
        taskBtn.GameObject.SetActive(company.getCurrentDate().year > 1);
        if (company.currentLevel != 1 || company.maintask_movelevel2 || company.cash < moveLevel2Cash) return;
        if (gameController.gameTaskManager?.GetMainTaskData(Cartridge.UI.Office.Tasks.MainTaskId.virtualReality) > 0) return;
        var dialog = gameController.GetUIPanel<PanelNotifications>();
        if (dialog == null) return;
        dialog.ShowNotification(ABVExtensions.localize("VirtualRealityNotice_Title"), ABVExtensions.localize("VirtualRealityNotice_Text"), null, false,
            Cartridge.Core.Notifications.NotificationIconType.Info, () =>
            {
                company.maintask_movelevel2 = true;
                gameController.GetUIPanel<PanelTask>()?.OnMainPanel(true);
                _gameManager.autoSave();
            });
    }

    /// <summary>Shows the saving sign for a moment of real time.</summary>
    public void ShowSaving()
    {
        goContainerSaving.SetActive(true);
        StopRoutine("saving");
        StartRoutine(HideSaving(), "saving");
    }

    public bool IsSavingShown => goContainerSaving.ActiveSelf;

    private System.Collections.IEnumerator HideSaving()
    {
        yield return new WaitForSecondsRealtime(timeSavingOnScreen);
        goContainerSaving.SetActive(false);
    }
}

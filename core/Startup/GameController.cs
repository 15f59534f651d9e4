using System.Text;
using Cartridge.Office.Assets;
using Cartridge.Office.Audio;
using Cartridge.Office.Figures;
using Cartridge.Office.Stage;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Services.Social;
using Cartridge.Tutorial;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Cartridge.World;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Common.Panels;
using Kestrune.Common.Tools;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Newtonsoft.Json;
using TutorialService = Cartridge.Tutorial.Tutorial;
using UIFacade = Cartridge.UI.Framework.Facade.UI;
using Cartridge.Core.Config;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Core.Tracking;
using Cartridge.UI.Office.Tasks;
using Cartridge.Tutorial.Screens;
using Cartridge.Core.Views;

namespace Cartridge.Core.Startup;

/// <summary>
/// The game's one scene controller: fetches the services from the locator, registers the screen states with their
/// panels, holds the start-up together (scene loading, language, frame rate, balancing data, app activation), drives
/// the game manager every frame and offers small shared services to the screens. Code that is not injected reaches the
/// services through its instance.
/// </summary>
public partial class GameController : AbstractGameController<GameController>, IScreenFlow, ILanguageChanges
{
    /// <summary>Seconds the loading overlay must be touched before the developer escape hides it.</summary>
    public const float durationDebugConsole = 4.0f;

    /// <summary>Engine preference: the player declined the social sign-in.</summary>
    public const string userDeclinedSocialLoginKey = "userDeclinedSocialLogin";

    private static readonly Logger log = new(typeof(GameController));

    /// <summary>The state the state machine starts in; the scene sets it (the flow needs the splash screen).</summary>
    public string startupGameState = GameStateLoading.staticStateName;

    private DiContainer container;
    public GameCamera gameCamera;
    public GameManager gameManager;
    public GameFlags gameFlags;
    public ResourceManager resourceManager;
    public General general;
    public Knowledge knowledge;
    public Missions missions;
    public VisualsManager visualsManager;
    public DecisionNotifications decisionNotifications;
    public GameConfig gameConfig;
    public Research research;
    public Training training;
    public TutorialService tutorial;
    public GameGenre gameGenre;
    public Sales sales;
    public Platforms platforms;
    public UIFacade ui;
    public Achievements achievements;
    private Sound sound;
    private DataStore dataStore;
#pragma warning disable CS0414 // Fetched with the other services; the screens that read it are still to come.
    private ISocialManager socialManager;
#pragma warning restore CS0414
    public Media media;
    public GameTaskManager gameTaskManager;

    /// <summary>Game features picked on the development-stage screen.</summary>
    public List<ResearchItem> selectedGameFeatures;

    /// <summary>Features picked on the own-console screen.</summary>
    public List<ResearchItem> selectedConsoleFeatures;

    public bool isFPSCounterEnabled;

    /// <summary>Smoothed frame time in seconds.</summary>
    public float deltaTime;

    public StringBuilder consoleInMemory = new("Console Started\n");

    private bool isSceneLoadFinished;
    private bool areScreensShown;
    private float touchDownTime;

    // Overlays that the back-key and menu-lock rules read; cached at app activation.
    private PanelSideNotifications panelSideNotifications;
    private PanelTutorial panelTutorial;
    private PanelNotifications panelNotifications;
    private PanelPromptYesNo panelPromptYesNo;
    private PanelLoading panelLoading;
    private PanelGameEvents panelGameEvents;
    private PanelSaveGamesView panelSaveGamesView;

    /// <summary>Raised after the language has been set and after a saved game has been loaded, so texts built in code are built again.</summary>
    public event Action OnInitializeLoca;

    public override string StartupGameState => startupGameState;

    /// <summary>Developer menus and watermarks are drawn only while this is on.</summary>
    public bool IsDebugUIEnabled { get; set; }

    public string DebugLoadedResourceList { get; set; } = string.Empty;

    /// <summary>The running company is bankrupt; not saved.</summary>
    public bool IsBankrupt { get; set; }

    /// <summary>The loading screen of the start scene.</summary>
    public LoadAppData LoadAppDataController { get; private set; }

    /// <summary>The frame-rate class last set.</summary>
    public FrameRate FrameRate { get; private set; } = FrameRate.Default;

    public SocialManagerAuthenticationState SocialAuthenticationState { get; private set; } = SocialManagerAuthenticationState.NotInitialized;

    /// <summary>Every scene is loaded and the state machine exists; the per-frame step is idle until then.</summary>
    public bool IsSceneLoadFinished => isSceneLoadFinished;

    public Sound GetSound() => sound;

    /// <summary>Requests a screen change without fade; virtual so that tests can stand in for the screens.</summary>
    public new virtual void ChangeStateNoFade(string stateName, object onEnterParams = null)
    {
        // The screens that still wait are there before the first change away from the splash screen.
        BuildRemainingScreens();
        base.ChangeStateNoFade(stateName, onEnterParams);
    }

    /// <summary>The first loaded panel of exactly that type, or none; virtual so that tests can stand in for the screens.</summary>
    public new virtual T GetUIPanel<T>() where T : AbstractUIPanel
    {
        var panel = base.GetUIPanel<T>();
        if (panel != null || !IsPanelBuiltLater(typeof(T))) return panel;
        // Asked for before its time: the panels that wait are built now.
        BuildRemainingScreens();
        return base.GetUIPanel<T>();
    }

    /// <summary>Sets the language and raises <see cref="OnInitializeLoca"/>.</summary>
    public void SetLanguageABV(string language)
    {
        SetLanguage(language);
        // The first frame sets the language before any screen listens.
        OnInitializeLoca.InvokeSafeNoWarning();
    }

    public void InvokeOnInitializeLoca() => OnInitializeLoca.InvokeSafe();

    private bool applyingStoredLanguage;

    // Every language set after the start (the settings' choice, a prepared game) is the player's: it is kept for the
    // next start. The stored one read at the start is not written back.
    protected override void OnLanguageSet(string language)
    {
        if (applyingStoredLanguage || gameManager == null || dataStore == null) return;
        if (gameManager.getPreferredLanguage() != language) gameManager.setPreferredLanguage(language);
    }

    // The creation step: services, the translation store's reader, the base step, then wait for the scenes.
    protected override void OnCreated()
    {
        ReadServices();
        SubscribeSaveOnQuit();
        // The tutorial's texts follow every language change, the first one included.
        tutorial?.ListenForLanguage(this);
        Loca.JsonSerializer = new GameJsonSerializer();
        base.OnCreated();
        LoadAppDataController = FindComponentOfType<LoadAppData>();
        var multiSceneController = FindComponentOfType<MultiSceneControllerWrapped>();
        if (multiSceneController != null) multiSceneController.OnLoadingFinished += MultiSceneControllerOnLoadingFinished;
        else InvokeDelayedByFrames(MultiSceneControllerOnLoadingFinished);
    }

    // The first frame, independent of the scene loading: the preferred language and the default frame rate.
    // The on-screen keyboard's own input line has no counterpart on the desktop.
    protected override void OnStart()
    {
        applyingStoredLanguage = true;
        try
        {
            SetLanguageABV(ReadStoredLanguageCode(gameManager?.getPreferredLanguage()));
        }
        finally
        {
            applyingStoredLanguage = false;
        }
        SetFrameRate(FrameRate.Default);
    }

    protected override void OnFrame()
    {
        if (!isSceneLoadFinished) return;
        BindPanelsBuiltWhileStarting();
        if (!areScreensShown && FsmSystem is { IsStarted: true }) ShowScreens();
        else if (areScreensShown) BuildRemainingScreensOnceDrawn();
        base.OnFrame();
        DeveloperEscape();
        // Where the host asks, the saves asked so far are written and reported here, those their reports ask for too,
        // so that the frame a save reports back in (and how many frames a player waiting for it steps) does not follow
        // the machine's speed; else the game loop takes in those done by now.
        if (Runtime.WaitsForWorkers) dataStore?.flushWrites();
        gameManager?.drawLoop();
        deltaTime += ((float)Runtime.Time.DeltaTime - deltaTime) * 0.1f;
    }

    private GameSceneContext sceneContext;
    private bool sceneContextSought;
    private int framesBuiltAtLastScreens;

    // Screens built after each drawn frame while the splash screen is up: a few milliseconds' work.
    private const int ScreensPerFrame = 4;

    private GameSceneContext SceneContext
    {
        get
        {
            if (sceneContextSought) return sceneContext;
            // The scene's context makes the controller, so it is there from the start or not at all.
            sceneContext = FindComponentOfType<GameSceneContext>();
            sceneContextSought = true;
            return sceneContext;
        }
    }

    protected override bool IsPanelBuiltLater(Type panelType) => SceneContext?.IsBuiltLater(panelType) == true;

    // The splash screen is drawn before the screens the player can only reach from it are built: they are built a few
    // after each frame drawn from then on (not in each step: a host catching up steps several times a frame), and the
    // rest at once when one of them is asked for or the state changes.
    private void BuildRemainingScreensOnceDrawn()
    {
        int drawn = FrameRenderer.FramesBuilt(Runtime);
        if (SceneContext is not { HasRemainingScreens: true } || drawn == framesBuiltAtLastScreens) return;
        framesBuiltAtLastScreens = drawn;
        BuildRemainingScreens(ScreensPerFrame);
    }

    // Built while the state machine starts (a panel asked for one as it was initialised), they are bound once it has.
    private IReadOnlyList<AbstractUIPanel> builtWhileStarting;

    private void BuildRemainingScreens(int most = int.MaxValue)
    {
        if (SceneContext is not { HasRemainingScreens: true }) return;
        var added = SceneContext.BuildRemainingScreens(most);
        foreach (var panel in added) Runtime.KeepAcrossLoads(panel.GameObject);
        // Before the start step the step itself binds them.
        if (FsmSystem == null) return;
        if (FsmSystem.IsStarted) BindLatePanels(added);
        else
        {
            builtWhileStarting = (builtWhileStarting ?? Array.Empty<AbstractUIPanel>()).Concat(added).ToList();
            FindPanels();
        }
    }

    private void BindPanelsBuiltWhileStarting()
    {
        if (builtWhileStarting == null || FsmSystem is not { IsStarted: true }) return;
        BindLatePanels(builtWhileStarting);
        builtWhileStarting = null;
    }

    // The scene hides the screens' canvas until the first state is entered.
    private void ShowScreens()
    {
        areScreensShown = true;
        framesBuiltAtLastScreens = FrameRenderer.FramesBuilt(Runtime);
        var canvas = Runtime.Find(GameScenes.ScreensCanvasPath)?.GetComponent<Canvas>();
        if (canvas != null) canvas.Hidden = false;
    }

    private void ReadServices()
    {
        var locator = SingleInjectPre.Instance;
        if (locator == null)
        {
            log.ErrorMain("SingleInjectPre.Instance == null. The game controller has no services.");
            return;
        }
        container = locator.Container;
        gameCamera = locator.GameCamera;
        gameManager = locator.GameManager;
        gameFlags = locator.GameFlags;
        resourceManager = locator.ResourceManager;
        general = locator.General;
        knowledge = locator.Knowledge;
        missions = locator.Missions;
        visualsManager = locator.VisualsManager;
        decisionNotifications = locator.DecisionNotifications;
        gameConfig = locator.GameConfig;
        research = locator.Research;
        training = locator.Training;
        tutorial = locator.Tutorial;
        gameGenre = locator.GameGenre;
        sales = locator.Sales;
        platforms = locator.Platforms;
        ui = locator.UI;
        achievements = locator.Achievements;
        sound = locator.Sound;
        dataStore = locator.DataStore;
        socialManager = locator.ISocialManager;
        media = locator.Media;
        gameTaskManager = locator.GameTaskManager;
    }

    private void MultiSceneControllerOnLoadingFinished()
    {
        OnStarted();
        var eventSystems = Runtime.FindObjectsOfType<EventSystem>();
        if (eventSystems.Count > 1)
        {
            foreach (var eventSystem in eventSystems)
            {
                if (eventSystem.GameObject.Name == "EventSystem") eventSystem.GameObject.SetActive(false);
            }
        }
        isSceneLoadFinished = true;
    }

    // While the loading overlay hangs in a developer build, holding a touch for a few seconds hides it.
    private void DeveloperEscape()
    {
        if (gameConfig == null || gameConfig.isRelease || panelLoading == null || !panelLoading.IsVisible) return;
        if (Runtime.Input.PointerCount == 0)
        {
            touchDownTime = 0;
            return;
        }
        touchDownTime += (float)Runtime.Time.DeltaTime;
        if (touchDownTime <= durationDebugConsole) return;
        panelLoading.IsVisible = false;
        if (panelGameEvents != null) panelGameEvents.IsDebugConsoleEnabled = false;
    }
}

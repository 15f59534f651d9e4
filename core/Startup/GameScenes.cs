using Cartridge.Office.Assets;
using Cartridge.Office.Audio;
using Cartridge.Office.EasterEggs;
using Cartridge.Office.Sprites;
using Cartridge.Office.Stage;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Serialization;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Services.Publisher;
using Cartridge.Services.Social;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Framework.Lists;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Cartridge.World;
using Kestrune.Common.Localisation;
using Kestrune.Common.Scenes;
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Cartridge.Core.Config;
using Cartridge.Core.Saves;
using Cartridge.Core.States;
using Cartridge.UI.Office.Tasks;
using Cartridge.Tutorial.Screens;

namespace Cartridge.Core.Startup;

/// <summary>
/// The game's scenes, built in code. The start scene holds the loading screen and the multi-scene controller, which
/// loads the screens' scene and then the game scene additively; the game scene's context runs the installers.
/// </summary>
public static class GameScenes
{
    public const string StartScene = LoadAppData.startSceneName;
    public const string ScreensScene = "main_multi_ui";
    public const string GameScene = "main_multi_game";

    /// <summary>The name of the start scene's own event system, which yields to the game's once everything is loaded.</summary>
    public const string StartEventSystemName = "EventSystem";

    /// <summary>
    /// The pictures asked for first, which a host may read ahead while its window is being made: the loading screen's
    /// logo, then a picture of each atlas page the screens load while they are built (the icons, the player's parts).
    /// </summary>
    public static readonly IReadOnlyList<string> StartImages = new[] { "icons/logo_simplified_chinese", "icons/icon_cash", "images/player/body1" };

    /// <summary>
    /// Begins on workers what the game scene reads first, for a host to call while it makes its window, before there
    /// is a runtime: the office's sprite-sheet catalogue and the authors' records of the assets folder
    /// <paramref name="assetsRoot"/> (a full path; the start scene takes them over), and the reading of the data
    /// folder's index and settings, whose first reads then find their contracts ready.
    /// </summary>
    public static void BeginFirstReads(string assetsRoot, IEngineLog log)
    {
        AnimationSpriteSheets.LoadAhead(assetsRoot, log);
        GameTheme.ParseAhead(assetsRoot);
        foreach (var (path, read) in FirstRecords) AuthoredReadAhead.BeginEarly(assetsRoot, log, path, read);
        Task.Run(() => RecordJson.Prepare(new[] { typeof(SettingsType), typeof(SaveDataGeneral) }));
    }

    // The authors' records the game scene reads, with the reader of each.
    private static readonly (string Path, Func<Kestrune.Engine.Resources.ResourceLoader, string, object> Read)[] FirstRecords =
    {
        (AuthoredAssets.GenreLevelsPath, AuthoredAssets.Read<GameGenreConfig>),
        (AuthoredAssets.GameFlagsPath, AuthoredAssets.Read<GameFlags>),
        (AuthoredAssets.MissionSettingsPath, AuthoredAssets.Read<MissionSettings>),
        (AuthoredAssets.MissionsPath, AuthoredAssets.Read<Missions>),
        (AuthoredAssets.TopicsPath, AuthoredAssets.Read<Topics>),
        (ReviewTexts.AssetPath, AuthoredAssets.Read<ReviewTexts>),
        (SalesEventTexts.AssetPath, AuthoredAssets.Read<SalesEventTexts>),
        (StaffNames.AssetPath, AuthoredAssets.Read<StaffNames>),
        (NewsCalendar.AssetPath, AuthoredAssets.Read<NewsCalendar>),
        (CompanyNames.AssetPath, AuthoredAssets.Read<CompanyNames>),
    };

    private const string ReadAheadName = "AuthoredReadAhead";

    /// <summary>The name of the start scene's canvas, which holds its loading screen.</summary>
    public const string BootCanvasName = "BootUI";

    private const int BootCanvasSortingOrder = -100;

    /// <summary>The name of the screens' canvas, a root of the screens scene.</summary>
    public const string ScreensCanvasName = "UI2D";

    public const string ScreensCanvasPath = "/" + ScreensCanvasName;

    /// <summary>The size the screens are laid out for; the canvas keeps it in view at any window shape.</summary>
    public static readonly Vector2 ReferenceResolution = new(GameConfig.defaultContentWidth, GameConfig.defaultContentHeight);

    /// <summary>Registers the scenes and loads the start scene: what a host does to start the game.</summary>
    public static void Start(Runtime runtime, GameStartOptions options = null)
    {
        // The screens live on the UI layer; the ratio adaptors find their camera by its name.
        runtime.Layers.Set(UILayer, LayerCameraRatioAdaptor.UILayerName);
        Register(runtime.Scenes, options);
        runtime.Scenes.Load(StartScene);
        if (options?.DeveloperAids == true) DeveloperTools.Start(runtime);
    }

    /// <summary>Registers the scenes; the host then loads <see cref="StartScene"/>.</summary>
    public const int UILayer = 5;

    public static void Register(SceneManager scenes, GameStartOptions options = null)
    {
        options ??= new GameStartOptions();
        scenes.Register(StartScene, _ => BuildStartScene(options));
        scenes.Register(ScreensScene, _ => BuildScreensScene());
        scenes.Register(GameScene, _ => BuildGameScene(options));
    }

    // The log file lies in the data folder beside the saves; without one it cannot be written.
    private static void StartLogFile(Runtime runtime)
    {
        if (string.IsNullOrEmpty(runtime?.DataPath)) return;
        Kestrune.Common.Controllers.ApplicationPaths.PersistentDataPath = runtime.DataPath;
        Kestrune.Common.Logging.Logger.enableLogFile = true;
    }

    private static void BuildStartScene(GameStartOptions options)
    {
        // First of all, the office's sprite-sheet catalogue is parsed on a worker, with a loader of its own (the game
        // scene then finds it in the catalogue's shared cache), and so are the authors' records the game scene reads.
        var runtime = Runtime.Current;
        if (options.LogFile) StartLogFile(runtime);
        if (runtime?.Resources != null && runtime.Log != null)
        {
            string root = runtime.Resources.Root;
            var log = runtime.Log;
            AnimationSpriteSheets.LoadAhead(root, log);
            var ahead = new GameObject(ReadAheadName).AddComponent<AuthoredReadAhead>();
            ahead.Use(root, log);
            foreach (var (path, read) in FirstRecords) ahead.Begin(path, read);
        }
        new GameObject(StartEventSystemName).AddComponent<EventSystem>();
        if (options.Preview is MessagePreview.PreviewName or MessagePreview.CardsPreviewName)
            new GameObject("MessagePreview").AddComponent<MessagePreview>().withDialog = options.Preview == MessagePreview.PreviewName;
        if (options.Preview == Cartridge.UI.Framework.Panels.KitPreview.PreviewName) new GameObject("KitPreview").AddComponent<Cartridge.UI.Framework.Panels.KitPreview>();
        new GameObject("GameStart").AddComponent<GameStart>();
        var multiScene = new GameObject("MultiSceneController").AddComponent<MultiSceneControllerWrapped>();
        multiScene.loadMode = MultiSceneLoadMode.AllAtOnceAsync;
        multiScene.multiSceneSetup = new MultiSceneSetupData
        {
            // The screens come first, so the controller finds the UI root when the game scene creates it.
            sceneSetupData = new[] { StartScene, ScreensScene, GameScene }
                .Select(name => new MultiSceneSetupHelper { scenePath = "Assets/" + name + MultiSceneController.sceneFileEnding })
                .ToArray(),
        };
        // Drawn beneath the screens: it fills the first frames, and the splash screen covers it as soon as it is built.
        var canvas = UIFactory.CreateCanvas(BootCanvasName, ReferenceResolution, CanvasScaler.ScreenMatchMode.Expand, BootCanvasSortingOrder);
        var builder = new TreeBuilder(GameTheme.Load(Runtime.Current), TranslatedTexts.Instance);
        var loadAppData = builder.Add(LoadAppData.Tree(builder.Theme), canvas.Transform).GetComponent<LoadAppData>();
        builder.ThrowIfProblems();
        loadAppData.Follow(multiScene);
    }

    // Only the canvas: the game scene's context builds the panels of ScreenLayouts into it once its container exists.
    // It is drawn from the frame the state machine has entered its first state: before that every panel stands as
    // built, all shown at once, and the loading screen beneath shows instead.
    private static void BuildScreensScene() => CreateCanvas().Hidden = true;

    /// <summary>
    /// The screens' canvas. Its scale keeps the whole reference area in view whatever the window's shape; the extra
    /// room of a narrower or wider window goes to the canvas's height or width, which anchored panels share out.
    /// </summary>
    public static Canvas CreateCanvas() => UIFactory.CreateCanvas(ScreensCanvasName, ReferenceResolution, CanvasScaler.ScreenMatchMode.Expand);

    private static void BuildGameScene(GameStartOptions options)
    {
        var context = new GameObject("SceneContext").AddComponent<GameSceneContext>();
        if (options.WallClock != null) context.wallClock = options.WallClock;
        // The splash screen, and the screens the overlays reach for as they start and in every frame; the rest are built
        // once the splash screen is drawn.
        if (options.ScreensAfterFirstFrame) context.firstPanels = new[] { typeof(PanelSplashScreen), typeof(PanelLoading), typeof(PanelTutorial), typeof(PanelMain) };
        // The authors' data files; a missing one is reported and its catalogue starts empty.
        var assets = Runtime.Current?.Resources;
        var ahead = Runtime.Current?.FindObjectOfType<AuthoredReadAhead>();
        T Read<T>(string path) where T : class => AuthoredReadAhead.Take<T>(ahead, assets, path);
        var genreLevels = Read<GameGenreConfig>(AuthoredAssets.GenreLevelsPath);
        var research = AuthoredAssets.Text(assets, AuthoredAssets.BalancingResearchPath);
        var training = AuthoredAssets.Text(assets, AuthoredAssets.BalancingTrainingPath);
        var platforms = AuthoredAssets.Text(assets, AuthoredAssets.BalancingPlatformsPath);
        var configValues = AuthoredAssets.Text(assets, AuthoredAssets.GameConfigPath);
        BalancingReadAhead.Begin<ResearchImportable>(research);
        BalancingReadAhead.Begin<TrainingImportable>(training);
        BalancingReadAhead.Begin<PlatformsImportable>(platforms);
        context.settingsInstaller = new GameSettingsInstaller
        {
            gameFlags = Read<GameFlags>(AuthoredAssets.GameFlagsPath) ?? new GameFlags(),
            missionSettings = Read<MissionSettings>(AuthoredAssets.MissionSettingsPath) ?? new MissionSettings(),
            missions = Read<Missions>(AuthoredAssets.MissionsPath) ?? new Missions(),
            topics = Read<Topics>(AuthoredAssets.TopicsPath) ?? new Topics(),
            research = new Research(),
            animationSpriteSheetsReader = () => AnimationSpriteSheets.Load(assets),
            resources = Resources.CreateDefault(),
            training = new Training(),
            platforms = new Platforms(),
            achievementMappingIPhone = new AchievementMapping(),
            achievementMappingAndroid = new AchievementMapping(),
            gameTask = Read<GameTask>(GameTask.AssetPath) ?? new GameTask(),
            reviewTexts = Read<ReviewTexts>(ReviewTexts.AssetPath) ?? ReviewTexts.BuiltIn(),
            salesEventTexts = Read<SalesEventTexts>(SalesEventTexts.AssetPath) ?? SalesEventTexts.BuiltIn(),
            staffNames = Read<StaffNames>(StaffNames.AssetPath) ?? StaffNames.BuiltIn(),
            newsCalendar = Read<NewsCalendar>(NewsCalendar.AssetPath) ?? NewsCalendar.Empty(),
            companyNames = Read<CompanyNames>(CompanyNames.AssetPath) ?? CompanyNames.Empty(),
        };
        context.logicInstaller = new GameLogicInstaller
        {
            singleInjectPre = Template<SingleInjectPre>("SingleInjectPre"),
            audioToolkitController = Template<AudioToolkitController>("AudioController"),
            rateAppPrompt = Template<RateAppPrompt>("RateAppPrompt"),
            gameController = Template<GameController>("GameController", controller =>
            {
                controller.startupGameState = GameStateSplashScreen.staticStateName;
                controller.supportedLanguages = new List<ExtendedSystemLanguage> { ExtendedSystemLanguage.English, ExtendedSystemLanguage.Chinese };
            }),
            sound = Template<Sound>("Sound"),
            gameConfig = Template<GameConfig>("GameConfig", config =>
            {
                if (configValues != null) config.ApplyAuthoredValues(configValues.Text, AuthoredAssets.GameConfigPath, picture => assets?.LoadSprite(picture));
                config.balancingResearch = research;
                config.balancingTraining = training;
                config.balancingPlatforms = platforms;
                if (genreLevels != null) config.gameGenreConfig = genreLevels;
                if (options.DeveloperAids) config.EnableDeveloperAidsOnThisMachine();
            }),
            eventSystem = Template<EventSystem>("GameEventSystem"),
            selectionListRoutines = Template<SelectionListRoutines>("SelectionListRoutines"),
            newStage = Template<NewStage>("NewStage"),
            gameCamera = Template<GameCamera>("GameCamera"),
            quenbySdk = Template<ABVQuenbySDK>("ABVQuenbySDK"),
            eggManager = Template<ABVEggManager>("ABVEggManager"),
        };
        context.stateInstaller = new GameStateInstaller();
    }

    private static GameObject Template<T>(string name, Action<T> configure = null) where T : Component, new()
    {
        var template = GameObject.CreateTemplate(name);
        var component = template.AddComponent<T>();
        configure?.Invoke(component);
        return template;
    }
}

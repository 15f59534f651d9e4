using Cartridge.Core.Config;
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Core.Tracking;
using Cartridge.Core.Views;
using Cartridge.Office.Audio;
using Cartridge.Office.Figures;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Progress;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Services.Telemetry;
using Cartridge.Tests.Common;
using Cartridge.Tutorial;
using Cartridge.Tutorial.Guides;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Office;
using Cartridge.World;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Cartridge.UI.Office.Tasks;

namespace Cartridge.Tests.Core;

/// <summary>
/// A running company made by the container with the neutral services around it, the screens replaced by a recording
/// double, and the game controller's instance pointing at them; disposing puts the previous instance back.
/// </summary>
public sealed class TestWorld : IDisposable
{
    private readonly GameController _previous = GameController.Instance;
    private readonly DiContainer _container = new();
    private readonly TempFolder _dataFolder;
    private readonly string _dataFolderPath;

    /// <param name="seed">The company generator's seed.</param>
    /// <param name="clock">The real-time clock of the frame loop; a manual one by default.</param>
    /// <param name="writeFile">Replaces the data store's file writer, for tests of failed or interrupted writes.</param>
    /// <param name="dataFolderPath">The data folder of an earlier world, as a restart finds it; a fresh one by default.</param>
    /// <param name="screens">The screens' facade to use instead of the recording double (the real one, for screen scripts).</param>
    /// <param name="writesInBackground">Whether saves are written on a worker thread as in the game; by default every save
    /// is written before the call returns.</param>
    public TestWorld(int seed = 1234, IClock clock = null, Action<string, string> writeFile = null, string dataFolderPath = null,
        Cartridge.UI.Framework.Facade.UI screens = null, bool writesInBackground = false)
    {
        if (dataFolderPath == null) _dataFolder = new TempFolder();
        _dataFolderPath = dataFolderPath ?? _dataFolder.Path;
        Clock = clock ?? new ManualClock();
        Research = new Research
        {
            ResearchTopicItem = new ResearchItem { id = Research.ResearchTopicId, name = Research.ResearchTopicId, type = "research", pointsCost = 50, duration = 4000 },
            CustomEngine = new ResearchItem { id = "Custom Engine" },
            TargetAudience = new ResearchItem { id = "Target Audience" },
            MediumSizeGames = new ResearchItem { id = "Medium Size Games" },
            LargeSizeGames = new ResearchItem { id = "Large Size Games" },
            AAA = new ResearchItem { id = "AAA Games" },
            MultiGenre = new ResearchItem { id = "Multi-genre" },
            MultiPlatform = new ResearchItem { id = "Multi-platform" },
            MMO = new ResearchItem { id = "MMO" },
            CasualGames = new ResearchItem { id = "Casual Games" },
        };
        DataStore = new DataStore(new DataStoreLocal(_dataFolderPath, WallClock, writeFile, writesInBackground));
        DataStore.Initialize();
        Sound = new Sound { dataStore = DataStore };

        _container.Bind<IClock>().FromInstance(Clock);
        _container.Bind<IWallClock>().FromInstance(WallClock);
        _container.Bind(typeof(Sound), typeof(IGameSound)).FromInstance(Sound);
        _container.Bind<GameConfig>().FromInstance(Config);
        _container.Bind<Training>().FromInstance(Training);
        _container.Bind<Research>().FromInstance(Research);
        _container.Bind<Missions>().FromInstance(Missions);
        _container.Bind<MissionSettings>().FromInstance(MissionSettings);
        _container.Bind<GameFlags>().FromInstance(Flags);
        _container.Bind<DataStore>().FromInstance(DataStore);
        _container.Bind(typeof(Cartridge.UI.Framework.Facade.UI), typeof(IUserInterface)).FromInstance(screens ?? Screens);
        _container.Bind<IScreenFlow>().FromMethod(_ => Controller);
        _container.Bind<IScreenPanels>().FromInstance(new DeferredGameController(() => Controller));
        _container.Bind<CompanySaveParticipants>().FromInstance(SaveParticipants);
        _container.BindInterfacesAndSelfTo<GameManager>().AsSingle();
        _container.Bind<General>().AsSingle();
        _container.Bind<SettingsGameplay>().AsSingle();
        _container.Bind<GameGenre>().AsSingle();
        _container.Bind<LevelCalculator>().AsSingle();
        _container.Bind<Topics>().AsSingle();
        _container.Bind<Knowledge>().AsSingle();
        _container.Bind<Sales>().AsSingle();
        _container.Bind<Reviews>().AsSingle();
        _container.Bind<GameTrends>().AsSingle();
        _container.Bind<Achievements>().AsSingle();
        _container.Bind<Media>().AsSingle();
        _container.BindInterfacesAndSelfTo<DecisionNotifications>().AsSingle();
        _container.BindInterfacesAndSelfTo<OfficeMoves>().AsSingle();
        _container.Bind<SalesEvents>().AsSingle();
        _container.Bind<Platforms>().AsSingle();
        _container.BindInterfacesAndSelfTo<Cartridge.Tutorial.Tutorial>().AsSingle();
        _container.BindInterfacesAndSelfTo<NoviceGuidanceManager>().AsSingle();
        _container.Bind(typeof(VisualsManager), typeof(IOfficeView)).AsSingle();
        _container.Bind<GameTask>().FromInstance(Tasks);
        _container.Bind<GameTaskManager>().AsSingle();
        _container.Bind<ABV>().AsSingle();
        _container.Bind<Analytics>().AsSingle();
        _container.Bind<ProjectContracts>().AsSingle();
        _container.Bind<GenericProjectContracts>().AsSingle();
        _container.Bind<PublisherProjectContracts>().AsSingle();
        _container.BindFactory<Character.Factory>();
        _container.Bind<IStaffFigures>().FromInstance(Figures);
        _container.Bind<ReviewTexts>().FromInstance(ReviewTexts.BuiltIn());
        _container.Bind<SalesEventTexts>().FromInstance(SalesEventTexts.BuiltIn());
        _container.Bind<StaffNames>().FromInstance(StaffNames.BuiltIn());
        _container.Bind<NewsCalendar>().FromInstance(ShippedData.Read<NewsCalendar>(NewsCalendar.AssetPath));
        _container.Bind<CompanyNames>().FromInstance(ShippedData.Read<CompanyNames>(CompanyNames.AssetPath));
        _container.Bind<GameStatusBar>().AsSingle();
        _container.Bind<SpawnedPointsSerializer>().AsSingle();
        _container.Bind<ITracking>().To<TelemetryTracking>().AsSingle();
        _container.Bind<GameController>().FromMethod(_ => Controller);
        _container.BindFactory<Game.Factory>();
        _container.BindFactory<Company.Factory>();
        _container.Start();
        Figures.Attach(GameManager);

        Controller.gameManager = GameManager;
        Controller.gameFlags = Flags;
        Controller.tutorial = _container.Resolve<Cartridge.Tutorial.Tutorial>();
        Controller.achievements = _container.Resolve<Achievements>();
        Controller.media = _container.Resolve<Media>();
        UseControllerInstance(Controller);
        Company = NewCompany(seed);
        GameManager.company = Company;
    }

    public IClock Clock { get; }

    /// <summary>The staff figures of the office, headless.</summary>
    public HeadlessFigures Figures { get; } = new();

    /// <summary>The wall clock of the save times, of dates and clock seeds, and of the names of files kept aside.</summary>
    public FixedWallClock WallClock { get; } = new(new DateTime(2026, 12, 28), TimeSpan.Zero);

    /// <summary>The data folder (removed on dispose when this world made it).</summary>
    public string DataFolder => _dataFolderPath;

    public string DataFolderPath => _dataFolderPath;

    public Sound Sound { get; }
    public GameConfig Config { get; } = new();
    public Training Training { get; } = new();
    // Single instances, kept at their first use: the autoplay asks for them at every step, and each resolve made its contexts.
    public GameManager GameManager => _gameManager ??= _container.Resolve<GameManager>();
    public General General => _general ??= _container.Resolve<General>();
    public Platforms Platforms => _platforms ??= _container.Resolve<Platforms>();
    public GameGenre GameGenre => _gameGenre ??= _container.Resolve<GameGenre>();
    public Knowledge Knowledge => _knowledge ??= _container.Resolve<Knowledge>();
    public Topics Topics => _topics ??= _container.Resolve<Topics>();
    public DecisionNotifications Decisions => _decisions ??= _container.Resolve<DecisionNotifications>();
    private GameManager _gameManager;
    private General _general;
    private Platforms _platforms;
    private GameGenre _gameGenre;
    private Knowledge _knowledge;
    private Topics _topics;
    private DecisionNotifications _decisions;
    public GameFlags Flags { get; } = new();

    /// <summary>The task catalogue: empty pools and no main-task levels unless a test fills them.</summary>
    public GameTask Tasks { get; } = new();
    public Research Research { get; }
    public Missions Missions { get; } = new();
    public MissionSettings MissionSettings { get; } = new();
    public DataStore DataStore { get; }
    public RecordingScreens Screens { get; } = new();
    public RecordingController Controller { get; } = new();

    /// <summary>The screens that keep state in the company's save, as they registered.</summary>
    public CompanySaveParticipants SaveParticipants { get; } = new();
    public Company Company { get; }

    public T Resolve<T>() => _container.Resolve<T>();

    /// <summary>The world's container, for trees built into a test scene.</summary>
    public DiContainer Container => _container;

    /// <summary>Fills the injected fields of an object made outside the container (a panel of a test scene).</summary>
    public T Inject<T>(T instance)
    {
        _container.Inject(instance);
        return instance;
    }

    /// <summary>A company made as the company factory makes it, seeded as a new game seeds it.</summary>
    public Company NewCompany(int seed = 1234)
    {
        var company = _container.Resolve<Company.Factory>().Create(string.Empty);
        company.ReseedRandom(seed, 0);
        return company;
    }

    public Game NewGame(Company company = null) => _container.Resolve<Game.Factory>().Create(company ?? Company);

    /// <summary>A staff member from the character factory, hired into the company with the experience of its quality.</summary>
    public Character Hire(int id, Company company = null)
    {
        var member = _container.Resolve<Character.Factory>().Create();
        member.id = id;
        member.Initialize();
        (company ?? Company).staff.Add(member);
        return member;
    }

    public void Dispose()
    {
        // A save still being written is finished before its folder goes.
        DataStore.flushWrites();
        UseControllerInstance(_previous);
        _dataFolder?.Dispose();
    }

    // HACK: only the controller's creation step sets its instance; these tests need one without a scene.
    private static void UseControllerInstance(GameController controller) =>
        typeof(AbstractGameController<GameController>).GetProperty(nameof(GameController.Instance)).GetSetMethod(true).Invoke(null, new object[] { controller });
}

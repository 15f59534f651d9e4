using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Cartridge.World;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Cartridge.Core.Config;
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Core.Views;

namespace Cartridge.Core.Simulation;

/// <summary>
/// The one controller of a running game: the clock of game time, the two pauses and the speed, the tick listeners,
/// the development state machine with its work items, and the company it holds.
/// </summary>
public partial class GameManager : IInitializable, ITickListener
{
    public const int VERSION = 7;
    public const int SECONDS_PER_WEEK = 4;
    public const double MAX_RND_COST = 3000000;
    public const double RND_DECREASE_PER_SPECIALIST = 100000;
    public const double MAX_HW_COST = 3000000;
    public const double HW_DECREASE_PER_SPECIALIST = 100000;
    public const string settingsKeyRecordingTools = "recordingToolsEnabled";

    // One week lasts this many milliseconds of game time.
    private const double MillisecondsPerWeek = SECONDS_PER_WEEK * 1000;

    private static readonly Logger log = new(typeof(GameManager));

    [Inject] private IClock _clock;
    [Inject] private General _general;
    [Inject] private IUserInterface _ui;
    [Inject] private IScreenFlow _screenFlow;
    [Inject] private CompanySaveParticipants _saveParticipants;
    [Inject] private Research _research;
    [Inject] private Missions _missions;
    [Inject] private MissionSettings _missionSettings;
    [Inject] private GameGenre _gameGenre;
    [Inject] private Knowledge _knowledge;
    [Inject] private Achievements _achievements;
    [Inject] private DecisionNotifications _decisionNotifications;
    [Inject] private Tutorial.Tutorial _tutorial;
    [Inject] private Tutorial.Guides.NoviceGuidanceManager _noviceGuidance;
    [Inject] private IOfficeView _visuals;
    [Inject] private GameFlags _gameFlags;
    [Inject] private SettingsGameplay _settingsGameplay;
    [Inject] private DataStore _dataStore;
    [Inject] private ABV _abv;

    /// <summary>Milliseconds of game time since the company was founded.</summary>
    public double gameTime;

    /// <summary>The speed: 1 while the game runs, 0 while it is paused.</summary>
    public double _timeModifier;

    /// <summary>The speed to restore when the last pause ends.</summary>
    public double _oldTimeModifier;

    public bool playerPause;
    public bool systemPause;
    public bool isDrawLoopStarted;
    public double previousDrawCall;
    public double previousUpdate;
    public bool isPreviousUpdateInitialized;
    public bool loadInProgress;

    /// <summary>The running company; none before the first new game or load.</summary>
    public Company company;

    public List<ITickListener> tickListeners = new();
    public List<PlatformType> consolesToMaintain = new();
    public GameManagerFlags flags = new();
    public List<string> audienceAll = new() { "young", "everyone", "mature" };
    public int[] acvhlevelArray = { 0, 5, 20, 40, 60, 80, 100, 130, 160, 200 };

    // Never replayed: a load's game id.
    public Random random = new();

    private int _skipFrameCount;

    /// <summary>Raised on every resume, also when the game stays paused.</summary>
    public event Action OnResume;

    /// <summary>The container's start-up hook.</summary>
    public void Initialize() => AddTickListener(this);

    /// <summary>Appends the listener unless it is registered already.</summary>
    public void AddTickListener(ITickListener listener)
    {
        if (listener != null && !tickListeners.Contains(listener)) tickListeners.Add(listener);
    }

    private IStatusBar StatusBar => _visuals.statusBar;
}

/*
 * Gives scene objects a per-thread access point to the services, filled by the container through
 * the private [Inject] fields. OnCreate stores the first component on a thread as Instance, and a
 * caller then reads a service through the matching property. Each property passes its field
 * through Checked, which logs a missing or destroyed member and still returns it, so callers must
 * cope with an unusable result. Two things must therefore happen before a read: OnCreate on the
 * same thread, and injection of the fields.
 */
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
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Office;
using Cartridge.World;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using TutorialService = Cartridge.Tutorial.Tutorial;
using UIFacade = Cartridge.UI.Framework.Facade.UI;
using Cartridge.Core.Config;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.UI.Office.Tasks;

namespace Cartridge.Core.Startup;

/// <summary>
/// The locator through which scene objects that the container does not create reach the services. Its members are
/// filled by the container; the first one created is the instance, and a later one destroys its own scene object.
/// </summary>
public class SingleInjectPre : Component
{
    /// <summary>
    /// These fields have no initialiser and are not assigned in this class, so each stays null
    /// until the container injects it. A new service needs both a field here and a property below
    /// that goes through Checked.
    /// </summary>
    [Inject] private DiContainer container;
    [Inject] private GameCamera gameCamera;
    [Inject] private GameManager gameManager;
    [Inject] private GameFlags gameFlags;
    [Inject] private ResourceManager resourceManager;
    [Inject] private General general;
    [Inject] private Knowledge knowledge;
    [Inject] private Missions missions;
    [Inject] private VisualsManager visualsManager;
    [Inject] private DecisionNotifications decisionNotifications;
    [Inject] private GameConfig gameConfig;
    [Inject] private Research research;
    [Inject] private Training training;
    /// <summary>
    /// The alias is needed because Tutorial on its own would resolve to the Cartridge.Tutorial
    /// namespace from inside this one.
    /// </summary>
    [Inject] private TutorialService tutorial;
    [Inject] private GameGenre gameGenre;
    [Inject] private Sales sales;
    [Inject] private Platforms platforms;
    /// <summary>
    /// Aliased for the same reason: a bare UI would mean the Cartridge.UI namespace here.
    /// </summary>
    [Inject] private UIFacade ui;
    [Inject] private Achievements achievements;
    [Inject] private Sound sound;
    [Inject] private DataStore dataStore;
    [Inject] private ISocialManager socialManager;
    [Inject] private Media media;
    [Inject] private Resources resources;
    [Inject] private ResourceKeys resourceKeys;
    [Inject] private GameController gameController;
    [Inject] private CanvasManager canvasManager;
    [Inject] private Logger logger;
    [Inject] private GameTaskManager gameTaskManager;

    // Per thread, like the controller's instance: each engine runtime runs on its own thread.
    [ThreadStatic] private static SingleInjectPre instance;

    /// <summary>The one locator; never cleared while the app runs.</summary>
    public static SingleInjectPre Instance
    {
        // Null on a thread where no OnCreate has run yet, even if another thread already has its
        // locator.
        get => instance;
        private set => instance = value;
    }

    /// <summary>
    /// The string is only the label for the log: a null container gives "Container Inject null!".
    /// The check runs at every read, so repeated reads of a missing member repeat the line.
    /// </summary>
    public DiContainer Container => Checked(container, "Container");

    public GameCamera GameCamera => Checked(gameCamera, "GameCamera");

    public GameManager GameManager => Checked(gameManager, "GameManager");

    public GameFlags GameFlags => Checked(gameFlags, "GameFlags");

    public ResourceManager ResourceManager => Checked(resourceManager, "ResourceManager");

    public General General => Checked(general, "General");

    public Knowledge Knowledge => Checked(knowledge, "Knowledge");

    public Missions Missions => Checked(missions, "Missions");

    public VisualsManager VisualsManager => Checked(visualsManager, "VisualsManager");

    public DecisionNotifications DecisionNotifications => Checked(decisionNotifications, "DecisionNotifications");

    public GameConfig GameConfig => Checked(gameConfig, "GameConfig");

    public Research Research => Checked(research, "Research");

    public Training Training => Checked(training, "Training");

    public TutorialService Tutorial => Checked(tutorial, "Tutorial");

    public GameGenre GameGenre => Checked(gameGenre, "GameGenre");

    public Sales Sales => Checked(sales, "Sales");

    public Platforms Platforms => Checked(platforms, "Platforms");

    public UIFacade UI => Checked(ui, "UI");

    public Achievements Achievements => Checked(achievements, "Achievements");

    public Sound Sound => Checked(sound, "Sound");

    public DataStore DataStore => Checked(dataStore, "DataStore");

    /// <summary>
    /// Property and label carry the interface's name, while the field behind them is socialManager.
    /// </summary>
    public ISocialManager ISocialManager => Checked(socialManager, "ISocialManager");

    public Media Media => Checked(media, "Media");

    public Resources Resources => Checked(resources, "Resources");

    public ResourceKeys ResourceKeys => Checked(resourceKeys, "ResourceKeys");

    public GameController GameController => Checked(gameController, "GameController");

    public CanvasManager CanvasManager => Checked(canvasManager, "CanvasManager");

    public Logger Logger => Checked(logger, "Logger");

    public GameTaskManager GameTaskManager => Checked(gameTaskManager, "gameTaskManager");

    protected override void OnCreate()
    {
        // A second component on the same thread takes its whole scene object with it, including
        // any other components there, and returns before it can replace the first.
        if (Instance != null)
        {
            Runtime.Destroy(GameObject);
            return;
        }
        Instance = this;
    }

    /// <summary>Forgets the instance, so that a new run in the same process starts afresh; for tests.</summary>
    internal static void ResetForTests() => Instance = null;

    // A scene object or asset that has been destroyed counts as missing too.
    private static T Checked<T>(T member, string name) where T : class
    {
        // In a generic method == compares references only, so an engine object is tested with its
        // own ! operator, which also catches a destroyed one. A null member fails the type pattern
        // and falls through to the plain null test.
        bool missing = member is EngineObject engineObject ? !engineObject : member == null;
        // Written through PlatformLog because the injected logger is itself checked here; using
        // the Logger property would call this method again without end when that logger is
        // missing.
        if (missing) PlatformLog.Write(LogSeverity.Error, name + " Inject null!");
        return member;
    }
}

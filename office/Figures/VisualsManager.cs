using System.Numerics;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Rules.Market;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.World;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Office;
using Kestrune.Common.Logging;
using Cartridge.Core.Views;
using Cartridge.Office.Assets;
using Cartridge.Office.Stage;

namespace Cartridge.Office.Figures;

/// <summary>The office view controller: one figure per staff member at its desk, the point counters the bubbles fly to.</summary>
public partial class VisualsManager
{
    private static readonly Logger log = new(typeof(VisualsManager));

    public GameStatusBar gameStatusBar = new();

    // Optional: the headless world runs the company without the office scene.
    [Inject(Optional = true)] public NewStage stage;
    [Inject(Optional = true)] public CharacterOverlay.Factory characterOverlayFactory;

    private readonly Dictionary<Character, CharacterOverlay> _figures = new(ReferenceEqualityComparer.Instance);
    private static readonly int[] HardwareDeferred = { 3, 7 };
    private static readonly int[] ResearchDeferred = { 5, 7 };
    public const int CrewSize = 13;

    [Inject] public DiContainer diContainer;
    [Inject] public GameManager gameManager;
    [Inject] public UI.Framework.Facade.UI ui;
    [Inject] public Media media;
    [Inject] public Platforms platforms;
    // Optional: the headless world runs the company without the office scene.
    [Inject(Optional = true)] public ResourceManager resourceManager;
    [Inject(Optional = true)] public ResourceKeys resourceKeys;
    [Inject(Optional = true)] public FlippingCounter flippingCounter;
    [Inject(Optional = true)] public GameCamera gameCamera;
    // Looked up when needed: the controller is made before the scene's controller object exists.
    private GameController gameController => stage ? stage.gameController : GameController.Instance;

    /// <summary>The lab-crew figures on the stage.</summary>
    public List<ProjectWorkerVisual> currentCrewVisuals = new();

    /// <summary>Where the status overlay's counter of a point type is, in canvas units (y up); the overlay sets it.</summary>
    public Func<string, Vector2?> pointsDisplayLocator;

    /// <summary>Makes a counter pulse when a point arrives; the overlay sets it.</summary>
    public Action<string> pointsDisplayPulse;

    /// <summary>The zone on screen, in every frame and on each change: a lab's first visit has its story.</summary>
    public void _zoneChanged(int? zone, bool animate)
    {
        var company = Manager?.company;
        if (company == null) return;
        var labs = Labs;
        if (labs) labs._zoneChanged(zone, animate);
        if (media == null) return;
        if (zone == ProjectWorkerVisual.ResearchLab) media.enterRndLab(company);
        else if (zone == ProjectWorkerVisual.HardwareLab) media.enterHwLab(company);
    }

    /// <summary>Moves the figures' status widgets after the camera.</summary>
    public void UpdateScreenPositions()
    {
        foreach (var figure in _figures.Values) figure.UpdatePositionWidgetCharacterOverlay();
        foreach (var member in currentCrewVisuals) member.UpdatePositionWidgetCharacterOverlay();
    }

    /// <summary>Shows the member's computer on the stage.</summary>
    public void addComputer(Character character)
    {
        if (stage) stage.addComputer(character);
    }


    /// <summary>The counter of a point type pulses as a bubble arrives.</summary>
    public void pulsePointsDisplay(string type) => pointsDisplayPulse?.Invoke(type);

    /// <summary>Where bubbles of a type fly to, in canvas units (y up from the bottom of the window).</summary>
    public Vector2 getGlobalLocationOfPointsDisplay(string type) =>
        pointsDisplayLocator?.Invoke(type) ?? DefaultPointsDisplay(type, stage && stage.gameCamera ? stage.gameCamera.Cam : Kestrune.Engine.Rendering.Camera.Main);

    /// <summary>Without the status overlay the counters sit along the top edge: design, technology, research, bugs.</summary>
    public static Vector2 DefaultPointsDisplay(string type, Camera camera)
    {
        float width = camera ? camera.PixelWidth : 1334, height = camera ? camera.PixelHeight : 750;
        float share = type switch
        {
            "d" => 0.38f,
            "t" or "e" => 0.5f,
            "b" or "br" => 0.62f,
            _ => 0.74f,
        };
        return new Vector2(width * share, height - 40);
    }

    /// <summary>Refreshes the cards of the unlocked labs.</summary>
    public void updateProjectStatusCards()
    {
        var labs = Labs;
        var flags = Manager?.company?.flags;
        if (!labs || flags == null) return;
        if (flags.hwLabUnlocked) labs.updateStatusCard(labs.GetHwLabsButton);
        if (flags.rndLabUnlocked) labs.updateStatusCard(labs.GetRndLabsButton);
    }

    private WidgetLabs Labs => GameEvents ? GameEvents.GetWidgetLabs : null;


    /// <summary>The member's office figure, made, seated at its desk and put on the stage the first time unless
    /// <paramref name="suppressCreation"/>; none without a stage.</summary>
    public CharacterOverlay getCharacterOverlay(Character character, bool suppressCreation)
    {
        if (character == null) return null;
        if (_figures.TryGetValue(character, out var known)) return known;
        if (suppressCreation || !stage) return null;
        // Through the container in the game; the office preview hands the stage's services.
        var figure = characterOverlayFactory != null
            ? characterOverlayFactory.Create(character)
            : new CharacterOverlay(character) { gameManager = Manager, stage = stage, gameCamera = stage.gameCamera, animationSpriteSheets = stage.animationSpriteSheets, visualsManager = this };
        figure.Initialize();
        Seat(figure);
        // A member new to the office sits back until its work calls it to the keyboard.
        if (character.currentAnimation == null) character.startAnimations();
        return figure;
    }

    /// <summary>Puts a made figure on the stage at its member's desk.</summary>
    public void Seat(CharacterOverlay figure)
    {
        _figures[figure.character] = figure;
        if (!stage) return;
        stage.addChild(figure);
        var company = stage.gameManager?.company;
        var desk = stage.GetTableTransformWorld(company?.currentLevel ?? 1, figure.character.slot);
        if (desk) figure.PlaceAt(desk);
    }

    /// <summary>Every figure made so far, in the order made.</summary>
    public IReadOnlyCollection<CharacterOverlay> Figures => _figures.Values;

    /// <summary>The budget test of a crew member: −4 without budget, else the share of its target, less one when short.</summary>
    public static double getAffordanceFactor(double currentbudget, double targetBudget)
    {
        if (currentbudget == 0) return -4;
        double r = currentbudget / targetBudget;
        return r < 1 ? r - 1 : r;
    }

    /// <summary>Rebuilds the office view for a new or loaded game: the loaded crews, the stage, every staff figure with
    /// its pending points, both labs, the point displays, the sales cards, the camera and the release button.</summary>
    public void reset()
    {
        var company = Manager?.company;
        if (company == null) return;
        loadCrews();
        if (stage) stage.LoadStage();
        resetAllCharacters();
        refreshLabCrew();
        updatePoints();
        gameStatusBar.updateGameName();
        GameEvents?.RebuildSalesCards(company);
        var camera = Camera;
        if (camera) camera.SetState(GameCamera.State.Regular);
        updateReleaseReadyButton(true);
        ui?.reset();
    }

    private GameCamera Camera => gameCamera ? gameCamera : stage ? stage.gameCamera : null;

    private PanelGameEvents GameEvents => gameController ? gameController.GetUIPanel<PanelGameEvents>() : null;

    /// <summary>Restores the loaded crews and rebuilds both labs.</summary>
    public void resetLabCrews()
    {
        if (Manager?.company == null) return;
        loadCrews();
        refreshLabCrew();
    }

    private void loadCrews()
    {
        var company = Manager.company;
        foreach (var member in (company.hwCrew ?? new()).Concat(company.rndCrew ?? new()).Cast<ProjectWorkerVisual>().ToList())
        {
            Prepare(member);
            member.load();
        }
    }

    /// <summary>Takes every staff figure off the stage and makes them again.</summary>
    public void resetAllCharacters()
    {
        RemoveAllFigures();
        reloadAllCharacters();
        refreshTrainingOverlays();
        refreshHiringButtons();
    }

    private void RemoveAllFigures()
    {
        foreach (var figure in _figures.Values) figure.Destroy();
        _figures.Clear();
        if (stage) stage.removeAllChildren();
    }

    /// <summary>A figure for every staff member, made where missing, each showing its pending points again.</summary>
    public void reloadAllCharacters()
    {
        var staff = Manager?.company?.staff;
        if (staff == null) return;
        foreach (var member in staff.ToList()) WorkPoints.refreshPoints(member, getCharacterOverlay(member, false));
    }

    /// <summary>Takes both crews off the stage and builds them again from the company's lists.</summary>
    public void refreshLabCrew()
    {
        foreach (var member in currentCrewVisuals.ToList())
        {
            if (stage) stage.removeChildWorker(member);
            else member.Destroy();
        }
        currentCrewVisuals = new List<ProjectWorkerVisual>();
        setupHwCrew();
        setupRndCrew();
        var company = Manager?.company;
        if (company?.currentLevel == 4) _zoneChanged(company.flags.currentZone, false);
    }

    public void setupHwCrew()
    {
        var manager = Manager;
        var company = manager?.company;
        var labs = Labs;
        if (labs) labs.setupHwCrew();
        if (company == null || company.currentLevel < 4 || !company.flags.hwLabUnlocked) return;
        company.hwCrew ??= new List<ILabWorker>();
        SetupCrew(company.hwCrew, ProjectWorkerVisual.HardwareLab, manager.getMaxHwBudget(), () => company.flags.hwBudget, () => manager.currentHwProject, HardwareDeferred);
        putConsoleToPedestal();
    }

    public void setupRndCrew()
    {
        var manager = Manager;
        var company = manager?.company;
        var labs = Labs;
        if (labs) labs.setupRndCrew();
        if (company == null || company.currentLevel < 4 || !company.flags.rndLabUnlocked) return;
        company.rndCrew ??= new List<ILabWorker>();
        SetupCrew(company.rndCrew, ProjectWorkerVisual.ResearchLab, manager.getMaxRndBudget(), () => company.flags.rndBudget, () => manager.currentRnDProject, ResearchDeferred);
    }

    private void SetupCrew(List<ILabWorker> crew, int zone, long maxBudget, Func<double> share, Func<ResearchItem> project, int[] deferred)
    {
        var later = new List<ProjectWorkerVisual>();
        for (int i = 0; i < CrewSize; i++)
        {
            if (crew.Count < i + 1)
            {
                var made = new ProjectWorkerVisual(zone, i);
                crew.Add(made);
                Prepare(made);
                made.setPosition(i);
                made.loadAnimations();
            }
            var member = (ProjectWorkerVisual)crew[i];
            member.getCurrentProject = project;
            double target = (double)((i + 1) * (maxBudget / 12));
            member.getAffordanceFactor = () => getAffordanceFactor(maxBudget * share(), target);
            if (deferred.Contains(i)) later.Add(member);
            else Show(member);
        }
        foreach (var member in later) Show(member);
    }

    private void Show(ProjectWorkerVisual member)
    {
        if (stage) stage.addChildWorker(member);
        currentCrewVisuals.Add(member);
    }

    // Through the container in the game; the office preview hands its own services.
    private void Prepare(ProjectWorkerVisual member)
    {
        if (diContainer != null) diContainer.Inject(member);
        else
        {
            member.gameManager ??= Manager;
            member.visualsManager ??= this;
            member.stage ??= stage;
            member.gameCamera ??= stage ? stage.gameCamera : null;
        }
        member.Initialize();
    }

    private GameManager Manager => gameManager ?? (stage ? stage.gameManager : null);

    /// <summary>Removes a staff member's figure and computer from the office.</summary>
    public void removeStaff(Character character)
    {
        if (character == null) return;
        if (_figures.Remove(character, out var figure))
        {
            if (stage) stage.removeChild(figure);
            else figure.Destroy();
        }
        if (stage) stage.removeComputer(character);
        refreshHiringButtons();
        ui?.repositionBoostOverlays();
    }

    /// <summary>Builds the office stage of the company's level again.</summary>
    public void loadStage(bool reset)
    {
        if (stage) stage.LoadStage();
    }
}

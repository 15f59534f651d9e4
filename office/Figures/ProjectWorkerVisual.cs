/*
 * Runs one lab worker, from its place and sprite layers to the points it earns. Initialize makes
 * the scene object and widget; load, which relies on both, restores the record given to the
 * constructor and builds the animation. Each tick turns elapsed game time into a change of
 * efficiency, which sets animation speed, opacity, props and status bar, and then hands the same
 * time to _doWork. That method gathers fractions of points in state.progressF and spends whole
 * ones on console repairs, the current project or research. Stage, camera and controller may be
 * absent, and the drawing side is then skipped while the work goes on.
 */
using System.Numerics;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Cartridge.Core.Saves;
using Cartridge.Core.Views;
using Cartridge.Office.Animations;
using Cartridge.Office.Audio;
using Cartridge.Office.Bubbles;
using Cartridge.Office.Sprites;
using Cartridge.Office.Stage;
using Cartridge.UI.Office;
using Cartridge.Core.Startup;

namespace Cartridge.Office.Figures;

/// <summary>A lab-crew member: a looping figure at its place in the lab that recharges or drains with the lab's
/// budget, fades with its efficiency and turns game time into lab points. Its points count at once; its bubbles only
/// show them.</summary>
public class ProjectWorkerVisual : ITicker, IInitializable, ILabWorker
{
    public const float progressWidgetOffsetY = 1.5f;
    public const int sortingOrderOffsetDefault = 1000;
    public const int sortingOrderOffsetTop1 = 2000;
    public const int sortingOrderOffsetTop2 = 3000;
    public const int sortingOrderOffseBelowTable = 0;
    public const int sortingOrderOffsetBody = 1000;
    /// <summary>
    /// Zone numbers, also compared with the company's current zone in _spawnPoint. Code that picks
    /// by lab treats any zone other than HardwareLab as research.
    /// </summary>
    public const int HardwareLab = 0;
    public const int ResearchLab = 2;
    /// <summary>
    /// Change of opacity per tick in which game time passes: a full fade takes about 50 such ticks,
    /// however long each one is.
    /// </summary>
    private const double AlphaStep = 0.02;

    private static readonly Logger log = new(typeof(ProjectWorkerVisual));

    // Per place: the sheets of the figure (several make a composite) and their layer offsets.
    private static readonly (string Sheet, int Offset)[][] HardwareSheets =
    {
        new[] { ("hwFrontFemale1", 1000) }, new[] { ("hwBackMale2", 2000) }, new[] { ("hwBackFemale2", 1000) },
        new[] { ("hwBackMale1", 3000) }, new[] { ("hwFrontMale2", 2000) }, new[] { ("hwFrontMale3", 0) },
        new[] { ("hwBackFemale3", 1000) }, new[] { ("hwBackFemale4", 3000) }, new[] { ("hwFrontFemale2", 0) },
        new[] { ("hwFrontMale4", 2000) }, new[] { ("hwFrontFemale4", 1000) }, new[] { ("hwBackFemale1", 1000) },
        new[] { ("hwBackFemale1", 1000) },
    };

    /// <summary>
    /// Indexed by place, 0 to 12, like the hardware table. Places 6, 9 and 10 split the figure in
    /// two, with the lower half at offset 0 and the body at 1000, so the halves sort separately.
    /// </summary>
    private static readonly (string Sheet, int Offset)[][] ResearchSheets =
    {
        new[] { ("rndFemaleTypingBack1", 1000) }, new[] { ("rndMaleTypingBack1", 1000) }, new[] { ("rndOperator1", 1000) },
        new[] { ("rndActor1", 1000) }, new[] { ("rndFemaleBoardBack1", 1000) }, new[] { ("rndFemaleTableBack1", 2000) },
        new[] { ("rndMaleFrontTable1_pants", 0), ("rndMaleFrontTable1_body", 1000) }, new[] { ("rndMaleTableBack1", 1000) },
        new[] { ("rndMaleTableBack2", 1000) }, new[] { ("rndFemaleTableFront1_pants", 0), ("rndFemaleTableFront1_body", 1000) },
        new[] { ("rndMaleFrontTable2_pants", 0), ("rndMaleFrontTable2_body", 1000) }, new[] { ("rndMaleBoardFront1", 1000) },
        new[] { ("rndMaleBoardFront1", 1000) },
    };

    // Several places have their composite marked in the sheet table: one sheet still makes a composite there.
    private static readonly HashSet<int> HardwareComposites = new() { 4, 5, 8, 9 };

    [Inject] public GameManager gameManager;
    [Inject] public VisualsManager visualsManager;
    [Inject] public Research research;
    [Inject] public Sound sound;
    // Optional: the headless world runs the company without the office scene.
    [Inject(Optional = true)] public NewStage stage;
    [Inject(Optional = true)] public GameCamera gameCamera;
    [Inject(Optional = true)] public AnimationSpriteSheets animationSpriteSheets;
    [Inject(Optional = true)] public SpriteSheetX.Factory spriteSheetXFactory;
    [Inject(Optional = true)] public BitmapAnimationX.Factory bitmapAnimationXFactory;
    [Inject(Optional = true)] public GameController gameController;

    /// <summary>
    /// Game time in milliseconds for a rise from empty to full at an affordance factor of 1.
    /// </summary>
    public double EFFICIENCY_RECHARGE_DURATION = 22000;
    public double POINTS_PER_SECOND = 1;
    /// <summary>
    /// Supplied from outside. Without it the member has no project and works at the idle rate.
    /// </summary>
    public Func<ResearchItem> getCurrentProject;
    /// <summary>
    /// Supplied from outside. Without it the factor is 0 and efficiency stays where it is.
    /// </summary>
    public Func<double> getAffordanceFactor;
    public int id;
    public int zone;
    public ProjectWorkerVisualState state = new();
    public double efficiency;
    public double alpha;
    // The efficiency bar of the status widget: its fill and opacity.
    public double efficiencyBarProgress = 0.3;
    public double efficiencyBarAlpha;
    public AbstractBitmapAnimation animation;
    /// <summary>
    /// Game time of the last tick that counted, null before the first. It is not saved, so a loaded
    /// member starts counting afresh and earns nothing for the time in between.
    /// </summary>
    public double? lastUpdate;
    /// <summary>
    /// Seeded with 0, so each member draws the same sequence. In this class it just scatters
    /// bubbles.
    /// </summary>
    public readonly MersenneTwister rand = new(0);
    public ProjectWorkerVisualSaveData visualData;
    public readonly List<ITickable> tickables = new();
    public WidgetCharacterOverlay widgetCharacterOverlay;
    private GameObject _sceneObject;
    private bool _initialized;

    public ProjectWorkerVisual(int zone, int id) : this(new ProjectWorkerVisualSaveData { zone = zone, id = id })
    {
    }

    /// <summary>
    /// Takes over zone and place alone; the rest of the record waits in visualData until load
    /// applies it. A null record is replaced by an empty one.
    /// </summary>
    public ProjectWorkerVisual(ProjectWorkerVisualSaveData visualData)
    {
        this.visualData = visualData ?? new ProjectWorkerVisualSaveData();
        zone = this.visualData.zone;
        id = this.visualData.id;
    }

    public GameObject SceneCharacterOverlay => _sceneObject;

    /// <summary>The status widget over the member: none without the office's event overlay (headless, preview).</summary>
    public WidgetCharacterOverlay WidgetCharacterOverlay => widgetCharacterOverlay;

    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        _sceneObject = new GameObject("workerOverlay_" + id);
        init();
    }

    /// <summary>
    /// Sets the starting look: an invisible figure that tick fades in, and a status bar shown
    /// unless the member is at full efficiency. load overwrites these values, so it has to run
    /// after Initialize.
    /// </summary>
    public void init()
    {
        alpha = 0;
        widgetCharacterOverlay ??= GameEvents?.CreateCharacterOverlay(this);
        efficiencyBarAlpha = efficiency < 1 ? 1 : 0;
        efficiencyBarProgress = 0.3;
        ShowEfficiencyBar();
    }

    private PanelGameEvents GameEvents
    {
        get
        {
            // Prefers the injected controller and falls back to that of the stage. With neither
            // there is no panel, and the member runs without a widget.
            var controller = gameController ? gameController : stage ? stage.gameController : null;
            return controller ? controller.GetUIPanel<PanelGameEvents>() : null;
        }
    }

    private bool HasWidget => widgetCharacterOverlay != null && !widgetCharacterOverlay.IsDestroyed;

    private void ShowEfficiencyBar()
    {
        if (HasWidget) widgetCharacterOverlay.SetEfficiencyBar(efficiencyBarProgress, efficiencyBarAlpha);
    }

    /// <summary>The widget follows the figure, a little above its place.</summary>
    public void UpdatePositionWidgetCharacterOverlay()
    {
        if (!HasWidget) return;
        // When the figure is hidden the panel is still told, with shown false and a zero position.
        // The offset is added in world units, so the figure's scale does not change it.
        bool shown = _sceneObject && _sceneObject.ActiveInHierarchy;
        var world = shown ? _sceneObject.Transform.Position + new Vector3(0, progressWidgetOffsetY, 0) : Vector3.Zero;
        GameEvents?.PlaceCharacterOverlay(widgetCharacterOverlay, world, shown);
    }

    /// <summary>
    /// Takes a place in the member's lab. The number is stored even when no stage or no place
    /// exists, because loadAnimations picks the sheets by it.
    /// </summary>
    public void setPosition(int place)
    {
        id = place;
        // Without an office on screen (a headless game) there is no place to take.
        if (!stage) return;
        var transform = stage.GetZoneWorkerTransform(zone == HardwareLab ? HardwareLab : ResearchLab, id);
        if (!transform)
        {
            log.ErrorMain("stage.GetZoneWorkerTransform  is null");
            return;
        }
        if (!_sceneObject) return;
        // A place that is switched off in the office hides its worker, and a later call shows the
        // worker again once the place is active.
        if (!transform.GameObject.ActiveInHierarchy)
        {
            _sceneObject.SetActive(false);
            return;
        }
        _sceneObject.SetActive(true);
        var at = transform.Position;
        // Keeps the figure's own depth and takes x and y from the place.
        _sceneObject.Transform.LocalPosition = new Vector3(at.X, at.Y, _sceneObject.Transform.LocalPosition.Z);
        _sceneObject.Transform.LocalScale = new Vector3(transform.LocalScale.X, transform.LocalScale.Y, 1);
    }

    /// <summary>The figure of the member's place; it loops from the start.</summary>
    public void loadAnimations()
    {
        var sheets = animationSpriteSheets ?? (stage ? stage.animationSpriteSheets : null);
        var table = zone == HardwareLab ? HardwareSheets : ResearchSheets;
        // A place beyond the table gets its last entry, so 15 is read as 12, and a negative one
        // gets the first.
        var layers = table[Math.Clamp(id, 0, table.Length - 1)];
        bool composite = layers.Length > 1 || (zone == HardwareLab && HardwareComposites.Contains(id));
        if (composite)
        {
            var whole = new CompositeBitmapAnimation();
            // Each layer is made and registered for ticking separately, and the composite then
            // lets the rest of the class treat them as one animation.
            foreach (var (sheet, offset) in layers) whole.addAnimation(Make(sheets, sheet, offset));
            animation = whole;
        }
        else animation = Make(sheets, layers[0].Sheet, layers[0].Offset);
        animation.gotoAndPlay("loop");
        animation.setAlpha(1);
        if (_sceneObject) animation.SetParent(_sceneObject.Transform);
    }

    private BitmapAnimationX Make(AnimationSpriteSheets sheets, string name, int offset)
    {
        var record = sheets?[name];
        var sheet = spriteSheetXFactory != null ? spriteSheetXFactory.Create(record, offset) : new SpriteSheetX(record, offset);
        BitmapAnimationX made;
        if (bitmapAnimationXFactory != null) made = bitmapAnimationXFactory.Create(sheet, 1);
        else
        {
            // Stands in for a missing factory, so the animation has to be initialised here. Its
            // speed of 1 holds until the first counted tick sets it to the efficiency.
            made = new BitmapAnimationX(sheet, 1) { gameManager = gameManager };
            made.Initialize();
        }
        RegisterTickable(made);
        return made;
    }

    public void RegisterTickable(ITickable tickable) => tickables.Add(tickable);

    /// <summary>
    /// Reads 0 without a game manager. The time between ticks is then 0 too, and tick stops before
    /// doing any work.
    /// </summary>
    private double Now => gameManager?.gameTime ?? 0;

    /// <summary>One game tick: recharge or drain by the budget, fade with the efficiency, and work.</summary>
    public void tick()
    {
        // Comes before the time check, so the animations are ticked even when no game time has
        // passed.
        for (int i = 0; i < tickables.Count; i++) tickables[i].Tick();
        // The first tick just sets the starting point: its delta is 0, so the member does not earn
        // the whole game time so far in one go.
        lastUpdate ??= Now;
        double delta = Now - lastUpdate.Value;
        if (delta <= 0) return;
        double f = getAffordanceFactor?.Invoke() ?? 0;
        // A shortfall drains twice as fast as a surplus recharges.
        if (f < 1) f *= 2;
        // At a factor of 1 an empty member is full after 22000 ms. A factor of -1 has been doubled
        // to -2, so a full one is empty after 11000 ms. The clamp keeps efficiency in 0 to 1, as
        // the animation speed and the work rate use it directly.
        efficiency = Math.Clamp(efficiency + delta / EFFICIENCY_RECHARGE_DURATION * f, 0, 1);
        if (animation != null) animation.speedFactor = efficiency;
        if (efficiency > 0)
        {
            if (alpha < 1) alpha += AlphaStep;
            // The member's prop comes on when the figure is nearly opaque, about 46 ticks into a
            // fade from nothing, and goes off about six ticks into a fade-out. The call repeats on
            // each tick past the threshold.
            if (alpha > 0.9) SwitchProp(true);
        }
        else
        {
            if (alpha > 0) alpha -= AlphaStep;
            if (alpha < 0.9) SwitchProp(false);
        }
        efficiencyBarProgress = efficiency;
        // The bar shows while efficiency lies between empty and full, with a tolerance of 0.001 at
        // both ends, and fades out at either. It rises to 0.8 at most, so the opacity of 1 set by
        // init drops to 0.8 on the first such tick.
        if (Math.Abs(efficiency - 1) > 0.001 && Math.Abs(efficiency) > 0.001)
        {
            if (HasWidget) widgetCharacterOverlay.LerpEfficiencyColor(efficiency);
            efficiencyBarAlpha = Math.Clamp(efficiencyBarAlpha + 0.01, 0, 0.8);
        }
        else if (efficiencyBarAlpha != 0) efficiencyBarAlpha = Math.Clamp(efficiencyBarAlpha - 0.01, 0, 1);
        ShowEfficiencyBar();
        // Uses the efficiency just worked out and the same delta, so lastUpdate may move on only
        // after delta has been taken.
        _doWork(delta);
        animation?.setAlpha(alpha);
        lastUpdate = Now;
        ShowIconState();
    }

    // The lab icon while the member is visible and short of full strength.
    private void ShowIconState()
    {
        if (!HasWidget) return;
        // An opacity of 0.2 or less counts as not visible, and full strength allows a difference
        // of 0.001.
        var icon = alpha <= 0.2 || Math.Abs(efficiency - 1) <= 0.001 ? CharacterIconState.None : CharacterIconState.LabWorker;
        // Writes on a change alone, so the widget is not set to the same icon on each tick.
        if (widgetCharacterOverlay.IconState != icon) widgetCharacterOverlay.IconState = icon;
    }

    /// <summary>
    /// Links certain places to a screen, television or printer of the office. Places not listed
    /// have no prop, and the call does nothing for them.
    /// </summary>
    private void SwitchProp(bool on)
    {
        if (!stage) return;
        switch (zone, id)
        {
            case (HardwareLab, 2): stage.startHwLabScreenWall(on); break;
            case (HardwareLab, 0): stage.starthwLabTV(on); break;
            case (ResearchLab, 2): stage.startPrinter(on); break;
            case (ResearchLab, 1): stage.startRndPrinterLeftScreen(on); break;
            case (ResearchLab, 0): stage.startRndPrinterRightScreen(on); break;
        }
    }

    /// <summary>The lab work of one tick: each whole point goes to console upkeep, the lab's project or research.</summary>
    public void _doWork(double delta)
    {
        // Points for this step, with delta in milliseconds: 500 ms at efficiency 0.8 give 0.4.
        // After three such ticks progressF holds 1.2, so one point is spent and 0.2 carried over.
        double rate = delta / 1000 * POINTS_PER_SECOND * efficiency;
        var project = getCurrentProject?.Invoke();
        var consoles = gameManager?.ConsolesToMaintain;
        bool maintaining = consoles is { Count: > 0 };
        // A member with nothing to do works at a seventh of the rate. Consoles in need of upkeep
        // count as work for the hardware lab but not for research.
        if (project == null && (!maintaining || zone != HardwareLab)) rate /= 7;
        state.progressF += rate;
        int n = (int)Math.Floor(state.progressF);
        if (n < 1) return;
        // All whole points leave the store here, before they are spent, and the fraction remains
        // for later ticks.
        state.progressF -= n;
        // A project finishes once: later points of the same step find it gone.
        bool finished = false;
        for (int i = 0; i < n; i++)
        {
            // Upkeep goes before the project. A successful repair ends the step, whatever n was;
            // if no console needs a point, the loop goes on to the project.
            if (zone == HardwareLab && maintaining && Repair(consoles) is { } repaired)
            {
                ShowRepair(repaired);
                _spawnPoint("t");
                return;
            }
            if (project != null && project.remainingPoints > 0)
            {
                project.remainingPoints -= 1;
                double done = project.startPoints - project.remainingPoints;
                // Share done after this point: with 40 to start and 30 left it is 10 / 40, or
                // 0.25. The zero checks avoid dividing by an empty project.
                project.progress = done == 0 || project.startPoints == 0 ? 0 : done / project.startPoints;
                if (project.remainingPoints <= 0) finished = Finish(project);
            }
            var company = gameManager?.company;
            string type;
            if (zone == HardwareLab)
            {
                type = "t";
                // This project pays out while it runs. Each point adds hype to the current game:
                // with 10 starting points that is 5 apiece, and the point that finishes the
                // project adds none. With no current game there is nothing to promote, so the
                // project is finished at once.
                if (project != null && !finished && research?.AAACustomHardware != null && project.id == research.AAACustomHardware.id)
                {
                    if (company?.currentGame != null) company.currentGame.hypePoints += project.startPoints == 0 ? 0 : 50 / project.startPoints;
                    else finished = Finish(project);
                }
            }
            else
            {
                // The project was read once at the top, so points left over after it finishes in
                // this step still count as "d" and add no research.
                type = project != null ? "d" : "r";
                if (type == "r" && company != null)
                {
                    company.researchPoints += 1;
                    visualsManager?.pulsePointsDisplay("r");
                    visualsManager?.updatePoints();
                }
                // Works like the custom hardware case above with twice the hype: 10 starting
                // points give 10 for each point but the last.
                if (project != null && !finished && research?.AAAMarketingCampaign != null && project.id == research.AAAMarketingCampaign.id)
                {
                    if (company?.currentGame != null) company.currentGame.hypePoints += project.startPoints == 0 ? 0 : 100 / project.startPoints;
                    else finished = Finish(project);
                }
            }
            _spawnPoint(type);
        }
    }

    /// <summary>
    /// Returns true so that callers can finish the project and set their flag in one statement.
    /// </summary>
    private bool Finish(ResearchItem project)
    {
        gameManager?.finishProject(project);
        return true;
    }

    /// <summary>One point of upkeep for the last console in the list that still needs it; none when none does.</summary>
    private static PlatformType Repair(List<PlatformType> consoles)
    {
        // The first console that accepts a point ends the search, so the list is served from its
        // end and the same console is repaired until it needs no more.
        for (int i = consoles.Count - 1; i >= 0; i--)
        {
            var console = consoles[i];
            if (Cartridge.Rules.Releases.Sales.repairConsole(console)) return console;
        }
        return null;
    }

    // The console's chart follows each repair; it goes once the last point of a console off the market is repaired.
    private void ShowRepair(PlatformType console)
    {
        var ui = visualsManager?.ui;
        // Without a user interface the repair still counts; just the cards are left alone.
        if (ui == null) return;
        if (Cartridge.Rules.Releases.Sales.maintenanceOver(console)) ui.removeMaintenanceCard(console);
        else
        {
            ui.updateRepairPoints(console);
            ui.updateMaintenanceCard(console);
        }
    }

    /// <summary>A bubble that rises from the member and fades; it credits nothing.</summary>
    public void _spawnPoint(string type)
    {
        var o = ScreenPosition();
        // Without a stage there is no points layer to pass, and null goes in its place.
        var flight = BubbleFlight.Obtain(stage ? stage.pointsLayer : null, StringExtensions.ColourOfType(type), 1);
        var bubble = flight.bubble;
        // Spreads the bubbles up to 20 canvas units to either side and up to 20 downward, so that
        // several from one step do not lie on top of each other.
        bubble.x = o.X + rand.random() * 20 * rand.randomSign();
        bubble.y = o.Y + rand.random() * -20;
        // Sounds are played for the lab being viewed. Without a company the zone counts as 1,
        // which is neither lab, so the member is silent.
        if ((gameManager?.company?.flags.currentZone ?? 1) == zone) sound?.playSpawnSound(type, false);
        // The target height lies 80 to 140 canvas units above the member, drawn anew for each
        // bubble.
        flight.LaunchDecoration(o.Y + 80 + rand.random() * 60);
    }

    private Vector2 ScreenPosition()
    {
        var camera = gameCamera ? gameCamera.Cam : Camera.Main;
        float scale = stage && stage.pointsLayer ? stage.pointsLayer.canvasScale : 1;
        return _sceneObject ? SpawnedPointsLayer.ToCanvas(camera, _sceneObject.Transform.Position, scale) : Vector2.Zero;
    }

    /// <summary>
    /// The interface asks for properties and the class keeps public fields of the same names, which
    /// cannot implement them, so both are passed on explicitly.
    /// </summary>
    double ILabWorker.efficiency => efficiency;

    double ILabWorker.alpha => alpha;

    /// <summary>
    /// Writes the present values into a new record. visualData, the record the member was made
    /// from, is left alone, so load would still restore that older one.
    /// </summary>
    public ProjectWorkerVisualSaveData save() => new()
    {
        id = id,
        alpha = alpha,
        progress = efficiencyBarProgress,
        efficiencyBarAlpha = (float)efficiencyBarAlpha,
        state = state,
        efficiency = efficiency,
        zone = zone,
        visualData = animation?.saveState(),
    };

    /// <summary>Restores the member from the record it was made from, its figure included.</summary>
    public void load()
    {
        var record = visualData;
        zone = record.zone;
        // The zone is set first because setPosition chooses the lab by it, and setPosition sets
        // the place that loadAnimations needs further down.
        setPosition(record.id);
        alpha = record.alpha;
        // A record without this value keeps the bar opacity that init chose.
        if (record.efficiencyBarAlpha.HasValue) efficiencyBarAlpha = record.efficiencyBarAlpha.Value;
        efficiencyBarProgress = record.progress;
        state = record.state ?? new ProjectWorkerVisualState();
        efficiency = record.efficiency;
        // A member loaded with its company before the office overlay was up gets its widget now.
        widgetCharacterOverlay ??= GameEvents?.CreateCharacterOverlay(this);
        ShowEfficiencyBar();
        loadAnimations();
        // Comes last, since there is no animation to restore until loadAnimations has made one; it
        // replaces the fresh loop with the saved playback.
        animation.loadState(record.visualData);
    }

    public void SetActive(bool value)
    {
        if (_sceneObject) _sceneObject.SetActive(value);
    }

    public void SetParent(Transform parent)
    {
        if (_sceneObject) _sceneObject.Transform.SetParent(parent, false);
    }

    public void draw() => animation?.draw();

    public void Destroy()
    {
        if (HasWidget) widgetCharacterOverlay.Runtime?.Destroy(widgetCharacterOverlay.GameObject);
        widgetCharacterOverlay = null;
        if (_sceneObject) _sceneObject.Runtime?.Destroy(_sceneObject);
        _sceneObject = null;
        // The member takes itself off its lab's crew list, so a caller that destroys a whole crew
        // must not be enumerating that same list meanwhile.
        var company = gameManager?.company;
        (zone == HardwareLab ? company?.hwCrew : company?.rndCrew)?.Remove(this);
    }

    /// <summary>Makes a lab-crew member from its saved state.</summary>
    public class Factory : Factory<ProjectWorkerVisualSaveData, ProjectWorkerVisual>
    {
    }
}

/*
 * Holds the office on screen: it builds the level the company has reached, keeps the staff and lab
 * figures standing in it, and maps zones to camera positions. LoadStage is the main entry; it
 * builds the level through GetStageLevel, enables its zones, switches on the computers and moves
 * the camera, and OnUpdate then ticks and draws what is there. The level and the figures share
 * goContent as parent but are separate objects, so one can be replaced without the other. The
 * shown zone is kept in the company's flags, written by scrollToZone and SampleCamPosition. Most
 * queries need a company and, for desks and computers, a built currentLevel.
 */
using System.Numerics;
using Cartridge.Core.Config;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Office.Animations;
using Cartridge.Office.Assets;
using Cartridge.Office.Bubbles;
using Cartridge.Office.Figures;
using Cartridge.Office.Sprites;
using Cartridge.Rules.Staff;
using Cartridge.UI.Framework.Facade;
using Cartridge.World;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Resources;

namespace Cartridge.Office.Stage;

/// <summary>The office stage: the current office level with its zones, desks and computers, the staff and lab-crew
/// figures it ticks and draws every frame, and the zone the camera shows.</summary>
public class NewStage : CachedComponentsBehaviour
{
    /// <summary>The layout assets of the four office levels, by level number less one.</summary>
    public static readonly IReadOnlyList<string> LevelTemplates = new[] { "level/level1", "level/level2", "level/level3", "level/level4" };
    private const int PropSortingOffset = 500;
    /// <summary>
    /// Indexed by level less one. LoadStage only tests an entry for 4: such a level enables zone 0
    /// alone, while any other value takes the path with three zones and lab unlocks.
    /// </summary>
    private static readonly int[] ZoneTable = { 4, 4, 4, 5 };

    public Logger log = new(typeof(NewStage));
    [Inject] public GameManager gameManager;
    [Inject] public Resources resources;
    [Inject] public ResourceKeys resourceKeys;
    // Looked up when needed: the controller takes its services from the locator, which injects this type.
    private GameController _gameController;

    public GameController gameController
    {
        // Falls back on the shared instance while no controller has been set here, so the result
        // can still be null, as in a standalone view.
        get => _gameController ? _gameController : GameController.Instance;
        set => _gameController = value;
    }
    [Inject] public GameConfig gameConfig;
    [Inject] public GameCamera gameCamera;
    [Inject] public CanvasManager canvasManager;
    [Inject] public VisualsManager visualsManager;
    [Inject] public Achievements achievements;
    [Inject] public AnimationSpriteSheets animationSpriteSheets;
    [Inject] public SpriteSheetX.Factory spriteSheetFactory;
    [Inject] public BitmapAnimationX.Factory animationFactory;
    [Inject] public ResourceManager resourceManager;

    /// <summary>A developer view runs the stage without the game controller.</summary>
    public bool standalone;

    public GameObject goContent;
    // The work-point bubbles, drawn over the office.
    public SpawnedPointsLayer pointsLayer;
    /// <summary>
    /// Monitor templates by level less one, filled on first use by InstantiateScreenAnimation; an
    /// entry is null for a level without a template.
    /// </summary>
    public List<GameObject> screenAnimations = new();
    /// <summary>
    /// Four entries once built: 0 to 2 are the zones of level 4, and 3 is the single centre shared
    /// by levels 1 to 3.
    /// </summary>
    public List<Transform> zoneCenterTransforms = new();
    /// <summary>
    /// Set together with currentLevel but not cleared with it, so it can still refer to the last
    /// level built while currentLevel is null.
    /// </summary>
    public StageLevel levelPre;
    public StageLevel currentLevel;
    public readonly List<CharacterOverlay> children = new();
    /// <summary>
    /// Lab crew figures. OnUpdate only draws these; unlike the staff in children, they are not
    /// ticked here.
    /// </summary>
    public readonly List<ProjectWorkerVisual> childrenWorker = new();
    public const int levelCount = 4;
    /// <summary>
    /// .NET seeds string hashes per process, so this value holds only within one run and must not
    /// be saved or compared with a constant.
    /// </summary>
    public static readonly int animatorIdPlay = StringComparer.Ordinal.GetHashCode("Play");

    /// <summary>
    /// Parsed layouts by level. A failed load is stored as null too, so a missing or broken asset
    /// is read and logged once rather than at each request.
    /// </summary>
    private readonly Dictionary<int, OfficeLevelLayout> _layouts = new();

    private Company Company => gameManager?.company;

    protected override void OnCreate()
    {
        if (!goContent) goContent = new GameObject("content", Transform);
        if (!pointsLayer) pointsLayer = new GameObject("spawnedPoints", Transform).AddComponent<SpawnedPointsLayer>();
    }

    protected override void OnStart()
    {
        // Without a controller the stage switches itself off, unless it is standalone; then it
        // stays on and its owner must call LoadStage when the images are ready.
        if (!gameController && !standalone)
        {
            GameObject.SetActive(false);
            return;
        }
        if (!standalone) LoadStage();
    }

    protected override void OnUpdate()
    {
        // By index: a figure's tick may add or remove figures.
        for (int i = 0; i < children.Count; i++)
        {
            children[i].onTick();
            children[i].draw();
        }
        for (int i = 0; i < childrenWorker.Count; i++) childrenWorker[i].draw();
        // Figures are ticked and drawn even while no level is built; only the props depend on one.
        if (!currentLevel) return;
        foreach (var prop in currentLevel.props)
        {
            prop.Tick();
            prop.draw();
        }
    }

    /// <summary>The layout of a level from its asset; none, with an error, when it is missing or broken.</summary>
    public OfficeLevelLayout GetLayout(int lvl)
    {
        if (_layouts.TryGetValue(lvl, out var known)) return known;
        if (lvl < 1 || lvl > levelCount)
        {
            log.ErrorMain("Invalid level id " + lvl);
            return null;
        }
        string path = LevelTemplates[lvl - 1];
        var text = Runtime?.Resources?.LoadText(path);
        OfficeLevelLayout layout = null;
        if (text == null) log.ErrorMain("The office level " + path + " is missing.");
        else
        {
            layout = OfficeLevelLayout.Parse(text.Text, out var problem);
            if (layout == null) log.ErrorMain("The office level " + path + " cannot be read: " + problem);
        }
        _layouts[lvl] = layout;
        return layout;
    }

    /// <summary>The pictures the office of the level draws as built, or with <paramref name="wholeLevel"/> all those its
    /// build loads; none for a level without a layout.</summary>
    public IEnumerable<string> PicturesOf(int lvl, bool wholeLevel = false)
    {
        // The range is checked before GetLayout so that asking for a level outside 1 to 4 gives an
        // empty result without logging an error.
        var layout = lvl >= 1 && lvl <= levelCount ? GetLayout(lvl) : null;
        return layout == null ? Enumerable.Empty<string>() : new StageLevelBuilder(layout).Pictures(animationSpriteSheets, Runtime?.Resources, wholeLevel);
    }

    /// <summary>Builds the centres of the three zones of the big office and the one centre of the smaller ones.</summary>
    private void EnsureZoneCenters()
    {
        // The centres are made once and then kept for every level, because they come from the
        // layouts of levels 4 and 1 and not from the level being shown.
        if (zoneCenterTransforms.Count == 4) return;
        zoneCenterTransforms.Clear();
        var big = GetLayout(4);
        var small = GetLayout(1);
        for (int i = 0; i < 4; i++)
        {
            var t = new GameObject("zoneCenter" + i, Transform).Transform;
            var layout = i < 3 ? big : small;
            // For i = 2 this finds zone 2 of level 4; for i = 3 it finds zone 1 of level 1. When
            // the layout or zone is missing, the transform is still added, unplaced, so that the
            // indexes stay right.
            var zone = layout?.zones.FirstOrDefault(z => z.zone == (i < 3 ? i : 1));
            if (zone != null) t.Position = StageLevelBuilder.ToWorld(layout, zone.centreX, zone.centreY);
            zoneCenterTransforms.Add(t);
        }
    }

    public void LoadStage()
    {
        var company = Company;
        if (company == null) return;
        // Forces a rebuild: GetStageLevel would otherwise return the existing level when its
        // number matches.
        currentLevel = null;
        var level = GetCurrentStageLevel();
        if (level)
        {
            var flags = company.flags;
            // The clamp keeps the index within the table. Level 2 reads entry 1, which is 4, so
            // only zone 0 is enabled; level 4 reads 5, so the main office is enabled and each lab
            // follows its unlock flag.
            if (ZoneTable[Math.Clamp(company.currentLevel, 1, 4) - 1] == 4) level.EnableZone(0, true);
            else
            {
                level.EnableZone(0, flags.hwLabUnlocked);
                level.EnableZone(1, true);
                level.EnableZone(2, flags.rndLabUnlocked);
            }
        }
        // The figures live beside the level, not in it, so a rebuilt level keeps them; the view controller replaces them
        // when it rebuilds the office.
        updateComputers();
        updateCompanyNameInOffice();
        // Jumps to the zone already stored in the flags. As the zone does not change, scrollToZone
        // moves the camera but reports nothing to the visuals manager.
        scrollToZone(company.flags.currentZone, false);
        if (!currentLevel) return;
        currentLevel.UpdateCameraSize();
        currentLevel.UpdateEggsAnima();
    }

    /// <summary>
    /// Returns the current level if it has this number; otherwise destroys the old one and builds
    /// anew. If the layout cannot be read the old level is already gone, and both the result and
    /// currentLevel are null.
    /// </summary>
    public StageLevel GetStageLevel(int lvl)
    {
        if (currentLevel && currentLevel.levelId == lvl) return currentLevel;
        foreach (var old in goContent.GetComponentsInChildren<StageLevel>(true)) Runtime.DestroyImmediate(old.GameObject);
        currentLevel = null;
        var layout = GetLayout(lvl);
        if (layout == null) return null;
        var builder = new StageLevelBuilder(layout);
        var level = builder.Build(goContent.Transform, animationSpriteSheets, MakeProp);
        level.gameCamera = gameCamera;
        level.gameController = gameController;
        level.gameManager = gameManager;
        level.gameConfig = gameConfig;
        // Recorded before Initialize, so a request for this level made during initialization finds
        // it instead of starting a second build.
        levelPre = currentLevel = level;
        level.Initialize();
        level.IsVisible = true;
        // Images ensured before the level was built go to its bindings at once; later batches arrive by event.
        var images = level.GetComponent<ImageResources>();
        // The stage's own manager comes first, then the controller's. With neither, the level is
        // still returned, but no images are bound here.
        var manager = resourceManager ?? (gameController ? gameController.resourceManager : null);
        if (images && manager != null)
        {
            images.Subscribe(manager);
            images.ApplyLoaded(manager);
        }
        return level;
    }

    /// <summary>
    /// Given to the level builder to create each prop's animation. Either factory may be absent; an
    /// animation made directly here must be given its game manager and initialized by hand.
    /// </summary>
    private BitmapAnimationX MakeProp(BitmapAnimationData record)
    {
        var sheet = spriteSheetFactory != null ? spriteSheetFactory.Create(record, PropSortingOffset) : new SpriteSheetX(record, PropSortingOffset);
        if (animationFactory != null) return animationFactory.Create(sheet, null);
        var animation = new BitmapAnimationX(sheet, null) { gameManager = gameManager };
        animation.Initialize();
        return animation;
    }

    /// <summary>
    /// Not a plain getter: if the company has moved to another level since the last build, this
    /// destroys the old level and builds the new one, without the zone, computer and camera steps
    /// of LoadStage.
    /// </summary>
    public StageLevel GetCurrentStageLevel() => Company == null ? null : GetStageLevel(Company.currentLevel);

    public Transform GetZoneCenter(int zone)
    {
        EnsureZoneCenters();
        // Below level 4 the requested zone is ignored: level 2 with zone 0 uses index 3. On level
        // 4 the zone is the index, and one out of range gives null.
        int index = Company?.currentLevel == 4 ? zone : 3;
        return index >= 0 && index < zoneCenterTransforms.Count ? zoneCenterTransforms[index] : null;
    }

    /// <summary>
    /// Reads only the unlock flags, not the level number. Without a company the labs count as
    /// locked and the main office as open.
    /// </summary>
    public bool GetIsZoneUnlocked(int zone)
    {
        var flags = Company?.flags;
        return zone switch
        {
            0 => flags?.hwLabUnlocked == true,
            1 => true,
            2 => flags?.rndLabUnlocked == true,
            _ => false,
        };
    }

    public void scrollToZone(int? zone, bool animate)
    {
        // No zone means the main office, zone 1.
        int target = zone ?? 1;
        var centre = GetZoneCenter(target);
        if (centre && gameCamera) gameCamera.MoveToPoint(new Vector2(centre.Position.X, centre.Position.Y), animate);
        var flags = Company?.flags;
        if (flags == null || flags.currentZone == target) return;
        // Called while the flags still hold the previous zone; they are updated on the next line.
        // The early return above keeps a repeated scroll to the same zone from reporting it again.
        visualsManager?._zoneChanged(target, animate);
        flags.currentZone = target;
    }

    /// <summary>Turns the camera target's place in the drag range into the current zone.</summary>
    public void SampleCamPosition(float pos)
    {
        var company = Company;
        if (company == null) return;
        int zone = ZoneAt(company, pos);
        // Written only on a change, so a frame that shows the same zone leaves the company as it was; a lab still hears
        // that it is shown, for its first visit.
        bool changed = company.flags.currentZone != zone;
        if (changed) company.flags.currentZone = zone;
        if (changed || zone != 1) visualsManager?._zoneChanged(zone, false);
        // Runs for each sample, even within one zone, since the camera may have moved over the
        // office.
        visualsManager?.UpdateScreenPositions();
    }

    /// <summary>
    /// Maps a place in the drag range to a zone; levels below 4 have only zone 1. With both labs
    /// open, 0.2 gives 0, 0.5 gives 2 and 0.8 gives 1.
    /// </summary>
    public static int ZoneAt(Company company, float pos)
    {
        if (company.currentLevel != 4) return 1;
        bool hw = company.flags.hwLabUnlocked, rnd = company.flags.rndLabUnlocked;
        // With only the research lab open the range has two halves instead of thirds: 0.4 gives 2
        // and 0.6 gives 1.
        if (rnd && !hw) return pos < 0.5f ? 2 : 1;
        if (pos < 0.33f && hw) return 0;
        if (pos <= 0.33f) return 1;
        if (pos < 0.66f && rnd) return 2;
        return 1;
    }

    public void initScrollBehavior()
    {
    }

    /// <summary>
    /// From here on OnUpdate ticks and draws the figure. Duplicates are not checked, so add a
    /// figure once or it is ticked twice a frame.
    /// </summary>
    public void addChild(CharacterOverlay overlay)
    {
        overlay.SetParent(goContent.Transform);
        children.Add(overlay);
    }

    public void addChildAt(CharacterOverlay overlay, int index) => addChild(overlay);

    public void removeChild(CharacterOverlay overlay)
    {
        // Off the list first, so the frame loop no longer reaches a destroyed figure. The figure
        // is destroyed even if it was not on the list.
        children.Remove(overlay);
        overlay.Destroy();
    }

    public void addChildWorker(ProjectWorkerVisual visual)
    {
        visual.SetParent(goContent.Transform);
        childrenWorker.Add(visual);
    }

    public void removeChildWorker(ProjectWorkerVisual visual)
    {
        childrenWorker.Remove(visual);
        visual.Destroy();
    }

    /// <summary>Takes every staff figure off the stage and destroys it.</summary>
    public void removeAllChildren()
    {
        // Goes backwards so that a figure leaving the list while it is destroyed would not shift
        // those still to come. Lab crew figures are not touched.
        for (int i = children.Count - 1; i >= 0; i--) children[i].Destroy();
        children.Clear();
    }

    public void updateComputers()
    {
        var company = Company;
        if (company == null) return;
        // Works on a sorted copy, so the staff list may change during the loop. The visuals
        // manager, when there is one, handles each member in place of the direct call.
        foreach (var character in company.staff.OrderBy(c => c.slot).ToList())
        {
            if (visualsManager != null) visualsManager.addComputer(character);
            else addComputer(character);
        }
    }

    public void addComputer(Character character) => SetComputerVisible(character, true);

    public void removeComputer(Character character) => SetComputerVisible(character, false);

    public void SetComputerVisible(Character character, bool value)
    {
        // Slot 0 and below have no computer to switch, so those members are passed over silently.
        if (character == null || character.slot <= 0 || Company == null) return;
        var computer = GetComputer(Company.currentLevel, character.slot);
        if (computer) computer.SetActive(value);
    }

    /// <summary>
    /// Looks only in the level now built; the level argument serves the error message and does not
    /// select another office.
    /// </summary>
    public GameObject GetComputer(int level, int slot)
    {
        if (currentLevel) return currentLevel.GetComputer(slot);
        log.ErrorMain("Invalid level id " + level);
        return null;
    }

    public Transform GetTableTransformWorld(int level, int slot)
    {
        if (currentLevel) return currentLevel.GetTableTransform(slot);
        log.ErrorMain("Invalid level id " + level);
        return null;
    }

    /// <summary>
    /// May build the level, as it goes through GetCurrentStageLevel. Without one it logs and
    /// returns zero, which is also a real position, so callers cannot tell failure from the value.
    /// </summary>
    public Vector2 GetZoneWorkerPosition(int zone, int workerId)
    {
        var level = GetCurrentStageLevel();
        if (level) return level.GetZoneWorkerPosition(zone, workerId);
        log.ErrorChannel12("No current stage found!");
        return Vector2.Zero;
    }

    public Transform GetZoneWorkerTransform(int zone, int workerId)
    {
        var level = GetCurrentStageLevel();
        if (level) return level.GetZoneWorkerTransform(zone, workerId);
        log.ErrorChannel12("No current stage found!");
        return null;
    }

    public CharacterOverlay GetCharacterAtScreenPosition(Vector3 screenPos)
    {
        if (!gameCamera || !gameCamera.Cam) return null;
        var world = gameCamera.Cam.ScreenToWorldPoint(screenPos);
        var point = new Vector2(world.X, world.Y);
        // The front row is drawn over the back row, so a tap where they overlap is for the one in front (lower on screen).
        CharacterOverlay hit = null;
        foreach (var figure in children)
        {
            // World y points up, so of two figures at -1.2 and -0.4 the one at -1.2 wins. At equal
            // height the one added first is kept.
            if (figure.OverlapPoint(point) && (hit == null || figure.SceneCharacterOverlay.Transform.Position.Y < hit.SceneCharacterOverlay.Transform.Position.Y)) hit = figure;
        }
        return hit;
    }

    public bool IsVisible
    {
        // Switches the level and figures under goContent only; the stage itself keeps updating,
        // and the points layer made in OnCreate is not under it.
        set => goContent.SetActive(value);
    }

    public void UpdateConsole(string img)
    {
        var level = GetCurrentStageLevel();
        if (level) level.GameConsole = img;
    }

    public void updateCompanyNameInOffice()
    {
        var company = Company;
        if (company == null || company.currentLevel == 1 || !currentLevel) return;
        // Level 1 never gets here; the flag is true for level 2 and false for levels 3 and 4.
        currentLevel.UpdateCompanyName(company.currentLevel == 2);
    }

    public void SetAdInfo()
    {
        if (currentLevel) currentLevel.SetAdInfo();
    }

    public GameObject InstantiateScreenAnimation(Company company)
    {
        // Built on first use. If building fails the list stays empty, so the next call tries again
        // and logs again.
        if (screenAnimations.Count == 0) screenAnimations.AddRange(MonitorTextTemplates.Build(Transform));
        int index = company.currentLevel - 1;
        // Level 3 uses index 2. A level outside the list or without a template gives null, which
        // callers must expect.
        if (index < 0 || index >= screenAnimations.Count || !screenAnimations[index]) return null;
        var copy = Runtime.Instantiate(screenAnimations[index]);
        copy.Transform.Position = BitmapAnimationFactory.GetScreenOffset(company);
        return copy;
    }

    public void SetAnimationObject(Transform anchor, Component target)
    {
        if (!target) return;
        // The target is active exactly while it has an anchor. Without one it is hidden and stays
        // under its previous parent.
        target.GameObject.SetActive(anchor);
        if (!anchor) return;
        target.Transform.SetParent(anchor, false);
        // Scale and position are reset so the target sits exactly on its new anchor; its rotation
        // is left as it was.
        target.Transform.LocalScale = Vector3.One;
        target.Transform.LocalPosition = Vector3.Zero;
    }

    public void PlayPong()
    {
    }

    public void PlayWaterCooler()
    {
    }

    public void EnableAirCon(bool enabled)
    {
    }

    public void startRndPrinterRightScreen(bool enabled)
    {
    }

    public void startRndPrinterLeftScreen(bool enabled)
    {
    }

    public void startPrinter(bool enabled)
    {
    }

    public void starthwLabTV(bool enabled)
    {
    }

    public void startHwLabScreenWall(bool enabled)
    {
    }

    public void SetSpecialAnimationEnabled(Kestrune.Engine.Animation.Animation animator, bool isEnabled)
    {
        // Assigned only on a real change, so repeated calls do not run the setter again.
        if (animator && animator.Enabled != isEnabled) animator.Enabled = isEnabled;
    }
}

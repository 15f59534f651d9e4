/*
 * Shows one staff member at a desk as a stack of animation layers, with a status widget on the
 * event panel. Initialize builds the scene object, the layers, their end callbacks and the widget
 * once, then applies saved state. From there the staff member drives it: a start method clears the
 * other layers through removeAllAnimation and plays its own, endedAnimation passes the end of a
 * step back, and the matching continue or end method carries on from there. onTick advances the
 * registered tickables and draw renders the layers. A layer may be null, and calls on it are then
 * skipped.
 */
using System.Numerics;
using Cartridge.Core.Config;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.Placeholders;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Staff;
using Cartridge.UI.Office;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Injection;
using Cartridge.UI.Office.Tasks;
using Cartridge.Core.Saves;
using Cartridge.Office.Animations;
using Cartridge.Office.Audio;
using Cartridge.Office.Bubbles;
using Cartridge.Office.Sprites;
using Cartridge.Office.Stage;

namespace Cartridge.Office.Figures;

/// <summary>A staff member's figure in the office: the layered animations at the desk (typing, thinking, notepad,
/// sitting back, the idle loop, the monitor and the notepad or tea cup), the scene object that carries them and the
/// status widget. The staff member decides what plays; the figure reports each animation's end back.</summary>
public partial class CharacterOverlay : ITicker, IInitializable
{
    public const float progressWidgetOffsetY = 1.5f;
    /// <summary>
    /// The offsets lie 1000 apart, so orders added inside one band stay below the next band as long
    /// as they are under 1000. MakeNotepad puts the notepad sheet in this band.
    /// </summary>
    public const int sortingOrderOffsetCharsNW = 4000;
    public const int sortingOrderOffsetComputers = 3000;
    public const int sortingOrderOffsetHandsSE = 2000;
    public const int sortingOrderOffsetTable = 1000;
    public const int sortingOrderOffsetChairSE = 0;
    /// <summary>
    /// Follows the name of the calling method in the debug log, as in startThinking and then this
    /// text.
    /// </summary>
    private const string FestivalLogSuffix = "春节奖励";

    private static readonly Logger log = new(typeof(CharacterOverlay));

    [Inject] public BitmapAnimationFactory bitmapAnimationFactory;
    [Inject] public SpriteSheetX.Factory spriteSheetXFactory;
    [Inject] public BitmapAnimationX.Factory bitmapAnimationXFactory;
    [Inject] public AnimationSpriteSheets animationSpriteSheets;
    [Inject] public GameManager gameManager;
    [Inject] public GameController gameController;
    [Inject] public Sound sound;
    [Inject] public VisualsManager visualsManager;
    [Inject] public Cartridge.Tutorial.Tutorial tutorial;
    [Inject] public GameFlags gameFlags;
    [Inject] public GameCamera gameCamera;
    [Inject] public NewStage stage;
    [Inject] public General general;
    [Inject] public GameGenre gameGenre;
    [Inject] public GameTaskManager gameTaskManager;

    public readonly Character character;
    /// <summary>
    /// Playback rate handed to each layer when it is made. Initialize works it out before
    /// initAnimations, and a later change here does not reach layers that already exist.
    /// </summary>
    public double speedFactor;
    public AbstractBitmapAnimation sitBackAnimation;
    public AbstractBitmapAnimation screenAnimation;
    public AbstractBitmapAnimation typingAnimation;
    public AbstractBitmapAnimation idleLoopAnimation;
    /// <summary>
    /// Set by startSitBack and cleared by activeIdleLoopAnim, so it marks a member who has begun to
    /// sit back but has not yet been switched to the idle loop.
    /// </summary>
    public bool isIdleLoop;
    public AbstractBitmapAnimation thinkingAnimation;
    public AbstractBitmapAnimation drawNotepadAnimation;
    public BitmapAnimationX notepadImage;
    // The figure never makes one; every operation skips it while empty.
    public BitmapAnimationX pongAnimation;
    /// <summary>
    /// Kept by reference for the save. saveState writes it while the member is researching, and
    /// loadState replaces it when the record holds one.
    /// </summary>
    public TrainingStateSaveData currentTrainingState;
    public WidgetCharacterOverlay widgetCharacterOverlay;
    /// <summary>
    /// Filled through RegisterTickable and run in order of registration. Destroy empties it, so a
    /// destroyed figure ticks nothing.
    /// </summary>
    public readonly List<ITickable> tickables = new();
    private GameObject _sceneObject;
    private bool _initialized;

    public CharacterOverlay(Character character) => this.character = character;

    /// <summary>The figure's scene object; the desk transform places it.</summary>
    public GameObject SceneCharacterOverlay => _sceneObject;

    public GameObject characterNameVisual => _sceneObject;

    public WidgetCharacterOverlay WidgetCharacterOverlay => widgetCharacterOverlay;

    /// <summary>The figure's tap area; the figure has none of its own.</summary>
    public Collider2D Collider => null;

    // The tap area over the seated figure, in the figure's own units: the anchor is the seat, the chair's foot 0.6
    // below it and the head's top about 0.95 above, facing either way.
    private static readonly Vector2 TapCentre = new(0, 0.2f), TapSize = new(1.4f, 1.8f);

    /// <summary>Whether a world point lies on the figure, for taps on a staff member.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        // A hidden figure must not catch taps, nor one before Initialize or after Destroy, when
        // there is no scene object.
        if (!_sceneObject || !_sceneObject.ActiveInHierarchy) return false;
        var t = _sceneObject.Transform;
        // Testing in the figure's own units lets the same box serve whatever place and scale the
        // desk gives the figure. The point takes the figure's depth, since a tap has none.
        var local = t.InverseTransformPoint(new Vector3(worldPoint, t.Position.Z));
        // Edges count as hits. With the centre at 0.2 and half sizes of 0.7 and 0.9, x runs from
        // -0.7 to 0.7 and y from -0.7 to 1.1, a little past the foot and the head.
        return MathF.Abs(local.X - TapCentre.X) <= TapSize.X / 2 && MathF.Abs(local.Y - TapCentre.Y) <= TapSize.Y / 2;
    }

    /// <summary>Two opposite world corners of the figure's tap area, or none while the figure is not shown.</summary>
    public (Vector3 a, Vector3 b)? WorldTapBox()
    {
        if (!_sceneObject || !_sceneObject.ActiveInHierarchy) return null;
        var t = _sceneObject.Transform;
        var half = TapSize / 2;
        // The corners are (-0.7, -0.7) and (0.7, 1.1) taken to world space. They are opposite
        // corners, not a sorted minimum and maximum: a figure mirrored by a negative scale gives a
        // to the right of b.
        return (t.TransformPoint(new Vector3(TapCentre - half, 0)), t.TransformPoint(new Vector3(TapCentre + half, 0)));
    }

    private CharacterOrientation Orientation => character.getOrientation();

    /// <summary>Builds the figure once its collaborators are in.</summary>
    public void Initialize()
    {
        // The flag also stays set after Destroy, so a destroyed figure is not built again by a
        // second call.
        if (_initialized) return;
        _initialized = true;
        // The scene object has to exist before initAnimations, because addChild skips the
        // parenting without it and the layers would not follow the figure.
        _sceneObject = new GameObject("character_overlay_" + character.name);
        _sceneObject.Transform.Position = new Vector3(0, 0, -0.1f);
        // Damps the member's own speed to a fifth of its effect: 1 stays 1, 2 gives 1.2 and 0
        // still gives 0.8.
        speedFactor = character.speedFactor * 0.2 + 0.8;
        initAnimations();
        widgetCharacterOverlay = GameEvents?.CreateCharacterOverlay(this);
        // Saved state goes in after the layers and the widget are made, since loadState writes
        // into them and passes over what is missing.
        if (character.visualData != null) loadState(character.visualData);
        if (character.onFire) setOnFire(true);
    }

    /// <summary>
    /// Uses the injected factory, or builds one on first use from the figure's own collaborators
    /// and keeps it. The sprite sheets then fall back to those of the stage.
    /// </summary>
    private BitmapAnimationFactory AnimationFactory => bitmapAnimationFactory ??= new BitmapAnimationFactory
    {
        gameManager = gameManager,
        animationSpriteSheets = animationSpriteSheets ?? stage?.animationSpriteSheets,
        spriteSheetXFactory = spriteSheetXFactory,
        bitmapAnimationXFactory = bitmapAnimationXFactory,
    };

    public void initAnimations()
    {
        var factory = AnimationFactory;
        // A monitor layer is made for the NW facing alone. For other facings screenAnimation stays
        // null, which is why its uses are null-checked.
        if (Orientation == CharacterOrientation.NW)
        {
            screenAnimation = factory.createAnimation(this, "screen", speedFactor, character);
            if (screenAnimation != null)
            {
                screenAnimation.overlay = this;
                addChild(screenAnimation);
                screenAnimation.setAlpha(1);
                MakeScreenText();
            }
        }
        typingAnimation = Make(factory, "typing");
        thinkingAnimation = Make(factory, "thinking");
        sitBackAnimation = Make(factory, "sitBack");
        drawNotepadAnimation = Make(factory, "drawNotepad");
        idleLoopAnimation = Make(factory, "idleLoop");

        // One slot serves both props: the SE facing gets the tea cup, any other the notepad.
        // removeAllAnimation and startDrawNotepad therefore show and hide whichever of them is
        // there.
        notepadImage = Orientation == CharacterOrientation.SE ? factory.createTeaCupAnimation(this, speedFactor) : MakeNotepad();
        if (notepadImage != null)
        {
            notepadImage.overlay = this;
            notepadImage.scaleX = notepadImage.scaleY = 1;
            addChild(notepadImage);
        }

        // These four report their ends to the staff member under the given name. The screen, the
        // idle loop and the notepad or cup get no callback here.
        Hook(typingAnimation, "typing");
        Hook(thinkingAnimation, "thinking");
        Hook(sitBackAnimation, "sitBack");
        Hook(drawNotepadAnimation, "drawNotepad");

        // Each resting layer is parked on a frame before the hiding below. The monitor and the
        // notepad or cup stay visible, while the four work and rest layers wait at alpha 0 for a
        // start method.
        notepadImage?.gotoAndStop("all");
        sitBackAnimation?.gotoAndStop("loop");
        screenAnimation?.gotoAndStop("loop");
        pongAnimation?.gotoAndStop("all");

        typingAnimation?.setAlpha(0);
        thinkingAnimation?.setAlpha(0);
        drawNotepadAnimation?.setAlpha(0);
        sitBackAnimation?.setAlpha(0);
        hideIdleLoopAnim();
    }

    /// <summary>
    /// Creates one layer, ties it to this figure and parents it. When the factory has no animation
    /// for the type the result is null, and the figure runs without that layer.
    /// </summary>
    private AbstractBitmapAnimation Make(BitmapAnimationFactory factory, string type)
    {
        var animation = factory.createAnimation(this, type, speedFactor, character);
        if (animation == null) return null;
        animation.overlay = this;
        addChild(animation);
        return animation;
    }

    private BitmapAnimationX MakeNotepad()
    {
        // No sheets or no record under this name means no notepad, and the slot stays null.
        var record = (animationSpriteSheets ?? stage?.animationSpriteSheets)?["notepadImage"];
        if (record == null) return null;
        var sheet = spriteSheetXFactory != null ? spriteSheetXFactory.Create(record, sortingOrderOffsetCharsNW) : new SpriteSheetX(record, sortingOrderOffsetCharsNW);
        var animation = bitmapAnimationXFactory != null ? bitmapAnimationXFactory.Create(sheet, speedFactor) : new BitmapAnimationX(sheet, speedFactor) { gameManager = gameManager };
        // An animation built by hand has to be initialised by hand. It is then registered for
        // ticking here, as it does not come from AnimationFactory.
        if (bitmapAnimationXFactory == null) animation.Initialize();
        RegisterTickable(animation);
        return animation;
    }

    private void Hook(AbstractBitmapAnimation animation, string name)
    {
        // The closure binds the name at this point, because the callback itself delivers just the
        // instance and the step.
        if (animation != null) animation.onAnimationEnded = (instance, step) => endedAnimation(instance, step, name);
    }

    /// <summary>What the staff member hears when an animation of the figure ends.</summary>
    public void endedAnimation(AbstractBitmapAnimation instance, string step, string animationName)
    {
        // The cases are tried in order. A current "loop" means a round is over, so the member
        // chooses whether to go on. Being at "end", or paused with no current animation, means the
        // whole action is done and is reported by name. Any other pause also counts as a finished
        // round. Last, a sitBack that finished "start" with nothing left on its storyboard is sent
        // into its loop without telling the member.
        string current = instance?.currentAnimation;
        bool paused = instance?.paused ?? false;
        if (current == "loop") character.loopEnded();
        else if ((string.IsNullOrEmpty(current) && paused) || current == "end") character.animationEnded(animationName);
        else if (paused) character.loopEnded();
        else if (animationName == "sitBack" && step == "start" && instance.currentStoryBoard is { Count: 0 })
            sitBackAnimation.playStoryBoard(LoopOnly);
    }

    /// <summary>
    /// Common reset that the start methods call first. It hides and stops the four work and rest
    /// layers, brings the notepad or cup back and pauses the monitor, so a start method has to
    /// apply its own changes to these afterwards. Hiding the idle loop also reactivates the sitBack
    /// object, which activeIdleLoopAnim switches off.
    /// </summary>
    public void removeAllAnimation()
    {
        typingAnimation?.setAlpha(0);
        thinkingAnimation?.setAlpha(0);
        sitBackAnimation?.setAlpha(0);
        drawNotepadAnimation?.setAlpha(0);
        hideIdleLoopAnim();
        notepadImage?.setAlpha(1);
        screenAnimation?.setPaused(true);
        typingAnimation?.stop();
        thinkingAnimation?.stop();
        sitBackAnimation?.stop();
        drawNotepadAnimation?.stop();
    }

    // The animations copy what they are handed, so one list serves every figure.
    private static readonly List<string> StartLoop = new() { "start", "loop" };
    /// <summary>
    /// Plays the closing step and then the marker that stops playback. endedAnimation turns that
    /// end into animationEnded for the staff member.
    /// </summary>
    private static readonly List<string> EndStop = new() { "end", AbstractBitmapAnimation.StopMarker };
    private static readonly List<string> LoopOnly = new() { "loop" };

    public void startTyping()
    {
        removeAllAnimation();
        // Has to follow the reset, which has just paused the monitor.
        screenAnimation?.setPaused(false);
        typingAnimation?.setAlpha(1);
        typingAnimation?.playStoryBoard(StartLoop);
    }

    /// <summary>
    /// Lifts the pauses without touching alpha or storyboard, so it resumes typing that startTyping
    /// has already set up and cannot begin it.
    /// </summary>
    public void continueTyping()
    {
        screenAnimation?.setPaused(false);
        typingAnimation?.setPaused(false);
    }

    public void endTyping()
    {
        screenAnimation?.stop();
        typingAnimation?.playStoryBoard(EndStop);
    }

    public void startThinking()
    {
        removeAllAnimation();
        thinkingAnimation?.setAlpha(1);
        // Runs on each start of thinking for this staff type; SpringFestival itself holds the
        // payment to one a month.
        if (character.staffType == SpecialStaffType.Mommon) SpringFestival("startThinking");
        thinkingAnimation?.playStoryBoard(StartLoop);
    }

    public void continueThinking() => thinkingAnimation?.setPaused(false);

    public void endThinking() => thinkingAnimation?.playStoryBoard(EndStop);

    public void startDrawNotepad()
    {
        removeAllAnimation();
        // The drawing animation takes the place of the resting notepad, so the prop is hidden
        // after the reset has shown it. The next removeAllAnimation brings it back.
        notepadImage?.setAlpha(0);
        drawNotepadAnimation?.setAlpha(1);
        if (character.staffType == SpecialStaffType.Mommon) SpringFestival("startDrawNotepad");
        drawNotepadAnimation?.playStoryBoard(StartLoop);
    }

    public void continueDrawNotepad() => drawNotepadAnimation?.setPaused(false);

    public void endDrawNotepad() => drawNotepadAnimation?.playStoryBoard(EndStop);

    public void startSitBack()
    {
        removeAllAnimation();
        sitBackAnimation?.setAlpha(1);
        sitBackAnimation?.playStoryBoard(StartLoop);
        isIdleLoop = true;
    }

    /// <summary>
    /// Goes straight to the resting loop without the "start" step. The idle layer is switched on
    /// last, because the reset hides it and because it then takes over from sitBack by deactivating
    /// it.
    /// </summary>
    public void startSitBackLoop()
    {
        removeAllAnimation();
        sitBackAnimation?.setAlpha(1);
        sitBackAnimation?.playStoryBoard(LoopOnly);
        activeIdleLoopAnim();
    }

    public void continueSitBack() => sitBackAnimation?.setPaused(false);

    public void endSitBack() => sitBackAnimation?.playStoryBoard(EndStop);

    /// <summary>
    /// Swaps sitBack for the idle layer. sitBack is made inactive, not just transparent, so a path
    /// that shows it again must go through hideIdleLoopAnim first, as the start methods do by way
    /// of removeAllAnimation.
    /// </summary>
    public void activeIdleLoopAnim()
    {
        idleLoopAnimation?.setAlpha(1);
        idleLoopAnimation?.SetAnimtor(true);
        idleLoopAnimation?.playStoryBoard(LoopOnly);
        sitBackAnimation?.SetActive(false);
        isIdleLoop = false;
    }

    public void hideIdleLoopAnim()
    {
        idleLoopAnimation?.setAlpha(0);
        idleLoopAnimation?.SetAnimtor(false);
        sitBackAnimation?.SetActive(true);
    }

    /// <summary>
    /// Sets the flag on the layers that exist at the time of the call. Initialize therefore calls
    /// it after initAnimations, and a layer made later needs a call of its own.
    /// </summary>
    public void setOnFire(bool fire)
    {
        foreach (var animation in new[] { typingAnimation, screenAnimation, thinkingAnimation, sitBackAnimation, drawNotepadAnimation, notepadImage, pongAnimation })
        {
            if (animation != null) animation.onFire = fire;
        }
    }

    /// <summary>The festival bonus, at most once per game month: the staff member starts thinking or drawing many
    /// times a month, and paying on every start would make cash without end.</summary>
    public void SpringFestival(string str)
    {
        var company = gameManager?.company;
        if (company == null) return;
        var date = company.getCurrentDate();
        // Gives consecutive months consecutive numbers: year 2, month 3 is 27, and the same month
        // a year later is 39. The number is kept on the company, so all its figures share one
        // bonus a month, whichever starts first.
        int month = date.year * 12 + date.month;
        if (company.flags.festivalBonusMonth == month) return;
        company.flags.festivalBonusMonth = month;
        log.DebugMain(str + FestivalLogSuffix);
        general?.AddMonthCash(company);
    }

    public void playPong() => stage?.PlayPong();

    public void RegisterTickable(ITickable tickable) => tickables.Add(tickable);

    /// <summary>Ticks the animations and keeps the bars up to date; every frame, before <see cref="draw"/>.</summary>
    public void onTick()
    {
        tickables.RemoveAll(t => t == null);
        // Indexing lets a tickable register another one while it runs; a foreach over the list
        // would throw as soon as it changed.
        for (int i = 0; i < tickables.Count; i++) tickables[i].Tick();
    }

    public void draw()
    {
        sitBackAnimation?.draw();
        screenAnimation?.draw();
        typingAnimation?.draw();
        thinkingAnimation?.draw();
        drawNotepadAnimation?.draw();
        notepadImage?.draw();
        pongAnimation?.draw();
        // The idle loop runs on its own animator once switched on; it is drawn with the others so a loaded figure shows.
        idleLoopAnimation?.draw();
    }

    public void addChild(AbstractBitmapAnimation animation)
    {
        if (_sceneObject) animation?.SetParent(_sceneObject.Transform);
    }

    public void SetParent(Transform parent)
    {
        if (_sceneObject) _sceneObject.Transform.SetParent(parent, false);
    }

    public bool IsGoVisible
    {
        set
        {
            if (_sceneObject) _sceneObject.SetActive(value);
        }
    }

    public float x
    {
        get => LocalPosition.X;
        // The vector is a value type, so one axis is changed by writing a whole new vector back.
        // Without a scene object the write is dropped and reads give 0.
        set => LocalPosition = LocalPosition with { X = value };
    }

    public float y
    {
        get => LocalPosition.Y;
        set => LocalPosition = LocalPosition with { Y = value };
    }

    public float s_x
    {
        get => LocalScale.X;
        set => LocalScale = LocalScale with { X = value };
    }

    public float s_y
    {
        get => LocalScale.Y;
        set => LocalScale = LocalScale with { Y = value };
    }

    private Vector3 LocalPosition
    {
        get => _sceneObject ? _sceneObject.Transform.LocalPosition : Vector3.Zero;
        set
        {
            if (_sceneObject) _sceneObject.Transform.LocalPosition = value;
        }
    }

    private Vector3 LocalScale
    {
        // Without a scene object the scale reads as one, not zero, so code that multiplies or
        // divides by it still works.
        get => _sceneObject ? _sceneObject.Transform.LocalScale : Vector3.One;
        set
        {
            if (_sceneObject) _sceneObject.Transform.LocalScale = value;
        }
    }

    /// <summary>Puts the figure on a desk: the desk's world place and scale.</summary>
    public void PlaceAt(Transform desk)
    {
        if (!_sceneObject || !desk) return;
        // Takes x and y from the desk but keeps the figure's own depth, which Initialize set to
        // -0.1.
        _sceneObject.Transform.Position = new Vector3(desk.Position.X, desk.Position.Y, _sceneObject.Transform.Position.Z);
        var scale = desk.LossyScale;
        var parentScale = _sceneObject.Transform.Parent?.LossyScale ?? Vector3.One;
        // The setter takes a local scale, so the parent's share is divided out: a desk at 1.5
        // under a parent at 0.5 needs 3. A parent scale of 0 would divide by zero, so the desk's
        // scale is then used as it is.
        s_x = parentScale.X == 0 ? scale.X : scale.X / parentScale.X;
        s_y = parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y;
    }

    /// <summary>The figure on screen in canvas units (y up from the bottom of the window).</summary>
    public Vector2 getScreenPosition()
    {
        return _sceneObject ? SpawnedPointsLayer.ToCanvas(OfficeCamera, _sceneObject.Transform.Position, CanvasScale) : Vector2.Zero;
    }

    private Camera OfficeCamera => gameCamera ? gameCamera.Cam : Camera.Main;

    private float CanvasScale => PointsLayer ? PointsLayer.canvasScale : 1;

    // The overlay's foot, the top of the seated figure's head, in the figure's own units.
    private static readonly Vector3 OverlayFoot = new(0, 1.2f, 0);

    /// <summary>
    /// Looked up on each use, so the panel is found even if it appears after the figure. Null
    /// without a game controller.
    /// </summary>
    private PanelGameEvents GameEvents => gameController ? gameController.GetUIPanel<PanelGameEvents>() : null;

    /// <summary>The overlay follows the figure and shows its member's efficiency and the research, training or engine
    /// work under way; every frame and whenever the figures move.</summary>
    public void UpdatePositionWidgetCharacterOverlay()
    {
        var widget = widgetCharacterOverlay;
        if (widget == null || widget.IsDestroyed) return;
        // A hidden figure still goes through the panel call, with shown false and a zero position,
        // so that the panel learns of it.
        bool shown = _sceneObject && _sceneObject.ActiveInHierarchy;
        var world = shown ? _sceneObject.Transform.TransformPoint(OverlayFoot) : Vector3.Zero;
        GameEvents?.PlaceCharacterOverlay(widget, world, shown);
        widget.SetEfficiency(character.efficiency);
        widget.SetProgress(WorkShare());
    }

    // The share done of the member's research or training, or of the engine it builds; none for other work.
    private double? WorkShare()
    {
        if (character.state == CharacterState.Researching && character.currentResearch != null) return character.currentResearch.progress;
        // Engine progress counts to 100 while the widget takes a share, so 45 becomes 0.45. A
        // researching member with no current research falls through to null.
        if (character.state == CharacterState.CreateEngine && gameManager?.currentEngineDev is { } engine) return engine.progress / 100;
        return null;
    }

    /// <summary>A speech bubble above the member; the bubble's own pop sets how long it stays.</summary>
    public void saySomething(string message, double duration)
    {
        // Places the widget first, so the bubble opens at the figure's present position and not
        // where the last update left it.
        UpdatePositionWidgetCharacterOverlay();
        widgetCharacterOverlay?.saySomething(message, duration);
    }

    public CharacterOverlaySaveState saveState() => new()
    {
        typingAnimation = typingAnimation?.saveState(),
        screenAnimation = screenAnimation?.saveState(),
        thinkingAnimation = thinkingAnimation?.saveState(),
        sitBackAnimation = sitBackAnimation?.saveState(),
        drawNotepadAnimation = drawNotepadAnimation?.saveState(),
        notepadImage = notepadImage?.saveState(),
        pongAnimation = pongAnimation?.saveState(),
        currentTraining = character.state == CharacterState.Researching ? currentTrainingState : null,
        iconState = widgetCharacterOverlay?.IconState ?? CharacterIconState.None,
    };

    /// <summary>
    /// Needs the layers and widget in place, so it belongs after initAnimations. A record without
    /// training leaves currentTrainingState as it was.
    /// </summary>
    public void loadState(CharacterOverlaySaveState data)
    {
        if (data == null) return;
        typingAnimation?.loadState(data.typingAnimation);
        if (screenAnimation != null) screenAnimation.loadState(data.screenAnimation);
        thinkingAnimation?.loadState(data.thinkingAnimation);
        sitBackAnimation?.loadState(data.sitBackAnimation);
        drawNotepadAnimation?.loadState(data.drawNotepadAnimation);
        notepadImage?.loadState(data.notepadImage);
        if (pongAnimation != null) pongAnimation.loadState(data.pongAnimation);
        if (data.currentTraining != null) currentTrainingState = data.currentTraining;
        if (widgetCharacterOverlay != null) widgetCharacterOverlay.IconState = data.iconState;
    }

    public void Destroy()
    {
        // The widget was made by the event panel and is destroyed separately from the scene
        // object. It may already be gone with its panel, hence the IsDestroyed check.
        if (widgetCharacterOverlay != null && !widgetCharacterOverlay.IsDestroyed) widgetCharacterOverlay.Runtime?.Destroy(widgetCharacterOverlay.GameObject);
        widgetCharacterOverlay = null;
        if (_sceneObject) _sceneObject.Runtime?.Destroy(_sceneObject);
        // Clearing the reference turns later calls for placing, tapping and parenting into no-ops.
        _sceneObject = null;
        tickables.Clear();
    }

    /// <summary>Makes the office figure of a staff member.</summary>
    public class Factory : Factory<Character, CharacterOverlay>
    {
    }
}

/*
 * Turns an activity name and a staff member into animations that can be ticked and drawn.
 * createAnimation maps the name to an action, lets FigureLayers choose the sheets for it, and
 * stacks one BitmapAnimationX per sheet in a CompositeBitmapAnimation; the monitor and the tea cup
 * are single sheets. Parts are built by Make and registered with the ticker if one is given. The
 * company's current level picks the monitor and cup sheets and the monitor's position. Callers
 * must be ready for null from createAnimation and createScreenAnimation.
 */
using System.Numerics;
using Cartridge.Core.Config;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Office.Sprites;
using Cartridge.Rules.Staff;
using Cartridge.UI.Framework.Facade;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;

namespace Cartridge.Office.Animations;

/// <summary>Builds a staff member's office animations from sheet names: the layered figure of each activity, the
/// monitor on a desk seen from behind, and the tea cup.</summary>
public class BitmapAnimationFactory
{
    private const int Behind = FigureLayers.Behind;
    private const string Thinking = "thinking";

    [Inject] public Logger log = new(typeof(BitmapAnimationFactory));
    [Inject] public GameManager gameManager;
    [Inject] public GameConfig gameConfig;
    [Inject] public CanvasManager canvasManager;
    [Inject] public AnimationSpriteSheets animationSpriteSheets;
    [Inject] public SpriteSheetX.Factory spriteSheetXFactory;
    [Inject] public BitmapAnimationX.Factory bitmapAnimationXFactory;

    /// <summary>
    /// A missing type or character, or a type outside the switch, gives null rather than an empty
    /// figure. Special staff take their layers by staff type, ordinary staff by body and head
    /// number.
    /// </summary>
    public AbstractBitmapAnimation createAnimation(ITicker ticker, string type, double? speedFactor, Character character)
    {
        if (type == null || character == null) return null;
        var orientation = character.getOrientation();
        int body = character.flags.body, head = character.flags.head;
        string action;
        switch (type)
        {
            case "thinking": action = "thinking"; break;
            case "typing": action = "typing"; break;
            case "sitBack": action = "idle"; break;
            case "drawNotepad": action = "notepad"; break;
            // Ordinary staff are shown typing for this type; only special staff get an "idleLoop"
            // action.
            case "idleLoop": action = character.staffType != SpecialStaffType.None ? "idleLoop" : "typing"; break;
            // The monitor is a single sheet and not a figure, so it returns before a composite is
            // built, and is null unless the orientation is NW.
            case "screen": return createScreenAnimation(ticker, speedFactor, orientation, character);
            default: return null;
        }
        var composite = character.staffType != SpecialStaffType.None
            ? _createSpecialAnimation(ticker, speedFactor, action, orientation, character.staffType)
            : _createAnimation(ticker, speedFactor, action, orientation, body, head);
        // The scale fields of the base class start at 0, so both are set to 1 here.
        composite.scaleX = 1;
        composite.scaleY = 1;
        return composite;
    }

    /// <summary>The figure's layers as animations; an ordinary figure's hands take their tint while thinking.</summary>
    private CompositeBitmapAnimation _createAnimation(ITicker ticker, double? speed, string action, CharacterOrientation orientation, int body, int head)
    {
        var composite = new CompositeBitmapAnimation();
        bool front = orientation == CharacterOrientation.SE;
        // Chosen once for the figure from its side and head. Any tint other than black or yellow
        // gives null, which leaves the hand layers uncoloured.
        var tint = FigureLayers.Hand(front, head).Tint switch
        {
            HandTint.Black => HandColour(gameConfig?.colorHandsBlack, "colorHandsBlack"),
            HandTint.Yellow => HandColour(gameConfig?.colorHandsYellow, "colorHandsYellow"),
            _ => (Color?)null,
        };
        // The order of the layers matters beyond drawing: the first one added becomes the
        // composite's leader, which the other parts follow.
        foreach (var layer in FigureLayers.Ordinary(action, front, body, head))
        {
            var part = AddAnimation(ticker, composite, layer.Sheet, speed, layer.Order);
            if (layer.Hand && tint.HasValue) SetColorIfCorrectAnimation(part, action, Thinking, tint.Value);
        }
        return composite;
    }

    // A scene that leaves a hand colour unset takes the tint the hand sheets were drawn for.
    private Color HandColour(Color? configured, string name)
    {
        // A configured colour with alpha 0 counts as unset. Next comes the text stored under the
        // name in handTints, and if that is missing or can't be parsed the result is white, which
        // SetColor ignores.
        if (configured.HasValue && configured.Value.A > 0) return configured.Value;
        if (animationSpriteSheets?.handTints != null && animationSpriteSheets.handTints.TryGetValue(name, out var text) && Color.TryParse(text, out var drawn))
            return drawn;
        return Color.White;
    }

    private static void SetColorIfCorrectAnimation(BitmapAnimationX part, string name, string nameForComparison, Color colour)
    {
        if (name == nameForComparison) part.SetColor(colour);
    }

    private CompositeBitmapAnimation _createSpecialAnimation(ITicker ticker, double? speed, string action, CharacterOrientation orientation, SpecialStaffType type)
    {
        var composite = new CompositeBitmapAnimation();
        foreach (var layer in FigureLayers.Special(action, orientation == CharacterOrientation.SE, type))
            AddAnimation(ticker, composite, layer.Sheet, speed, layer.Order);
        return composite;
    }

    private BitmapAnimationX AddAnimation(ITicker ticker, CompositeBitmapAnimation composite, string name, double? speedFactor, int sortingOrderOffset)
    {
        // Without a sheet collection the record is null, yet a part is still made and added, so
        // the composite has one part per layer.
        var animation = Make(animationSpriteSheets?[name], speedFactor, sortingOrderOffset);
        // The part itself is registered, not the composite, so the figure advances without anyone
        // ticking the composite.
        ticker?.RegisterTickable(animation);
        composite.addAnimation(animation);
        return animation;
    }

    /// <summary>
    /// Uses the injected factories when present and plain constructors otherwise. Both ways must
    /// end with Initialize having run, or the base image is never made.
    /// </summary>
    private BitmapAnimationX Make(BitmapAnimationData record, double? speedFactor, int sortingOrderOffset)
    {
        var sheet = spriteSheetXFactory != null ? spriteSheetXFactory.Create(record, sortingOrderOffset) : new SpriteSheetX(record, sortingOrderOffset);
        if (bitmapAnimationXFactory != null) return bitmapAnimationXFactory.Create(sheet, speedFactor);
        // A part built by hand needs the game manager passed in, because its clock would otherwise
        // read 0 and no frame would advance.
        var animation = new BitmapAnimationX(sheet, speedFactor) { gameManager = gameManager };
        animation.Initialize();
        return animation;
    }

    public BitmapAnimationX createTeaCupAnimation(ITicker ticker, double? speedFactor)
    {
        // Only level 2 has its own cup; the other levels, and a game without a company, use the
        // common sheet.
        var record = Level == 2 ? animationSpriteSheets?.teaCupImageLevel2 : animationSpriteSheets?.teaCupImage;
        var animation = Make(record, speedFactor, Behind);
        ticker?.RegisterTickable(animation);
        return animation;
    }

    public BitmapAnimationX createScreenAnimation(ITicker ticker, double? speedFactor, CharacterOrientation orientation, Character character = null)
    {
        // Only a sitter facing NW has a monitor of this kind; the other orientations get null.
        if (orientation != CharacterOrientation.NW) return null;
        var record = Level switch
        {
            1 => animationSpriteSheets?.typingScreenL1,
            2 => animationSpriteSheets?.typingScreenL2,
            3 => animationSpriteSheets?.typingScreenL3,
            4 => animationSpriteSheets?.typingScreenL4,
            _ => null,
        };
        // Reached for a level outside 1 to 4 or a missing sheet, before anything is built or
        // registered.
        if (record == null) return null;
        var animation = Make(record, speedFactor, Behind);
        var offset = GetScreenOffset(gameManager?.company);
        // Only X and Y are passed on. At level 3, for example, the monitor sits at (-0.428,
        // 0.615).
        animation.SetOffset(new Vector2(offset.X, offset.Y));
        ticker?.RegisterTickable(animation);
        return animation;
    }

    /// <summary>
    /// Counts as level 1 while there is no game manager or company.
    /// </summary>
    private int Level => gameManager?.company?.currentLevel ?? 1;

    /// <summary>Where the monitor of a desk seen from behind sits from the sitter, by office level.</summary>
    public static Vector3 GetScreenOffset(Company company) => company?.currentLevel switch
    {
        1 => new Vector3(-0.459f, 0.589f, 0),
        2 => new Vector3(-0.459f, 0.544f, 0),
        3 => new Vector3(-0.428f, 0.615f, 0),
        4 => new Vector3(-0.624f, 0.83f, 0),
        _ => Vector3.Zero,
    };
}

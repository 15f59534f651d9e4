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
    private const int FrontLegs = 0;
    private const int FrontBody = 2000;
    private const int Behind = 4000;
    private const string Thinking = "thinking";

    [Inject] public Logger log = new(typeof(BitmapAnimationFactory));
    [Inject] public GameManager gameManager;
    [Inject] public GameConfig gameConfig;
    [Inject] public CanvasManager canvasManager;
    [Inject] public AnimationSpriteSheets animationSpriteSheets;
    [Inject] public SpriteSheetX.Factory spriteSheetXFactory;
    [Inject] public BitmapAnimationX.Factory bitmapAnimationXFactory;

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
            case "idleLoop": action = character.staffType != SpecialStaffType.None ? "idleLoop" : "typing"; break;
            case "screen": return createScreenAnimation(ticker, speedFactor, orientation, character);
            default: return null;
        }
        var composite = character.staffType != SpecialStaffType.None
            ? _createSpecialAnimation(ticker, speedFactor, action, orientation, character.staffType)
            : _createAnimation(ticker, speedFactor, action, orientation, body, head);
        composite.scaleX = 1;
        composite.scaleY = 1;
        return composite;
    }

    /// <summary>The five parts of an ordinary figure: chair, legs, hands, body, head.</summary>
    private CompositeBitmapAnimation _createAnimation(ITicker ticker, double? speed, string action, CharacterOrientation orientation, int body, int head)
    {
        var composite = new CompositeBitmapAnimation();
        bool front = orientation == CharacterOrientation.SE;
        string side = front ? "Front" : "Back";
        int b = body == 0 ? 1 : body, h = head == 0 ? 1 : head;
        var (hand, tint) = HandSheet(front, head);
        AddAnimation(ticker, composite, action + side + "C1_chair", speed, front ? FrontLegs : Behind);
        AddAnimation(ticker, composite, action + side + (head >= 9 ? "C9_pants" : "C1_pants"), speed, front ? FrontLegs : Behind);
        var hands = AddAnimation(ticker, composite, action + side + hand, speed, front ? FrontBody : Behind);
        if (tint.HasValue) SetColorIfCorrectAnimation(hands, action, Thinking, tint.Value);
        AddAnimation(ticker, composite, action + side + "C" + b + "_body", speed, front ? FrontBody : Behind);
        AddAnimation(ticker, composite, action + side + "C" + h + "_head", speed, front ? FrontBody : Behind);
        return composite;
    }

    /// <summary>The hand sheet of a head number and its tint while thinking (none for the sheets drawn in their own colours).</summary>
    private (string Sheet, Color? Tint) HandSheet(bool front, int head)
    {
        Color black = HandColour(gameConfig?.colorHandsBlack, "colorHandsBlack");
        Color yellow = HandColour(gameConfig?.colorHandsYellow, "colorHandsYellow");
        return (head, front) switch
        {
            (4 or 7, true) => ("C5_hand", yellow),
            (4 or 7, false) => ("C4_hand", black),
            (5 or 8, true) => ("C4_hand", black),
            (5 or 8, false) => ("C5_hand", yellow),
            (9, _) => ("C9_hand", null),
            (10, true) => ("C9_hand", null),
            (10, false) => ("C10_hand", yellow),
            (11, true) => ("C10_hand", black),
            (11, false) => ("C9_hand", null),
            (12, true) => ("C12_hand", yellow),
            (12, false) => ("C12_hand", black),
            _ => ("C1_hand", null),
        };
    }

    // A scene that leaves a hand colour unset takes the tint the hand sheets were drawn for.
    private Color HandColour(Color? configured, string name)
    {
        if (configured.HasValue && configured.Value.A > 0) return configured.Value;
        if (animationSpriteSheets?.handTints != null && animationSpriteSheets.handTints.TryGetValue(name, out var text) && Color.TryParse(text, out var drawn))
            return drawn;
        return Color.White;
    }

    private static void SetColorIfCorrectAnimation(BitmapAnimationX part, string name, string nameForComparison, Color colour)
    {
        if (name == nameForComparison) part.SetColor(colour);
    }

    /// <summary>A special staff member: the chair and the kind's sheets; every kind but the Aunt shows its typing figure.</summary>
    private CompositeBitmapAnimation _createSpecialAnimation(ITicker ticker, double? speed, string action, CharacterOrientation orientation, SpecialStaffType type)
    {
        var composite = new CompositeBitmapAnimation();
        bool front = orientation == CharacterOrientation.SE;
        string side = front ? "Front" : "Back";
        string a = type == SpecialStaffType.Aunt ? action : "typing";
        string chair = type == SpecialStaffType.Aunt && a == "idleLoop" ? "typing" + side + "C1_chair" : a + side + "C1_chair";
        AddAnimation(ticker, composite, chair, speed, front ? FrontLegs : Behind);
        string bodySheet = type switch
        {
            SpecialStaffType.Robot => "Robot_body",
            SpecialStaffType.Practice => "Practice_body",
            SpecialStaffType.Monkey => "Programmer_body",
            SpecialStaffType.Mommon => "Mommon_body",
            SpecialStaffType.Aunt => "Aunt_body",
            _ => null,
        };
        if (bodySheet == null) return composite;
        AddAnimation(ticker, composite, a + side + bodySheet, speed, front ? FrontBody : Behind);
        if (!front) return composite;
        string legs = type switch
        {
            SpecialStaffType.Robot => "FrontRobot_pants",
            SpecialStaffType.Practice or SpecialStaffType.Monkey => "FrontC9_pants",
            _ => null,
        };
        if (legs != null) AddAnimation(ticker, composite, a + legs, speed, FrontLegs);
        return composite;
    }

    private BitmapAnimationX AddAnimation(ITicker ticker, CompositeBitmapAnimation composite, string name, double? speedFactor, int sortingOrderOffset)
    {
        var animation = Make(animationSpriteSheets?[name], speedFactor, sortingOrderOffset);
        ticker?.RegisterTickable(animation);
        composite.addAnimation(animation);
        return animation;
    }

    private BitmapAnimationX Make(BitmapAnimationData record, double? speedFactor, int sortingOrderOffset)
    {
        var sheet = spriteSheetXFactory != null ? spriteSheetXFactory.Create(record, sortingOrderOffset) : new SpriteSheetX(record, sortingOrderOffset);
        if (bitmapAnimationXFactory != null) return bitmapAnimationXFactory.Create(sheet, speedFactor);
        var animation = new BitmapAnimationX(sheet, speedFactor) { gameManager = gameManager };
        animation.Initialize();
        return animation;
    }

    public BitmapAnimationX createTeaCupAnimation(ITicker ticker, double? speedFactor)
    {
        var record = Level == 2 ? animationSpriteSheets?.teaCupImageLevel2 : animationSpriteSheets?.teaCupImage;
        var animation = Make(record, speedFactor, Behind);
        ticker?.RegisterTickable(animation);
        return animation;
    }

    public BitmapAnimationX createScreenAnimation(ITicker ticker, double? speedFactor, CharacterOrientation orientation, Character character = null)
    {
        if (orientation != CharacterOrientation.NW) return null;
        var record = Level switch
        {
            1 => animationSpriteSheets?.typingScreenL1,
            2 => animationSpriteSheets?.typingScreenL2,
            3 => animationSpriteSheets?.typingScreenL3,
            4 => animationSpriteSheets?.typingScreenL4,
            _ => null,
        };
        if (record == null) return null;
        var animation = Make(record, speedFactor, Behind);
        var offset = GetScreenOffset(gameManager?.company);
        animation.SetOffset(new Vector2(offset.X, offset.Y));
        ticker?.RegisterTickable(animation);
        return animation;
    }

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

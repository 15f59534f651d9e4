/*
 * Checks which sprite sheets BitmapAnimationFactory picks for staff figures, monitors and tea
 * cups, and that figures follow the game clock. Each test opens an OfficeScene, wraps its
 * resources in a Rig and asks the factory for an animation for a Member with a given slot and
 * look. The factory registers the playable parts with the rig's ticker, so the tests also count
 * tickables to see what was really created. The choice depends on the company level held by the
 * rig's manager, which a test may change between calls.
 */
using Cartridge.Core.Config;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Office.Animations;
using Cartridge.Office.Sprites;
using Cartridge.Office.Stage;
using Cartridge.Rules.Staff;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.Office;

public class BitmapAnimationFactoryTests
{
    /// <summary>
    /// Test colours rather than the game's: the rig puts them into the config, so a matching tint
    /// proves that the factory read it from there.
    /// </summary>
    private static readonly Color Black = new(0.2f, 0.1f, 0.1f);
    private static readonly Color Yellow = new(0.9f, 0.8f, 0.2f);

    private sealed class Rig
    {
        public readonly OfficePreviewTicker Ticker = new();
        /// <summary>
        /// Level 2 is the starting point for each test; the monitor and tea cup sheets expected
        /// first belong to it.
        /// </summary>
        public readonly GameManager Manager = new() { company = new Company { currentLevel = 2 } };
        public readonly BitmapAnimationFactory Factory;

        public Rig(OfficeScene scene)
        {
            var config = new GameObject("config").AddComponent<GameConfig>();
            config.colorHandsBlack = Black;
            config.colorHandsYellow = Yellow;
            Factory = new BitmapAnimationFactory
            {
                gameManager = Manager,
                gameConfig = config,
                animationSpriteSheets = AnimationSpriteSheets.Load(scene.Runtime.Resources),
            };
        }
    }

    /// <summary>
    /// The slot decides the side a figure shows: in the rows below, slot 1 gives "Back" sheets and
    /// slots 2 and 4 "Front" ones. A staffType of 0 makes an ordinary member.
    /// </summary>
    private static Character Member(int slot, int body, int head, int staffType = 0)
    {
        var member = new OfficePreviewSitter { slot = slot, staffType = (SpecialStaffType)staffType };
        member.flags.body = body;
        member.flags.head = head;
        return member;
    }

    /// <summary>
    /// Lists sheet names in the order of Parts, so comparisons fix the order as well as the choice.
    /// A part without sheet data gives null, and an animation that is not a composite fails at the
    /// cast.
    /// </summary>
    private static string[] Sheets(AbstractBitmapAnimation animation) =>
        ((CompositeBitmapAnimation)animation).Parts.Select(p => p.spriteSheetX.Data?.fieldName).ToArray();

    /// <summary>
    /// The parts come as chair, pants, hand, body, head, and the number after C is chosen for each
    /// separately. With body 3 and head 11 the chair stays C1, the body is C3 and the head C11,
    /// while pants and hand use C9 and C10. Animation types can share sheets: idleLoop is drawn
    /// from "typingBack" and sitBack from "idleBack".
    /// </summary>
    [Theory]
    [InlineData("typing", 2, 3, 11, "typingFrontC1_chair", "typingFrontC9_pants", "typingFrontC10_hand", "typingFrontC3_body", "typingFrontC11_head")]
    [InlineData("typing", 2, 0, 0, "typingFrontC1_chair", "typingFrontC1_pants", "typingFrontC1_hand", "typingFrontC1_body", "typingFrontC1_head")]
    [InlineData("idleLoop", 1, 5, 8, "typingBackC1_chair", "typingBackC1_pants", "typingBackC5_hand", "typingBackC5_body", "typingBackC8_head")]
    [InlineData("sitBack", 1, 12, 9, "idleBackC1_chair", "idleBackC9_pants", "idleBackC9_hand", "idleBackC12_body", "idleBackC9_head")]
    [InlineData("drawNotepad", 4, 7, 10, "notepadFrontC1_chair", "notepadFrontC9_pants", "notepadFrontC9_hand", "notepadFrontC7_body", "notepadFrontC10_head")]
    public void OrdinaryFiguresAreFivePartsByLookAndSide(string type, int slot, int body, int head, params string[] sheets)
    {
        using var scene = new OfficeScene();
        var rig = new Rig(scene);
        var figure = rig.Factory.createAnimation(rig.Ticker, type, null, Member(slot, body, head));
        Assert.Equal(sheets, Sheets(figure));
        // Each of the five parts is registered with the ticker on its own; the composite adds no
        // entry of its own.
        Assert.Equal(5, rig.Ticker.tickables.Count);
        Assert.Equal(1, figure.scaleX);
    }

    /// <summary>
    /// Thinking is necessary for a tint but not sufficient: head 10 gets yellow from behind on
    /// sheet C10, yet none from the front, where its hand uses sheet C9. A null tint expects plain
    /// white.
    /// </summary>
    [Theory]
    [InlineData(1, "typing", 4, "typingBackC4_hand", null)]
    [InlineData(1, "thinking", 4, "thinkingBackC4_hand", "black")]
    [InlineData(2, "thinking", 10, "thinkingFrontC9_hand", null)]
    [InlineData(1, "thinking", 10, "thinkingBackC10_hand", "yellow")]
    [InlineData(2, "thinking", 12, "thinkingFrontC12_hand", "yellow")]
    public void HandsAreTintedOnlyWhileThinking(int slot, string type, int head, string hand, string tint)
    {
        using var scene = new OfficeScene();
        var rig = new Rig(scene);
        var figure = (CompositeBitmapAnimation)rig.Factory.createAnimation(rig.Ticker, type, null, Member(slot, 1, head));
        // Index 2 is the hand in the part order of an ordinary figure.
        var part = figure.Parts[2];
        Assert.Equal(hand, part.spriteSheetX.Data.fieldName);
        var expected = tint switch { "black" => Black, "yellow" => Yellow, _ => Color.White };
        Assert.Equal(expected, part.spriteSheetX.spriteAnimation[0].spriteRenderer.Color);
    }

    /// <summary>
    /// The first number is the kind, the second the slot. The number of parts varies by kind: kinds
    /// 1 and 3 have separate pants, kinds 4 and 5 only chair and body. The chair keeps the ordinary
    /// sheets, and the body sheet carries the kind's own name.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "thinking", "typingFrontC1_chair", "typingFrontRobot_body", "typingFrontRobot_pants")]
    [InlineData(5, 1, "idleLoop", "typingBackC1_chair", "idleLoopBackAunt_body")]
    [InlineData(5, 1, "sitBack", "idleBackC1_chair", "idleBackAunt_body")]
    [InlineData(3, 2, "typing", "typingFrontC1_chair", "typingFrontProgrammer_body", "typingFrontC9_pants")]
    [InlineData(4, 1, "drawNotepad", "typingBackC1_chair", "typingBackMommon_body")]
    public void SpecialStaffShowTheirKindsSheets(int kind, int slot, string type, params string[] sheets)
    {
        using var scene = new OfficeScene();
        var rig = new Rig(scene);
        Assert.Equal(sheets, Sheets(rig.Factory.createAnimation(rig.Ticker, type, null, Member(slot, 1, 1, kind))));
    }

    [Fact]
    public void MonitorsOnlyFromBehindTeaCupsByLevelAndUnknownTypesGiveNothing()
    {
        using var scene = new OfficeScene();
        var rig = new Rig(scene);
        Assert.Null(rig.Factory.createAnimation(rig.Ticker, "screen", null, Member(2, 1, 1)));
        Assert.Null(rig.Factory.createAnimation(rig.Ticker, "dance", null, Member(1, 1, 1)));
        // A request that yields null must leave nothing behind in the ticker.
        Assert.Empty(rig.Ticker.tickables);
        var screen = (BitmapAnimationX)rig.Factory.createAnimation(rig.Ticker, "screen", null, Member(1, 1, 1));
        Assert.Equal("typingScreenL2", screen.spriteSheetX.Data.fieldName);
        Assert.Equal(-0.459f, screen.spriteSheetX.spriteAnimation[0].Transform.LocalPosition.X, 4);
        Assert.Equal("teaCupImageLevel2", rig.Factory.createTeaCupAnimation(rig.Ticker, null).spriteSheetX.Data.fieldName);
        rig.Manager.company.currentLevel = 3;
        Assert.Equal("teaCupImage", rig.Factory.createTeaCupAnimation(rig.Ticker, null).spriteSheetX.Data.fieldName);
        rig.Manager.company.currentLevel = 5;
        Assert.Null(rig.Factory.createScreenAnimation(rig.Ticker, null, CharacterOrientation.NW));
        // One monitor and two tea cups were created; the refused monitor at level 5 adds none.
        Assert.Equal(3, rig.Ticker.tickables.Count);
    }

    [Fact]
    public void AFigureAnimatesOnTheGameClockAndStandsStillWhileItStops()
    {
        using var scene = new OfficeScene();
        var rig = new Rig(scene);
        var figure = (CompositeBitmapAnimation)rig.Factory.createAnimation(rig.Ticker, "typing", null, Member(1, 2, 2));
        // Creating the figure registers its parts as tickables, but the test adds the figure
        // itself to figures before it calls TickAndDraw.
        rig.Ticker.figures.Add(figure);
        figure.playStoryBoard(new List<string> { "loop" });
        var body = figure.Parts[3].spriteSheetX.spriteAnimation[0].spriteRenderer;
        rig.Ticker.TickAndDraw();
        var first = body.Sprite;
        rig.Ticker.TickAndDraw();
        // The second tick comes with gameTime unchanged, so the frame must hold; it changes only
        // after the clock moves on by 400.
        Assert.Same(first, body.Sprite);
        rig.Manager.gameTime += 400;
        rig.Ticker.TickAndDraw();
        Assert.NotSame(first, body.Sprite);
        // Guards the checks above, since a missing first sprite would satisfy both the Same and
        // the NotSame comparison.
        Assert.NotNull(first);
    }
}

/*
 * Drives the animated figure of a staff member through its life: building, starting and ending
 * actions, pausing, saving and restoring. Figure wires a CharacterOverlay to a preview and
 * initializes it, Run advances the game clock while ticking and drawing, and the nested Member
 * writes down what the figure reports back. Assertions then look at the parts inside each
 * composite animation, at the saved state or at the company's cash. The figure follows
 * gameManager.gameTime, so nothing moves unless a test advances it.
 */
using Cartridge.Core.Model;
using Cartridge.Office.Animations;
using Cartridge.Office.Figures;
using Cartridge.Office.Stage;
using Cartridge.Rules.Staff;
using Cartridge.Tests.Core;
using Xunit;
using Cartridge.Core.Saves;

namespace Cartridge.Tests.Office;

/// <summary>
/// xunit runs the test classes of one collection one after another, so this class does not overlap
/// with the others that share this name.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class StaffFigureTests
{
    /// <summary>A staff member that only records what its figure reports.</summary>
    private sealed class Member : Character
    {
        public readonly List<string> heard = new();

        /// <summary>
        /// The slot alone decides the facing here: 2, 4 and 6 look south-east, any other
        /// north-west. The desk test relies on this to pick its two cases.
        /// </summary>
        public override CharacterOrientation getOrientation() => slot is 2 or 4 or 6 ? CharacterOrientation.SE : CharacterOrientation.NW;

        /// <summary>
        /// A finished loop and a finished action are told apart in the list by "loop" and "ended "
        /// plus the action's name.
        /// </summary>
        public override void loopEnded() => heard.Add("loop");

        public override void animationEnded(string animationName) => heard.Add("ended " + animationName);
    }

    private static CharacterOverlay Figure(OfficePreview preview, Character member)
    {
        // The manager, stage and sheets are set before Initialize, which builds the animations
        // from them. If the member carries visualData by then, the figure takes up that saved
        // state, as the restore test does.
        var figure = new CharacterOverlay(member) { gameManager = preview.gameManager, stage = preview.stage, animationSpriteSheets = preview.stage.animationSpriteSheets };
        figure.Initialize();
        return figure;
    }

    private static void Run(OfficePreview preview, CharacterOverlay figure, double ms)
    {
        // Each pass moves the clock 25 ms and then ticks before drawing, so 500 ms makes 20
        // passes. A duration that is no multiple of 25 is rounded up to the next one.
        for (double t = 0; t < ms; t += 25)
        {
            preview.gameManager.gameTime += 25;
            figure.onTick();
            figure.draw();
        }
    }

    /// <summary>
    /// The cast throws if the animation is not a composite, so a test using this also proves that
    /// the figure is made of layers.
    /// </summary>
    private static IEnumerable<string> PartAnimations(AbstractBitmapAnimation animation) =>
        ((CompositeBitmapAnimation)animation).Parts.Select(p => p.currentAnimation);

    [Theory]
    [InlineData(1, 0.0, false)]
    [InlineData(2, 1.0, true)]
    public void ADeskFacingSouthEastHasATeaCupAndNoMonitor(int slot, double speed, bool southEast)
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("2");
        var figure = Figure(preview, new Member { slot = slot, speedFactor = speed });

        // The figure's speed runs from a floor of 0.8: a member's factor of 0 gives 0.8 and a
        // factor of 1 gives 1.0.
        Assert.Equal(0.8 + 0.2 * speed, figure.speedFactor, 9);
        Assert.Equal(southEast, figure.screenAnimation == null);
        Assert.NotNull(figure.notepadImage);
        // The same field holds either image: facing south-east it is a teacup sheet, otherwise
        // another one.
        Assert.Equal(southEast, figure.notepadImage.spriteSheetX.Data.fieldName.StartsWith("teaCup", StringComparison.Ordinal));
        // Each layer must carry the figure's own speed, or the layers of one action would drift
        // apart.
        Assert.All(PartsOf(figure), part => Assert.Equal(figure.speedFactor, part.speedFactor, 9));
        var saved = figure.saveState();
        Assert.Equal(southEast, saved.screenAnimation == null);
        Assert.Null(saved.pongAnimation);
        Assert.NotNull(saved.typingAnimation);
    }

    /// <summary>
    /// OfType drops null entries as well as animations that are not composites, so an action the
    /// figure lacks is skipped.
    /// </summary>
    private static IEnumerable<BitmapAnimationX> PartsOf(CharacterOverlay figure) =>
        new[] { figure.typingAnimation, figure.thinkingAnimation, figure.sitBackAnimation, figure.drawNotepadAnimation }
            .OfType<CompositeBitmapAnimation>().SelectMany(c => c.Parts);

    [Fact]
    public void EveryLayerOfAFigureGoesFromItsStartIntoItsLoopAndTheEndIsReported()
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("2");
        var member = new Member { slot = 1, speedFactor = 1 };
        var figure = Figure(preview, member);

        figure.startTyping();
        Assert.All(PartAnimations(figure.typingAnimation), name => Assert.Equal("start", name));
        // 500 ms of game time is enough to leave the start phase. All layers are checked, because
        // one left behind would show as a torn figure.
        Run(preview, figure, 500);
        Assert.All(PartAnimations(figure.typingAnimation), name => Assert.Equal("loop", name));
        // Any alpha other than 0 passes; the check is for visible, not for fully opaque.
        Assert.Equal(1, figure.typingAnimation.alpha == 0 ? 0 : 1);
        Run(preview, figure, 900);
        Assert.Contains("loop", member.heard);
        Assert.DoesNotContain(member.heard, h => h.StartsWith("ended", StringComparison.Ordinal));

        // Ending only asks for it: the end phase still has to play, so the report and the paused
        // layers are looked for after another 500 ms.
        figure.endTyping();
        Run(preview, figure, 500);
        Assert.Equal("ended typing", member.heard.Last());
        Assert.All(((CompositeBitmapAnimation)figure.typingAnimation).Parts, part => Assert.True(part.paused));
    }

    [Fact]
    public void AGamePausedStandsTheFigureStill()
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("2");
        var figure = Figure(preview, new Member { slot = 1 });
        figure.startThinking();
        Run(preview, figure, 200);
        var before = ((CompositeBitmapAnimation)figure.thinkingAnimation).Parts[0].currentFrame;
        // These are as many ticks and draws as 500 ms of Run would make, but gameTime stands
        // still, so the frame must not change.
        for (int i = 0; i < 20; i++)
        {
            figure.onTick();
            figure.draw();
        }
        Assert.Equal(before, ((CompositeBitmapAnimation)figure.thinkingAnimation).Parts[0].currentFrame);
    }

    [Fact]
    public void AFigureSavedWhileStoppingIsRestoredStoppingAndAtItsFrame()
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("2");
        var member = new Member { slot = 1 };
        var figure = Figure(preview, member);
        figure.startDrawNotepad();
        Run(preview, figure, 1000);
        figure.endDrawNotepad();
        // 100 ms is too short to finish the end phase, so the story board still lists "end"
        // followed by the stop marker.
        Run(preview, figure, 100);
        var saved = figure.saveState();
        Assert.Equal(new[] { "end", AbstractBitmapAnimation.StopMarker }, saved.drawNotepadAnimation.storyBoard);

        // The state goes through JSON and back before it is restored, so whatever does not survive
        // serialization would be missing from the second figure.
        member.visualData = Newtonsoft.Json.JsonConvert.DeserializeObject<CharacterOverlaySaveState>(Newtonsoft.Json.JsonConvert.SerializeObject(saved));
        var loaded = Figure(preview, member);
        var restored = loaded.saveState();
        Assert.Equal(saved.drawNotepadAnimation.storyBoard, restored.drawNotepadAnimation.storyBoard);
        Assert.Equal(saved.drawNotepadAnimation.currentFrame, restored.drawNotepadAnimation.currentFrame);
        Assert.Equal("end", restored.drawNotepadAnimation.currentAnimation);
        Assert.Equal(0, loaded.notepadImage.alpha);
        Assert.Equal(1, loaded.drawNotepadAnimation.alpha);
        // Both figures report to the same member, but only the loaded one is run from here, so the
        // last entry is its own.
        Run(preview, loaded, 600);
        Assert.Equal("ended drawNotepad", member.heard.Last());
    }

    [Fact]
    public void TheFestivalBonusPaysOncePerGameMonth()
    {
        using var world = new TestWorld();
        using var scene = new OfficeScene();
        var company = world.Company;
        world.GameManager.company = company;
        var member = world.Hire(5);
        member.staffType = SpecialStaffType.Mommon;
        var other = new Member { slot = 1 };
        company.staff.Add(other);
        // Neither figure gets a stage or sheets, so the bonus must be paid without any animation
        // to show.
        var figure = new CharacterOverlay(member) { gameManager = world.GameManager, general = world.General };
        figure.Initialize();
        var plain = new CharacterOverlay(other) { gameManager = world.GameManager, general = world.General };
        plain.Initialize();

        double cash = company.cash;
        // An ordinary member's action leaves the cash alone; only the Mommon member's action pays.
        plain.startThinking();
        Assert.Equal(cash, company.cash);
        figure.startThinking();
        double paid = company.cash - cash;
        Assert.True(paid > 0);
        // Further actions in the same month, of either kind, add nothing to the first payment.
        figure.startDrawNotepad();
        figure.startThinking();
        Assert.Equal(cash + paid, company.cash);

        // Five weeks on, another game month has begun. The next action pays the same sum again,
        // and this time it is drawing, so the bonus is not tied to thinking.
        company.currentWeek += 5;
        figure.startDrawNotepad();
        Assert.Equal(cash + 2 * paid, company.cash);
    }
}

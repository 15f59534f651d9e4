/*
 * Checks how training gains travel from a list of updates to a member's skills and to the display
 * above the figure. animateTrainingProgress records the step and queues a tween; when Tween.Tick
 * reaches its time, the factors rise together and each gain is shown with an icon and a number.
 * Pending gains are part of the saved state, and resumeTraining queues them again on a rebuilt
 * figure. The nested Figure holds the world, scene and member for a test and clears the shared
 * tween list around it.
 */
using Cartridge.Office.Animations;
using Cartridge.Office.Figures;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Office;

public class TrainingDisplayTests
{
    private sealed class Figure : IDisposable
    {
        public readonly TestWorld World = new();
        public readonly OfficeScene Scene = new();
        public readonly Character Member;
        public CharacterOverlay Overlay;

        public Figure()
        {
            // The tween list is static, so entries left by an earlier test would otherwise be
            // advanced by this one's ticks.
            Tween.Clear();
            Member = World.Hire(5);
            Overlay = Make();
        }

        /// <summary>
        /// A second call builds another overlay for the same member, which takes up whatever
        /// visualData the member holds by then.
        /// </summary>
        public CharacterOverlay Make()
        {
            var figure = new CharacterOverlay(Member) { gameManager = World.GameManager, training = World.Training };
            figure.Initialize();
            return figure;
        }

        public void Dispose()
        {
            // Tweens go first, so none can still point into a scene or world that has been
            // disposed.
            Tween.Clear();
            Scene.Dispose();
            World.Dispose();
        }
    }

    private static List<UpdateFactorType> Gains(params (double p, string t)[] gains) => gains.Select(g => new UpdateFactorType { p = g.p, t = g.t }).ToList();

    [Fact]
    public void TheGainsOfAStepLandTogether700MillisecondsLaterAndEachShowsItsSkill()
    {
        using var f = new Figure();
        var member = f.Member;
        double design = member.designFactor, technology = member.technologyFactor;
        // Two gains for design surround one for technology, to show that gains of one skill add up
        // and that only the first carries the old value.
        var updates = Gains((10, "d"), (5, "t"), (3, "d"));
        // Besides returning true, the call writes the old skill into o, as the factor times 500
        // rounded down. The third update repeats "d" and so keeps 0.
        Assert.True(f.Overlay.animateTrainingProgress(updates));
        // The skill before the gain goes with the first gain of each skill.
        Assert.Equal(new[] { Math.Floor(design * 500), Math.Floor(technology * 500), 0 }, updates.Select(u => u.o));

        // The ticks stop on either side of the 700 ms delay, at 650 and then 750, so both the
        // waiting and the landing are seen.
        Tween.Tick(650);
        Assert.Equal((design, technology), (member.designFactor, member.technologyFactor));
        Tween.Tick(100);
        // 500 points make a factor of 1: the gains of 10 and 3 raise design by 0.02 + 0.006 =
        // 0.026.
        Assert.Equal(design + 10 / 500.0 + 3 / 500.0, member.designFactor, 12);
        Assert.Equal(technology + 5 / 500.0, member.technologyFactor, 12);
        Assert.Empty(f.Overlay.trainingTweens);
        Assert.Empty(f.Overlay.currentTrainingState.updates);

        var gains = f.Overlay.trainingDisplay.gains;
        // Both sides are in order of icon name and then text, so the test does not depend on the
        // order in which gains are shown.
        Assert.Equal(new[] { ("icons/icon_design", "+10"), ("icons/icon_design", "+3"), ("icons/icon_technology", "+5") },
            gains.Select(g => (g.icon.Sprite?.Name, g.text.Text)).OrderBy(g => g.Name).ThenBy(g => g.Text));
        Assert.All(gains, g => Assert.NotNull(g.text.font?.Glyph('+')));
        // The display is stepped in seconds, unlike the tweens' milliseconds; after one full
        // GainSeconds the gains are gone.
        f.Overlay.trainingDisplay.Step(TrainingDisplay.GainSeconds);
        Assert.Empty(gains);
    }

    [Fact]
    public void GainsDueAfterANewGameStartedAreDropped()
    {
        using var f = new Figure();
        double design = f.Member.designFactor;
        f.Overlay.animateTrainingProgress(Gains((10, "d")));
        // Another gameId stands for a new game. The tween still runs to its time, but its gain
        // must not reach the member.
        f.World.GameManager.gameId += 1;
        Tween.Tick(1000);
        Assert.Equal(design, f.Member.designFactor);
    }

    [Fact]
    public void AnEmptyStepRecordsTheStateAndNoneKeepsIt()
    {
        using var f = new Figure();
        f.World.GameManager.gameTime = 1234;
        // An empty list returns false yet replaces the state, stamped with the game time 1234.
        // Null also returns false but leaves the state object as it was, and neither queues a
        // tween.
        Assert.False(f.Overlay.animateTrainingProgress(new List<UpdateFactorType>()));
        var state = f.Overlay.currentTrainingState;
        Assert.Equal((1234.0, 0), (state.start, state.updates.Count));
        Assert.False(f.Overlay.animateTrainingProgress(null));
        Assert.Same(state, f.Overlay.currentTrainingState);
        Assert.Empty(f.Overlay.trainingTweens);
    }

    [Fact]
    public void ASkillTrainingShowsItsCategoryAndItsGainsStillDueLandOnceAfterTheFigureIsRebuilt()
    {
        using var f = new Figure();
        // The category is set on this definition only; the member's research shares nothing but
        // the id. The icon name is the category in lower case without spaces.
        var definition = new ResearchItem { id = "drawingClass", pointsCost = 10, duration = 4000, isSkillTraining = true, category = "Teach and learn" };
        f.World.Training.designTraining = definition;
        var member = f.Member;
        member.currentResearch = new ResearchItem { id = definition.id, isTraining = true };
        member.state = CharacterState.Researching;
        f.Overlay.startResearching();
        var display = f.Overlay.trainingDisplay;
        Assert.True(display.ShowsTraining);
        Assert.Equal("icons/category_training_teachandlearn", display.categoryIcon.Sprite?.Name);

        double design = member.designFactor;
        f.Overlay.animateTrainingProgress(Gains((10, "d")));
        // Saved before the gain landed, the figure is made again from the save (a load drops every tween).
        member.visualData = f.Overlay.saveState();
        // Without this the first figure's tween would land as well, and the gain would be counted
        // twice.
        Tween.Clear();
        // With the flag off on the member's own item, the rebuilt figure must still show the
        // training once it is resumed.
        member.currentResearch.isSkillTraining = false;
        f.Overlay.Destroy();
        var again = f.Make();
        again.resumeTraining();
        Assert.True(again.trainingDisplay.ShowsTraining);
        Tween.Tick(1000);
        Assert.Equal(design + 10 / 500.0, member.designFactor, 12);
        // The gain has landed by now, so resuming again must find nothing due and leave the factor
        // unchanged.
        again.resumeTraining();
        Tween.Tick(1000);
        Assert.Equal(design + 10 / 500.0, member.designFactor, 12);

        again.finishResearching();
        Assert.False(again.trainingDisplay.ShowsTraining);
    }
}

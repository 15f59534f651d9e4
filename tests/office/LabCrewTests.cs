/*
 * Exercises the crew members of the two labs: how budget and efficiency drive their work, how
 * points reach research or a project, and how their state survives a save. Members do nothing by
 * themselves; a test moves gameManager.gameTime forward and calls tick, which works from the time
 * that has passed. Member builds a single figure tied to a preview, and Work ticks it in steps.
 * Tests replace getAffordanceFactor to make the result independent of the company's budget.
 */
using Cartridge.Office.Figures;
using Cartridge.Office.Stage;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Newtonsoft.Json;
using Xunit;
using Cartridge.Core.Saves;

namespace Cartridge.Tests.Office;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which keeps tests using
/// the same game world apart.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class LabCrewTests
{
    /// <summary>
    /// The collaborators are assigned before Initialize, and the position is set before the
    /// animations are loaded. The new member is not put into the company's crew lists.
    /// </summary>
    private static ProjectWorkerVisual Member(OfficePreview preview, int zone, int id)
    {
        var member = new ProjectWorkerVisual(zone, id) { gameManager = preview.gameManager, stage = preview.stage, gameCamera = preview.gameCamera };
        member.Initialize();
        member.setPosition(id);
        member.loadAnimations();
        return member;
    }

    private static void Work(OfficePreview preview, ProjectWorkerVisual member, double ms, double step = 100)
    {
        // The first tick comes before time moves, so that the following ones measure from the
        // current game time and not from an earlier one.
        member.tick();
        for (double t = 0; t < ms; t += step)
        {
            preview.gameManager.gameTime += step;
            member.tick();
        }
    }

    [Fact]
    public void TheCrewsOfBothLabsAreThirteenEachAndFadeInWithTheirBudget()
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("4:hw,rnd");
        var company = preview.gameManager.company;
        Assert.Equal(13, company.hwCrew.Count);
        Assert.Equal(13, company.rndCrew.Count);
        // Both crews share one list on the stage, 2 * 13 = 26, with the first crew's thirteen in
        // front.
        Assert.Equal(26, preview.stage.childrenWorker.Count);
        // Deferred places are drawn after the others.
        Assert.Equal(new[] { 3, 7 }, preview.stage.childrenWorker.Take(13).Skip(11).Select(m => m.id));
        Assert.All(company.hwCrew, m => Assert.Equal(0, m.alpha));

        // The clock jumps eleven seconds at once, so each member gets a single tick for the whole
        // span.
        preview.gameManager.gameTime += 11000;
        foreach (var m in company.hwCrew) m.tick();
        // With the whole budget the first twelve recharge; the thirteenth would need more than the maximum.
        Assert.All(company.hwCrew.Take(12), m => Assert.True(m.efficiency > 0));
        Assert.Equal(0, company.hwCrew[12].efficiency);
    }

    /// <summary>
    /// Half the target gives 0.5 - 1 = -0.5 and twice the target gives the plain ratio 2. No budget
    /// at all is a case of its own: it gives -4, not -1.
    /// </summary>
    [Theory]
    [InlineData(0.5, -0.5)]
    [InlineData(0, -4)]
    [InlineData(2, 2)]
    public void ABudgetFactorIsTheShareOfTheTargetLessOneWhenShort(double share, double expected)
    {
        Assert.Equal(expected, VisualsManager.getAffordanceFactor(share * 1000, 1000), 9);
    }

    [Fact]
    public void WithoutAProjectAResearchMemberAddsOneResearchPointPerSeventhOfTheRate()
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("4:hw,rnd");
        var member = Member(preview, ProjectWorkerVisual.ResearchLab, 1);
        member.efficiency = 1;
        member.getAffordanceFactor = () => 1;
        int before = preview.gameManager.company.researchPoints;
        // This makes 145 ticks of 100 ms, enough for two whole points but not for a third.
        Work(preview, member, 14500);
        Assert.Equal(before + 2, preview.gameManager.company.researchPoints);
    }

    /// <summary>
    /// The second case has no start points, so a share of the work done cannot be computed by
    /// division; progress has to be 0 there, not an invalid number.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 1)]
    [InlineData(0, 1, 0)]
    public void AProjectFinishesOnceAndLaterPointsOfTheStepFindNoWork(double startPoints, double remaining, double progress)
    {
        using var scene = new OfficeScene();
        using var world = new TestWorld();
        var project = new ResearchItem { id = "labTest", startPoints = startPoints, remainingPoints = remaining };
        var manager = world.GameManager;
        manager.company = world.Company;
        manager.currentRnDProject = project;
        var member = new ProjectWorkerVisual(ProjectWorkerVisual.ResearchLab, 2) { gameManager = manager };
        member.Initialize();
        member.efficiency = 1;
        member.getAffordanceFactor = () => 1;
        // Keeps returning the project even after the manager has dropped it, so points made later
        // in the same step meet a project that is already finished.
        member.getCurrentProject = () => project;
        int research = manager.company.researchPoints;
        member.tick();
        // Five seconds in one step yield more points than remain. The remainder must stop at
        // exactly 0 and not go negative.
        manager.gameTime += 5000;
        member.tick();

        Assert.Equal(0, project.remainingPoints);
        Assert.Equal(progress, project.progress);
        Assert.Null(manager.currentRnDProject);
        // The points of a project are design points, shown but never counted as research.
        Assert.Equal(research, manager.company.researchPoints);
    }

    [Fact]
    public void ACrewMemberSavedMidLoopComesBackAtThatFrame()
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("4:hw,rnd");
        var member = Member(preview, ProjectWorkerVisual.HardwareLab, 4);
        member.efficiency = 0.5;
        member.getAffordanceFactor = () => 1;
        // Steps of 25 ms, 36 in all, leave the animation inside its loop, which is the state the
        // save has to carry.
        Work(preview, member, 900, 25);
        member.draw();
        // Goes through JSON and back, so a value that does not serialize would be lost here and
        // fail the comparison.
        var saved = JsonConvert.DeserializeObject<ProjectWorkerVisualSaveData>(JsonConvert.SerializeObject(member.save()));

        var loaded = new ProjectWorkerVisual(saved) { gameManager = preview.gameManager, stage = preview.stage };
        loaded.Initialize();
        loaded.load();
        Assert.Equal(member.animation.saveState().currentFrame, loaded.animation.saveState().currentFrame);
        Assert.Equal(member.efficiency, loaded.efficiency, 9);
        Assert.Equal(member.alpha, loaded.alpha, 9);
        Assert.Equal(member.state.progressF, loaded.state.progressF, 9);

        // Save data with just a zone and an id holds no animation state; loading it must fall back
        // to the start of the loop.
        var fresh = new ProjectWorkerVisual(new ProjectWorkerVisualSaveData { zone = 2, id = 3 }) { gameManager = preview.gameManager, stage = preview.stage };
        fresh.Initialize();
        fresh.load();
        Assert.Equal("loop", fresh.animation.currentAnimation);
    }

    [Fact]
    public void NearlyFullCountsAsFullAndTheBarFadesOut()
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("4:hw,rnd");
        var member = Member(preview, ProjectWorkerVisual.HardwareLab, 1);
        member.efficiency = 0.9995;
        member.efficiencyBarAlpha = 0.5;
        member.getAffordanceFactor = () => 0;
        Work(preview, member, 100);
        // One 100 ms step lowers the bar from 0.5 to 0.49, which happens only if 0.9995 is treated
        // as full.
        Assert.Equal(0.49, member.efficiencyBarAlpha, 9);
    }
}

/*
 * Follows an engine build from createEngine, through the point bubbles that arrive by
 * increaseDisplayEnginePoints, to the finished entry in the company's engines. The running build
 * is held in currentEngineDev, which takes one build at a time and becomes null on completion.
 * When the points are used up the builder stops working, but the build stays until workEnded or
 * finishEngine closes it; a build without points closes inside createEngine.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Xunit;

namespace Cartridge.Tests.Core;

public class EngineTests
{
    /// <summary>
    /// Part sizes grow by ten, so three parts need 10 + 20 + 30 = 60 points. A null tech level
    /// leaves the part without one.
    /// </summary>
    private static List<ResearchItem> Parts(params int?[] techLevels) =>
        techLevels.Select((level, i) => new ResearchItem { id = "Part" + i, enginePoints = 10 * (i + 1), engineCost = 500, techLevel = level }).ToList();

    /// <summary>
    /// Progress is measured over the whole build, 15 of 60 being 0.25. A part stays current until
    /// its boundary is passed: at 30 points it is still Part1, and point 31 moves on to Part2.
    /// </summary>
    [Theory]
    [InlineData(0, "Part0", 0)]
    [InlineData(15, "Part1", 0.25)]
    [InlineData(30, "Part1", 0.5)]
    [InlineData(31, "Part2", 31 / 60.0)]
    [InlineData(60, "Part2", 1)]
    public void ArrivedPointsMoveTheBuildFromPartToPart(int arrived, string part, double progress)
    {
        using var world = new TestWorld();
        var manager = world.GameManager;
        manager.createEngine("Kestrel", Parts(1, 1, 1));
        for (int i = 0; i < arrived; i++) manager.increaseDisplayEnginePoints(null, 1);
        // The loop sends nothing for this row, so an empty bubble checks that zero points leave
        // the build at its start.
        if (arrived == 0) manager.increaseDisplayEnginePoints(null, 0);

        var build = manager.currentEngineDev;
        Assert.Equal(part, build.currentPart.id);
        Assert.Equal(progress, build.progress, 9);
        Assert.Equal(60 - arrived, build.remainingPointsDisplay);
    }

    [Fact]
    public void ABubbleLargerThanWhatIsLeftCompletesTheBuildAndTheBuildersFinishIt()
    {
        using var world = new TestWorld();
        var manager = world.GameManager;
        var company = world.Company;
        company.engines.Add(new EngineType { id = 1, name = "Old" });
        var player = company.staff[0];
        manager.createEngine("Kestrel", Parts(null, null));
        Assert.True(player.working);
        player.state = CharacterState.CreateEngine;

        manager.increaseDisplayEnginePoints(player, 25);
        // The parts need 30 points, so only 5 are left for this bubble of 25. The remainder has to
        // stop at 0 and the progress at 1.
        manager.increaseDisplayEnginePoints(player, 25);
        Assert.Equal(0, manager.currentEngineDev.remainingPointsDisplay);
        Assert.Equal(1, manager.currentEngineDev.progress);
        Assert.False(player.working);

        // The builder's end of work turns the completed build into an engine; up to here
        // currentEngineDev still holds it.
        manager.workEnded(player);
        var engine = company.engines.Last();
        Assert.Null(manager.currentEngineDev);
        Assert.Equal(2, engine.id);
        // Parts without a tech level count as 0, and the costs are the two parts at 500.
        Assert.Equal(0, engine.techLevel);
        Assert.Equal(1000, engine.costs);
        Assert.Equal(CharacterState.Idle, player.state);
        // The tutorial told of the build when it began, and tells of the first engine after its completion message.
        Assert.Equal(new[] { "Creating engine", "Engine complete!", "First engine" }, company.notifications.Select(n => n.header));
    }

    [Fact]
    public void EachPointRatesItsPartByTheBuildersLevelAndEfficiency()
    {
        using var world = new TestWorld();
        var manager = world.GameManager;
        var player = world.Company.staff[0];
        var parts = Parts(2, 4);
        manager.createEngine("Kestrel", parts);

        player.efficiency = 0.5;
        // Ten points fill the first part exactly and the twenty below fill the second, so each
        // part is rated under one set of conditions.
        for (int i = 0; i < 10; i++) manager.increaseDisplayEnginePoints(player, 1);
        player.efficiency = 1;
        player.onFire = true;
        int drawsBefore = world.Company.randomCalled;
        for (int i = 0; i < 20; i++) manager.increaseDisplayEnginePoints(player, 1);
        // Being on fire takes one random draw per bubble. A change in that number would shift the
        // later values of the company's random sequence.
        Assert.Equal(drawsBefore + 20, world.Company.randomCalled);
        manager.finishEngine();

        // Level 1 over tech level 2 at efficiency 0.5 + 0.2; on fire adds 0.1 to 0.3 to the value over tech level 4.
        Assert.Equal(1 / 2.0 * 0.7, parts[0].efficiency, 9);
        Assert.InRange(parts[1].efficiency, 0.25 + 0.1, 0.25 + 0.3);
        // The engine's tech level is the average of its parts, (2 + 4) / 2 = 3.
        Assert.Equal(3, world.Company.engines.Single().techLevel);
    }

    [Fact]
    public void AnEngineWithoutPointsIsCompleteAtOnce()
    {
        using var world = new TestWorld();
        var manager = world.GameManager;
        var player = world.Company.staff[0];
        var parts = new List<ResearchItem> { new() { id = "Text", enginePoints = 0, techLevel = 1 } };

        manager.createEngine("Blank", parts);

        Assert.Null(manager.currentEngineDev);
        Assert.False(player.working);
        var engine = world.Company.engines.Single();
        Assert.Equal("Blank", engine.name);
        Assert.Equal(0, engine.costs);
        // A later point bubble of any kind finds no build and changes nothing.
        manager.increaseDisplayEnginePoints(player, 1);
        // This build can only start because the blank one has cleared currentEngineDev; otherwise
        // it would be ignored.
        manager.createEngine("Next", Parts(1));
        Assert.Equal(0, manager.currentEngineDev.progress);
        Assert.False(double.IsNaN(manager.currentEngineDev.progress));
    }

    [Fact]
    public void ASecondBuildIsIgnoredWhileOneRuns()
    {
        using var world = new TestWorld();
        world.Company.cash = 10000;
        world.GameManager.createEngine("First", Parts(1));
        world.GameManager.createEngine("Second", Parts(1, 1));
        Assert.Equal("First", world.GameManager.currentEngineDev.name);
        // createEngine charges the parts at once, 500 for the first build. The ignored one must
        // not cost its 1000.
        Assert.Equal(9500, world.Company.cash);
    }
}

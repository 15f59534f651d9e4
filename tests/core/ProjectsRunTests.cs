using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Services.Publisher;
using Cartridge.World;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>
/// The company's project work on the headless host: the player researches an item, takes a training, works off a
/// contract and builds an engine, each started as its screen starts it and run by the game loop to its end.
/// </summary>
public class ProjectsRunTests
{
    [Fact]
    public void ThePlayerResearchesTrainsWorksOffAContractAndBuildsAnEngine()
    {
        using var services = PublisherServices.Use(new PublisherServiceSet(keepTelemetry: true));
        using var run = new DevelopmentRun();
        var company = run.Company;
        var manager = run.Manager;
        var player = company.staff[0];
        var telemetry = PublisherServices.Current.telemetry;
        manager.uiSettings.selectedChar = player.id;
        company.researchPoints = 40;

        // With the local stand-in of the remote settings the start-up check makes this a release run.
        manager.init();
        Assert.True(run.World.Config.isRelease);

        // Research: paid at the start, finished when the player's work on it ends.
        var stereo = new ResearchItem { id = "Stereo Sound", name = "Stereo Sound", type = "research", pointsCost = 12, duration = 8000, cost = 4000 };
        run.World.Research.allItems.Add(stereo);
        company.availableResearch.Add(stereo);
        manager.doResearch(stereo, GameManager.ResearchTypeResearch);
        Assert.Equal(28, company.researchPoints);
        Assert.Contains(company.cashLog, entry => entry.label == "Stereo Sound" && entry.amount == -4000);
        Assert.Equal(CharacterState.Researching, player.state);

        Assert.True(run.RunUntil(() => company.researchCompleted.Contains(stereo)), "the research did not finish");
        Assert.Empty(manager.currentResearches);
        Assert.Empty(company.availableResearch);
        Assert.Null(player.currentResearch);
        Assert.Equal(CharacterState.Idle, player.state);
        Assert.Contains(company.notifications.Concat(company.activeNotifications), n => n.header == "Research complete");
        Assert.Equal(new[] { "rPoint.rPointCost_tech", "rPoint.rPointCost_tech", "rPoint.rPointCost", "first research" },
            telemetry.Names.Where(name => name.StartsWith("rPoint.", StringComparison.Ordinal) || name == "first research"));

        // Training: its own step raises design while it runs, its completion raises technology.
        double design = player.designFactor;
        double technology = player.technologyFactor;
        var course = new ResearchItem
        {
            id = "techL1", name = "Tech course", pointsCost = 5, duration = 4000,
            tick = (member, worked) => member.designFactor += 0.02 * worked / 4000,
            completeTraining = member => member.technologyFactor += 0.05,
        };
        run.World.Training.techTraining = course;
        manager.doResearch(run.World.Training.getAllTrainings().Single(), GameManager.ResearchTypeTraining);
        Assert.True(run.RunUntil(() => player.flags.lastTrainingId == "techL1"), "the training did not finish");
        Assert.Equal(technology + 0.05, player.technologyFactor, 9);
        // The course's step runs for the whole training and on while the player finishes typing (at most two loops of the figure).
        Assert.InRange(player.designFactor - design, 0.02, 0.02 * (4000 + 2 * HeadlessFigure.LoopLength) / 4000);
        Assert.Equal(run.Manager.gameTime, player.flags.lastTrainingTimestamp);
        Assert.Equal(CharacterState.Idle, player.state);
        Assert.Contains("staffTraining.staffTraining", telemetry.Names);

        // Contract work: the player delivers the points before the deadline and the collection settles it as a success.
        var settlements = ContractSettlementRecorder.In(run.World);
        var offer = new ProjectContract
        {
            id = GenericProjectContracts.Id, type = GenericProjectContracts.Type, name = "Logo animation",
            requiredD = 8, requiredT = 6, payment = 20000, penalty = -5000, weeksToFinish = 8, size = "small",
        };
        manager.startContract(offer);
        var running = manager.currentContract;
        Assert.NotSame(offer, running);
        Assert.True(running.isGenericContract);
        Assert.Equal(manager.gameTime, running.startTime);
        double startWeek = company.currentWeek;
        Assert.True(run.RunUntil(() => manager.currentContract == null), "the contract did not end");
        Assert.True(company.currentWeek - startWeek < 8);
        Assert.Equal(0, running.remainingD);
        Assert.Equal(0, running.remainingT);
        Assert.Equal(new[] { (GenericProjectContracts.Id, true, "Logo animation") }, settlements.Settled);
        Assert.Equal(1, company.contractNumAchievement);
        Assert.True(company.flags.contractFinishedShown);
        Assert.Equal(CharacterState.Idle, player.state);

        // An engine of two parts, built point by point; each part is rated by the player who built it.
        var parts = new List<ResearchItem>
        {
            new() { id = "2D Graphics V2", enginePoints = 10, engineCost = 1000, techLevel = 1 },
            new() { id = "Stereo Sound", enginePoints = 20, engineCost = 2000, techLevel = 2 },
        };
        manager.createEngine("Kestrel", parts);
        Assert.Contains(company.cashLog, entry => entry.label == "Kestrel" && entry.amount == -3000);
        Assert.True(run.RunUntil(() => company.engines.Count == 1), "the engine was not finished");
        var engine = company.engines[0];
        Assert.Null(manager.currentEngineDev);
        Assert.Equal(1, engine.id);
        Assert.Equal("Kestrel", engine.name);
        Assert.Equal(1.5, engine.techLevel);
        Assert.Equal(3000, engine.costs);
        Assert.Equal(parts, engine.parts);
        Assert.Equal(parts.Select(part => part.id), company.engineParts.Select(part => part.id));
        // Level 1 over tech levels 1 and 2 at full efficiency: every point rated the same.
        Assert.Equal(1, parts[0].efficiency, 9);
        Assert.Equal(0.5, parts[1].efficiency, 9);
        Assert.All(parts, part => Assert.Null(part.efficiencyPoints));
        Assert.Contains(company.notifications.Concat(company.activeNotifications), n => n.header == "Engine complete!");
        Assert.Equal(CharacterState.Idle, player.state);
        Assert.False(player.working);

        Assert.Equal(company.currentWeek * 4000, manager.gameTime, 6);
    }
}

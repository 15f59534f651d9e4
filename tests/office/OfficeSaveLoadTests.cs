/*
 * Builds up a level 4 office with staff, budgets, knowledge and a running project, lets it work,
 * saves it, reloads it and compares the two states. Figures and Crews turn the visible state into
 * JSON strings, once before the save and once after the load, so a single string comparison covers
 * positions, animations and crew progress. The clock is paused around both snapshots; otherwise
 * the figures would move on between them. Saving and loading finish through callbacks, so the host
 * runs until one of them has fired.
 */
using Cartridge.Core.Startup;
using Cartridge.Rules.Development;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Newtonsoft.Json;
using Xunit;

namespace Cartridge.Tests.Office;

/// <summary>A big office with both labs at work, saved and loaded in the middle of the game.</summary>
[Collection(SerialCollection.Name)]
public class OfficeSaveLoadTests
{
    [Fact]
    public void ALoadRestoresTheFiguresCrewsBudgetsProjectAndKnowledgeOfTheBigOffice()
    {
        using var game = OfficeViewControllerTests.NewGame();
        var services = SingleInjectPre.Instance;
        var manager = services.GameManager;
        var visuals = services.VisualsManager;
        var company = manager.company;
        company.currentLevel = 4;
        company.flags.hwLabUnlocked = company.flags.rndLabUnlocked = true;
        company.flags.hwBudget = 0.5;
        company.flags.rndBudget = 0.75;
        company.flags.currentZone = 2;
        for (int slot = 1; slot <= 6; slot++) OfficeViewControllerTests.Hire(game, slot);
        company.knowledge.topicKnowledge = new List<KnowledgeItemType> { new() { topicId = "Space", genreId = "Action" } };
        // The project is large enough not to finish during the run, so there is still one to save.
        manager.startProject(new ResearchItem { id = "Lab project", name = "Lab project", pointsCost = 100000, targetZone = Cartridge.Core.Simulation.GameManager.RndLabZone });
        // Comes after level, flags, staff and project are set, so that the visuals are rebuilt
        // from the finished state.
        visuals.reset();
        // The welcome messages of the new company would stop the clock.
        company.notifications.Clear();
        company.activeNotifications.Clear();
        // Called with both values, so that a pause held under either of them does not keep the
        // clock still.
        manager.resume(true);
        manager.resume(false);
        game.Host.RunFor(6);
        // Makes sure the labs really worked; without this the comparison might only cover an idle
        // office.
        Assert.True(manager.currentRnDProject.remainingPoints < 100000, $"the R&D crew works on the project: {manager.gameTime} {manager.isGamePaused()} {manager.currentRnDProject.remainingPoints} {string.Join(",", manager.company.rndCrew.Select(m => m.efficiency))}");

        var stage = OfficeViewControllerTests.Stage;
        // Reads manager.company at each call, so after the load the same function describes the
        // new company.
        string Figures() => JsonConvert.SerializeObject(manager.company.staff.Select(m =>
        {
            var figure = visuals.getCharacterOverlay(m, true);
            var at = figure.SceneCharacterOverlay.Transform.Position;
            return new { m.slot, at.X, at.Y, state = figure.saveState() };
        }));
        string Crews() => JsonConvert.SerializeObject(new[] { manager.company.hwCrew, manager.company.rndCrew }.Select(c => c.Select(m => m.save())));
        // Nothing may move between taking the snapshots and writing the save.
        manager.pause(true);
        string figures = Figures(), crews = Crews();
        double remaining = manager.currentRnDProject.remainingPoints;
        bool saved = false, failed = false;
        manager.save("1", () => saved = true, () => failed = true);
        // The wait ends on success or failure alike, so a failed save shows its logged problems
        // instead of running into the limit.
        Assert.True(OfficeViewControllerTests.RunUntilDone(game, () => saved || failed) && saved, "not saved: " + string.Join("\n", game.Problems));

        bool loaded = false;
        string error = null;
        manager.reload("1", () => loaded = true, e => error = e, noFadeIn: true);
        Assert.True(OfficeViewControllerTests.RunUntilDone(game, () => loaded || error != null));
        Assert.Null(error);
        // The load must put a new company in place; otherwise the checks below would compare the
        // old state with itself.
        Assert.NotSame(company, manager.company);
        manager.pause(true);

        Assert.Equal(4, stage.currentLevel.levelId);
        // The six people hired above and the one figure the new company already had.
        Assert.Equal(7, stage.children.Count);
        Assert.Equal(26, stage.childrenWorker.Count);
        // Compared as whole strings, so any difference in a slot, a coordinate or an animation
        // state fails the test.
        Assert.Equal(figures, Figures());
        Assert.Equal(crews, Crews());
        Assert.Equal((0.5, 0.75, 2), (manager.company.flags.hwBudget, manager.company.flags.rndBudget, manager.company.flags.currentZone));
        Assert.Equal(remaining, manager.currentRnDProject.remainingPoints);
        Assert.Equal(("Space", "Action"), (manager.company.knowledge.topicKnowledge[0].topicId, manager.company.knowledge.topicKnowledge[0].genreId));
    }
}

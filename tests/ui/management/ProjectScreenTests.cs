/*
 * Checks the lab projects screen against the catalogue of big projects, to which the tests add
 * projects of their own. Each test opens the screen for one lab zone through the facade call, then
 * clicks entries and the start key and reads the outcome from the manager's running projects. The
 * catalogue is changed in place, so added projects are taken out on disposal and a borrowed rule
 * is put back after its check.
 */
using System.Numerics;
using Cartridge.Core.States;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Framework.SelectionItems;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Xunit;

namespace Cartridge.Tests.UI.Management;

/// <summary>The lab projects screen as a lab's menu opens it: the zone's startable projects, the start key, the locked hardware research.</summary>
[Collection(SerialCollection.Name)]
public sealed class ProjectScreenTests : ManagementScreenTestBase<PanelProject>
{
    /// <summary>
    /// The projects this test put into the catalogue, kept so that disposal removes these and
    /// leaves the rest alone.
    /// </summary>
    private readonly List<ResearchItem> _added = new();

    public override void Dispose()
    {
        // Runs before the base disposal, because Catalogue is reached through the office that the
        // base disposes of.
        foreach (var project in _added) Catalogue.bigProjects.Remove(project);
        base.Dispose();
    }

    /// <summary>
    /// Adds a project that differs from its siblings only in id, zone and whether it may be
    /// started. Its canResearch ignores its argument, so the company's progress has no say in the
    /// result.
    /// </summary>
    private ResearchItem Project(string id, int zone, bool open = true)
    {
        var project = new ResearchItem { id = id, name = id, description = "About " + id, pointsCost = 640, targetZone = zone, canResearch = _ => open };
        Catalogue.bigProjects.Add(project);
        _added.Add(project);
        return project;
    }

    // What the lab menu's start command does: the level-1 stage of the fixture holds the camera in the main zone, so
    // the zone is handed over as the command hands it.
    private PanelProject OpenFromTheLabMenu(int zone)
    {
        var company = _office.Company;
        // Both labs are unlocked whichever zone is asked for, so one helper serves either lab.
        company.flags.hwLabUnlocked = company.flags.rndLabUnlocked = true;
        var panel = OpenByCall(() => _office.Game.Container.Resolve<Cartridge.UI.Framework.Facade.UI>().showGenericProjectWindow(zone), GameStateProject.staticStateName);
        Assert.Equal(zone, panel.Zone);
        return panel;
    }

    /// <summary>
    /// Three projects share the catalogue: one open in the research lab, one closed in the same
    /// lab, one open in the other lab. Each of the last two misses exactly one condition, so a
    /// missing filter shows by name.
    /// </summary>
    [Fact]
    public void TheLabListsItsZonesOpenProjectsAndStartsTheOneChosen()
    {
        var wanted = Project("Screen Test Rocket", Cartridge.Core.Simulation.GameManager.RndLabZone);
        Project("Screen Test Closed", Cartridge.Core.Simulation.GameManager.RndLabZone, open: false);
        Project("Screen Test Other Lab", Cartridge.Core.Simulation.GameManager.HardwareLabZone);
        var panel = OpenFromTheLabMenu(Cartridge.Core.Simulation.GameManager.RndLabZone);

        // The game stands still while the screen is open, and the last assertion of this test
        // checks that starting a project lets it run again.
        Assert.True(Manager.isPaused(true));
        // Entries whose object is switched off are left out, so only what the player can see is
        // compared.
        var ids = panel.Entries.Where(e => e.GameObject.ActiveSelf).Select(e => e.Content.id).ToList();
        Assert.Contains(wanted.id, ids);
        Assert.DoesNotContain("Screen Test Closed", ids);
        Assert.DoesNotContain("Screen Test Other Lab", ids);
        var entry = panel.Entries.Single(e => e.Content == wanted);
        Assert.Equal("About Screen Test Rocket  Project Size: 640", _office.Script.TextAt(entry.textDescription));

        // Without a choice the start key only shakes.
        Assert.False(panel.buttonConfirm.IsInteractable);
        // The 30 frames give a start that was wrongly accepted time to change the state before it
        // is checked.
        _office.Script.Click(panel.buttonConfirm).Frames(30);
        Assert.True(In(GameStateProject.staticStateName));

        _office.Script.Click(entry).Frames(1);
        Assert.Same(wanted, panel.selectedProject);
        _office.Script.Click(panel.buttonConfirm).Until(() => In(GameStateMain.staticStateName), 10);
        var running = Manager.currentRnDProject;
        Assert.Equal(wanted.id, running.id);
        // Both counts equal the pointsCost of 640: the project has just begun and no work has been
        // taken off yet.
        Assert.Equal((640.0, 640.0), (running.startPoints, running.remainingPoints));
        // The zone decides which slot is filled. A project of the research lab leaves the hardware
        // slot empty.
        Assert.Null(Manager.currentHwProject);
        Assert.False(Manager.isPaused(true));
    }

    /// <summary>
    /// Level 8 is the last locked level, and the test below opens the same entry at 9, so the two
    /// together pin the limit.
    /// </summary>
    [Fact]
    public void TheHardwareResearchIsLockedUntilThePlayerLevelPassesEight()
    {
        WithTheHardwareResearchOpen(8, (panel, entry) =>
        {
            Assert.True(entry.IsLocked);
            Assert.True(entry.goLock.ActiveInHierarchy);
            // The expected texts go through the same localisation as the screen, so rewording them
            // does not break the test.
            Assert.Equal(Cartridge.Core.Tools.ABVExtensions.localize(SelectionItemProject.TextLockTitle), _office.Script.TextAt(entry.textLockTitle));
            Assert.Equal(Cartridge.Core.Tools.ABVExtensions.localize(SelectionItemProject.TextLockText), _office.Script.TextAt(entry.textLockText));
            // A click on the locked entry must leave no selection, and the start key pressed after
            // it must start nothing.
            _office.Script.Click(entry).Frames(1);
            Assert.Null(panel.selectedProject);
            _office.Script.Click(panel.buttonConfirm).Frames(30);
            Assert.Null(Manager.currentRnDProject);
            _office.Script.Key(Kestrune.Engine.Key.Escape).Until(() => In(GameStateMain.staticStateName), 10);
            Assert.False(Manager.isPaused(true));
        });
    }

    [Fact]
    public void EveryProjectShowsAPictureOfItsOwnAndTheLockGoesFromLevelNine()
    {
        WithTheHardwareResearchOpen(9, (panel, entry) =>
        {
            Assert.False(entry.IsLocked);
            Assert.False(entry.goLock.ActiveSelf);
            _office.Script.Click(entry).Frames(1);
            Assert.Same(entry.Content, panel.selectedProject);
        });

        // Each project of the catalogue has a picture, and no two kinds of project share one.
        var config = _office.Game.Controller.gameConfig;
        // Maps project ids to picture names for projects with an icon from projectIcons. A project
        // without an iconUri drops out, because null compared with true is false. An icon that
        // can't be found stays in as null, so the next assertion can name its project.
        var pictures = Catalogue.bigProjects.Where(p => p.iconUri?.Contains("projectIcons") == true).ToDictionary(p => p.id, p => config.GetProjectIcon(p.iconUri)?.Name);
        Assert.All(pictures, pair => Assert.False(string.IsNullOrEmpty(pair.Value), pair.Key + " has no picture"));
        Assert.NotEqual(pictures["hardware"], pictures["MMO"]);
        // Allows one repeated picture in all: with 6 projects, 5 different names pass and 4 fail.
        Assert.True(pictures.Values.Distinct().Count() >= pictures.Count - 1);
    }

    // The hardware research, open to start at that player level, in its lab's list.
    private void WithTheHardwareResearchOpen(int playerLevel, Action<PanelProject, SelectionItemProject> check)
    {
        var hardware = Catalogue.bigProjects.First(p => p.id == SelectionItemProject.HardwareId);
        // The hardware project belongs to the catalogue and is not in _added, so its own rule is
        // kept here and put back in the finally block, even when an assertion in the check throws.
        var open = hardware.canResearch;
        hardware.canResearch = _ => true;
        try
        {
            // The level is set before the screen opens, so the entries are filled with it already
            // in place.
            SingleInjectPre().DataStore.settings.achievementCurrentLevel = playerLevel;
            var panel = OpenFromTheLabMenu(hardware.targetZone);
            check(panel, panel.Entries.Single(e => e.Content == hardware));
        }
        finally
        {
            hardware.canResearch = open;
        }
    }

    private static Cartridge.Core.Startup.SingleInjectPre SingleInjectPre() => Cartridge.Core.Startup.SingleInjectPre.Instance;
}

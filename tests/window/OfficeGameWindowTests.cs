using Cartridge.Core.Startup;
using Cartridge.Rules.Staff;
using Cartridge.Tests.Core;
using Cartridge.World;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>
/// The real game continued from an autosave of a big office with both labs, its staff at work on a contract. The camera
/// shows the main office, the room's x from 3200 to 4800: a room pixel (x, y) is at window
/// (667 + (x - 4000) * 0.834, 375 + (y - 450) * 0.834) at the reference size.
/// </summary>
[Collection("window")]
public class OfficeGameWindowTests
{
    private static (int X, int Y) Window(float roomX, float roomY) => ((int)(667 + (roomX - 4000) * 0.83375f), (int)(375 + (roomY - 450) * 0.83375f));

    // The desks facing south-east in the main office, and every seat (room pixels).
    private static readonly float[] FrontDesks = { 3700, 4000, 4300 };
    private static readonly (float X, float Y)[] Seats = { (3550, 730), (3850, 730), (3700, 470), (4150, 730), (4000, 470), (4450, 730), (4300, 470) };
    private static readonly (int, int, int) DeskTop = (244, 221, 187);

    /// <summary>Writes, with the game's own code, the autosave the window test continues; the change, when given, goes in just before it is written.</summary>
    internal static string WriteBigOfficeSave(Action<Cartridge.Core.Simulation.GameManager> change = null)
    {
        string data = Path.Combine(Path.GetTempPath(), "cartridge-wt-" + Guid.NewGuid().ToString("N"));
        using var game = new StartedGame(dataPath: data);
        game.Activate();
        game.Controller.SetLanguage("en");
        var services = SingleInjectPre.Instance;
        var manager = services.GameManager;
        manager.startNewGame();
        var company = manager.company;
        company.name = "Window Works";
        company.flags.hasCustomName = true;
        company.currentLevel = 4;
        company.flags.hwLabUnlocked = company.flags.rndLabUnlocked = true;
        // Small lab budgets and ample cash: no money warning opens over the office while the test looks.
        company.flags.hwBudget = company.flags.rndBudget = 0.1;
        company.flags.currentZone = 1;
        company.cash = 50000000;
        for (int slot = 1; slot <= 6; slot++)
        {
            var member = game.Container.Resolve<Character.Factory>().Create();
            (member.id, member.slot, member.name) = (slot, slot, "Hire " + slot);
            member.designFactor = member.technologyFactor = 1;
            company.staff.Add(member);
        }
        company.notifications.Clear();
        company.activeNotifications.Clear();
        // The tutorial's cards would cover the office this test looks at.
        services.DataStore.settings.tutorialMode = Cartridge.Core.Saves.SettingsGameplay.tutorialModeDisabled;
        services.DataStore.saveSettings();
        // A long contract, so the staff are still at work when the save is continued.
        manager.startContract(new ProjectContract
        {
            id = GenericProjectContracts.Id, type = GenericProjectContracts.Type, name = "Big job",
            requiredD = 5000, requiredT = 5000, payment = 20000, penalty = -5000, weeksToFinish = 200,
        });
        services.VisualsManager.reset();
        manager.resume(true);
        manager.resume(false);
        game.Host.RunFor(3);
        Assert.Contains(company.staff, m => m.state == CharacterState.WorkOnContract);
        // Nothing due that would open over the office after the load.
        company.notifications.Clear();
        company.activeNotifications.Clear();
        game.Controller.GetUIPanel<Cartridge.UI.Framework.Notifications.PanelSideNotifications>()?.Clear();
        change?.Invoke(manager);
        bool saved = false;
        manager.autoSave(() => saved = true);
        Assert.True(Cartridge.Tests.Office.OfficeViewControllerTests.RunUntilDone(game, () => saved), "the autosave was not written");
        return data;
    }

    internal static bool Until(Func<bool> condition, int seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (condition()) return true;
            Thread.Sleep(400);
        }
        return false;
    }

    [WindowFact]
    public void ABigOfficeFromASaveIsDrawnWhereItsLayoutSaysAnimatesAndDragsToTheResearchLab()
    {
        string data = WriteBigOfficeSave();
        var shots = new WindowShots("office-game");
        try
        {
            using var game = GameProcess.Start(string.Empty, data);
            // The start key shows once loading is done; with an autosave it continues the company.
            Assert.True(Until(() => game.IsEnabled(WindowPlayer.Screens + "PanelSplashScreen/login") == true, 30), "the start key");
            game.Click(667, 475);
            Assert.True(Until(() =>
            {
                var shot = game.Screenshot();
                return shot.CountInk(14, 12, 640, 42, shot.At(700, 400)) >= 2000;
            }, 25), "the office with its status bar");
            // The level's images load over the next frames, later on a busy machine.
            bool DesksDrawn(Capture shot) => FrontDesks.All(deskX =>
            {
                var (x, y) = Window(deskX, 465);
                return shot.CountNear(x - 40, y - 10, 80, 20, DeskTop, 16) > 150;
            });
            Until(() => DesksDrawn(game.Screenshot()), 30);
            var office = shots.Take(game, "office");
            foreach (var deskX in FrontDesks)
            {
                var (x, y) = Window(deskX, 465);
                Assert.True(office.CountNear(x - 40, y - 10, 80, 20, DeskTop, 16) > 150, $"desk top near ({x}, {y})");
            }
            // Between two desks the layout leaves the carpet.
            var (gapX, gapY) = Window(3850, 465);
            Assert.True(office.CountNear(gapX - 40, gapY - 10, 80, 20, DeskTop, 16) < 30, $"no desk at ({gapX}, {gapY})");

            // The figures at their desks work: the places above the seats change; work points rise in their colours.
            Thread.Sleep(700);
            var later = shots.Take(game, "office-later");
            int moving = Seats.Count(seat =>
            {
                var (x, y) = Window(seat.X, seat.Y);
                return later.CountChanged(office, x - 60, y - 110, 120, 120) > 20;
            });
            Assert.True(moving >= 4, $"{moving} of 7 figures moved");
            int Bubbles(Capture c) => c.CountNear(0, 0, 1334, 750, (255, 165, 0), 12) + c.CountNear(0, 0, 1334, 750, (0, 191, 255), 12);
            int best = Math.Max(Bubbles(office), Bubbles(later));
            for (int i = 0; i < 8 && best < 150; i++)
            {
                Thread.Sleep(300);
                best = Math.Max(best, Bubbles(shots.Take(game, "bubbles-" + i)));
            }
            Assert.True(best >= 150, $"{best} pixels of bubble colour");

            // A drag to the right carries the office along: the R&D lab, left of the main office, comes into view.
            game.Drag(120, 330, 1240, 330, 16);
            Thread.Sleep(1500);
            var lab = shots.Take(game, "lab");
            Assert.True(lab.CountChanged(later, 0, 0, 1334, 750) > 200000, "the view moved to another zone");
            foreach (var deskX in FrontDesks)
            {
                var (x, y) = Window(deskX, 465);
                Assert.True(lab.CountNear(x - 40, y - 10, 80, 20, DeskTop, 16) < 150, $"no main-office desk near ({x}, {y})");
            }
            shots.Passed();
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}

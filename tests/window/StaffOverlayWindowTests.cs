using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Staff;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>
/// The staff overlays and a training by mouse in the real window: a saved office of four shows its members' overlays (a
/// newcomer, a tired boss, a holiday-maker and a member with stored boosts); a click on a figure opens its menu, "Train..."
/// the training screen, a training is started and runs until the member says it is done. A held pointer rings the figures
/// and a click on the boost meter boosts its member. Screenshots of every step are kept in
/// TestResults/first-play/staff-overlays (or under CARTRIDGE_WINDOW_SHOTS).
/// </summary>
[Collection("window")]
public class StaffOverlayWindowTests
{
    private const string S = WindowPlayer.Screens;
    private const string Office = S + "PanelMain/";
    private const string Overlays = S + "PanelMain/staff";
    private const string Training = S + "PanelTraining/body/page/";
    private const string Blocks = Training + "grid/strip/Viewport/Content";
    private const string CompanyName = "Overlay Works";
    private const string Trainee = "Mei";

    [WindowFact]
    public void TheOfficeShowsTheStaffOverlaysAndATrainingStartedFromAFigureRunsToItsEnd()
    {
        string shots = SavedCompanyRoad.ShotsFolder("staff-overlays");
        string data = Path.Combine(Path.GetTempPath(), "cartridge-overlays-" + Guid.NewGuid().ToString("N"));
        try
        {
            SaveAnOfficeOfFour(data);
            using var game = GameProcess.Start(dataDir: data);
            var p = new WindowPlayer(game, shots);
            SavedCompanyRoad.Continue(p, CompanyName);
            p.WaitFor(() => game.ChildrenOf(Overlays).Length == 4, "an overlay over each of the four figures");
            string trainee = Overlays + "/characterOverlay_" + Trainee;
            p.WaitFor(() => p.IsShown(trainee + "/status/state"), "the newcomer's icon");
            p.WaitFor(() => p.IsShown(Overlays + "/characterOverlay_Ola/status/boost"), "the boost meter with its charges");
            Assert.Equal("x2", p.Text(Overlays + "/characterOverlay_Ola/status/boost/level"));
            Thread.Sleep(800);
            p.Shot("office-overlays");

            OpenTraining(p, game, trainee);
            string entry = null;
            p.WaitFor(() => (entry = FirstEntry(game)) != null, "a training entry");
            Thread.Sleep(600);
            p.Shot("training-screen");
            p.Click(entry);
            Thread.Sleep(500);
            p.Shot("training-chosen");
            p.ClickUntilGone(Training + "keys/ok", Training + "keys/ok");
            p.WaitForElement(Office + "area");
            p.WaitFor(() => p.IsShown(trainee + "/status/bars/progress"), "the training's bar over the trainee");
            Thread.Sleep(1500);
            p.Shot("training-running");
            // The bubble stays a few seconds: it is looked for between the messages the weeks bring.
            var completed = WindowPlayer.Shown("Completed: ");
            p.WaitFor(() => p.IsShown(trainee + "/bubble") && completed.Any(c => p.Text(trainee + "/bubble/text")?.StartsWith(c.Trim()) == true),
                "the trainee to say the training is done", 240);
            p.Shot("training-completed");
            p.WaitFor(() => !p.IsShown(trainee + "/status/bars/progress"), "the training's bar to go");

            // Given once, the training shows on the screen which skills it moves.
            OpenTraining(p, game, trainee);
            p.WaitFor(() => p.IsShown(entry + "/hints/hint0") || p.IsShown(entry + "/hints/hint1"), "the hints of the training given");
            Thread.Sleep(600);
            p.Shot("training-hints");
            p.ClickUntilGone(S + "PanelTraining/header/close", Training + "keys/ok");
            p.WaitForElement(Office + "area");

            // The stored charges boost at once: the key rests while the boost burns.
            p.Click(Overlays + "/characterOverlay_Ola/status/boost");
            p.WaitFor(() => game.IsEnabled(Overlays + "/characterOverlay_Ola/status/boost") == false, "the boost key to rest");
            Thread.Sleep(400);
            p.Shot("boosted");

            // Held on the floor, the office rings each figure after a moment; the week's messages are answered first.
            Thread.Sleep(1500);
            while (p.AnswerMessage()) Thread.Sleep(600);
            game.Drag(640, 700, 640, 700, steps: 1, whileHeld: () =>
            {
                Thread.Sleep(500);
                p.Shot("highlight");
            });
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    // The first entry of the first block: a skill training every member may take.
    private static string FirstEntry(GameProcess game)
    {
        foreach (var block in game.ChildrenOf(Blocks))
        {
            var entry = WindowPlayer.FirstEntryOf(game, Blocks + "/" + block);
            if (entry != null) return entry;
        }
        return null;
    }

    // A click on the figure under its overlay opens the member's menu; its "Train..." opens the training screen.
    private static void OpenTraining(WindowPlayer p, GameProcess game, string overlay)
    {
        var train = WindowPlayer.Shown("Train...");
        string command = null;
        p.WaitFor(() =>
        {
            command = game.ChildrenOf(Office + "menu").Select(c => Office + "menu/" + c).FirstOrDefault(c => train.Contains(p.Text(c + "/Text")));
            if (command != null) return true;
            if (game.ChildrenOf(Office + "menu").Length != 0)
            {
                game.Click(1000, 650);
                Thread.Sleep(800);
                return false;
            }
            if (game.RectOf(overlay + "/status") is { } status) game.Click(status.X + status.Width / 2, status.Y + status.Height + 45);
            Thread.Sleep(600);
            return false;
        }, "the trainee's menu with Train...");
        p.Shot("figure-menu");
        p.Click(command);
        p.WaitForElement(Training + "keys/ok");
    }

    private static void SaveAnOfficeOfFour(string data) => PreparedCompany.Save(data, CompanyName, (s, company) =>
    {
        company.flags.hasCustomName = true;
        company.cash = 3_000_000;
        company.researchPoints = 400;
        company.currentLevel = 2;
        company.maxStaff = 5;
        company.maintask_movelevel2 = true;
        company.activeNotifications.Clear();
        company.notifications.Clear();
        s.GameManager.transitionToState(GameManagerState.Idle);
        foreach (var name in new[] { Trainee, "Noor", "Ola" })
        {
            s.UI._hireStaff(new ApplicantData { name = name, qualityFactor = 0.6, designFactor = 0.5, technologyFactor = 0.5, speedFactor = 0.5, researchFactor = 0.5, salary = 20_000 });
            company.staff[^1].flags.didWelcomeTraining = true;
        }
        var (mei, noor, ola) = (company.staff[1], company.staff[2], company.staff[3]);
        Mark(mei, CharacterIconState.NewlyHired);
        mei.efficiency = 0.55;
        noor.goOnVacation();
        Mark(noor, CharacterIconState.Vacation);
        ola.efficiency = 1;
        ola.maxBoostLevel = 2;
        ola.boostLevel = 2;
        ola.boostRechargeProgress = 0.6;
        company.PlayerCharacter.efficiency = 0.35;
        Mark(company.PlayerCharacter, CharacterIconState.Exhausted);
    });

    // The icon the saved figure comes back with.
    private static void Mark(Character member, CharacterIconState state)
    {
        if (member.GetWidgetCharacterOverlay() is { } overlay) overlay.IconState = state;
        member.visualData ??= new CharacterOverlaySaveState();
        member.visualData.iconState = state;
    }
}

using Cartridge.Core.Startup;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>
/// Contract work by mouse in the real window: a saved company with contract work unlocked opens "Find Contract Work..."
/// from the office menu, takes the first card and lets the weeks pass until the payment reaches its cash. Screenshots
/// of every step are kept in TestResults/first-play/contract (or under the folder CARTRIDGE_WINDOW_SHOTS names).
/// </summary>
[Collection("window")]
public class ContractWindowTests
{
    private const string S = WindowPlayer.Screens;
    private const string Splash = S + "PanelSplashScreen/";
    private const string NewCompany = S + "PanelCreateNewCompany/body/";
    private const string Office = S + "PanelMain/";
    private const string Contracts = S + "PanelContractWork/body/";
    private const string Cards = Contracts + "list/Viewport/Content";
    private const string Cash = S + "PanelStats/cells/cash/text";
    private const string CompanyName = "Contract Corner";
    private const double StartCash = 50000;

    [WindowFact]
    public void ASmallContractTakenFromTheOfficeMenuIsPaidIntoTheCash()
    {
        string shots = Path.Combine(Environment.GetEnvironmentVariable("CARTRIDGE_WINDOW_SHOTS") is { Length: > 0 } root
            ? root : Path.Combine(GameProcess.RepositoryRoot, "TestResults", "first-play"), "contract");
        if (Directory.Exists(shots)) Directory.Delete(shots, true);
        Directory.CreateDirectory(shots);
        string data = Path.Combine(Path.GetTempPath(), "cartridge-contract-" + Guid.NewGuid().ToString("N"));
        try
        {
            SaveCompanyWithContractWork(data);
            using var game = GameProcess.Start(dataDir: data);
            var p = new WindowPlayer(game, shots);
            SavedCompanyRoad.Continue(p, CompanyName);
            p.WaitFor(() => p.IsShown(Office + "area") && p.Text(Cash) != null, "the office of the saved company");

            var floor = new[] { (400, 450), (300, 400), (900, 500), (600, 350) }.FirstOrDefault(spot => game.FrontAt(spot.Item1, spot.Item2) == Office + "area");
            if (floor == default) p.Fail("no free spot on the office floor");
            var find = WindowPlayer.Shown("Find Contract Work...");
            string command = null;
            p.WaitFor(() =>
            {
                command = game.ChildrenOf(Office + "menu").Select(c => Office + "menu/" + c).FirstOrDefault(c => find.Contains(p.Text(c + "/Text")));
                // A click that came while a message was opening is taken by it: the player clicks the floor again.
                if (command == null && game.ChildrenOf(Office + "menu").Length == 0) game.Click(floor.Item1, floor.Item2);
                return command != null;
            }, "the contract command in the office menu");
            p.Shot("office-menu");
            p.Click(command);

            string card = null;
            p.WaitFor(() => (card = game.ChildrenOf(Cards).Select(c => Cards + "/" + c).FirstOrDefault()) != null, "a contract card");
            Thread.Sleep(600);
            p.Shot("contract-screen");
            double payment = WindowPlayer.ShortAmount(p.Text(card + "/terms/pay")).Value;
            Assert.InRange(payment, 5000, 17000);
            p.Click(card);
            p.WaitFor(() => game.IsEnabled(Contracts + "keys/confirm") == true, "the accept key to take the chosen card");
            p.Shot("contract-chosen");
            double before = WindowPlayer.ShortAmount(p.Text(Cash)).Value;
            p.ClickUntilGone(Contracts + "keys/confirm", Contracts + "keys/confirm");
            p.WaitForElement(Office + "area");
            p.Shot("contract-running");

            // The messages of the weeks (the settlement among them) are answered as they come.
            p.WaitFor(() => WindowPlayer.ShortAmount(p.Text(Cash)).Value >= before + payment * 0.5, "the contract payment in the cash", 180);
            p.Shot("contract-paid");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    private static void SaveCompanyWithContractWork(string data)
    {
        using var founded = new StartedGame(dataPath: data);
        founded.Activate();
        var s = SingleInjectPre.Instance;
        s.GameManager.startNewGame();
        var company = s.GameManager.company;
        company.name = CompanyName;
        company.cash = StartCash;
        company.flags.contractsEnabled = true;
        // Founded already: the welcome and the name entry lead through the new-company screen, as for a new player.
        company.activeNotifications.Clear();
        // The tutorial's cards and guides would cover the office this test plays.
        s.DataStore.settings.tutorialMode = Cartridge.Core.Saves.SettingsGameplay.tutorialModeDisabled;
        s.DataStore.saveSettings();
        bool saved = false;
        s.GameManager.autoSave(() => saved = true);
        if (!Cartridge.Tests.Office.OfficeViewControllerTests.RunUntilDone(founded, () => saved)) throw new Xunit.Sdk.XunitException("the prepared company was not saved");
    }
}

/*
 * Takes the console screen from the hardware lab's menu command to a started project. It saves a
 * prepared company, opens the game on it, moves the view to the lab, picks a look, goes on to the
 * feature page and confirms. The command is looked for only after the view has moved to the lab,
 * and the feature page is reached only through the first page's next key.
 */
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>The console screen in the window: the hardware lab's menu command, a look, the feature page, the lab's project started.</summary>
[Collection("window")]
public class ConsoleWindowTests
{
    private const string S = WindowPlayer.Screens;
    private const string Splash = S + "PanelSplashScreen/";
    private const string Office = S + "PanelMain/";
    private const string Console = S + "PanelConsole/body/";
    private const string CompanyName = "Console Works";

    [WindowFact]
    public void TheLabsConsoleCommandOpensBothPagesAndTheDoneKeyStartsTheProject()
    {
        string shots = Path.Combine(GameProcess.RepositoryRoot, "TestResults", "console");
        if (Directory.Exists(shots)) Directory.Delete(shots, true);
        Directory.CreateDirectory(shots);
        string data = Path.Combine(Path.GetTempPath(), "cartridge-console-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The save must be complete before the process starts, because the game is given this
            // folder as its data directory.
            PreparedCompany.Save(data, CompanyName, (s, company) =>
            {
                company.cash = 40_000_000;
                company.currentLevel = 4;
                // Both labs: the big office moves between its zones only then.
                company.flags.hwLabUnlocked = true;
                company.flags.rndLabUnlocked = true;
                // Starting in zone 0 fixes where the view opens, so a single wheel notch is enough
                // to reach the lab.
                company.flags.currentZone = 0;
                company.researchCompleted.Add(s.Research.CustomEngine);
            }, founded: true);
            using var game = GameProcess.Start(dataDir: data);
            var p = new WindowPlayer(game, shots);
            p.WaitFor(() => p.Text(Splash + "company") == CompanyName, "the start screen to name the saved company", 30);
            p.Click(Splash + "login");
            p.WaitForElement(Office + "area");
            // The big office opens in its main zone; a wheel notch up moves to the hardware lab at its left.
            Thread.Sleep(1000);
            game.Wheel(667, 450, 1);
            // The pause gives the view time to finish moving before the screenshot and the menu
            // command.
            Thread.Sleep(1500);
            p.Shot("hardware-lab");

            ResearchAndSequelWindowTests.OpenCommand(p, game, "Develop Console...");
            p.WaitForElement(Console + "main/looks/look0");
            Thread.Sleep(600);
            p.Shot("console-main");
            p.Click(Console + "main/looks/look1");
            // The mark under the second look shows that the click was taken before the page is
            // left.
            p.WaitForElement(Console + "main/looks/look1/mark");
            p.Click(Console + "keys/next");
            p.WaitForElement(Console + "features/grid");
            Thread.Sleep(600);
            p.Shot("console-features");
            // The same path is both the key to click and the element that must vanish, so the step
            // ends when the screen has closed.
            p.ClickUntilGone(Console + "keys/ok", Console + "keys/ok");
            p.WaitForElement(Office + "area");
            Thread.Sleep(1500);
            p.Shot("console-project");
            // An exit code of 0 is part of the test: the game has to close cleanly after the
            // project starts.
            Assert.Equal(0, game.Close());
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before this deletes its
            // data folder.
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}

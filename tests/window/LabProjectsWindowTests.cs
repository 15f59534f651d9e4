using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>The lab projects screen in the window: the R&amp;D lab's menu command and its list of projects.</summary>
[Collection("window")]
public class LabProjectsWindowTests
{
    private const string S = WindowPlayer.Screens;
    private const string Splash = S + "PanelSplashScreen/";
    private const string Office = S + "PanelMain/";
    private const string Projects = S + "PanelProject/body/list/Viewport/Content";
    private const string CompanyName = "Lab Works";

    [WindowFact]
    public void TheResearchLabsProjectCommandListsItsProjects()
    {
        string shots = Path.Combine(GameProcess.RepositoryRoot, "TestResults", "lab-projects");
        if (Directory.Exists(shots)) Directory.Delete(shots, true);
        Directory.CreateDirectory(shots);
        string data = Path.Combine(Path.GetTempPath(), "cartridge-labs-" + Guid.NewGuid().ToString("N"));
        try
        {
            PreparedCompany.Save(data, CompanyName, (s, company) =>
            {
                company.cash = 5_000_000;
                company.currentLevel = 4;
                // Both labs: the big office moves between its zones only then.
                company.flags.hwLabUnlocked = true;
                company.flags.rndLabUnlocked = true;
                company.flags.currentZone = 1;
            }, founded: true);
            using var game = GameProcess.Start(dataDir: data);
            var p = new WindowPlayer(game, shots);
            p.WaitFor(() => p.Text(Splash + "company") == CompanyName, "the start screen to name the saved company", 30);
            p.Click(Splash + "login");
            p.WaitForElement(Office + "area");
            // A message dialog takes the wheel: the ones of the start are answered first, then the lab's greeting.
            Thread.Sleep(1500);
            while (p.AnswerMessage()) Thread.Sleep(500);
            // From the main office a wheel notch up moves to the R&D lab.
            game.Wheel(667, 450, 1);
            Thread.Sleep(1500);
            while (p.AnswerMessage()) Thread.Sleep(500);
            p.Shot("rnd-lab");

            ResearchAndSequelWindowTests.OpenCommand(p, game, "Start Project...");
            p.WaitFor(() => game.ChildrenOf(Projects).Length > 0, "the lab's projects");
            Thread.Sleep(600);
            p.Shot("lab-projects");
            game.Key("Escape");
            p.WaitFor(() => !p.IsShown(Projects), "the projects screen to close");
            Assert.Equal(0, game.Close());
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}

/*
 * Builds a custom engine through the window, starting from a saved company that has the needed
 * research. The helper at the end prepares that company; the test then opens the screen from the
 * office menu, clicks one part in each block that has one, and confirms. The cost line is the main
 * evidence: it must read zero before the parts are taken and a positive amount afterwards.
 */
using Cartridge.Core.Startup;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>The custom engine screen in the window: the office menu's command, parts taken by clicks, the build started.</summary>
[Collection("window")]
public class CustomEngineWindowTests
{
    private const string S = WindowPlayer.Screens;
    private const string Splash = S + "PanelSplashScreen/";
    private const string Office = S + "PanelMain/";
    private const string Engine = S + "PanelCreateCustomEngine/body/page/";
    private const string Blocks = Engine + "grid/strip/Viewport/Content";
    private const string CompanyName = "Engine Works";

    [WindowFact]
    public void TheEngineCommandOpensTheScreenAndItsCreateKeyStartsTheBuild()
    {
        string shots = Path.Combine(GameProcess.RepositoryRoot, "TestResults", "engine");
        if (Directory.Exists(shots)) Directory.Delete(shots, true);
        Directory.CreateDirectory(shots);
        string data = Path.Combine(Path.GetTempPath(), "cartridge-engine-" + Guid.NewGuid().ToString("N"));
        try
        {
            SaveCompanyWithTheEngineResearch(data);
            using var game = GameProcess.Start(dataDir: data);
            var p = new WindowPlayer(game, shots);
            p.WaitFor(() => p.Text(Splash + "company") == CompanyName, "the start screen to name the saved company", 30);
            p.Click(Splash + "login");
            p.WaitForElement(Office + "area");

            ResearchAndSequelWindowTests.OpenCommand(p, game, "Create Custom Engine...");
            // The blocks are awaited because the loop below reads them once; an empty list would
            // pass through it without a click.
            p.WaitFor(() => game.ChildrenOf(Blocks).Length > 0, "the blocks of engine parts");
            Thread.Sleep(600);
            p.Shot("engine-screen");
            // Exactly one number, zero, is expected, so no part is chosen when the screen opens.
            Assert.Equal(new[] { 0.0 }, WindowPlayer.Numbers(p.Text(Engine + "keys/cost")));
            foreach (var block in game.ChildrenOf(Blocks))
            {
                // A block without an entry gives null and is skipped.
                var entry = WindowPlayer.FirstEntryOf(game, Blocks + "/" + block);
                if (entry != null) p.Click(entry);
            }
            // The list pattern asks for a single number above zero, and an empty result keeps the
            // wait going.
            p.WaitFor(() => WindowPlayer.Numbers(p.Text(Engine + "keys/cost")) is [> 0], "the cost line to price the parts");
            p.Shot("engine-parts");
            // The key's disappearance is the sign that the screen accepted the build and closed.
            p.ClickUntilGone(Engine + "keys/ok", Engine + "keys/ok");
            p.WaitForElement(Office + "area");
            Thread.Sleep(1500);
            p.Shot("engine-building");
            Assert.Equal(0, game.Close());
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// Cash is set well above zero so that the chosen parts can be paid for.
    /// </summary>
    private static void SaveCompanyWithTheEngineResearch(string data) => PreparedCompany.Save(data, CompanyName, (s, company) =>
    {
        company.cash = 900_000;
        company.researchCompleted.Add(s.Research.CustomEngine);
        // Only parts with an engine cost above zero are taken, at most two. Free parts would leave
        // the cost line at zero and the test's wait for a price would time out.
        company.researchCompleted.AddRange(s.Research.allItems.Where(item => item.category == "Gameplay" && s.Research.getEngineCost(item) > 0).Take(2));
    }, founded: true);
}

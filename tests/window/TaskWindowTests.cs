/*
 * Prepares a company at week 100, starts the game on it and walks the task screen by clicks,
 * waiting for an element of each page before the next shot or click. The walk ends by closing the
 * investment page and then the game itself. The save and the date check belong together: the week
 * written there has to show as year three here.
 */
using Cartridge.Core.Startup;
using Cartridge.Tests.Core;
using Xunit;
using static Cartridge.Tests.Window.WindowPlayer;

namespace Cartridge.Tests.Window;

/// <summary>The task screen in the window: the office's task key in the third year, the daily tab, the main tab and a task's page.</summary>
[Collection("window")]
public class TaskWindowTests
{
    private const string S = WindowPlayer.Screens;
    private const string Splash = S + "PanelSplashScreen/";
    private const string NewCompany = S + "PanelCreateNewCompany/body/";
    private const string Office = S + "PanelMain/";
    private const string Tasks = S + "PanelTask/body/content/";
    private const string Date = S + "PanelStats/cells/date/text";
    private const string CompanyName = "Pixel Forge";

    [WindowFact]
    public void TheTaskKeyOpensBothTabsAndATasksInvestmentPage()
    {
        string shots = Path.Combine(GameProcess.RepositoryRoot, "TestResults", "tasks");
        Directory.CreateDirectory(shots);
        string data = Path.Combine(Path.GetTempPath(), "cartridge-tasks-" + Guid.NewGuid().ToString("N"));
        try
        {
            SaveCompanyInTheThirdYear(data);
            using var game = GameProcess.Start(dataDir: data);
            var p = new WindowPlayer(game, shots);
            // SavedCompanyRoad.Continue is not used here: it clicks the new-company screen away,
            // and the later assertion that this screen is absent would then prove nothing.
            p.WaitFor(() => p.Text(Splash + "company") == CompanyName, "the start screen to name the saved company", 30);
            p.Click(Splash + "login");
            // The pattern needs exactly three numbers in the date text with 3 as the first, so a
            // missing date or another year keeps the wait going.
            p.WaitFor(() => p.IsShown(Office + "area") && Numbers(p.Text(Date)) is [3, _, _], "the office of the saved company in its third year");
            p.Click(Office + "task");
            p.WaitForElement(Tasks + "pages/daily/task");
            p.Shot("daily");
            p.Click(Tasks + "tabs/main");
            p.WaitForElement(Tasks + "pages/main/task2/open");
            p.Shot("main");
            p.Click(Tasks + "pages/main/task2/open");
            p.WaitForElement(Tasks + "pages/invest/page/amount");
            p.Shot("invest");
            Assert.False(p.IsShown(NewCompany + "continue"), "the saved company was founded again");
            p.Click(Tasks + "pages/invest/page/keys/close");
            p.WaitFor(() => !p.IsShown(Tasks + "pages/invest/page/amount"), "the page to close");
            // Closing is part of the test: anything but 0 from Close fails it.
            Assert.Equal(0, game.Close());
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    private static void SaveCompanyInTheThirdYear(string data) => PreparedCompany.Save(data, CompanyName, (s, company) =>
    {
        company.cash = 800_000;
        company.researchPoints = 300;
        // Must be set before the game time, which is computed from it: 100 weeks times the seconds
        // per week, times 1000 for milliseconds.
        company.currentWeek = 100;
        // The clock runs on the game time; the week alone would be reset by the first tick.
        s.GameManager.gameTime = company.currentWeek * Cartridge.Core.Simulation.GameManager.SECONDS_PER_WEEK * 1000;
    }, founded: true);
}

/*
 * Checks that a company's own console on the market shows its maintenance backlog and chart on its
 * sales card. Prepare writes a save with such a console, and the test starts the game on that
 * folder, logs in and reads the card. The console's logs hold ten entries each, and the test looks
 * for the bar with index 9, so the prepared data and the assertions must change together.
 */
using System.Text.RegularExpressions;
using Cartridge.Core.Model;
using Cartridge.Rules.Market;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>An own console on the market in the window: its sales card carries the maintenance chart with its backlog.</summary>
[Collection("window")]
public class ConsoleMaintenanceWindowTests
{
    private const string S = WindowPlayer.Screens;
    private const string Splash = S + "PanelSplashScreen/";
    private const string Office = S + "PanelMain/";
    private const string Cards = S + "PanelGameEvents/office/sales/Viewport/Content/";
    private const string CompanyName = "Cube Makers";

    /// <summary>A company of the big office whose own console has sold for some weeks, with its backlog and repairs.</summary>
    public static void Prepare(string data) => PreparedCompany.Save(data, CompanyName, (s, company) =>
    {
        company.cash = 40_000_000;
        company.currentLevel = 4;
        company.flags.hwLabUnlocked = true;
        company.flags.hwBudget = 1;
        company.flags.currentZone = 1;
        const double week = 120;
        company.currentWeek = week;
        // Game time is set from the same week as currentWeek, so the two clocks of the save agree.
        s.GameManager.gameTime = week * Cartridge.Core.Simulation.GameManager.SECONDS_PER_WEEK * 1000;
        // Falls back to 1 when the modifier isn't positive, which also keeps the division below
        // from dividing by zero.
        double modifier = s.GameManager.flags.gameLengthModifier is > 0 and var m ? m : 1;
        var backlog = new List<double> { 30, 52, 71, 88, 104, 96, 83, 75, 70, 62 };
        // The release date lies 14 weeks back: week 106 with a modifier of 1, or 53 with a
        // modifier of 2. The current maintenance points are the log's last entry, 62, and the
        // repair points of 3 likewise match the end of their log.
        company.licencedPlatforms.Add(new PlatformType
        {
            id = "cube", name = "Cube One", isCustom = true, company = CompanyName, techLevel = 3, qF = 0.5,
            published = Company.getDate((week - 14) / modifier), unitsSold = 4, currentSalesCash = 12_000_000,
            currentUnitsSold = 240_000, nextSalesCash = 900_000,
            salesCashLog = new List<double> { 600_000, 1_400_000, 1_900_000, 2_100_000, 1_800_000, 1_500_000, 1_200_000, 1_000_000, 900_000, 900_000 },
            maintenancePoints = backlog[^1], maintenanceLog = backlog,
            repairPointsLog = new List<double> { 0, 12, 18, 22, 25, 30, 28, 24, 20, 3 }, repairPoints = 3, satisFaction = 0.7,
        });
    }, founded: true);

    [WindowFact]
    public void AConsoleOnTheMarketShowsItsMaintenanceChartOnItsSalesCard()
    {
        string shots = Path.Combine(GameProcess.RepositoryRoot, "TestResults", "console-maintenance");
        // Old screenshots are removed so that the folder holds only this run's pictures.
        if (Directory.Exists(shots)) Directory.Delete(shots, true);
        Directory.CreateDirectory(shots);
        // A fresh GUID gives each run its own data folder, so runs don't share saves.
        string data = Path.Combine(Path.GetTempPath(), "cartridge-upkeep-" + Guid.NewGuid().ToString("N"));
        try
        {
            Prepare(data);
            using var game = GameProcess.Start(dataDir: data);
            var p = new WindowPlayer(game, shots);
            // The name on the start screen shows that the prepared save was found before the login
            // is clicked.
            p.WaitFor(() => p.Text(Splash + "company") == CompanyName, "the start screen to name the saved company", 30);
            p.Click(Splash + "login");
            p.WaitForElement(Office + "area");
            // The pattern accepts the English or the Chinese label followed by digits only. A
            // missing text becomes an empty string, which doesn't match, so the wait goes on.
            p.WaitFor(() => Regex.IsMatch(p.Text(Cards + "card1/body/maintenance/backlog") ?? string.Empty, @"^(Backlog: |待修：)\d+$"),
                "the console card's backlog", 20);
            Thread.Sleep(1000);
            p.Shot("console-card");
            // Bars are counted from zero, so week9 is the tenth column.
            Assert.True(p.IsShown(Cards + "card1/body/maintenance/chart/bars/week9"), "a column for each of the ten weeks logged");
            Assert.Equal(0, game.Close());
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}

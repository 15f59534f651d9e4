using Cartridge.Core.Model;
using Cartridge.Core.Startup;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>
/// Research and a sequel by mouse in the real window: a saved company with a released game opens "Develop Sequel...", picks
/// the game on the history screen and reaches the concept screen, closes it, then opens "Research...", picks an item
/// and starts it. Screenshots of every step are kept in TestResults/first-play/research-sequel (or under CARTRIDGE_WINDOW_SHOTS).
/// </summary>
[Collection("window")]
public class ResearchAndSequelWindowTests
{
    private const string S = WindowPlayer.Screens;
    private const string Splash = S + "PanelSplashScreen/";
    private const string NewCompany = S + "PanelCreateNewCompany/body/";
    private const string Office = S + "PanelMain/";
    private const string Research = S + "PanelResearch/body/page/";
    private const string Blocks = Research + "grid/strip/Viewport/Content";
    private const string History = S + "PanelGameHistory/body/";
    private const string Cards = History + "row/cards/Viewport/Content";
    private const string Concept = S + "PanelDevelopNewGame/";
    private const string CompanyName = "Sequel Street";

    [WindowFact]
    public void AResearchAndASequelAreStartedFromTheOfficeMenu()
    {
        string shots = SavedCompanyRoad.ShotsFolder("research-sequel");
        string data = Path.Combine(Path.GetTempPath(), "cartridge-research-" + Guid.NewGuid().ToString("N"));
        try
        {
            SaveCompanyWithAReleasedGame(data);
            using var game = GameProcess.Start(dataDir: data);
            var p = new WindowPlayer(game, shots);
            SavedCompanyRoad.Continue(p, CompanyName);
            p.WaitFor(() => p.IsShown(Office + "area"), "the office of the saved company");

            OpenCommand(p, game, "Develop Sequel...");
            string card = null;
            p.WaitFor(() => (card = game.ChildrenOf(Cards).Select(c => Cards + "/" + c).FirstOrDefault()) != null, "a game card");
            Thread.Sleep(600);
            p.Shot("history-sequel-pick");
            p.Click(card);
            p.WaitFor(() => game.IsEnabled(History + "keys/confirm") == true, "the select key to take the chosen card");
            p.ClickUntilGone(History + "keys/confirm", History + "keys/confirm");
            p.WaitFor(() => p.IsShown(Concept + "header"), "the concept screen of the sequel");
            Thread.Sleep(600);
            p.Shot("sequel-concept");
            // Closing the concept drops the sequel and leaves the member free for research.
            p.ClickUntilGone(Concept + "header/close", Concept + "header");
            p.WaitForElement(Office + "area");

            OpenCommand(p, game, "Research...");
            string entry = null;
            p.WaitFor(() => (entry = FirstEntry(game)) != null, "a research entry");
            Thread.Sleep(600);
            p.Shot("research-screen");
            p.Click(entry);
            p.WaitForElement(Research + "keys/ok");
            p.Shot("research-chosen");
            p.ClickUntilGone(Research + "keys/ok", Research + "keys/ok");
            p.WaitForElement(Office + "area");
            p.Shot("research-running");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    private static string FirstEntry(GameProcess game)
    {
        // The gameplay block's, where the company's two items come before the locked ones; the general block opens with
        // the new topic, which leads to the topic page. Blocks are numbered from 1 in the screen's category order.
        string block = "block" + (new[] { ResearchCategory.General }.Concat(Cartridge.Rules.Technology.Research.categoryOrder).ToList().IndexOf(ResearchCategory.Gameplay) + 1);
        return WindowPlayer.FirstEntryOf(game, Blocks + "/" + block);
    }

    internal static void OpenCommand(WindowPlayer p, GameProcess game, string key)
    {
        var shown = WindowPlayer.Shown(key);
        string command = null;
        // Messages that come meanwhile are answered by the wait; the floor is looked for again each time.
        p.WaitFor(() =>
        {
            command = game.ChildrenOf(Office + "menu").Select(c => Office + "menu/" + c).FirstOrDefault(c => shown.Contains(p.Text(c + "/Text")));
            if (command != null) return true;
            if (p.IsShown(NewCompany + "continue"))
            {
                p.ClickUntilGone(NewCompany + "continue", NewCompany + "continue");
                return false;
            }
            // A command not offered yet (the member still on the way to the desk): the menu is closed and asked again.
            if (game.ChildrenOf(Office + "menu").Length != 0)
            {
                game.Click(1000, 650);
                Thread.Sleep(1000);
                return false;
            }
            var floor = new[] { (400, 450), (300, 400), (900, 500), (600, 350) }.FirstOrDefault(spot => game.FrontAt(spot.Item1, spot.Item2) == Office + "area");
            if (floor != default) game.Click(floor.Item1, floor.Item2);
            return false;
        }, "the command " + key + " in the office menu");
        p.Shot("menu-" + key.TrimEnd('.').Replace(' ', '-').ToLowerInvariant());
        p.Click(command);
    }

    private static void SaveCompanyWithAReleasedGame(string data) => PreparedCompany.Save(data, CompanyName, (s, company) =>
    {
        company.cash = 2_000_000;
        // Told of the virtual-reality task already: its notice would open the task screen over the office.
        company.maintask_movelevel2 = true;
        company.researchPoints = 500;
        // What the first release opens up, and two items of the catalogue beside it.
        company.researchEnabled = true;
        company.availableResearch.AddRange(s.Research.BasicItems);
        company.availableResearch.AddRange(s.Research.allItems.Where(item => item.category == "Gameplay" && !company.availableResearch.Contains(item)).Take(2));
        var sequels = s.Research.allItems.First(item => item.id == "Sequels");
        company.researchCompleted.Add(sequels);
        var released = new Game(company)
        {
            title = "Rocket Bakery", genre = s.General.getAvailableGenres(company)[0], topic = company.topics[0], gameSize = "small",
            releaseWeek = 1, costs = 40000, revenue = 180000, unitsSold = 30000, fansChanged = 800, topSalesRank = 12,
            reviewMessageDisplayed = true,
            reviews = new List<ReviewType> { new() { score = 7 }, new() { score = 8 }, new() { score = 8 }, new() { score = 9 } },
        };
        s.Container.Inject(released);
        released.platforms.Add(s.Platforms.getPlatformsOnMarket(company)[0]);
        company.gameLog.Add(released);
        // Founded already: the welcome and the name entry lead through the new-company screen, as for a new player.
        company.activeNotifications.Clear();
    });
}

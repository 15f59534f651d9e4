using System.Diagnostics;
using Cartridge.Core.Model;
using Cartridge.Core.Startup;
using Cartridge.Tests.Core;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>
/// A first game played in the real window by mouse and keyboard only, from an empty data folder: the start screen, a
/// new company, a game defined, developed through its three stages and released, its reviews, its sales in the office;
/// then the window is closed and the game started again continues the autosave. A first game is small, so nobody is
/// made responsible for its areas; a company that can make medium games has its staff dragged onto them. The
/// screenshots of every step are kept in TestResults/first-play/road and /staff-drag (or under the folder
/// CARTRIDGE_WINDOW_SHOTS names).
/// </summary>
[Collection("window")]
public class FirstPlayWindowTests
{
    private const string S = WindowPlayer.Screens;
    private const string Splash = S + "PanelSplashScreen/";
    private const string NewCompany = S + "PanelCreateNewCompany/body/";
    private const string Office = S + "PanelMain/";
    private const string Concept = S + "PanelDevelopNewGame/body/";
    private const string Pickers = Concept + "picker/lists/";
    private const string Stage = S + "PanelDevelopmentStage/";
    private const string Complete = S + "PanelGameComplete/";
    private const string Reviews = S + "PanelReviews/";
    private const string SalesCards = S + "PanelGameEvents/office/sales/Viewport/Content";
    private const string Date = S + "PanelStats/cells/date/text";
    private const string Cash = S + "PanelStats/cells/cash/text";

    // Latin letters: xdotool types other letters by remapping a spare key, which the window misses under load.
    private const string PlayerName = "Li Ming";
    private const string CompanyName = "Pixel Forge";
    private const string Title = "Star Courier";

    private static readonly TimeSpan Budget = TimeSpan.FromMinutes(5);

    [WindowFact]
    public void ANewPlayerFoundsACompanyReleasesAFirstGameSeesItSellAndContinuesItAfterARestart()
    {
        var clock = Stopwatch.StartNew();
        string shots = ShotsFolder("road");
        string data = Path.Combine(Path.GetTempPath(), "cartridge-first-play-" + Guid.NewGuid().ToString("N"));
        try
        {
            JObject saved;
            WindowPlayer player;
            // This road is the player's own: the tutorial's guides lead their own test.
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "local_settings.txt"), "{\"tutorialMode\":\"never\"}");
            using (var game = GameProcess.Start(dataDir: data, pointerDrags: true))
            {
                player = new WindowPlayer(game, shots);
                FoundCompany(player);
                DefineGame(player);
                DevelopThreeStages(player);
                ReleaseAndReadReviews(player);
                WaitForSales(player);
                saved = WaitForPeriodicAutosave(player, data);
                player.Shot("before-quit");
                Assert.Equal(0, game.Close());
            }
            Assert.True(clock.Elapsed < Budget, $"the first run took {clock.Elapsed}");

            using (var game = GameProcess.Start(dataDir: data, pointerDrags: true))
            {
                player.Game = game;
                ContinueAutosave(player, saved);
            }
            Assert.True(clock.Elapsed < Budget, $"the whole road took {clock.Elapsed}");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    [WindowFact]
    public void AStaffTokenDraggedOntoEachAreaMakesTheMemberResponsibleForAMediumGame()
    {
        string shots = ShotsFolder("staff-drag");
        string data = Path.Combine(Path.GetTempPath(), "cartridge-staff-drag-" + Guid.NewGuid().ToString("N"));
        try
        {
            string boss = SaveCompanyThatMakesMediumGames(data);
            using var game = GameProcess.Start(dataDir: data, pointerDrags: true);
            var p = new WindowPlayer(game, shots);
            SavedCompanyRoad.Continue(p, CompanyName);
            p.WaitFor(() => p.IsShown(Office + "area") && Numbers(p.Text(Date)).Count == 3, "the office of the saved company");
            OpenConcept(p);
            string left = Concept + "page1/split/left/";
            p.TypeInto(left + "name", Title);
            PickConcept(p, left);
            p.Click(Concept + "page1/split/right/sizes/medium");
            p.Shot("medium-concept");
            PickFeatureAndStart(p);

            p.WaitFor(() => Numbers(p.Text(Stage + "header/title")).Contains(1), "development stage 1", 90);
            string token = Stage + "body/split/staff/list/Viewport/Content/staff1/slot/token";
            p.WaitForElement(token);
            p.Shot("stage-staff");
            for (int i = 0; i < 3; i++)
            {
                string slot = Stage + "body/split/focus/slots/slot" + i + "/drop";
                var from = p.Game.RectOf(token)!.Value;
                var to = p.Game.RectOf(slot)!.Value;
                p.Game.Drag(from.X + from.Width / 2, from.Y + from.Height / 2, to.X + to.Width / 2, to.Y + to.Height / 2);
                p.WaitFor(() => p.Text(slot + "/name") == boss, $"the boss's name on slot {i} after the drag", 10);
                Assert.False(p.IsShown(slot + "/empty"), $"slot {i} still shows its empty marker");
            }
            p.Shot("stage-staff-assigned");
            p.ClickUntilGone(Stage + "body/keys/ok", Stage + "body/keys/ok");
            p.WaitFor(() => p.IsShown(Office + "area"), "the office after the planned stage");
            p.Shot("stage-planned");
            Assert.Equal(0, game.Close());
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    private const string GuideFrame = S + "PanelNoviceGuidance/mask/frame";

    [WindowFact]
    public void TheFirstTwoGuidesLeadANewPlayerThroughTheFirstGameToItsReport()
    {
        string shots = ShotsFolder("guides");
        string data = Path.Combine(Path.GetTempPath(), "cartridge-guides-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = GameProcess.Start(dataDir: data, pointerDrags: true);
            var p = new WindowPlayer(game, shots);
            FoundCompany(p);
            FollowGuide(p, "guide1-player");
            FollowGuide(p, "guide1-develop-command");
            p.WaitForElement(Concept + "page1/split/left/name");
            string left = Concept + "page1/split/left/";
            p.TypeInto(left + "name", Title);
            PickConcept(p, left);
            PickFeatureAndStart(p);
            DevelopThreeStages(p);
            ReleaseAndReadReviews(p);
            FollowGuide(p, "guide2-sales-card", 120);
            FollowGuide(p, "guide2-report-key");
            p.WaitFor(() => !p.IsShown(GuideFrame), "the report guide to end");
            p.Shot("report-started");
            Assert.Equal(0, game.Close());
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    // Waits for the guide's frame to settle on its target, then clicks the middle of it, where the mask lets the click through.
    private static void FollowGuide(WindowPlayer p, string shot, int seconds = 60)
    {
        (int X, int Y, int W, int H) last = default;
        p.WaitFor(() =>
        {
            if (p.Game.RectOf(GuideFrame) is not { } r) return false;
            bool settled = (r.X, r.Y, r.Width, r.Height) == last;
            last = (r.X, r.Y, r.Width, r.Height);
            return settled;
        }, "the guide's frame for " + shot, seconds);
        p.Shot(shot);
        p.Game.Click(last.X + last.W / 2, last.Y + last.H / 2);
        Thread.Sleep(400);
    }

    // Founded headless: a company with the medium-games research done and the cash for one.
    private static string SaveCompanyThatMakesMediumGames(string data)
    {
        using var founded = new StartedGame(dataPath: data);
        founded.Activate();
        var s = SingleInjectPre.Instance;
        s.GameManager.startNewGame();
        var company = s.GameManager.company;
        company.name = CompanyName;
        company.cash = 1_000_000;
        company.researchCompleted.Add(s.Research.MediumSizeGames);
        // Founded already: the welcome and the name entry would lead to the new-company screen.
        company.activeNotifications.Clear();
        s.DataStore.settings.tutorialMode = Cartridge.Core.Saves.SettingsGameplay.tutorialModeDisabled;
        s.DataStore.saveSettings();
        bool saved = false;
        s.GameManager.autoSave(() => saved = true);
        if (!Cartridge.Tests.Office.OfficeViewControllerTests.RunUntilDone(founded, () => saved)) throw new Xunit.Sdk.XunitException("the prepared company was not saved");
        return company.PlayerCharacter.name;
    }

    private static void FoundCompany(WindowPlayer p)
    {
        p.WaitForElement(Splash + "login");
        p.Shot("start-screen");
        if (!p.IsShown(Splash + "agree/Background/Checkmark")) p.Click(Splash + "agree/Background");
        p.Click(Splash + "login");

        p.WaitForElement(NewCompany + "continue");
        // The welcome comes to the tutorial card half a second after the screen; it is read before typing.
        p.WaitFor(p.ReadTutorialCard, "the welcome card", 10, answerMessages: false);
        Thread.Sleep(700);
        p.Shot("new-company");
        p.TypeInto(NewCompany + "split/names/player", PlayerName);
        p.TypeInto(NewCompany + "split/names/company", CompanyName);
        p.Shot("new-company-named");
        p.Click(NewCompany + "continue");

        p.WaitFor(() => p.IsShown(Office + "area") && Numbers(p.Text(Date)).Count == 3, "the office with the new company's date");
        Assert.Equal(new double[] { 1, 1, 1 }, Numbers(p.Text(Date)).Take(3).ToArray());
        p.Shot("office");
    }

    private static void DefineGame(WindowPlayer p)
    {
        OpenConcept(p);
        string left = Concept + "page1/split/left/";
        p.TypeInto(left + "name", Title);
        PickConcept(p, left);
        p.Shot("concept");
        PickFeatureAndStart(p);
    }

    // The second page: the first graphics or feature entry, then start.
    private static void PickFeatureAndStart(WindowPlayer p)
    {
        p.Click(Concept + "keys/next");
        p.Click(FirstEntry(p, Concept + "page2/list/Viewport/Content"));
        p.Shot("concept-features");
        p.ClickUntilGone(Concept + "page2/keys/start", Concept + "page2/keys/start");
    }

    // A click on the office floor opens the command menu there; its develop command opens the concept.
    private static void OpenConcept(WindowPlayer p)
    {
        var floor = FreeOfficeSpot(p);
        p.Game.Click(floor.X, floor.Y);
        var develop = WindowPlayer.Shown("Develop New Game...");
        string command = null;
        p.WaitFor(() => (command = p.Game.ChildrenOf(Office + "menu").Select(c => Office + "menu/" + c)
            .FirstOrDefault(c => develop.Contains(p.Text(c + "/Text")))) != null, "the develop command in the office menu");
        p.Shot("office-menu");
        p.Click(command);
        p.WaitForElement(Concept + "page1/split/left/name");
    }

    // The first entry of each picker: topic, genre, platform.
    private static void PickConcept(WindowPlayer p, string left)
    {
        foreach (var (choice, list) in new[] { ("topic", "topics"), ("genres/genre0", "genres"), ("platforms/platform0", "platforms") })
        {
            p.Click(left + choice);
            string first = FirstEntry(p, Pickers + list + "/Viewport/Content");
            p.Shot("picker-" + choice.Replace('/', '-'));
            p.Click(first);
            p.WaitFor(() => !p.IsShown(first), "the picker to close after " + choice);
        }
    }

    private static void DevelopThreeStages(WindowPlayer p)
    {
        for (int stage = 1; stage <= 3; stage++)
        {
            int number = stage;
            p.WaitFor(() => Numbers(p.Text(Stage + "header/title")).Contains(number), $"development stage {number}", 90);
            if (stage == 1)
            {
                // The first area gets more of the stage's time: its slider handle dragged to the right by the mouse.
                string area = Stage + "body/split/focus/areas/area0/";
                double before = Numbers(p.Text(area + "line/share"))[0];
                void DragHandle()
                {
                    var handle = p.Game.RectOf(area + "slider/Handle Slide Area/Handle")!.Value;
                    int x = handle.X + handle.Width / 2, y = handle.Y + handle.Height / 2;
                    p.Game.Drag(x, y, x + 120, y);
                }
                DragHandle();
                var sinceDrag = System.Diagnostics.Stopwatch.StartNew();
                p.WaitFor(() =>
                {
                    if (Numbers(p.Text(area + "line/share"))[0] > before) return true;
                    // A guide's card that came up over the stage takes the drag; once the wait has read it, drag again.
                    if (sinceDrag.Elapsed > TimeSpan.FromSeconds(2))
                    {
                        DragHandle();
                        sinceDrag.Restart();
                    }
                    return false;
                }, "the dragged slider to raise its area's share", 10);
            }
            p.Shot($"stage-{stage}");
            p.ClickUntilGone(Stage + "body/keys/ok", Stage + "body/keys/ok");
        }
    }

    private static void ReleaseAndReadReviews(WindowPlayer p)
    {
        p.WaitForElement(Office + "release", 120);
        p.Shot("ready-to-release");
        p.ClickUntilGone(Office + "release", Office + "release");

        p.WaitForElement(Complete + "body/keys/ok", 60);
        Assert.Contains(Title, p.Text(Complete + "header/title"));
        // OK opens once the experience gains have been shown.
        p.WaitFor(() => p.Game.IsEnabled(Complete + "body/keys/ok") == true, "the game complete screen to show its gains", 60);
        p.Shot("game-complete");
        p.ClickUntilGone(Complete + "body/keys/ok", Complete + "body/keys/ok");

        string cards = Reviews + "body/content/cards/";
        p.WaitFor(() => Enumerable.Range(0, 4).All(i => Numbers(p.Text(cards + "review" + i + "/score")).Count == 1), "four review scores", 60);
        // Confirm opens once every review has rolled in and the genre's mastery bar has filled.
        p.WaitFor(() => p.Game.IsEnabled(Reviews + "body/keys/confirm") == true, "the reviews to roll in", 60);
        var scores = Enumerable.Range(0, 4).Select(i => Numbers(p.Text(cards + "review" + i + "/score"))[0]).ToList();
        Assert.All(scores, score => Assert.InRange(score, 1, 10));
        Assert.Equal(2, Numbers(p.Text(Reviews + "body/mastery/value")).Count);
        p.Shot("reviews");
        p.ClickUntilGone(Reviews + "body/keys/confirm", Reviews + "body/keys/confirm");
    }

    private static void WaitForSales(WindowPlayer p)
    {
        string card = null;
        p.WaitFor(() =>
        {
            card = p.Game.ChildrenOf(SalesCards).Select(c => SalesCards + "/" + c).FirstOrDefault(c => p.Text(c + "/body/title") == Title);
            return card != null && Numbers(p.Text(card + "/body/units")).FirstOrDefault() > 0;
        }, "the game's sales card to show units sold", 60);
        p.Shot("sales");
    }

    // The autosave every eight game weeks lands at the start of a week, so the continued game has most of a week
    // before its date moves on.
    private static JObject WaitForPeriodicAutosave(WindowPlayer p, string data)
    {
        string summary = Path.Combine(data, "local_auto.txt");
        double lastWeek = ReadSummary(summary)?.Value<double>("currentWeek") ?? -1;
        JObject saved = null;
        p.WaitFor(() =>
        {
            saved = ReadSummary(summary);
            double week = saved?.Value<double>("currentWeek") ?? -1;
            return week > lastWeek && week - Math.Floor(week) < 0.2;
        }, "the next periodic autosave", 60);
        Assert.Equal(CompanyName, saved.Value<string>("companyName"));
        return saved;
    }

    private static void ContinueAutosave(WindowPlayer p, JObject saved)
    {
        p.WaitForElement(Splash + "login");
        p.WaitFor(() => p.Text(Splash + "company") == CompanyName, "the start screen to name the saved company", 20);
        p.Shot("start-screen-again");
        p.Click(Splash + "login");
        p.WaitFor(() => p.IsShown(Office + "area") && Numbers(p.Text(Date)).Count == 3, "the office of the continued company", 30, answerMessages: false);
        var date = Numbers(p.Text(Date));
        var cash = WindowPlayer.ShortAmount(p.Text(Cash));
        p.Shot("continued");

        var expected = Company.getDate(saved.Value<double>("currentWeek"));
        Assert.Equal(new double[] { expected.year, expected.month, expected.week }, date.Take(3).ToArray());
        Assert.True(Math.Abs(cash.Value - saved.Value<double>("cash")) <= cash.Unit / 20 + 0.5,
            $"the status bar shows {cash.Value} cash, the autosave holds {saved.Value<double>("cash")}");
        Assert.Equal(0, p.Game.Close());
    }

    private static JObject ReadSummary(string path)
    {
        try
        {
            return File.Exists(path) ? JObject.Parse(File.ReadAllText(path)) : null;
        }
        catch (Exception e) when (e is IOException or Newtonsoft.Json.JsonException)
        {
            // Read while the game writes it: the next look finds it whole.
            return null;
        }
    }

    // A spot of the office floor where a click reaches the office itself, not a card or overlay above it.
    private static (int X, int Y) FreeOfficeSpot(WindowPlayer p)
    {
        foreach (var spot in new[] { (400, 450), (300, 400), (900, 500), (600, 350) })
        {
            if (p.Game.FrontAt(spot.Item1, spot.Item2) == Office + "area") return spot;
        }
        p.Fail("no free spot on the office floor");
        return default;
    }

    private static List<double> Numbers(string text) => WindowPlayer.Numbers(text);

    // The first entry a list shows, once it shows one.
    private static string FirstEntry(WindowPlayer p, string list)
    {
        string first = null;
        p.WaitFor(() => (first = p.Game.ChildrenOf(list).Select(c => list + "/" + c).FirstOrDefault()) != null, "an entry in " + list);
        return first;
    }

    private static string ShotsFolder(string test)
    {
        string folder = Environment.GetEnvironmentVariable("CARTRIDGE_WINDOW_SHOTS");
        if (string.IsNullOrEmpty(folder)) folder = Path.Combine(GameProcess.RepositoryRoot, "TestResults", "first-play");
        folder = Path.Combine(folder, test);
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        return folder;
    }
}

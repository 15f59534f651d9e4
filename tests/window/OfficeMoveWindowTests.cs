using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Tests.Core;
using Cartridge.UI.Office.Tasks;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>
/// The real game continued from an autosave of a garage studio with the capital for the technology park: the move is
/// offered in the message dialog, a click takes it, and the office the window shows after the move's cover is another.
/// </summary>
[Collection("window")]
public class OfficeMoveWindowTests
{
    private const string Dialog = WindowPlayer.Screens + "PanelNotifications/dialog";
    private const string FirstAnswer = Dialog + "/plate/answers/answer_0";
    private const string SecondAnswer = Dialog + "/plate/answers/answer_1";
    private const string Cards = WindowPlayer.Screens + "PanelSideNotifications/cards";

    private const string Title = Dialog + "/plate/header/title";
    private static readonly string[] OfferTitles = WindowPlayer.Shown("New Office?");

    // The offer is told by its title: its second answer ("Not yet") may be laid out a frame after the first.
    private static bool IsTheOffer(WindowPlayer player) => OfferTitles.Contains(player.Text(Title)) && player.IsShown(SecondAnswer);

    // Not the player's click, which answers any dialog in its way: the dialog this card opens is the offer itself.
    // A card still sliding in is not where it was asked for, so the click waits until it stands still.
    private static void ClickIfSettledAndUncovered(GameProcess game, string path)
    {
        var before = game.RectOf(path);
        Thread.Sleep(250);
        if (before is not { } r || game.RectOf(path) != before) return;
        int x = r.X + r.Width / 2, y = r.Y + r.Height / 2;
        string front = game.FrontAt(x, y);
        if (front != null && (front == path || front.StartsWith(path + "/", StringComparison.Ordinal))) game.Click(x, y);
        Thread.Sleep(300);
    }

    /// <summary>Writes, with the game's own code, the autosave the window test continues.</summary>
    private static string WriteGarageSave()
    {
        string data = Path.Combine(Path.GetTempPath(), "cartridge-wt-" + Guid.NewGuid().ToString("N"));
        using var game = new StartedGame(dataPath: data);
        game.Activate();
        game.Controller.SetLanguage("en");
        var services = SingleInjectPre.Instance;
        var manager = services.GameManager;
        manager.startNewGame();
        var company = manager.company;
        company.name = "Garage Works";
        company.flags.hasCustomName = true;
        company.cash = 2_000_000;
        company.gameLog.Add(game.Container.Resolve<Cartridge.Core.Model.Game.Factory>().Create(company));
        company.notifications.Clear();
        company.activeNotifications.Clear();
        game.Container.Resolve<GameTaskManager>().AddMainTaskDatas(new MainTaskData { id = MainTaskId.virtualReality, curLevel = 1 });
        manager.transitionToState(GameManagerState.Idle);
        bool saved = false;
        manager.autoSave(() => saved = true);
        Assert.True(Cartridge.Tests.Office.OfficeViewControllerTests.RunUntilDone(game, () => saved), "the autosave was not written");
        return data;
    }

    [WindowFact]
    public void TheMoveToTheTechnologyParkIsOfferedAndTakenByAClick()
    {
        string data = WriteGarageSave();
        var shots = new WindowShots("office-move");
        try
        {
            using var game = GameProcess.Start(string.Empty, data);
            var player = new WindowPlayer(game, shots.Folder);
            player.Click(WindowPlayer.Screens + "PanelSplashScreen/login");
            // Other messages of the studio are answered; the offer waits in the side stack until its card is clicked.
            player.WaitFor(() =>
            {
                if (player.IsShown(FirstAnswer))
                {
                    if (IsTheOffer(player)) return true;
                    if (OfferTitles.Contains(player.Text(Title))) return false;
                    player.Click(FirstAnswer, 10);
                    Thread.Sleep(300);
                    return false;
                }
                string card = game.ChildrenOf(Cards).Select(name => Cards + "/" + name).FirstOrDefault(path => OfferTitles.Contains(player.Text(path + "/title")));
                if (card != null) ClickIfSettledAndUncovered(game, card + "/face");
                return false;
            }, "the move offered", 90, answerMessages: false);
            var offered = shots.Take(game, "offered");
            // The save was prepared in English: the game comes up in it.
            Assert.Equal("New Office?", player.Text(Title));
            player.Click(FirstAnswer);
            player.WaitFor(() => !player.IsShown(FirstAnswer), "the dialog closed", 10, answerMessages: false);
            // The cover of the move lasts two seconds; then the technology park is drawn.
            Thread.Sleep(4000);
            var moved = shots.Take(game, "moved");
            Assert.True(moved.CountChanged(offered, 0, 60, 1334, 600) > 100000, "the office changed after the move");
            shots.Passed();
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}

using Cartridge.Core.Simulation;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>The end of the game's years in the real window: the finishing messages, the final score, back to the office.</summary>
[Collection("window")]
public class GameEndWindowTests
{
    private const string Screen = "/UI2D/PanelGameEnd/";

    [WindowFact]
    public void TheLastWeekLeadsToTheFinalScoreAndBackToTheOffice()
    {
        string data = OfficeGameWindowTests.WriteBigOfficeSave(manager =>
        {
            // A little before the end of the last year.
            int years = (int)Math.Ceiling(manager.flags.gameLengthModifier * 30f);
            double week = years * 48 - 0.3;
            manager.gameTime = week * GameManager.SECONDS_PER_WEEK * 1000;
            manager.company.currentWeek = week;
        });
        var shots = new WindowShots("game-end");
        using var game = GameProcess.Start(string.Empty, data);
        var player = new WindowPlayer(game, Path.Combine(Path.GetDirectoryName(data)!, "game-end-steps"));
        Assert.True(OfficeGameWindowTests.Until(() => game.IsEnabled(WindowPlayer.Screens + "PanelSplashScreen/login") == true, 30), "the start key");
        game.Click(667, 475);
        // The finishing messages come in pages: each click may bring the next page under the same key.
        Assert.True(OfficeGameWindowTests.Until(() =>
        {
            if (player.IsShown(WindowPlayer.FirstAnswer))
            {
                var (x, y, w, h) = game.RectOf(WindowPlayer.FirstAnswer)!.Value;
                game.Click(x + w / 2, y + h / 2);
                Thread.Sleep(600);
            }
            return player.IsShown(Screen + "body/split/side/close");
        }, 90), "the end-of-game screen");
        Thread.Sleep(1500);
        shots.Take(game, "presenting");
        player.WaitFor(() => game.IsEnabled(Screen + "body/split/side/close") == true, "the close key to be enabled", 60, answerMessages: false);
        shots.Take(game, "final-score");
        Assert.True(game.ChildrenOf(Screen + "body/split/stats/Viewport/Content").Length >= 15, "the score lines");
        player.Click(Screen + "body/split/side/close");
        player.WaitFor(() => !player.IsShown(Screen + "body/split/side/close") && player.IsShown("/UI2D/PanelMain"), "the office", 30, answerMessages: false);
        Thread.Sleep(800);
        shots.Take(game, "office-after");
    }
}

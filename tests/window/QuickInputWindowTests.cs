using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>
/// Presses shorter than a frame, and several within one frame, in the real window: the demo's counting key and its
/// name field count every one of them.
/// </summary>
[Collection("window")]
public class QuickInputWindowTests
{
    private const string Controls = "/UI2D/panel_controls/";

    [WindowFact]
    public void EveryQuickClickAndKeyTapArrives()
    {
        using var game = GameProcess.Start("--demo");
        var player = new WindowPlayer(game, Path.Combine(Path.GetTempPath(), "cartridge-quick-" + Guid.NewGuid().ToString("N")));
        player.Click("/UI2D/navigation/nav_controls");
        player.WaitForElement(Controls + "count_button");
        var key = game.RectOf(Controls + "count_button")!.Value;

        // 40 ms apart: each click inside one frame; 10 ms apart: two or three in one frame.
        game.QuickClicks(key.X + key.Width / 2, key.Y + key.Height / 2, 8, 40);
        game.QuickClicks(key.X + key.Width / 2, key.Y + key.Height / 2, 6, 10);
        player.WaitFor(() => game.TextOf(Controls + "clicked")?.Contains("14") == true, "14 clicks counted, not " + game.TextOf(Controls + "clicked"), 10);

        player.Click(Controls + "name_input");
        game.Type("abcdefghijklmnopqrst");
        player.WaitFor(() => game.TextOf(Controls + "name_input") == "abcdefghijklmnopqrst", "the typed name", 10);
        game.QuickKeys("BackSpace", 12, 5);
        game.QuickKeys("Left", 3, 5);
        game.QuickKeys("x", 2, 5);
        player.WaitFor(() => game.TextOf(Controls + "name_input") == "abcdexxfgh", "12 BackSpaces, 3 Lefts and 2 x's applied, not " + game.TextOf(Controls + "name_input"), 10);
    }
}

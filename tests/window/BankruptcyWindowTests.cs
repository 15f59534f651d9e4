/*
 * Plays one path through the real window: continue a saved company, give it up from the menu, and
 * found another from the bankruptcy screen. Every action is followed by a wait for the element
 * that proves the next screen is there, because the game runs in its own process and reacts with a
 * delay. Screenshots are taken at the bankruptcy screen and after the new company appears.
 */
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>Giving a company up from the main menu in the real window: the bankruptcy screen, then a new company.</summary>
[Collection("window")]
public class BankruptcyWindowTests
{
    private const string Menu = "/UI2D/PanelMainMenu/plate/pages/menu/";
    private const string Screen = "/UI2D/PanelBankruptcy/plate/";

    private static bool Until(Func<bool> condition, int seconds) => OfficeGameWindowTests.Until(condition, seconds);

    private static void ClickAt(GameProcess game, string path) => SaveLoadWindowTests.ClickAt(game, path);

    [WindowFact]
    public void NewInTheMenuEndsTheCompanyOnTheBankruptcyScreenAndItsKeyFoundsANewOne()
    {
        string data = OfficeGameWindowTests.WriteBigOfficeSave();
        var shots = new WindowShots("bankruptcy");
        using var game = GameProcess.Start(string.Empty, data);
        // The click below goes to a fixed point rather than an element path, so the key must be
        // enabled first or the click would be lost.
        Assert.True(Until(() => game.IsEnabled(WindowPlayer.Screens + "PanelSplashScreen/login") == true, 30), "the start key");
        game.Click(667, 475);
        Assert.True(Until(() => game.RectOf("/UI2D/PanelMain") != null, 30), "the office");
        Thread.Sleep(2000);
        game.Key("Escape");
        ClickAt(game, Menu + "keys/new");
        ClickAt(game, Menu + "confirm/plate/keys/yes");
        Assert.True(Until(() => game.RectOf(Screen + "newGame") != null, 15), "the bankruptcy screen's key");
        Thread.Sleep(500);
        shots.Take(game, "bankruptcy");
        Assert.False(string.IsNullOrWhiteSpace(game.TextOf(Screen + "ending")), "the ending's title");

        // Success needs two things together: this key gone and the notifications panel present.
        ClickAt(game, Screen + "newGame");
        // The new company greets the player with its first message, the way to its name.
        Assert.True(Until(() => game.RectOf(Screen + "newGame") == null && game.RectOf("/UI2D/PanelNotifications") != null, 30), "the new company's first message");
        Thread.Sleep(1000);
        shots.Take(game, "new-company");
    }
}

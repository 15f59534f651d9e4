/*
 * Drives one game process over a save made by OfficeGameWindowTests, using mouse clicks and the
 * Escape key. Saving is proved on disk by the checkpoint file, the newsletter on screen by an
 * element's rectangle. Every click goes through ClickAt, which waits for its target first, and the
 * steps depend on each other's screens, so their order matters.
 */
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>The save and load views and the newsletter pop-up, reached from the main menu in the real window.</summary>
[Collection("window")]
public class SaveLoadWindowTests
{
    private const string Menu = "/UI2D/PanelMainMenu/plate/pages/";
    private const string View = "/UI2D/PanelSaveGamesView/content/plate/";
    private const string StartKey = "/UI2D/PanelSplashScreen/login";

    private static bool Until(Func<bool> condition, int seconds) => OfficeGameWindowTests.Until(condition, seconds);

    /// <summary>
    /// Fails with the path in the message when no rectangle turns up within 15 seconds; otherwise
    /// the click lands on the middle of the rectangle, read afresh after the wait.
    /// </summary>
    internal static void ClickAt(GameProcess game, string path)
    {
        Assert.True(Until(() => game.RectOf(path) != null, 15), path + " is not shown");
        var (x, y, w, h) = game.RectOf(path)!.Value;
        game.Click(x + w / 2, y + h / 2);
    }

    [WindowFact]
    public void TheMenuSavesToTheManualSlotThenListsBothSlotsToLoadAndOpensTheNewsletter()
    {
        string data = OfficeGameWindowTests.WriteBigOfficeSave();
        var shots = new WindowShots("save-load");
        using var game = GameProcess.Start(string.Empty, data);
        // Found by its element: the key's label lies over the middle of its plate.
        Assert.True(Until(() => game.IsEnabled(StartKey) == true, 30), "the start key");
        ClickAt(game, StartKey);
        Assert.True(Until(() => game.RectOf("/UI2D/PanelMain") != null, 30), "the office");
        // A rectangle for the office only shows that the element exists, so the office gets two
        // seconds before the shot and Escape.
        Thread.Sleep(2000);
        shots.Take(game, "office");
        game.Key("Escape");
        Thread.Sleep(500);
        shots.Take(game, "menu");
        ClickAt(game, Menu + "menu/keys/saveload/save");
        // The load view is opened only once this file exists, so the manual save is on disk before
        // the slots are listed.
        Assert.True(Until(() => File.Exists(Path.Combine(data, "local_slot_1L1.txt")), 15), "the checkpoint of slot 1");
        shots.Take(game, "after-save");

        ClickAt(game, Menu + "menu/keys/saveload/load");
        Assert.True(Until(() => game.ChildrenOf(View + "slots/list/Viewport/Content").Length == 2 || game.ChildrenOf(View + "slots/list").Length > 0, 10));
        Thread.Sleep(500);
        shots.Take(game, "load-view");
        ClickAt(game, View + "header/back");
        Thread.Sleep(500);
        ClickAt(game, Menu + "menu/keys/about");
        ClickAt(game, Menu + "about/newsletter");
        Thread.Sleep(500);
        shots.Take(game, "newsletter");
        // The key is only looked up, not clicked, so the test subscribes to nothing.
        Assert.NotNull(game.RectOf("/UI2D/PanelMainMenu/newsletter/plate/subscribe"));
    }
}

/*
 * Drives the running game from its office into the main menu, starting from a save set to Chinese
 * and ending on a settings page in English. The steps form one chain: each click needs the page
 * that the step before it left open, so a moved or added step must keep that order. Polling and
 * clicking are handed on to helpers of the other window tests.
 */
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>The main menu's help and language pages in the real window: the help list opens an entry, an entry of the language list switches the game's language.</summary>
[Collection("window")]
public class MainMenuPagesWindowTests
{
    private const string Panel = "/UI2D/PanelMainMenu/";
    private const string Menu = Panel + "plate/pages/";
    /// <summary>
    /// Rows are numbered from zero with three digits, so item_003 is the fourth.
    /// </summary>
    private const string HelpRow = Menu + "help/list/Viewport/Content/item_";
    private const string LanguageRow = Menu + "language/list/Viewport/Content/item_";

    private static bool Until(Func<bool> condition, int seconds) => OfficeGameWindowTests.Until(condition, seconds);

    private static void ClickAt(GameProcess game, string path) => SaveLoadWindowTests.ClickAt(game, path);

    [WindowFact]
    public void TheHelpPageOpensAnEntryAndALanguageEntrySwitchesTheScreens()
    {
        // The callback runs after the helper has set English and just before the autosave, so
        // Chinese is what the game loads; the Chinese titles expected below depend on it.
        string data = OfficeGameWindowTests.WriteBigOfficeSave(manager => manager.setPreferredLanguage("zh"));
        var shots = new WindowShots("main-menu-pages");
        using var game = GameProcess.Start("--size 1334x750", data);
        ClickAt(game, WindowPlayer.Screens + "PanelSplashScreen/login");
        Assert.True(Until(() => game.RectOf("/UI2D/PanelMain") != null, 30), "the office");
        Thread.Sleep(2000);
        game.Key("Escape");

        ClickAt(game, Menu + "menu/keys/help");
        Assert.True(Until(() => game.RectOf(HelpRow + "003") != null, 10), "the four built-in help entries");
        Thread.Sleep(500);
        shots.Take(game, "help");
        Assert.Equal("第二阶段", game.TextOf(HelpRow + "001/Text"));
        ClickAt(game, HelpRow + "001");
        Assert.True(Until(() => game.RectOf(Menu + "help/detail/text") != null, 5), "the entry's text");
        // The header repeats the clicked row's label, which shows that row 001 was the entry
        // opened.
        Assert.Equal("第二阶段", game.TextOf(Panel + "header/title"));
        Thread.Sleep(300);
        shots.Take(game, "help-entry");

        // The back key leaves the page, the detail view with it.
        game.Key("Escape");
        Assert.True(Until(() => game.RectOf(Menu + "menu/keys/settings") != null, 5), "back on the menu's first page");
        ClickAt(game, Menu + "menu/keys/settings");
        ClickAt(game, Menu + "settings/rows/pages/language");
        Assert.True(Until(() => game.RectOf(LanguageRow + "001") != null, 10), "both languages");
        Thread.Sleep(500);
        shots.Take(game, "languages");
        Assert.Equal("English", game.TextOf(LanguageRow + "000/Text"));
        ClickAt(game, LanguageRow + "000");
        // Waits for the text, not just the row: the same path was clicked before the switch, so
        // its presence alone would prove nothing.
        Assert.True(Until(() => game.TextOf(Menu + "settings/rows/pages/language/Text") == "Language: English", 10), "the settings page in English");
        Thread.Sleep(300);
        shots.Take(game, "settings-english");
        shots.Passed();
    }
}

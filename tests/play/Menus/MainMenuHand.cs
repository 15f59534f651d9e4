/*
 * Plays the main menu one move per call: Play reads the errand from MainMenuPlan and the page now
 * on screen, then makes the move that leads from that page toward the errand. The route is never
 * stored, so an unexpected page only costs a step back; the sole memory between moves is whether a
 * help entry has been opened. A completed errand is reported through the plan's Finished, which
 * clears it, and the next call then takes the default branch back to the game. The final scores
 * are the exception: they end the play on their page.
 */
using Cartridge.UI.Management;

namespace Cartridge.Tests.Play.Menus;

/// <summary>
/// The main menu and its pages, played for the errand its plan opened it for (<see cref="MainMenuPlan"/>); with none,
/// back to the game by the continue key.
/// </summary>
public sealed class MainMenuHand : IScreenHand
{
    public const string Panel = PlayerBot.Screens + "PanelMainMenu/";
    public const string Pages = Panel + "plate/pages/";
    /// <summary>
    /// Ends in a slash because key names are appended directly; SaveLoadCheck builds its save and
    /// load keys from it too.
    /// </summary>
    public const string Keys = Pages + "menu/keys/";
    public const string Title = Panel + "header/title";
    public const string BackKey = Panel + "header/back";
    public const string LanguageKey = Pages + "settings/rows/pages/language";
    public const string Languages = Pages + "language/list/Viewport/Content";
    public const string HighScores = Pages + "highscore/list/Viewport/Content";
    public const string NoHighScores = Pages + "highscore/none";
    public const string HelpEntries = Pages + "help/list/Viewport/Content";
    public const string HelpDetail = Pages + "help/detail/text";

    // The page of each errand, and the menu key that opens it.
    private static readonly Dictionary<MenuErrand, (string Page, string Key)> PageOf = new()
    {
        [MenuErrand.HighScores] = ("highscore", "highscore"),
        [MenuErrand.FinalScores] = ("highscore", "highscore"),
        [MenuErrand.Achievements] = ("achievements", "achievements"),
        [MenuErrand.Help] = ("help", "help"),
        [MenuErrand.About] = ("about", "about"),
    };

    /// <summary>
    /// True from the move that opens a help entry to the next one, which reads it.
    /// </summary>
    private bool _entryOpened;

    public int Order => 700;

    public bool IsUp(PlayerBot bot) => bot.IsShown(Pages);

    /// <summary>The name of the page shown, "menu" for the first one.</summary>
    public static string Page(PlayerBot bot) => bot.Screen.ChildrenOf(Pages).FirstOrDefault();

    /// <summary>The high scores' entries as shown, each its name and its score.</summary>
    public List<(string Name, string Score)> LastHighScores { get; } = new();

    public bool Play(PlayerBot bot)
    {
        var plan = bot.Part<MainMenuPlan>();
        // Null when no page is up; null equals no page name, so each errand then goes back.
        string page = Page(bot);
        switch (plan.Errand)
        {
            case MenuErrand.Language:
                return PlayLanguage(bot, plan, page);
            // On another page the guard fails and, as PageOf has no entry for this errand, the
            // default branch steps back with the errand kept until the menu page shows.
            case MenuErrand.SaveAndLoad when page == "menu":
                if (plan.Check.Run(bot)) plan.Finished(MenuErrand.SaveAndLoad);
                else plan.SaveRefused();
                return true;
            // For example, FinalScores on "menu" clicks the "highscore" key, and the next call
            // finds page "highscore" and reads it; from "settings" it would go back first.
            case var errand when PageOf.TryGetValue(errand, out var target):
                if (page == "menu") return bot.Click(Keys + target.Key);
                if (page != target.Page) return Back(bot);
                return LookAt(bot, plan, errand);
            default:
                if (page != "menu") return Back(bot);
                plan.Errand = MenuErrand.None;
                return bot.Click(Keys + "continue");
        }
    }

    // Settings, the language key, English; done once the menu's own title reads in English.
    private static bool PlayLanguage(PlayerBot bot, MainMenuPlan plan, string page)
    {
        switch (page)
        {
            case "menu":
                return bot.Click(Keys + "settings");
            // Must stand before the plain "settings" case, which would otherwise reopen the
            // language list forever.
            case "settings" when bot.Text(Title) == ShownTexts.English("Settings"):
                // Without this flag the plan would choose the language errand again at its next
                // turn.
                plan.LanguageSwitched = true;
                plan.Finished(MenuErrand.Language);
                return Back(bot);
            case "settings":
                return bot.Click(LanguageKey);
            case "language":
                // Entries are matched by a language's own name for itself, so the first of
                // languageTypes has to be English.
                string english = PanelMainMenu.languageTypes[0].nativeLanguageEntry;
                string entry = bot.ChildPaths(Languages).FirstOrDefault(e => bot.Text(e + "/Text") == english);
                if (entry != null) return bot.Click(entry);
                // The list fades in entry by entry.
                bot.Wait(PlayerBot.MoveSeconds);
                return true;
            default:
                return Back(bot);
        }
    }

    private bool LookAt(PlayerBot bot, MainMenuPlan plan, MenuErrand errand)
    {
        if (errand == MenuErrand.Help && !_entryOpened)
        {
            // A help entry opened and read, then back to the list.
            string first = bot.ChildPaths(HelpEntries).FirstOrDefault();
            // An empty list or a failed click keeps the errand, and the next move tries again.
            if (first == null || !bot.Click(first))
            {
                bot.Wait(PlayerBot.MoveSeconds);
                return true;
            }
            _entryOpened = true;
            return true;
        }
        if (errand == MenuErrand.Help)
        {
            bot.Note("help: " + Shorten(bot.Text(HelpDetail)));
            _entryOpened = false;
            // Help goes back twice in this call: here out of the entry, and at the method's end
            // out of the page.
            Back(bot);
        }
        if (errand is MenuErrand.HighScores or MenuErrand.FinalScores) ReadHighScores(bot);
        plan.Finished(errand);
        if (errand == MenuErrand.FinalScores)
        {
            // While this is set, the plan picks the final scores before any look or save.
            plan.GameEnded = false;
            bot.Note("the high scores after the game's end: " + string.Join(", ", LastHighScores.Select(s => s.Name + " " + s.Score)));
            bot.Ended = true;
            return true;
        }
        return Back(bot);
    }

    private void ReadHighScores(PlayerBot bot)
    {
        // Cleared so that only the latest visit's rows remain, not those of earlier looks.
        LastHighScores.Clear();
        foreach (string row in bot.ChildPaths(HighScores)) LastHighScores.Add((bot.Text(row + "/name"), bot.Text(row + "/value")));
    }

    /// <summary>
    /// Null gives an empty text; 40 characters stay whole, while 41 become the first 40 and an
    /// ellipsis.
    /// </summary>
    private static string Shorten(string text) => text == null ? "" : text.Length <= 40 ? text : text[..40] + "…";

    /// <summary>
    /// Falls back on Escape when the back key can't be clicked, and reports a move made either way.
    /// </summary>
    private static bool Back(PlayerBot bot)
    {
        if (bot.Click(BackKey)) return true;
        bot.Key("Escape");
        return true;
    }
}

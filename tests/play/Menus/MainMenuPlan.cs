namespace Cartridge.Tests.Play.Menus;

/// <summary>
/// The main menu, opened from the office by its ≡ key: once, early, to switch the game to English; every few years to
/// look at the high scores, the achievements, the help and the about page; every few years to save and load again
/// (<see cref="SaveLoadCheck"/>); after the game's end to see the high scores, which ends the play. A careless player
/// (<see cref="Careless"/>) opens nothing at all and lets the bills run.
/// </summary>
public sealed class MainMenuPlan : IOfficePlan
{
    public const string MenuKey = PlayerBot.Office + "mainmenu";

    /// <summary>Game years between two saves and loads.</summary>
    public const int SaveEveryYears = 5;

    private static readonly MenuErrand[] Pages = { MenuErrand.HighScores, MenuErrand.Achievements, MenuErrand.Help, MenuErrand.About };

    private int _nextLookYear = 2;
    private int _nextPage;

    // Office turns to let pass before asking again for a save the menu did not offer.
    private const int SaveRetryTurns = 40;
    private int _saveWait;

    public int Order => 10;

    /// <summary>What the menu is open for now; the menu's hand clears it when done.</summary>
    public MenuErrand Errand { get; set; }

    /// <summary>Whether the screens were switched to English.</summary>
    public bool LanguageSwitched { get; set; }

    /// <summary>Set when the final score was closed: the high scores are next, then the play ends.</summary>
    public bool GameEnded { get; set; }

    /// <summary>A player who neither plans nor saves: the office is left alone while costs eat the cash.</summary>
    public bool Careless { get; set; }

    /// <summary>The menu's pages the player has looked at, with the times.</summary>
    public Dictionary<MenuErrand, int> Done { get; } = new();

    public SaveLoadCheck Check { get; } = new();

    /// <summary>The game year from which the next save and load is made.</summary>
    public int NextSaveYear { get; set; } = SaveEveryYears;

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        if (Careless)
        {
            bot.CloseOfficeMenu();
            bot.Wait(PlayerBot.IdleSeconds);
            return true;
        }
        if (bot.GameDate is not { } date) return false;
        var errand = Next(bot, date.Year);
        if (errand == MenuErrand.None) return false;
        Errand = errand;
        bot.CloseOfficeMenu();
        bot.Note("main menu for " + errand);
        // Something came up over the key while the office menu faded out (a tutorial card): left to its hand, not
        // closed unread by Escape.
        if (!bot.Click(MenuKey))
        {
            if (errand == MenuErrand.SaveAndLoad) SaveRefused();
            else Errand = MenuErrand.None;
        }
        return true;
    }

    private MenuErrand Next(PlayerBot bot, int year)
    {
        if (!LanguageSwitched) return MenuErrand.Language;
        if (GameEnded) return MenuErrand.FinalScores;
        if (year >= NextSaveYear && --_saveWait <= 0)
        {
            NextSaveYear = year + SaveEveryYears;
            return MenuErrand.SaveAndLoad;
        }
        if (year < _nextLookYear) return MenuErrand.None;
        _nextLookYear = year + 2 + bot.Whim.Next(3);
        return Pages[_nextPage++ % Pages.Length];
    }

    /// <summary>The menu offered no save yet: the save and load is asked for again a little later.</summary>
    public void SaveRefused()
    {
        NextSaveYear = 0;
        _saveWait = SaveRetryTurns;
        Errand = MenuErrand.None;
    }

    /// <summary>Counts an errand done and clears it.</summary>
    public void Finished(MenuErrand errand)
    {
        Done[errand] = Done.GetValueOrDefault(errand) + 1;
        if (Errand == errand) Errand = MenuErrand.None;
    }
}

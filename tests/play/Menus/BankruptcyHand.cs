namespace Cartridge.Tests.Play.Menus;

/// <summary>
/// The bankruptcy screen: the ending read, and the play ends there, careless or not; a new company would be another
/// play, and its years must not pass for the lost company's.
/// </summary>
public sealed class BankruptcyHand : IScreenHand
{
    public const string Plate = PlayerBot.Screens + "PanelBankruptcy/plate/";
    public const string Ending = Plate + "ending";
    public const string NewGame = Plate + "newGame";

    private bool _counted;

    public int Order => 600;

    /// <summary>Times the screen was met.</summary>
    public int Met { get; private set; }

    /// <summary>The ending's title as the screen showed it.</summary>
    public string EndingShown { get; private set; }

    public bool IsUp(PlayerBot bot)
    {
        bool up = bot.IsShown(Ending);
        if (!up) _counted = false;
        return up;
    }

    public bool Play(PlayerBot bot)
    {
        if (!bot.IsReachable(NewGame))
        {
            // The key shows once the achievements have slid by.
            bot.Wait(PlayerBot.IdleSeconds);
            return true;
        }
        if (!_counted)
        {
            _counted = true;
            Met++;
            EndingShown = bot.Text(Ending);
            bot.Note("bankrupt: " + EndingShown);
        }
        bot.Ended = true;
        return true;
    }
}

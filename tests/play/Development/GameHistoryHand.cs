namespace Cartridge.Tests.Play.Development;

/// <summary>The game history: its cards turned through by the wheel once, then closed.</summary>
public sealed class GameHistoryHand : IScreenHand
{
    private const string History = PlayerBot.Screens + "PanelGameHistory/";
    private const string Cards = History + "body/row/cards";

    private bool _looked;

    public int Order => 500;

    /// <summary>Times the history was looked through.</summary>
    public int Looks { get; private set; }

    public bool IsUp(PlayerBot bot)
    {
        bool up = bot.IsShown(History + "body/keys/confirm");
        if (!up) _looked = false;
        return up;
    }

    public bool Play(PlayerBot bot)
    {
        if (!_looked)
        {
            _looked = true;
            Looks++;
            return bot.Wheel(Cards, -1);
        }
        return bot.Click(History + "header/close");
    }
}

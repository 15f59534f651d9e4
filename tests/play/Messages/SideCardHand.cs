namespace Cartridge.Tests.Play.Messages;

/// <summary>
/// The side cards at the office's right: a card that asks for a choice (its yellow dot) waits until the player opens
/// it, so the bot opens each such card when it is in the office; the dialog that opens is the message hand's. Other
/// cards are news that leave by themselves, and mandatory ones open by themselves.
/// </summary>
public sealed class SideCardHand : IScreenHand
{
    private const string Cards = PlayerBot.Screens + "PanelSideNotifications/cards";

    public int Order => 40;

    /// <summary>Cards opened.</summary>
    public int Opened { get; private set; }

    private string _card;

    // A card that stays put after this many taps on one date is left until the date moves on (something the bot does
    // not see holds it, a guide about to open).
    private const int TapsADate = 20;
    private (string Card, string Date, int Taps) _tapped;

    public bool IsUp(PlayerBot bot)
    {
        _card = null;
        if (!bot.IsShown(PlayerBot.OfficeFloor) || bot.IsMenuOpen) return false;
        string date = bot.Text(PlayerBot.Date);
        _card = bot.ChildPaths(Cards).FirstOrDefault(card => bot.IsShown(card + "/choice") && bot.IsReachable(card + "/face") &&
                                                            !(_tapped.Card == card && _tapped.Date == date && _tapped.Taps >= TapsADate));
        return _card != null;
    }

    public bool Play(PlayerBot bot)
    {
        string date = bot.Text(PlayerBot.Date);
        _tapped = _tapped.Card == _card && _tapped.Date == date ? (_card, date, _tapped.Taps + 1) : (_card, date, 1);
        if (!bot.Click(_card + "/face"))
        {
            bot.Wait(PlayerBot.MoveSeconds);
            return true;
        }
        Opened++;
        // The card flies to the dialog's place before the dialog opens.
        bot.Wait(PlayerBot.MoveSeconds);
        return true;
    }
}

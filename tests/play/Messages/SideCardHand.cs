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

    public bool IsUp(PlayerBot bot)
    {
        _card = null;
        if (!bot.IsShown(PlayerBot.OfficeFloor) || bot.IsMenuOpen) return false;
        _card = bot.ChildPaths(Cards).FirstOrDefault(card => bot.IsShown(card + "/choice") && bot.IsReachable(card + "/face"));
        return _card != null;
    }

    public bool Play(PlayerBot bot)
    {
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

/*
 * Plays the contract work screen over several turns, one click or scroll per call of Play. One
 * turn clicks the best card and keeps its path in _chosen; a later turn that finds the card still
 * shown and Accept enabled presses Accept. The path and the try count carry over between turns
 * until Forget clears both.
 */
namespace Cartridge.Tests.Play.Management;

/// <summary>
/// The contract screen with contract work: the card that asks the fewest points a week (the surest to be finished in
/// time), the better paid of equals, then Accept. Publishing deals, and a screen with no offers, are closed.
/// </summary>
public sealed class ContractWorkHand : IScreenHand
{
    private const string Screen = PlayerBot.Screens + "PanelContractWork/";
    private const string Cards = Screen + "body/list/Viewport/Content";
    private const string Accept = Screen + "body/keys/confirm";
    private const string Title = Screen + "header/title";
    private const string PublisherTitle = "Title Publisher";
    private const int ReachTries = 10;

    private string _chosen;
    private int _tries;

    public int Order => 400;

    /// <summary>Contracts the bot accepted.</summary>
    public int Taken { get; private set; }

    public bool IsUp(PlayerBot bot) => bot.IsShown(Screen + "body/list");

    public bool Play(PlayerBot bot)
    {
        if (bot.Shows(Title, PublisherTitle)) return false;
        if (_chosen != null && bot.IsShown(_chosen) && bot.Screen.IsEnabled(Accept) == true)
        {
            if (!bot.Click(Accept)) return Forget();
            Taken++;
            Forget();
            return true;
        }
        var cards = bot.ChildPaths(Cards).Where(card => !bot.IsShown(card + "/buyLicense")).ToList();
        string best = cards.OrderBy(card => PointsPerWeek(bot, card)).ThenByDescending(card => Pay(bot, card)).FirstOrDefault();
        // Scrolls and card clicks both count as tries, so the eleventh turn without an accepted
        // contract gives up instead of looping on a card out of reach or a key that stays
        // disabled.
        if (best == null || ++_tries > ReachTries) return Forget();
        if (!bot.IsReachable(best))
        {
            bot.Wheel(Screen + "body/list", -2);
            return true;
        }
        _chosen = best;
        bot.Click(best);
        return true;
    }

    private static double PointsPerWeek(PlayerBot bot, string card)
    {
        double points = First(bot, card + "/points/pointsRow/design") + First(bot, card + "/points/pointsRow/technology");
        double weeks = First(bot, card + "/terms/weeks");
        // Unreadable or zero weeks sort the card last; 20 design and 10 technology points over 5
        // weeks give 6.
        return weeks > 0 ? points / weeks : double.MaxValue;
    }

    private static double Pay(PlayerBot bot, string card) => bot.Text(card + "/terms/pay") is { Length: > 0 } pay && PlayerBot.Numbers(pay).Count > 0 ? PlayerBot.Amount(pay) : 0;

    private static double First(PlayerBot bot, string text) => PlayerBot.Numbers(bot.Text(text) ?? "") is { Count: > 0 } n ? n[0] : 0;

    /// <summary>
    /// The constant false lets Play reset and report no move in one statement; after an accepted
    /// contract it is ignored.
    /// </summary>
    private bool Forget()
    {
        _chosen = null;
        _tries = 0;
        return false;
    }
}

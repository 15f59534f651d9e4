namespace Cartridge.Tests.Play.Development;

/// <summary>The marketing list: the dearest campaign that costs a tenth of the shown cash at most, confirmed; none, and back.</summary>
public sealed class MarketingHand : IScreenHand
{
    private const string Marketing = PlayerBot.Screens + "PanelMarketing/body/";
    private const string List = Marketing + "list";
    private const string Confirm = Marketing + "keys/confirm";
    private const double ShareOfCash = 0.1;

    private string _chosen;

    public int Order => 500;

    /// <summary>Campaigns confirmed.</summary>
    public int Campaigns { get; private set; }

    public bool IsUp(PlayerBot bot)
    {
        bool up = bot.IsShown(Confirm);
        if (!up) _chosen = null;
        return up;
    }

    public bool Play(PlayerBot bot)
    {
        if (_chosen != null)
        {
            // Confirmed once: a key that did not take it has nothing more to offer.
            if (_chosen == Confirm || !bot.Click(Confirm)) return false;
            _chosen = Confirm;
            Campaigns++;
            return true;
        }
        double budget = bot.Cash * ShareOfCash;
        var pick = PlayLists.Entries(bot, List)
            .Select(e => (Entry: e, Cost: bot.Text(e + "/cost/cash/text") is { } text && PlayerBot.Numbers(text).Count > 0 ? PlayerBot.Amount(text) : double.NaN))
            .Where(e => e.Cost <= budget)
            .OrderByDescending(e => e.Cost)
            .FirstOrDefault();
        if (pick.Entry == null || !PlayLists.ClickEntry(bot, List, pick.Entry)) return false;
        if (bot.IsReachable(pick.Entry)) _chosen = pick.Entry;
        return true;
    }
}

namespace Cartridge.Tests.Play.Messages;

/// <summary>
/// The booth list before the yearly game convention: the biggest booth whose price leaves a year of costs in hand is
/// chosen and booked; when none does, the list is closed without a booth.
/// </summary>
public sealed class ConventionBoothHand : IScreenHand
{
    private const string Panel = PlayerBot.Screens + "PanelGameConventionBooth/";
    private const string Entries = Panel + "body/list/Viewport/Content";
    private const string Confirm = Panel + "body/keys/confirm";
    private const string Close = Panel + "header/close";

    private const int EntriesWait = 20;

    private string _chosen;
    private int _waited;

    public int Order => 300;

    /// <summary>The booths booked, by their price, and the lists closed without one.</summary>
    public List<double> Booked { get; } = new();

    public int Declined { get; private set; }

    public bool IsUp(PlayerBot bot) => bot.IsShown(Confirm);

    public bool Play(PlayerBot bot)
    {
        var costs = bot.Part<CostsWatch>();
        if (!bot.ChildPaths(Entries).Any() && _waited++ < EntriesWait)
        {
            // The entries fade in one after another.
            bot.Wait(PlayerBot.MoveSeconds);
            return true;
        }
        _waited = 0;
        var best = bot.ChildPaths(Entries)
            .Select(entry => (Entry: entry, Price: bot.Text(entry + "/cost/cash/text") is { } text && PlayerBot.Numbers(text).Count > 0 ? PlayerBot.Amount(text) : double.NaN))
            .Where(booth => !double.IsNaN(booth.Price) && costs.Affords(bot, booth.Price))
            .OrderByDescending(booth => booth.Price)
            .FirstOrDefault();
        if (best.Entry == null)
        {
            if (!bot.Click(Close)) return false;
            Declined++;
            return true;
        }
        if (_chosen != best.Entry)
        {
            if (!bot.Click(best.Entry)) bot.Wait(PlayerBot.MoveSeconds);
            else _chosen = best.Entry;
            return true;
        }
        if (!bot.Click(Confirm))
        {
            // The entry did not take the click: chosen again.
            _chosen = null;
            bot.Wait(PlayerBot.MoveSeconds);
            return true;
        }
        _chosen = null;
        Booked.Add(best.Price);
        return true;
    }
}

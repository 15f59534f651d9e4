namespace Cartridge.Tests.Play;

/// <summary>
/// What the studio costs a month, as the cash log shows it when the month's costs are paid, and its research points,
/// as the office's counter shows them (hidden under the screens): a watcher that reads them while they are shown and
/// never takes a move itself. The plans weigh their spending against a year of costs.
/// </summary>
public sealed class Upkeep : IScreenHand
{
    private const string CashLog = PlayerBot.Screens + "PanelGameEvents/office/cashlog/list";
    private const string PointsCounter = PlayerBot.Screens + "PanelGameStats/research/counter/value";
    private const string MonthlyCosts = "monthly costs";
    private const int MonthsPerYear = 12;

    // Before the first month is paid: a small studio's rent, which the first payment soon replaces.
    private const double FirstGuess = 1000;

    private double _monthly = FirstGuess;

    // Watched first, before any hand is given the move.
    public int Order => 0;

    /// <summary>The last month's costs as the log showed them.</summary>
    public double Monthly => _monthly;

    public double Year => MonthsPerYear * _monthly;

    /// <summary>The research points the counter showed last.</summary>
    public double Points { get; private set; }

    public bool IsUp(PlayerBot bot)
    {
        if (bot.Text(PointsCounter) is { Length: > 0 } points && PlayerBot.Numbers(points).Count > 0) Points = PlayerBot.Amount(points);
        foreach (var entry in bot.ChildPaths(CashLog + "/Viewport/Content"))
        {
            if (!bot.Shows(entry + "/slide/label", MonthlyCosts) || bot.Text(entry + "/slide/amount") is not { Length: > 0 } amount || PlayerBot.Numbers(amount).Count == 0) continue;
            _monthly = Math.Abs(PlayerBot.Amount(amount));
        }
        return false;
    }

    public bool Play(PlayerBot bot) => false;
}

namespace Cartridge.Tests.Play;

/// <summary>
/// The player's eye on the cash changes that drift in at the office's left: each month's "monthly costs" entry says what
/// the office and the salaries cost, from which the bot judges what it can spend. It never takes a move of its own.
/// </summary>
public sealed class CostsWatch : IScreenHand
{
    private const string Entries = PlayerBot.Screens + "PanelGameEvents/office/cashlog/list/Viewport/Content";
    private const string MonthlyCostsKey = "monthly costs";
    private const int MonthsPerYear = 12;

    public int Order => 0;

    /// <summary>The last month's costs as the cash log showed them; NaN until one was seen.</summary>
    public double MonthlyCosts { get; private set; } = double.NaN;

    /// <summary>A year of the last month's costs; NaN until one was seen.</summary>
    public double YearOfCosts => MonthsPerYear * MonthlyCosts;

    /// <summary>Whether the price leaves a year of costs in the cash the status bar shows; never while either is unknown.</summary>
    public bool Affords(PlayerBot bot, double price) => bot.Cash - price >= YearOfCosts;

    public bool IsUp(PlayerBot bot)
    {
        foreach (var entry in bot.ChildPaths(Entries))
        {
            if (!bot.Shows(entry + "/slide/label", MonthlyCostsKey) || bot.Text(entry + "/slide/amount") is not { } amount || PlayerBot.Numbers(amount).Count == 0) continue;
            MonthlyCosts = Math.Abs(PlayerBot.Amount(amount));
        }
        return false;
    }

    public bool Play(PlayerBot bot) => false;
}

namespace Cartridge.Tests.Play;

/// <summary>The status bar's date counted in game weeks from the company's first (12 months of 4 weeks a year).</summary>
public static class ShownDate
{
    private const int WeeksPerMonth = 4, MonthsPerYear = 12;

    /// <summary>The week of the date the status bar shows; -1 while it shows none.</summary>
    public static int Week(PlayerBot bot) =>
        bot.GameDate is { } d ? ((d.Year - 1) * MonthsPerYear + d.Month - 1) * WeeksPerMonth + d.Week - 1 : -1;
}

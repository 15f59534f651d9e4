namespace Cartridge.Tests.Play.Management;

/// <summary>
/// Contract work from the office when the cash runs low (under a year of costs), and once early to see what it pays:
/// the screen's hand takes the surest card; with none worth it the offers are looked at again a month later.
/// </summary>
public sealed class ContractPlan : IOfficePlan
{
    public const string Command = "Find Contract Work...";

    private (int Year, int Month)? _lookedIn;

    public int Order => 650;

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        if (!offered.Contains(Command) || (_lookedIn != null && !(bot.Cash < bot.Part<Upkeep>().Year))) return false;
        var month = bot.GameDate is { } d ? (d.Year, d.Month) : ((int, int)?)null;
        if (month == _lookedIn || !bot.OfficeCommand(Command)) return false;
        _lookedIn = month;
        return true;
    }
}

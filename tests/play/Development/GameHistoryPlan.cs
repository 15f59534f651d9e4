namespace Cartridge.Tests.Play.Development;

/// <summary>A look at the game history now and then (every few game years) from the office menu, and back.</summary>
public sealed class GameHistoryPlan : IOfficePlan
{
    public const string HistoryKey = "Game History...";
    private const int WeeksBetween = 3 * 48;

    private int? _lastLook;

    public int Order => 950;

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        int? week = ReleaseHand.WeekOf(bot);
        if (!offered.Contains(HistoryKey) || week == null || week - _lastLook < WeeksBetween) return false;
        _lastLook = week;
        return bot.OfficeCommand(HistoryKey);
    }
}

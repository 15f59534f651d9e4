namespace Cartridge.Tests.Play.Development;

/// <summary>The office's release key: pressed once the project card shows no bugs left, or after a couple of weeks of polish.</summary>
public sealed class ReleaseHand : IScreenHand
{
    public const string Release = PlayerBot.Office + "release";
    private const string Bugs = PlayerBot.Screens + "PanelGameStats/card/full/counters/bugs/value";
    private const int PolishWeeks = 2;

    private int? _shownSince;

    public int Order => 400;

    /// <summary>Times the key was pressed.</summary>
    public int Released { get; private set; }

    /// <summary>The week of the last press (weeks since the start), or null before the first.</summary>
    public int? ReleasedWeek { get; private set; }

    public bool IsUp(PlayerBot bot)
    {
        if (!bot.IsReachable(Release))
        {
            _shownSince = null;
            return false;
        }
        int? week = WeekOf(bot);
        _shownSince ??= week;
        var bugs = PlayerBot.Numbers(bot.Text(Bugs));
        return bugs.Count > 0 && bugs[0] == 0 || week == null || week - _shownSince >= PolishWeeks;
    }

    public bool Play(PlayerBot bot)
    {
        if (!bot.Click(Release)) return false;
        Released++;
        ReleasedWeek = WeekOf(bot);
        _shownSince = null;
        return true;
    }

    /// <summary>The status bar's date as weeks since the start; null while it shows none.</summary>
    public static int? WeekOf(PlayerBot bot) => bot.GameDate is { } d ? ((d.Year - 1) * 12 + d.Month - 1) * 4 + d.Week - 1 : null;
}

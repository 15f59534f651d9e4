namespace Cartridge.Tests.Play.Development;

/// <summary>The next game, once nothing else wants the idle studio: the office menu's develop command.</summary>
public sealed class DevelopGamePlan : IOfficePlan
{
    public const string DevelopKey = "Develop New Game...";

    // The reviews come a couple of weeks after the release. A game above the smallest size waits for them (this long at
    // most): a flop there keeps the next one smaller. After a small game nothing the next concept decides hangs on them
    // (its size is the least, its topic and genre others), so it starts at once and they are read while it is in work.
    private const int ReviewWeeks = 6;

    // Weeks after a release within which the idle studio may research or build an engine first; beyond them the next
    // game comes first, or points won elsewhere keep the boss at research and engines while the cash runs out.
    private const int BetweenGamesWeeks = 8;
    // In the first office the games are all the income there is: a short break only.
    private const int FirstOfficeBreakWeeks = 2;

    public int Order => 900;

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        // The command is offered only while the studio is free: no game, engine or research of the boss's in work.
        return Due(bot, offered) && bot.OfficeCommand(DevelopKey);
    }

    private static bool Due(PlayerBot bot, IReadOnlyCollection<string> offered) => offered.Contains(DevelopKey) && !AwaitsReviews(bot);

    /// <summary>Whether the studio is between games, a game released and the next one due on this turn should nothing
    /// before it take the turn.</summary>
    public static bool NextDue(PlayerBot bot, IReadOnlyCollection<string> offered) => bot.Part<ReleaseHand>().ReleasedWeek != null && Due(bot, offered);

    /// <summary>Whether the next game is overdue: offered, and the last release longer ago than a break between games.</summary>
    public static bool Overdue(PlayerBot bot, IReadOnlyCollection<string> offered) =>
        offered.Contains(DevelopKey) && bot.Part<ReleaseHand>().ReleasedWeek is { } week &&
        ReleaseHand.WeekOf(bot) - week > (bot.Part<Messages.MessageHand>().OfficeLevel == 1 ? FirstOfficeBreakWeeks : BetweenGamesWeeks);

    private static bool AwaitsReviews(PlayerBot bot)
    {
        var release = bot.Part<ReleaseHand>();
        var last = bot.Part<ConceptHand>().Current;
        return last is { Score: null } && last.Size != ConceptHand.SmallSize && release.ReleasedWeek is { } week && ReleaseHand.WeekOf(bot) - week < ReviewWeeks;
    }
}

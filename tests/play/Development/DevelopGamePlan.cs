namespace Cartridge.Tests.Play.Development;

/// <summary>The next game, once nothing else wants the idle studio: the office menu's develop command.</summary>
public sealed class DevelopGamePlan : IOfficePlan
{
    public const string DevelopKey = "Develop New Game...";

    // The reviews come a couple of weeks after the release. A game above the smallest size waits for them (this long at
    // most): a flop there keeps the next one smaller. After a small game nothing the next concept decides hangs on them
    // (its size is the least, its topic and genre others), so it starts at once and they are read while it is in work.
    private const int ReviewWeeks = 6;

    public int Order => 900;

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        // The command is offered only while the studio is free: no game, engine or research of the boss's in work.
        if (!offered.Contains(DevelopKey) || AwaitsReviews(bot)) return false;
        return bot.OfficeCommand(DevelopKey);
    }

    private static bool AwaitsReviews(PlayerBot bot)
    {
        var release = bot.Part<ReleaseHand>();
        var last = bot.Part<ConceptHand>().Current;
        return last is { Score: null } && last.Size != ConceptHand.SmallSize && release.ReleasedWeek is { } week && ReleaseHand.WeekOf(bot) - week < ReviewWeeks;
    }
}

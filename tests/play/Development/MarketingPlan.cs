namespace Cartridge.Tests.Play.Development;

/// <summary>A campaign for the game in work, once a game, from the office menu's marketing command while the cash allows.</summary>
public sealed class MarketingPlan : IOfficePlan
{
    public const string MarketingKey = "Marketing...";

    // A campaign is looked for only with this much in hand; the screen then takes one of a tenth of the cash at most.
    private const double LeastCash = 200_000;

    private readonly HashSet<string> _marketed = new();

    public int Order => 850;

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        string title = bot.Part<ConceptHand>().Current?.Title;
        if (!offered.Contains(MarketingKey) || title == null || _marketed.Contains(title) || !(bot.Cash >= LeastCash)) return false;
        _marketed.Add(title);
        return bot.OfficeCommand(MarketingKey);
    }
}

namespace Cartridge.Tests.Play.Development;

/// <summary>
/// The first game's report, while the studio is free: its sales card opened by a click, then its report key (the guide
/// shows it). Later games get none: the report takes the boss weeks the next game would have, and what it teaches of a
/// game's combination the reviews already told. An online game or a console whose card shows no weekly income any more
/// is taken off the market from the same card.
/// </summary>
public sealed class GameReportPlan : IOfficePlan
{
    public const string SalesCards = PlayerBot.Screens + "PanelGameEvents/office/sales/Viewport/Content";

    // The card's opening animation, with a frame to spare.
    private const double OpenSeconds = 0.4;

    // A card whose report key was refused (nobody free yet) is tried again after a while.
    private const int RetryWeeks = 4;

    private readonly HashSet<string> _asked = new();
    private readonly Dictionary<string, int> _retryAt = new();
    private readonly Dictionary<string, int> _takeOffAt = new();

    public int Order => 880;

    /// <summary>Reports started and sales ended from the cards.</summary>
    public int Reports { get; private set; }

    public int TakenOff { get; private set; }

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered) => TakeOffMarket(bot) || StartReport(bot, offered);

    private const string PromptYes = PlayerBot.Screens + "PanelPromptYesNo/prompt/plate/buttons/yes";

    // A card that no longer earns its week (an online game's or a console's upkeep above its sales) is opened, and when it
    // offers to end the sale, the sale is ended; a card is looked at again after a while.
    private bool TakeOffMarket(PlayerBot bot)
    {
        int week = ReleaseHand.WeekOf(bot) ?? 0;
        string card = bot.ChildPaths(SalesCards).FirstOrDefault(c =>
            bot.Text(c + "/body/week/cash") is { } text && PlayerBot.Numbers(text).Count > 0 && PlayerBot.Amount(text) <= 0 &&
            bot.Text(c + "/body/title") is { } title && _takeOffAt.GetValueOrDefault(title) <= week);
        if (card == null) return false;
        _takeOffAt[bot.Text(card + "/body/title")] = week + RetryWeeks;
        bot.CloseOfficeMenu();
        if (!bot.Click(card + "/body/open")) return false;
        bot.Wait(OpenSeconds);
        if (bot.Click(card + "/body/keys/takeoff"))
        {
            if (bot.Click(PromptYes)) TakenOff++;
            return true;
        }
        bot.Click(card + "/body/open");
        return true;
    }

    private bool StartReport(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        // The report takes a free member of staff: asked only when the studio could start a game.
        if (!offered.Contains(DevelopGamePlan.DevelopKey)) return false;
        var mine = bot.Part<ConceptHand>().Started.Take(1).Select(g => g.Title).ToHashSet();
        int week = ReleaseHand.WeekOf(bot) ?? 0;
        string card = bot.ChildPaths(SalesCards).FirstOrDefault(c => bot.Text(c + "/body/title") is { } title && mine.Contains(title) && !_asked.Contains(title) &&
                                                                     _retryAt.GetValueOrDefault(title) <= week);
        if (card == null) return false;
        string game = bot.Text(card + "/body/title");
        bot.CloseOfficeMenu();
        if (!bot.Click(card + "/body/open")) return false;
        bot.Wait(OpenSeconds);
        if (bot.Click(card + "/body/keys/report"))
        {
            _asked.Add(game);
            Reports++;
            return true;
        }
        // A key shown but refused waits for a free hand; no key, no report to make.
        if (bot.IsShown(card + "/body/keys/report")) _retryAt[game] = week + RetryWeeks;
        else _asked.Add(game);
        bot.Click(card + "/body/open");
        return true;
    }
}

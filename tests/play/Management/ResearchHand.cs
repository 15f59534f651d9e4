namespace Cartridge.Tests.Play.Management;

/// <summary>
/// The research screen, played as a sensible player: a new topic while the studio knows fewer than a dozen, else the
/// most useful item it can pay (bigger games first, then what widens the concept, engine parts once engines can be
/// built), keeping the points for a bigger game size once it is on offer (ahead of new topics), and on machine learning's turn (the main task that
/// opens contract work takes turns with research while its levels are paid in points); items that cost more than a
/// third of the cash are left. Nothing worth it: the screen is closed.
/// </summary>
public sealed class ResearchHand : IScreenHand
{
    private const string Screen = PlayerBot.Screens + "PanelResearch/";
    private const string Page = Screen + "body/page/";
    private const string Grid = Page + "grid";
    private const string Ok = Page + "keys/ok";
    private const string TopicPage = Screen + "body/topics";
    private const string TopicList = TopicPage + "/list";
    private const string Close = Screen + "header/close";

    private const string NewTopic = "New Topic";
    private const string MediumGames = "Medium Games";
    private const string LargeGames = "Large Games";
    private const string CustomEngine = "Custom Engine";
    private const string UnlocksEnginePart = "Unlocks an engine part for your engines";
    private const string HiddenTopic = "?";

    private const int TopicsWanted = 12;
    private const int CashShare = 3;
    // Research items on offer at once on the topic page.
    private const int TopicsOffered = 4;
    private const int ReachTries = 20;

    private static readonly Dictionary<string, int> Usefulness = new()
    {
        [MediumGames] = 3, [LargeGames] = 3,
        ["Target Audience"] = 2, ["Multi-Genre"] = 2, [CustomEngine] = 2, ["Marketing"] = 2,
    };

    // The notes an item the company can research now shows; any other note says why it is locked.
    private static readonly HashSet<string> UnlockNotes = new(StringComparer.Ordinal)
    {
        UnlocksEnginePart, "Unlocks a new game feature", "Unlocks a new game topic", "Unlocks building your own game engines",
        "Unlocks medium-sized games", "Unlocks large games", "Unlocks choosing a game's target audience", "Unlocks sequels to your games",
        "Unlocks casual games", "Unlocks marketing for games in development", "Unlocks games with two genres",
        "Unlocks expansion packs for your MMOs", "Unlocks releasing a game on several platforms", "Unlocks product placement deals",
    };

    private string _target;
    private string _alternative;
    private bool _topicWanted;
    // Every topic the page showed refused the click this visit.
    private bool _topicsExhausted;
    private readonly HashSet<string> _topicsTried = new();
    private int _reachTries;
    private int _targetClicks;

    // Clicks on one entry that neither take it nor open the topic page before the screen is left for more points.
    private const int TargetClicks = 3;

    public int Order => 400;

    /// <summary>Topics the studio knows, as the topic page last showed them.</summary>
    public int KnownTopics { get; private set; }

    /// <summary>Whether the screen last offered a bigger game size: the research points are kept for it, from
    /// machine learning and skill courses too, since bigger games earn more than anything else the points buy.</summary>
    public bool SizeWanted { get; private set; }

    public bool IsUp(PlayerBot bot) => bot.IsShown(Grid) || bot.IsShown(TopicPage);

    public bool Play(PlayerBot bot)
    {
        if (bot.IsShown(TopicPage)) return PlayTopicPage(bot);
        if (_target != null && bot.IsShown(Ok) && bot.Screen.IsEnabled(Ok) == true)
        {
            if (!bot.Click(Ok)) return Wait(bot);
            bot.Part<ResearchPlan>().Began();
            Forget();
            return true;
        }
        if (_target == null || !bot.IsShown(_target)) Decide(bot);
        if (_target == null)
        {
            bot.Part<ResearchPlan>().Declined(bot);
            Forget();
            // While a guide holds the screen it has no close key: the guide's hand leads on.
            return bot.IsShown(Close) ? false : Wait(bot);
        }
        if (CategoryGridPlay.IsTaken(bot, _target)) return Wait(bot);
        if (!CategoryGridPlay.Reach(bot, Grid, _target)) return GaveUp(bot);
        if (++_targetClicks > TargetClicks)
        {
            bot.Note("research: the entry refuses its clicks");
            bot.Part<ResearchPlan>().Declined(bot);
            Forget();
            return false;
        }
        bot.Click(_target);
        if (!_topicWanted && !CategoryGridPlay.IsTaken(bot, _target))
        {
            // The screen refused it (the counter's rounded points fell short): the next best is the other choice.
            _target = null;
            bot.Part<ResearchPlan>().Declined(bot);
        }
        return true;
    }

    private bool PlayTopicPage(PlayerBot bot)
    {
        var named = bot.ChildPaths(TopicList + "/Viewport/Content").Where(e => bot.Text(e + "/texts/name") is { Length: > 0 } n && n != HiddenTopic).ToList();
        KnownTopics = Math.Max(0, named.Count - TopicsOffered);
        string next = named.FirstOrDefault(e => !_topicsTried.Contains(bot.Text(e + "/texts/name")));
        bool itemInstead = KnownTopics >= TopicsWanted && _alternative != null;
        if (!_topicWanted || next == null || itemInstead)
        {
            // Back to the grid, to the item when there is one.
            _target = itemInstead || next == null ? _alternative : null;
            _topicsExhausted |= next == null;
            _topicWanted = false;
            bot.Key("Escape");
            return true;
        }
        if (!bot.IsReachable(next))
        {
            if (++_reachTries > ReachTries)
            {
                // The wheel brings it no nearer: the next topic is tried, and with none left the page is left.
                bot.Note("research: a topic stays out of reach");
                _topicsTried.Add(bot.Text(next + "/texts/name"));
                _reachTries = 0;
                return true;
            }
            bot.Wheel(TopicList, -2);
            return true;
        }
        // A known topic refuses the click and the page stays: the next one is tried.
        _topicsTried.Add(bot.Text(next + "/texts/name"));
        bot.Click(next);
        return true;
    }

    private void Decide(PlayerBot bot)
    {
        _target = null;
        _alternative = null;
        _topicWanted = false;
        // A wanted specialist course keeps its points from research.
        double cash = bot.Cash, points = bot.Part<Upkeep>().Points - Staff.SpecialistCoursePlan.PointsWanted(bot);
        var entries = CategoryGridPlay.Entries(bot, Grid).Select(path => (Path: path, Name: CategoryGridPlay.NameKey(bot, path),
            Note: ShownTexts.KeyOf(bot.Text(path + "/note")), Cash: CategoryGridPlay.CashCost(bot, path), Points: CategoryGridPlay.PointsCost(bot, path))).ToList();
        bool guided = !bot.IsShown(Close);
        var open = entries.Where(e => e.Note != null && UnlockNotes.Contains(e.Note)).ToList();
        var topic = open.FirstOrDefault(e => e.Name == NewTopic);
        bool Affordable((string Path, string Name, string Note, double Cash, double Points) e) => e.Points <= points && e.Cash * CashShare <= cash;
        var size = open.Where(e => e.Name is MediumGames or LargeGames).OrderBy(e => e.Points).FirstOrDefault();
        SizeWanted = size.Path != null;
        // A bigger size once on offer takes every point until it is paid for; on machine learning's turn (it opens
        // contract work) the points are left for its instalment.
        if (!guided && (SizeWanted && !Affordable(size) || bot.Part<TaskPlan>().MachineLearningsTurn(bot))) return;
        bool engines = !entries.Any(e => e.Name == CustomEngine);
        var item = open.Where(e => e.Name != NewTopic && Affordable(e))
            .OrderByDescending(e => e.Name != null && Usefulness.TryGetValue(e.Name, out int u) ? u : e.Note == UnlocksEnginePart && !engines ? 0 : 1)
            .ThenBy(e => e.Points)
            .FirstOrDefault();
        _alternative = item.Path;
        if (topic.Path != null && !_topicsExhausted && (guided || (size.Path == null && Affordable(topic) && (KnownTopics < TopicsWanted || item.Path == null))))
        {
            _target = topic.Path;
            _topicWanted = true;
        }
        else
        {
            _target = item.Path;
        }
    }

    private bool GaveUp(PlayerBot bot)
    {
        if (++_reachTries <= ReachTries) return true;
        bot.Note("research: the entry stays out of reach");
        _target = null;
        _reachTries = 0;
        return true;
    }

    private static bool Wait(PlayerBot bot)
    {
        bot.Wait(PlayerBot.MoveSeconds);
        return true;
    }

    private void Forget()
    {
        _target = null;
        _alternative = null;
        _topicWanted = false;
        _topicsExhausted = false;
        _topicsTried.Clear();
        _reachTries = 0;
        _targetClicks = 0;
    }
}

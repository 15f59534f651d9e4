namespace Cartridge.Tests.Play.Management;

/// <summary>
/// The main tasks from the office's task key: the screen is looked at once, whenever a task the bot pays into has not
/// been seen since its last payment, and whenever the cash or the points could pay what a task's page last asked; the
/// screen's hand pays.
/// </summary>
public sealed class TaskPlan : IOfficePlan
{
    public const string TaskKey = PlayerBot.Office + "task";
    private const string Labs = PlayerBot.Screens + "PanelGameEvents/office/labs";

    // Cash kept: two years of costs, once virtual reality's first level is paid; before it a quarter's (its reward
    // comes at once, but the shown cash is rounded and a level paid to the last coin leaves nothing for the month).
    private const double CashYearsKept = 2;
    private const double FirstLevelYearsKept = 0.25;

    /// <summary>Research points worth a payment into a level paid in points (about a skill course's fee, which takes
    /// the points otherwise); less only for what is left of the level.</summary>
    public const double PointsInstalment = 30;

    // The last game year machine learning takes its share of the research points: a studio that could not pay it by
    // then leaves the points to its own research.
    private const int SavingUntilYear = 20;

    public const string VirtualReality = "Virtual Reality";
    public const string SuperAi = "Super AI";
    public const string MachineLearning = "Machine Learning";

    // What each task's page last asked for its next level: the amount and whether in cash.
    private readonly Dictionary<string, (double Need, bool Cash)> _needs = new(StringComparer.Ordinal);
    // Whether each task's page last asked for cash; kept across payments, unlike the need.
    private readonly Dictionary<string, bool> _inCash = new(StringComparer.Ordinal);
    private readonly HashSet<string> _paid = new(StringComparer.Ordinal);
    private readonly HashSet<string> _complete = new(StringComparer.Ordinal);
    private string _lookedOn;

    public int Order => 50;

    /// <summary>The payments the bot made, whole levels and instalments.</summary>
    public int Payments { get; private set; }

    /// <summary>Whether the bot has paid into the task.</summary>
    public bool HasPaid(string task) => _paid.Contains(task);

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        if (!bot.IsShown(TaskKey)) return false;
        string date = bot.Text(PlayerBot.Date);
        bool unseen = Wanted.Any(t => IsWanted(bot, t) && !_needs.ContainsKey(t) && !_complete.Contains(t));
        bool worth = _lookedOn == null || unseen || _needs.Any(n => IsWanted(bot, n.Key) && CanPay(bot, n.Key, n.Value.Need, n.Value.Cash));
        if (!worth || date == _lookedOn) return false;
        _lookedOn = date;
        bot.CloseOfficeMenu();
        return bot.Click(TaskKey);
    }

    /// <summary>The tasks paid into, in order: virtual reality opens the technology park; the super intelligence's
    /// first level, once virtual reality's has paid back, marketing; machine learning's levels paid in points contract
    /// work. At the headquarters every level of them is paid; the fourth task opens what this player leaves.</summary>
    public static readonly string[] Wanted = { VirtualReality, SuperAi, MachineLearning };

    public bool IsWanted(PlayerBot bot, string task) => task switch
    {
        VirtualReality => true,
        SuperAi => AtHeadquarters(bot) || (_paid.Contains(VirtualReality) && !_paid.Contains(SuperAi)),
        // Unseen, its next level may well be one paid in points.
        MachineLearning => AtHeadquarters(bot) || !_inCash.GetValueOrDefault(task),
        _ => false,
    };

    /// <summary>Whether machine learning takes a share of the research points: its page last asked for points, until
    /// the studio's twentieth year.</summary>
    public bool SavesPoints(PlayerBot bot) => _inCash.TryGetValue(MachineLearning, out bool cash) && !cash && !_complete.Contains(MachineLearning) &&
                                              !(bot.GameDate is { Year: > SavingUntilYear });

    /// <summary>
    /// Whether the points now go to machine learning rather than to research and skill courses: an instalment is due
    /// after each research started and a quarter after the last one at the latest, never while a bigger game size waits.
    /// </summary>
    public bool MachineLearningsTurn(PlayerBot bot) =>
        SavesPoints(bot) && !bot.Part<ResearchHand>().SizeWanted && (bot.Part<ResearchPlan>().Started > _researchAtInstalment || ShownDate.Week(bot) - _instalmentWeek >= InstalmentWeeks);

    private const int InstalmentWeeks = 12;

    // At machine learning's last instalment: how many research items the bot had started, and the week.
    private int _researchAtInstalment;
    private int _instalmentWeek;

    // The moves the bot took tell the office; a headquarters loaded from a save shows its labs.
    private static bool AtHeadquarters(PlayerBot bot) => bot.Part<Messages.MessageHand>().OfficeLevel >= HeadquartersLevel || bot.ChildPaths(Labs).Any();

    private const int HeadquartersLevel = 4;

    public void Saw(string task, double need, bool cash)
    {
        _needs[task] = (need, cash);
        _inCash[task] = cash;
    }

    /// <summary>The page showed the task complete (or its row a tick): there is nothing more to pay.</summary>
    public void Complete(string task)
    {
        _complete.Add(task);
        _needs.Remove(task);
    }

    public void Paid(PlayerBot bot, string task)
    {
        Payments++;
        _paid.Add(task);
        // Seen afresh: the page then tells the next level's need.
        _needs.Remove(task);
        if (task != MachineLearning) return;
        _researchAtInstalment = bot.Part<ResearchPlan>().Started;
        _instalmentWeek = ShownDate.Week(bot);
    }

    /// <summary>Whether the bot can spare the amount: cash beyond two years of costs (virtual reality's first level,
    /// which pays back more than it costs at once, a quarter's); points on machine learning's turn, an instalment's
    /// worth or what the level still needs.</summary>
    public bool CanPay(PlayerBot bot, string task, double need, bool cash)
    {
        if (!cash) return bot.Part<Upkeep>().Points >= Math.Min(need, PointsInstalment) && MachineLearningsTurn(bot);
        double reserve = (task == VirtualReality && !_paid.Contains(VirtualReality) ? FirstLevelYearsKept : CashYearsKept) * bot.Part<Upkeep>().Year;
        return bot.Cash - reserve >= need;
    }
}

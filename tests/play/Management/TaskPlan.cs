namespace Cartridge.Tests.Play.Management;

/// <summary>
/// The main tasks from the office's task key: the screen is looked at once and then whenever the cash or the points
/// could pay the next level it showed of a task the bot pays into; the screen's hand pays.
/// </summary>
public sealed class TaskPlan : IOfficePlan
{
    public const string TaskKey = PlayerBot.Office + "task";
    private const string Labs = PlayerBot.Screens + "PanelGameEvents/office/labs";

    // Research points kept for the next research; cash kept: two years of costs, once the first payment is made.
    public const double PointsReserve = 100;
    private const double CashYearsKept = 2;

    // What each task's page last asked for its next level: the amount and whether in cash.
    private readonly Dictionary<string, (double Need, bool Cash)> _needs = new(StringComparer.Ordinal);
    private string _lookedOn;

    public int Order => 50;

    /// <summary>The levels the bot paid for.</summary>
    public int LevelsPaid { get; private set; }

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        if (!bot.IsShown(TaskKey)) return false;
        string date = bot.Text(PlayerBot.Date);
        bool worth = _lookedOn == null || _needs.Any(n => IsWanted(bot, n.Key) && CanPay(bot, n.Key, n.Value.Need, n.Value.Cash));
        if (!worth || date == _lookedOn) return false;
        _lookedOn = date;
        bot.CloseOfficeMenu();
        return bot.Click(TaskKey);
    }

    /// <summary>The tasks paid into, in order: virtual reality opens the technology park; the super intelligence (at the
    /// headquarters) marketing and large games; machine learning there, with the points research leaves, contract work.
    /// The others open what this player leaves.</summary>
    public static readonly string[] Wanted = { "Virtual Reality", "Super AI", "Machine Learning" };

    public bool IsWanted(PlayerBot bot, string task) => task == Wanted[0] || ((task == Wanted[1] || task == Wanted[2]) && AtHeadquarters(bot));

    // The moves the bot took tell the office; a headquarters loaded from a save shows its labs.
    private static bool AtHeadquarters(PlayerBot bot) => bot.Part<Messages.MessageHand>().OfficeLevel >= HeadquartersLevel || bot.ChildPaths(Labs).Any();

    private const int HeadquartersLevel = 4;

    public void Saw(string task, double need, bool cash) => _needs[task] = (need, cash);

    public void Paid(string task)
    {
        LevelsPaid++;
        _needs.Remove(task);
    }

    /// <summary>Whether the bot can spare the amount: points beyond the reserve, cash beyond two years of costs (the
    /// first level of virtual reality, which pays back more than it costs at once, takes no reserve).</summary>
    public bool CanPay(PlayerBot bot, string task, double need, bool cash)
    {
        if (!cash) return bot.Part<Upkeep>().Points - PointsReserve >= need;
        double reserve = task == Wanted[0] && LevelsPaid == 0 ? 0 : CashYearsKept * bot.Part<Upkeep>().Year;
        return bot.Cash - reserve >= need;
    }
}

namespace Cartridge.Tests.Play.Management;

/// <summary>
/// The headquarters' labs, each looked at once a month through its card over the office: the card's key takes the
/// office to the lab, where the card's slider, pushed to its end for a moment, shows the lab's top budget a month. A
/// lab is funded as the balance player funds it: half when the studio keeps three years of half the top budget
/// beside a year of costs, a quarter when it keeps a year of a quarter, else nothing; an idle lab gets a project
/// (the lab's menu, the project screen) only when it would be funded, and nothing while idle; an idle hardware lab
/// with no own console on the market is asked for a console (the console screen's hand weighs its price). Then a
/// wheel notch at a time takes the office back to its main zone, where the other plans play.
/// </summary>
public sealed class LabPlan : IOfficePlan
{
    public const string StartProject = "Start Project...";
    public const string Labs = PlayerBot.Screens + "PanelGameEvents/office/labs";
    private const string RndCard = "rndCard", HwCard = "hwCard";
    private const double Half = 0.5, Quarter = 0.25;
    private const int MonthsPerYear = 12;

    private readonly Dictionary<string, (int Year, int Month)> _lookedIn = new(StringComparer.Ordinal);
    private string _visiting;
    private bool _projectAsked, _consoleAsked;

    public int Order => 50;

    /// <summary>Projects the bot asked the labs' screens for.</summary>
    public int ProjectsAsked { get; private set; }

    /// <summary>The cards of the labs whose visit ended with the budget set.</summary>
    public HashSet<string> Seen { get; } = new(StringComparer.Ordinal);

    /// <summary>The card of the lab the office shows, or null in the main zone.</summary>
    public static string OpenCard(PlayerBot bot) => bot.ChildPaths(Labs).FirstOrDefault(card => bot.IsShown(card + "/body/large"));

    /// <summary>Whether the lab of the open card runs a project: only then its points counter shows.</summary>
    public static bool Busy(PlayerBot bot, string card) => bot.IsShown(card + "/body/large/counter");

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        var cards = bot.ChildPaths(Labs).ToList();
        // The big office moves between its zones only once the R&D lab is open: without it no visit could come back.
        if (!cards.Any(card => card.EndsWith(RndCard, StringComparison.Ordinal)) || bot.GameDate is not { } date) return false;
        string open = OpenCard(bot);
        if (open != null) return InTheLab(bot, open);
        // The lab looked at longest ago first: a month too short for both leaves neither out for good.
        string next = cards.Where(card => !_lookedIn.TryGetValue(card, out var month) || month != (date.Year, date.Month))
            .OrderBy(card => _lookedIn.TryGetValue(card, out var month) ? month : (0, 0)).FirstOrDefault();
        if (next == null) return false;
        _lookedIn[next] = (date.Year, date.Month);
        bot.CloseOfficeMenu();
        if (!bot.Click(next + "/body/button")) return false;
        _visiting = next;
        _projectAsked = _consoleAsked = false;
        // The office slides to the lab.
        bot.Wait(1);
        return true;
    }

    private bool InTheLab(PlayerBot bot, string card)
    {
        if (card != _visiting)
        {
            bot.CloseOfficeMenu();
            return BackToTheMainZone(bot);
        }
        // The top budget is read and the share set in one move: the lab is never left on its top budget.
        bot.CloseOfficeMenu();
        SetBudget(bot, card, 1);
        double top = Sentence.Amount(bot.Text(card + "/body/large/budget")), share = Share(bot, top);
        bool hardware = card.EndsWith(HwCard, StringComparison.Ordinal);
        // An own console on the market keeps the hardware lab at its repairs.
        bool busy = Busy(bot, card) || hardware && ConsoleHand.OwnConsoleOnSale(bot);
        SetBudget(bot, card, share);
        bot.Note($"lab budget {bot.Text(card + "/body/large/budget")} of {top} a month at most");
        if (!busy && share > 0 && !_projectAsked)
        {
            _projectAsked = true;
            if (bot.OfficeCommand(StartProject))
            {
                ProjectsAsked++;
                return true;
            }
        }
        if (!busy && hardware && !_consoleAsked)
        {
            _consoleAsked = true;
            bot.Part<ConsoleHand>().Begin();
            if (bot.OfficeCommand(ConsoleHand.Command)) return true;
        }
        // Nothing taken: an idle lab costs nothing.
        bot.CloseOfficeMenu();
        if (!busy && share > 0) SetBudget(bot, card, 0);
        _visiting = null;
        Seen.Add(card[(card.LastIndexOf('/') + 1)..]);
        return true;
    }

    // Screen order hardware lab, R&D lab, main office: a notch down moves one zone to the right.
    private static bool BackToTheMainZone(PlayerBot bot)
    {
        bot.Note("wheel the office back towards its main zone");
        if (!bot.Wheel(PlayerBot.OfficeFloor, -1)) return false;
        bot.Wait(1);
        return true;
    }

    private static double Share(PlayerBot bot, double topMonthly)
    {
        double spare = bot.Cash - bot.Part<Upkeep>().Year, year = MonthsPerYear * topMonthly;
        return spare >= 3 * year * Half ? Half : spare >= year * Quarter ? Quarter : 0;
    }

    // Pressing the track takes the handle there; dragging on to the share's pixel sets it.
    private static void SetBudget(PlayerBot bot, string card, double share)
    {
        string slider = card + "/body/large/slider";
        if (bot.Screen.RectOf(slider) is not { } r) return;
        int x = r.X + (int)Math.Round(share * (r.Width - 1));
        bot.DragBy(slider, x - (r.X + r.Width / 2), 0);
    }
}

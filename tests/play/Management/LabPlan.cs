namespace Cartridge.Tests.Play.Management;

/// <summary>
/// The headquarters' labs, each looked at once a month through its card over the office: the card's key takes the
/// office to the lab, where the card's slider sets the lab's budget. The lab's top budget a month the slider shows when
/// pushed to its end for a moment, on the first visit of a game year. A lab is funded from what the studio keeps
/// beside a year of costs: half the top budget when that pays six years of half, a quarter when it pays six years of
/// a quarter, else nothing; a running project keeps a quarter while three years of it are paid. An idle lab gets a
/// project (the lab's menu, the project screen) only when it would be funded, and nothing while idle; an idle hardware
/// lab with no own console on the market is asked for a console (the console screen's hand weighs its price). The
/// budget the card shows is checked against the one meant before the lab is left. Then a wheel notch at a time takes
/// the office back to its main zone, where the other plans play. No visit begins between games while the next one is due.
/// </summary>
public sealed class LabPlan : IOfficePlan
{
    public const string StartProject = "Start Project...";
    public const string Labs = PlayerBot.Screens + "PanelGameEvents/office/labs";
    private const string RndCard = "rndCard", HwCard = "hwCard";
    private const double Half = 0.5, Quarter = 0.25;
    private const int MonthsPerYear = 12;
    private const int HalfYears = 6, BegunYears = 6, KeptYears = 3;

    // Drags of the slider tried before the lab is left at nothing; the card is given a moment after each.
    private const int DragTries = 3;
    // The card shows its budget in steps of this much; the handle lands within a pixel of the share it is dragged to.
    private const double BudgetStep = 10_000;
    private const double PixelShare = 0.02;
    private const double SettleSeconds = 0.5;

    private readonly Dictionary<string, (int Year, int Month)> _lookedIn = new(StringComparer.Ordinal);
    // Each lab's top budget a month and the game year it was read in.
    private readonly Dictionary<string, (double Amount, int Year)> _tops = new(StringComparer.Ordinal);
    private string _visiting;
    // Asks of the lab's menu for a project this visit: a message coming up over the office can take a few.
    private int _projectAsks;
    private bool _consoleAsked;
    private const int ProjectAsks = 4;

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
        if (open != null) return InTheLab(bot, open, date.Year);
        // A visit takes a few turns: between games they would keep the next game waiting, so the labs are seen while it is in work.
        if (Development.DevelopGamePlan.NextDue(bot, offered)) return false;
        // The lab looked at longest ago first: a month too short for both leaves neither out for good.
        string next = cards.Where(card => !_lookedIn.TryGetValue(card, out var month) || month != (date.Year, date.Month))
            .OrderBy(card => _lookedIn.TryGetValue(card, out var month) ? month : (0, 0)).FirstOrDefault();
        if (next == null) return false;
        _lookedIn[next] = (date.Year, date.Month);
        bot.CloseOfficeMenu();
        if (!bot.Click(next + "/body/button")) return false;
        _visiting = next;
        _projectAsks = 0;
        _consoleAsked = false;
        // The office slides to the lab.
        bot.Wait(1);
        return true;
    }

    private bool InTheLab(PlayerBot bot, string card, int year)
    {
        if (card != _visiting)
        {
            bot.CloseOfficeMenu();
            return BackToTheMainZone(bot);
        }
        bot.CloseOfficeMenu();
        if (!_tops.TryGetValue(card, out var known) || known.Year != year)
        {
            double read = Pushed(bot, card, 1);
            if (!(read > 0))
            {
                // The card shows no budget: nothing is left running on what was pushed, and the next month tries again.
                Leave(bot, card, "the lab's card shows no top budget");
                return true;
            }
            known = _tops[card] = (read, year);
        }
        double top = known.Amount;
        bool hardware = card.EndsWith(HwCard, StringComparison.Ordinal);
        // An own console on the market keeps the hardware lab at its repairs.
        bool busy = Busy(bot, card) || hardware && ConsoleHand.OwnConsoleOnSale(bot);
        double share = Share(bot, top, busy);
        bool asking = !busy && share > 0 && _projectAsks < ProjectAsks;
        // Nothing asked of an idle lab: it costs nothing.
        if (!Set(bot, card, busy || asking ? share : 0, top))
        {
            Leave(bot, card, "the lab's budget does not take the share");
            return true;
        }
        bot.Note($"lab budget {bot.Text(card + "/body/large/budget")} of {top} a month at most");
        if (asking)
        {
            _projectAsks++;
            if (bot.OfficeCommand(StartProject))
            {
                _projectAsks = ProjectAsks;
                ProjectsAsked++;
                return true;
            }
            // Offered but covered: asked again on the next look. None to take: the hardware lab is asked for a
            // console; the budget goes back to nothing on the next look.
            if (bot.ChildPaths(PlayerBot.OfficeMenu).Any(c => bot.Shows(c + "/Text", StartProject))) return true;
            _projectAsks = ProjectAsks;
            if (!hardware) return true;
        }
        if (!busy && hardware && !_consoleAsked)
        {
            _consoleAsked = true;
            bot.Part<ConsoleHand>().Begin();
            if (bot.OfficeCommand(ConsoleHand.Command)) return true;
        }
        bot.CloseOfficeMenu();
        _visiting = null;
        Seen.Add(card[(card.LastIndexOf('/') + 1)..]);
        return true;
    }

    // The visit ends with the lab at nothing, as far as the card lets the slider go.
    private void Leave(PlayerBot bot, string card, string why)
    {
        bot.Note(why);
        Pushed(bot, card, 0);
        bot.CloseOfficeMenu();
        _visiting = null;
    }

    // The share dragged to until the card shows its budget; false when it never did.
    private static bool Set(PlayerBot bot, string card, double share, double top)
    {
        for (int tries = 0; tries < DragTries; tries++)
        {
            double shown = Pushed(bot, card, share);
            if (Math.Abs(shown - share * top) <= BudgetStep + PixelShare * top) return true;
            // The card may still be growing to show a project just begun.
            bot.Wait(SettleSeconds);
        }
        return false;
    }

    // The slider dragged to the share, and the budget the card shows after a moment; NaN when it shows none.
    private static double Pushed(PlayerBot bot, string card, double share)
    {
        SetBudget(bot, card, share);
        bot.Wait(PlayerBot.MoveSeconds);
        return Staff.StaffScreens.AmountOf(bot.Text(card + "/body/large/budget"));
    }

    // Screen order hardware lab, R&D lab, main office: a notch down moves one zone to the right.
    private static bool BackToTheMainZone(PlayerBot bot)
    {
        bot.Note("wheel the office back towards its main zone");
        if (!bot.Wheel(PlayerBot.OfficeFloor, -1)) return false;
        bot.Wait(1);
        return true;
    }

    // Half the top budget on what pays six years of it beside a year of costs; a quarter to begin a project on six
    // years of it, and to keep one on while three years of it are left: whatever the share, the lab's points cost the
    // same, so a poorer studio only waits longer for them, and the games keep what they need.
    private static double Share(PlayerBot bot, double topMonthly, bool running)
    {
        double spare = bot.Cash - bot.Part<Upkeep>().Year, year = MonthsPerYear * topMonthly;
        return spare >= HalfYears * year * Half ? Half : spare >= (running ? KeptYears : BegunYears) * year * Quarter ? Quarter : 0;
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

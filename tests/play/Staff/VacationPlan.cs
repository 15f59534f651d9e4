using Cartridge.Tests.Play.Development;
namespace Cartridge.Tests.Play.Staff;

/// <summary>
/// Between games, once a month, each figure in the office is clicked: when its menu offers "Send on Vacation" the
/// member goes, while one stays at work; a drained member brings nothing to the next game.
/// </summary>
public sealed class VacationPlan : IOfficePlan
{
    private const string Overlays = PlayerBot.Office + "staff";
    private const string OverlayPrefix = "characterOverlay_";
    private const string OnVacation = "On vacation";
    private const string FireCommand = "Fire...";

    private int _roundMonth = -1;
    private int _atWork;

    /// <summary>Members sent on holiday, by the overlay they were found under.</summary>
    public List<string> Sent { get; } = new();

    /// <summary>Members whose menu offered a holiday that was not taken (one had to stay at work), by name: no course
    /// for them meanwhile.</summary>
    public HashSet<string> Due { get; } = new();

    public int Order => 100;

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        var roster = StaffScreens.Roster(bot);
        int month = StaffScreens.Month(bot);
        if (!StaffScreens.StudioAtRest(offered) || month == _roundMonth) return false;
        // Who is away already the staff list says; figures on holiday still stand in the office.
        if (StaffScreens.ReadWhenStale(bot)) return true;
        _roundMonth = month;
        _atWork = roster.Members.Count(m => m.Status != OnVacation);
        // The round in one turn: a figure's menu is opened and closed in a moment, while each turn waits its seconds.
        bool clicked = false;
        foreach (string overlay in bot.ChildPaths(Overlays).ToList()) clicked |= Visit(bot, roster, overlay);
        return clicked;
    }

    // The office's hire key stands over the menu of a figure at the back: the command is clicked beside it.
    private static bool ClickUncovered(PlayerBot bot, string command)
    {
        if (bot.Screen.RectOf(command) is not { } r) return false;
        foreach (double along in UncoveredTries)
        {
            int x = r.X + (int)(along * r.Width), y = r.Y + r.Height / 2;
            if (bot.Screen.FrontAt(x, y) is not { } front || !front.StartsWith(command, StringComparison.Ordinal)) continue;
            bot.ClickAt(x, y, command + ", beside what covers it");
            return true;
        }
        return false;
    }

    private static readonly double[] UncoveredTries = [0.15, 0.85, 0.3, 0.7];

    // One figure clicked and its menu answered: false for a figure not shown, out of view (a lab's crew) or covered
    // (by a lab's card, a side card, a dialog). A click that opens the office's menu instead of the member's is tried
    // again higher and lower on the figure.
    private bool Visit(PlayerBot bot, StaffRoster roster, string overlay)
    {
        if ((bot.Screen.RectOf(overlay + "/status") ?? bot.Screen.RectOf(overlay)) is not { } status) return false;
        bot.CloseOfficeMenu();
        var spots = FigureMenu.Spots(bot, status).ToList();
        if (spots.Count == 0) return false;
        string name = overlay[(overlay.LastIndexOf('/') + 1)..].Replace(OverlayPrefix, "");
        Due.Remove(name);
        foreach (var (x, y) in spots)
        {
            bot.ClickAt(x, y, "the figure under " + overlay);
            bot.Settle(() => bot.IsMenuOpen);
            // The figure's commands come in one after another, as the office's do.
            bot.UntilFilled(PlayerBot.OfficeMenu);
            var commands = bot.ChildPaths(PlayerBot.OfficeMenu).ToList();
            string command = commands.FirstOrDefault(c => bot.Shows(c + "/Text", StaffScreens.SendOnVacation));
            if (command == null)
            {
                // A member's menu (its fire key) without a holiday: not due; the office's own menu: the figure was missed.
                bool membersMenu = commands.Any(c => bot.Shows(c + "/Text", FireCommand));
                bot.CloseOfficeMenu();
                if (membersMenu) return true;
                continue;
            }
            if (_atWork <= 1)
            {
                Due.Add(name);
                bot.CloseOfficeMenu();
                return true;
            }
            bot.Settle(() => bot.IsReachable(command));
            if (!bot.Click(command) && !ClickUncovered(bot, command)) break;
            // The menu takes the pointer while it fades out: the next figure is clicked once it has gone.
            bot.Settle(() => !bot.IsMenuOpen);
            _atWork--;
            Sent.Add(overlay);
            if (roster.Named(name) is { } member) member.Status = OnVacation;
            return true;
        }
        bot.CloseOfficeMenu();
        return true;
    }
}

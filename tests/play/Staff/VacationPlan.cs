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

    // Below the overlay's status line stands the figure itself.
    private const int FigureBelowStatus = 45;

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
        foreach (string overlay in bot.ChildPaths(Overlays).ToList())
        {
            if (Visit(bot, roster, overlay) is not { } visited) break;
            clicked |= visited;
        }
        return clicked;
    }

    // One figure clicked and its menu answered: false for a figure not shown, null when something else came up over
    // the office (a dialog), which ends the round.
    private bool? Visit(PlayerBot bot, StaffRoster roster, string overlay)
    {
        if ((bot.Screen.RectOf(overlay + "/status") ?? bot.Screen.RectOf(overlay)) is not { } status) return false;
        bot.CloseOfficeMenu();
        var (x, y) = (status.X + status.Width / 2, status.Y + status.Height + FigureBelowStatus);
        if (bot.Screen.FrontAt(x, y) is not { } front || !front.StartsWith(PlayerBot.Office, StringComparison.Ordinal)) return null;
        bot.ClickAt(x, y, "the figure under " + overlay);
        bot.Settle(() => bot.IsMenuOpen);
        string command = bot.ChildPaths(PlayerBot.OfficeMenu).FirstOrDefault(c => bot.Shows(c + "/Text", StaffScreens.SendOnVacation));
        // The figure's commands come in one after another, as the office's do.
        if (command != null && _atWork > 1) bot.Settle(() => bot.IsReachable(command));
        string name = overlay[(overlay.LastIndexOf('/') + 1)..].Replace(OverlayPrefix, "");
        Due.Remove(name);
        if (command != null && _atWork > 1 && bot.Click(command))
        {
            // The menu takes the pointer while it fades out: the next figure is clicked once it has gone.
            bot.Settle(() => !bot.IsMenuOpen);
            _atWork--;
            Sent.Add(overlay);
            if (roster.Named(name) is { } member) member.Status = OnVacation;
            return true;
        }
        if (command != null) Due.Add(name);
        bot.CloseOfficeMenu();
        return true;
    }
}

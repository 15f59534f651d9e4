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

    private Queue<string> _figures;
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
        if (_figures == null)
        {
            int month = StaffScreens.Month(bot);
            if (!StaffScreens.StudioAtRest(offered) || month == _roundMonth) return false;
            // Who is away already the staff list says; figures on holiday still stand in the office.
            if (StaffScreens.ReadWhenStale(bot)) return true;
            _roundMonth = month;
            _figures = new Queue<string>(bot.ChildPaths(Overlays));
            _atWork = roster.Members.Count(m => m.Status != OnVacation);
        }
        if (_figures.Count == 0)
        {
            _figures = null;
            return false;
        }
        string overlay = _figures.Dequeue();
        if ((bot.Screen.RectOf(overlay + "/status") ?? bot.Screen.RectOf(overlay)) is not { } status) return false;
        bot.CloseOfficeMenu();
        bot.ClickAt(status.X + status.Width / 2, status.Y + status.Height + FigureBelowStatus, "the figure under " + overlay);
        string command = bot.ChildPaths(PlayerBot.OfficeMenu).FirstOrDefault(c => bot.Shows(c + "/Text", StaffScreens.SendOnVacation));
        string name = overlay[(overlay.LastIndexOf('/') + 1)..].Replace(OverlayPrefix, "");
        Due.Remove(name);
        if (command != null && _atWork > 1 && bot.Click(command))
        {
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

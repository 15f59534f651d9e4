namespace Cartridge.Tests.Play;

/// <summary>
/// Between games, once a month, each figure in the office is clicked: when its menu offers "Send on Vacation" the
/// member goes, while one stays at work; a drained member brings nothing to the next game.
/// </summary>
public sealed class VacationPlan : IOfficePlan
{
    private const string Overlays = PlayerBot.Office + "staff";

    // Below the overlay's status line stands the figure itself.
    private const int FigureBelowStatus = 45;

    private Queue<string> _figures;
    private int _roundMonth = -1;
    private int _atWork;

    /// <summary>Members sent on holiday, by the overlay they were found under.</summary>
    public List<string> Sent { get; } = new();

    public int Order => 100;

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        if (_figures == null)
        {
            int month = StaffScreens.Month(bot);
            if (!StaffScreens.StudioAtRest(offered) || month == _roundMonth) return false;
            _roundMonth = month;
            _figures = new Queue<string>(bot.ChildPaths(Overlays));
            _atWork = _figures.Count;
        }
        if (_figures.Count == 0 || _atWork <= 1)
        {
            _figures = null;
            return false;
        }
        string overlay = _figures.Dequeue();
        if ((bot.Screen.RectOf(overlay + "/status") ?? bot.Screen.RectOf(overlay)) is not { } status) return false;
        bot.CloseOfficeMenu();
        bot.ClickAt(status.X + status.Width / 2, status.Y + status.Height + FigureBelowStatus, "the figure under " + overlay);
        string command = bot.ChildPaths(PlayerBot.OfficeMenu).FirstOrDefault(c => bot.Shows(c + "/Text", StaffScreens.SendOnVacation));
        if (command != null && bot.Click(command))
        {
            _atWork--;
            Sent.Add(overlay);
            StaffScreens.Roster(bot).Outdate();
            return true;
        }
        bot.CloseOfficeMenu();
        return true;
    }
}

namespace Cartridge.Tests.Play.Staff;

/// <summary>
/// The special staff list: each kind picked in turn; one the company has earned and not yet employed (its key offers
/// to take it on) is hired while a desk is free and a year of costs is in hand; else back, as when the screen finds no
/// room for it.
/// </summary>
public sealed class SpecialStaffListHand : IScreenHand
{
    private const string Panel = PlayerBot.Screens + "PanelSpecialStaffList/";
    private const string Kinds = Panel + "body/list/Viewport/Content";
    private const string Confirm = Panel + "body/keys/confirm";
    private const string Close = Panel + "header/close";
    private const string Get = "SpecialStaff_get_button";

    private const int ScrollTries = 4;

    private Queue<string> _unseen;
    private int _scrolls;
    private bool _noRoom;

    /// <summary>Special staff hired, by the kind's shown name.</summary>
    public List<string> Hired { get; } = new();

    public int Order => 410;

    public bool IsUp(PlayerBot bot)
    {
        bool up = bot.IsShown(Confirm);
        if (!up) _noRoom = false;
        return up;
    }

    public bool Play(PlayerBot bot)
    {
        if (_noRoom)
        {
            // Only the close key until the list is gone: a pick meanwhile would ask for the desk again.
            _unseen = null;
            if (bot.Click(Close)) bot.Settle(() => !bot.IsShown(Confirm));
            else bot.Wait(PlayerBot.MoveSeconds);
            return true;
        }
        var roster = StaffScreens.Roster(bot);
        if (_unseen == null)
        {
            bot.UntilFilled(Kinds);
            _unseen = new Queue<string>(bot.ChildPaths(Kinds).Where(kind => !bot.IsShown(kind + "/stats/special/unlocked")));
        }
        bool room = roster.FreeDesks > 0 && roster.Affords(bot, 0);
        while (room && _unseen.Count > 0)
        {
            string kind = _unseen.Peek();
            // A kind below the fold is brought up by the wheel.
            if (!bot.IsReachable(kind) && _scrolls++ < ScrollTries) return bot.Wheel(Kinds, -3);
            _unseen.Dequeue();
            _scrolls = 0;
            if (!bot.Click(kind)) continue;
            if (bot.Screen.IsEnabled(Confirm) != true || !bot.Shows(Confirm + "/Text", Get)) continue;
            string name = bot.Text(kind + "/stats/info/name");
            bot.Wait(StaffScreens.ConfirmPause);
            if (!bot.Click(Confirm)) continue;
            bot.Settle(() => !bot.IsShown(Confirm));
            if (bot.IsShown(Confirm))
            {
                // The list stays with its no-room message: a running staff search holds the last desk. Closed once the
                // message is answered.
                bot.Note("special staff: no desk for " + name);
                _noRoom = true;
                return true;
            }
            Hired.Add(name);
            roster.Outdate();
            _unseen = null;
            return true;
        }
        _unseen = null;
        return bot.Click(Close);
    }
}

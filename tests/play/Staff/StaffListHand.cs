namespace Cartridge.Tests.Play.Staff;

/// <summary>
/// The staff list: each row clicked in turn to read its member from the detail pane (the staff plans decide from
/// what it read), then the errand it was opened for: a member's training key, the fire key, the special staff key;
/// else OK.
/// </summary>
public sealed class StaffListHand : IScreenHand
{
    private const string Panel = PlayerBot.Screens + "PanelStaffList/";
    private const string Body = Panel + "body/";
    private const string Rows = Body + "list/Viewport/Content";
    private const string Detail = Body + "detail/";
    private const string Confirm = Body + "keys/confirm";
    private const string Special = Body + "keys/special";
    private const string DesksText = Panel + "header/desks";

    // Scrolls tried for a row below the list's end before it is given up.
    private const int ScrollTries = 6;

    private Queue<string> _unread;
    private List<StaffMember> _read;
    private int _scrolls;
    private int _waits;

    // Short waits for the rows to fill in before the list is read as it stands.
    private const int FillWaits = 20;

    public StaffRoster Roster { get; } = new();

    /// <summary>What the list is opened for; null: only to read it.</summary>
    public StaffErrand Errand { get; set; }

    /// <summary>The member whose fire prompt the bot answers "Yes".</summary>
    public string FireWanted { get; set; }

    /// <summary>A newcomer not yet given the welcome training.</summary>
    public string Welcome { get; set; }

    public int Order => 450;

    public bool IsUp(PlayerBot bot) => bot.IsShown(Confirm);

    public bool Play(PlayerBot bot)
    {
        if (_unread == null)
        {
            // The rows come in one after another: the header counts them.
            var rows = bot.ChildPaths(Rows).ToList();
            if (rows.Count < StaffScreens.NumberOf(bot.Text(DesksText)) && _waits++ < FillWaits)
            {
                bot.Wait(PlayerBot.MoveSeconds);
                return true;
            }
            _waits = 0;
            // On an errand the list read this month serves: the plan decided from it.
            bool reread = Errand == null || Errand.Kind == StaffErrandKind.Read || !Roster.IsFresh(bot);
            _unread = new Queue<string>(reread ? rows : Array.Empty<string>());
            _read = new List<StaffMember>();
            _scrolls = 0;
        }
        if (_unread.Count > 0) return ReadNextRow(bot);
        if (_read.Count > 0) Keep(bot);
        var errand = Errand ?? StaffErrand.Read;
        Errand = null;
        _unread = null;
        return errand.Kind switch
        {
            StaffErrandKind.Train => ToMember(bot, errand, "train", () => bot.Part<TrainingHand>().Wanted = errand),
            StaffErrandKind.Fire => ToMember(bot, errand, "fire", () => FireWanted = errand.Member),
            StaffErrandKind.SpecialStaff when bot.IsReachable(Special) => bot.Click(Special),
            _ => bot.Click(Confirm),
        };
    }

    private bool ReadNextRow(PlayerBot bot)
    {
        string row = _unread.Peek();
        string name = bot.Text(row + "/stats/info/name");
        // A row at the list's foot is brought up until a click on it shows its member.
        bool shown = bot.Click(row) && bot.Text(Detail + "info/name") == name;
        if (!shown && _scrolls++ < ScrollTries) return bot.Wheel(Rows, -2);
        _unread.Dequeue();
        _scrolls = 0;
        if (!shown) return true;
        var (design, technology, research, speed) = StaffScreens.Skills(bot, Detail + "skills");
        _read.Add(new StaffMember
        {
            Name = bot.Text(Detail + "info/name"),
            Status = ShownTexts.KeyOf(bot.Text(Detail + "status/label")),
            Design = design, Technology = technology, Research = research, Speed = speed,
            Salary = StaffScreens.AmountOrZero(bot.Text(Detail + "salary/cash")),
            IsBoss = _read.Count == 0,
        });
        return true;
    }

    private void Keep(PlayerBot bot)
    {
        var desks = PlayerBot.Numbers(bot.Text(DesksText));
        Roster.Replace(_read, desks.Count >= 2 ? (int)desks[0] : _read.Count, desks.Count >= 2 ? (int)desks[1] : 1, bot.GameDate);
        _read = new List<StaffMember>();
    }

    // The member's row, then the detail pane's key; an errand for a member gone or busy leaves the list.
    private bool ToMember(PlayerBot bot, StaffErrand errand, string key, Action handOver)
    {
        var member = Roster.Named(errand.Member);
        string row = bot.ChildPaths(Rows).FirstOrDefault(r => bot.Text(r + "/stats/info/name") == errand.Member);
        bool ready = member != null && row != null && (errand.Kind == StaffErrandKind.Fire || member.IsIdle);
        if (!ready) return bot.Click(Confirm);
        for (int tries = 0; !(bot.Click(row) && bot.Text(Detail + "info/name") == errand.Member); tries++)
        {
            if (tries == ScrollTries) return bot.Click(Confirm);
            bot.Wheel(Rows, -2);
        }
        if (!bot.IsReachable(Detail + key)) return bot.Click(Confirm);
        handOver();
        bot.Wait(StaffScreens.ConfirmPause);
        if (errand.Kind == StaffErrandKind.Train) member.Status = "Training";
        return bot.Click(Detail + key);
    }
}

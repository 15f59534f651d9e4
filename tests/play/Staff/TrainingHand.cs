namespace Cartridge.Tests.Play.Staff;

/// <summary>
/// The training screen: the course the errand wanted, the best first, whose fee leaves a year of costs and which the
/// screen takes (a course the member cannot take or the company cannot pay leaves the start key resting); else back.
/// Opened without an errand (a guide led there), the boss takes the management course and a member the best skill
/// course for the weaker side.
/// </summary>
public sealed class TrainingHand : IScreenHand
{
    private const string Panel = PlayerBot.Screens + "PanelTraining/";
    private const string Page = Panel + "body/page/";
    private const string Strip = Page + "grid/strip";
    private const string Blocks = Strip + "/Viewport/Content";
    private const string Start = Page + "keys/ok";
    private const string Close = Panel + "header/close";
    private const string MemberStats = Panel + "body/member/stats";

    public const string ManagementCourse = "Management Course";
    public const string WelcomeTraining = "Welcome Training";

    private const int ScrollTries = 8;

    private Queue<string> _courses;
    private int _scrolls;

    /// <summary>The errand the staff list handed over: the member and the courses wanted.</summary>
    public StaffErrand Wanted { get; set; }

    /// <summary>The game month (as <see cref="StaffScreens.Month"/> counts) in which a visit found no course to start.</summary>
    public int FoundNoneIn { get; private set; } = -1;

    /// <summary>Courses started, by member name and course key, in order.</summary>
    public List<(string Member, string Course)> Started { get; } = new();

    public int Order => 440;

    public bool IsUp(PlayerBot bot) => bot.IsShown(Start);

    public bool Play(PlayerBot bot)
    {
        string member = bot.Text(MemberStats + "/info/name");
        if (_courses == null)
        {
            var wanted = Wanted != null && Wanted.Member == member ? Wanted.Courses : Unasked(bot, member);
            _courses = new Queue<string>(wanted);
            _scrolls = 0;
        }
        Wanted = null;
        while (_courses.Count > 0)
        {
            string course = _courses.Peek();
            string entry = EntryOf(bot, course);
            if (entry == null || !StaffScreens.Roster(bot).Affords(bot, StaffScreens.AmountOrZero(bot.Text(entry + "/cost/cash/text"))) || LeavesTooFewPoints(bot, course, entry))
            {
                _courses.Dequeue();
                continue;
            }
            if (!bot.IsReachable(entry))
            {
                if (_scrolls++ < ScrollTries) return bot.Wheel(Strip, RightOfView(bot, entry) ? -3 : 3);
                _courses.Dequeue();
                continue;
            }
            _courses.Dequeue();
            _scrolls = 0;
            bot.Click(entry);
            if (bot.Screen.IsEnabled(Start) != true) continue;
            bot.Wait(StaffScreens.ConfirmPause);
            bot.Click(Start);
            // Still up, the screen did not take it (the points fall short): the next course.
            if (IsUp(bot)) continue;
            _courses = null;
            Started.Add((member, course));
            return true;
        }
        _courses = null;
        FoundNoneIn = StaffScreens.Month(bot);
        return bot.Click(Close);
    }

    // Other courses leave the points a wanted specialist course asks.
    private static bool LeavesTooFewPoints(PlayerBot bot, string course, string entry)
    {
        double kept = course is SpecialistCoursePlan.DesignSpecialist or SpecialistCoursePlan.TechnologySpecialist ? 0 : SpecialistCoursePlan.PointsWanted(bot);
        return kept > 0 && CategoryGridPlay.PointsCost(bot, entry) > bot.Part<Upkeep>().Points - kept;
    }

    // The boss's one course, else the skill courses of the member as the screen shows the skills.
    private static IEnumerable<string> Unasked(PlayerBot bot, string member)
    {
        var (design, technology, research, speed) = StaffScreens.Skills(bot, MemberStats + "/skills");
        var shown = new StaffMember { Name = member, Design = design, Technology = technology, Research = research, Speed = speed };
        return new[] { ManagementCourse, WelcomeTraining }.Concat(SkillCourses.For(shown));
    }

    private static string EntryOf(PlayerBot bot, string course) => bot.ChildPaths(Blocks)
        .SelectMany(block => bot.ChildPaths(block + "/list/Viewport/Content"))
        .FirstOrDefault(entry => bot.Shows(entry + "/title", course));

    private static bool RightOfView(PlayerBot bot, string entry) =>
        bot.Screen.RectOf(entry) is { } e && bot.Screen.RectOf(Strip) is { } s && e.X + e.Width / 2 > s.X + s.Width / 2;
}

namespace Cartridge.Tests.Play.Staff;

/// <summary>
/// At the headquarters (its seven desks), once the studio is rich enough to run the lab a specialist opens, the
/// strongest designer becomes the design specialist the R&amp;D lab needs and, once that lab offers the hardware
/// research, the strongest technician the technology specialist of the hardware lab, once each. While one is wanted, research and the other courses leave the course's
/// points.
/// </summary>
public sealed class SpecialistCoursePlan : IOfficePlan
{
    public const string DesignSpecialist = "Design Specialist";
    public const string TechnologySpecialist = "Technology Specialist";
    public const int SpecialistSkill = 700;
    public const int HeadquartersDesks = 7;

    // The course's price in research points, as the training screen shows it.
    public const double CoursePoints = 100;

    // Cash beside a year of costs that pays the course, the lab it opens and a first project there.
    public const double LabCash = 20_000_000;

    private static readonly (string Course, Func<StaffMember, int> Skill)[] Courses =
        [(DesignSpecialist, m => m.Design), (TechnologySpecialist, m => m.Technology)];

    private readonly Dictionary<string, int> _triedIn = new();

    public int Order => 330;

    /// <summary>Whether the bot has started the course (it keeps its specialists).</summary>
    public static bool Made(PlayerBot bot, string course) => bot.Part<TrainingHand>().Started.Any(s => s.Course == course);

    /// <summary>Whether the bot sent the member to a specialist course.</summary>
    public static bool IsSpecialist(PlayerBot bot, string member) =>
        bot.Part<TrainingHand>().Started.Any(s => s.Member == member && Courses.Any(c => c.Course == s.Course));

    // A member the course is open to: not the boss, who must stay to begin games, and no specialist yet (one is all).
    private static bool Candidate(PlayerBot bot, StaffMember member, Func<StaffMember, int> skill) =>
        !member.IsBoss && skill(member) >= SpecialistSkill && !IsSpecialist(bot, member.Name);

    /// <summary>The research points to keep for a specialist course the bot wants and has a member for; none otherwise.</summary>
    public static double PointsWanted(PlayerBot bot) => Wanted(bot).Any() ? CoursePoints : 0;

    // The courses not yet made that a member other than the boss could take, at a headquarters rich enough for a lab;
    // the technology specialist only once the R&D lab offered the hardware research unlocked, without which no
    // hardware lab opens.
    private static IEnumerable<(string Course, Func<StaffMember, int> Skill)> Wanted(PlayerBot bot)
    {
        var roster = StaffScreens.Roster(bot);
        if (roster.Desks < HeadquartersDesks || !roster.Affords(bot, LabCash)) return [];
        bool hardware = bot.Part<Management.ProjectHand>().HardwareOpen;
        return Courses.Where(c => (hardware || c.Course != TechnologySpecialist) && !Made(bot, c.Course) && roster.Members.Any(m => Candidate(bot, m, c.Skill)));
    }

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        if (!StaffScreens.StudioAtRest(offered) || StaffScreens.Roster(bot).Desks < HeadquartersDesks) return false;
        if (StaffScreens.ReadWhenStale(bot)) return true;
        // The screen refuses the course below its points.
        if (bot.Part<Upkeep>().Points < CoursePoints) return false;
        int month = StaffScreens.Month(bot);
        foreach (var (course, skill) in Wanted(bot).ToList())
        {
            if (_triedIn.TryGetValue(course, out int tried) && tried == month) continue;
            var member = StaffScreens.Roster(bot).Members.Where(m => m.IsIdle && Candidate(bot, m, skill)).OrderByDescending(skill).FirstOrDefault();
            if (member == null) continue;
            _triedIn[course] = month;
            return StaffScreens.OpenList(bot, new StaffErrand { Kind = StaffErrandKind.Train, Member = member.Name, Courses = [course] });
        }
        return false;
    }
}

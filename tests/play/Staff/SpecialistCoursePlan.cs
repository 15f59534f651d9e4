namespace Cartridge.Tests.Play.Staff;

/// <summary>
/// At the headquarters (its seven desks), the strongest designer becomes the design specialist the R&amp;D lab needs and
/// the strongest technician the technology specialist of the hardware lab, once each.
/// </summary>
public sealed class SpecialistCoursePlan : IOfficePlan
{
    public const string DesignSpecialist = "Design Specialist";
    public const string TechnologySpecialist = "Technology Specialist";
    public const int SpecialistSkill = 700;
    public const int HeadquartersDesks = 7;

    private readonly Dictionary<string, int> _triedIn = new();

    public int Order => 330;

    /// <summary>Whether the bot has started the course (it keeps its specialists).</summary>
    public static bool Made(PlayerBot bot, string course) => bot.Part<TrainingHand>().Started.Any(s => s.Course == course);

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        if (!StaffScreens.StudioAtRest(offered) || StaffScreens.Roster(bot).Desks < HeadquartersDesks) return false;
        if (StaffScreens.ReadWhenStale(bot)) return true;
        int month = StaffScreens.Month(bot);
        foreach (var (course, skill) in new (string, Func<StaffMember, int>)[] { (DesignSpecialist, m => m.Design), (TechnologySpecialist, m => m.Technology) })
        {
            if (Made(bot, course) || (_triedIn.TryGetValue(course, out int tried) && tried == month)) continue;
            // Never the boss: the course keeps its member away for months, and without the boss no game is begun.
            var member = StaffScreens.Roster(bot).Members.Where(m => !m.IsBoss && m.IsIdle && skill(m) >= SpecialistSkill).OrderByDescending(skill).FirstOrDefault();
            if (member == null) continue;
            _triedIn[course] = month;
            return StaffScreens.OpenList(bot, new StaffErrand { Kind = StaffErrandKind.Train, Member = member.Name, Courses = [course] });
        }
        return false;
    }
}

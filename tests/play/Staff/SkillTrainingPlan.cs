namespace Cartridge.Tests.Play.Staff;

/// <summary>
/// Between games an idle, rested employee takes the skill course that teaches their weaker side most, once a month at
/// most (the training screen takes it only when its fee leaves a year of costs), but not on machine learning's turn for
/// the research points nor while a bigger game size waits for them; at the headquarters, while no hire is designer enough for the design specialist's course, the
/// strongest designer's courses teach design most.
/// </summary>
public sealed class SkillTrainingPlan : IOfficePlan
{
    private readonly Dictionary<string, int> _triedIn = new();

    public int Order => 320;

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        // The courses cost research points: on machine learning's turn they are kept for its instalment, and while a
        // bigger game size waits for its research.
        if (!StaffScreens.StudioAtRest(offered) || bot.Part<Management.TaskPlan>().MachineLearningsTurn(bot) || bot.Part<Management.ResearchHand>().SizeWanted) return false;
        if (StaffScreens.ReadWhenStale(bot)) return true;
        int month = StaffScreens.Month(bot);
        // A month in which no course could be paid for is no month to ask again for the others.
        if (bot.Part<TrainingHand>().FoundNoneIn == month) return false;
        var due = bot.Part<VacationPlan>().Due;
        // The member asked longest ago first: one the screen offers nothing (a special hire) must not take every month's turn.
        foreach (var member in StaffScreens.Roster(bot).Members.Where(m => !m.IsBoss && m.IsIdle && !due.Contains(m.Name))
                     .OrderBy(m => _triedIn.TryGetValue(m.Name, out int tried) ? tried : int.MinValue))
        {
            if (_triedIn.TryGetValue(member.Name, out int tried) && tried == month) continue;
            // The designer nearest the design specialist's skill grows that side while the R&D lab waits for one.
            var courses = member == Nearest(bot) ? SkillCourses.Teaching(member, design: true) : SkillCourses.For(member);
            if (courses.Count == 0) continue;
            _triedIn[member.Name] = month;
            return StaffScreens.OpenList(bot, new StaffErrand { Kind = StaffErrandKind.Train, Member = member.Name, Courses = courses });
        }
        return false;
    }

    // At a headquarters that wants a design specialist and has no member skilled enough, its strongest designer.
    private static StaffMember Nearest(PlayerBot bot)
    {
        var roster = StaffScreens.Roster(bot);
        if (roster.Desks < SpecialistCoursePlan.HeadquartersDesks || SpecialistCoursePlan.Made(bot, SpecialistCoursePlan.DesignSpecialist)) return null;
        var hires = roster.Members.Where(m => !m.IsBoss && !bot.Part<SpecialStaffListHand>().Hired.Contains(m.Name)).ToList();
        return hires.Any(m => m.Design >= SpecialistCoursePlan.SpecialistSkill) ? null : hires.MaxBy(m => m.Design);
    }
}

namespace Cartridge.Tests.Play.Staff;

/// <summary>
/// A staff search from the office's hire key at a free desk when a year of the newcomer's salary is in hand beside a
/// year of costs. At the full, rich headquarters the weakest hire is let go for a desk, and a search at the full budget
/// looks for a better one: for the side a lab's specialist needs while no member could become that specialist, else,
/// at most once a game year, for the team's weaker side when the weakest lags far behind the others.
/// </summary>
public sealed class StaffSearchPlan : IOfficePlan
{
    private const string HireKey = PlayerBot.Screens + "PanelGameEvents/office/hire";
    private const double SearchLeastCost = 20_000;
    private const double SpecialistSearchCash = 20_000_000;
    private const double FullBudget = 100;

    // The weakest hire is replaced when its skills add up to less than this share of the other hires' on average.
    private const double LaggingShare = 0.5;

    private int _replacedIn = -1;
    private bool _replacementDue;

    public int Order => 400;

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        if (!StaffScreens.StudioAtRest(offered)) return false;
        if (StaffScreens.ReadWhenStale(bot)) return true;
        var roster = StaffScreens.Roster(bot);
        if (roster.Desks <= 1) return false;
        if (SpecialistSide(bot, roster) is { } side)
        {
            if (roster.FreeDesks == 0)
            {
                var weakest = Weakest(bot, roster, m => m.Design < SpecialistCoursePlan.SpecialistSkill && m.Technology < SpecialistCoursePlan.SpecialistSkill);
                return weakest != null && LetGo(bot, weakest);
            }
            return Search(bot, side, FullBudget, side);
        }
        if (roster.FreeDesks == 0 && Lagging(bot, roster) is { } lagging && bot.GameDate is { } date)
        {
            _replacedIn = date.Year;
            _replacementDue = true;
            return LetGo(bot, lagging);
        }
        if (roster.FreeDesks <= 0 || !roster.Affords(bot, SearchLeastCost + 12 * roster.NewcomerSalary)) return false;
        double budget = _replacementDue ? FullBudget : FindStaffHand.BudgetFor(bot.Cash);
        if (!Search(bot, FindStaffHand.WeakerSideTest(roster), budget, null)) return false;
        _replacementDue = false;
        return true;
    }

    private static bool Rich(PlayerBot bot, StaffRoster roster) =>
        roster.Desks >= SpecialistCoursePlan.HeadquartersDesks && roster.Affords(bot, SpecialistSearchCash);

    // The side (its test's key) no member is strong at nor trained for, at a headquarters rich enough to look for it;
    // technology only once a hardware lab could follow.
    private static string SpecialistSide(PlayerBot bot, StaffRoster roster)
    {
        if (!Rich(bot, roster)) return null;
        bool Lacks(string course, Func<StaffMember, int> skill) =>
            !SpecialistCoursePlan.Made(bot, course) && !roster.Members.Any(m => !m.IsBoss && skill(m) >= SpecialistCoursePlan.SpecialistSkill);
        return Lacks(SpecialistCoursePlan.DesignSpecialist, m => m.Design) ? FindStaffHand.Showreel
            : bot.Part<Management.ProjectHand>().HardwareOpen && Lacks(SpecialistCoursePlan.TechnologySpecialist, m => m.Technology)
                ? FindStaffHand.ComplexAlgorithms : null;
    }

    // The weakest hire far behind the others, once a game year at the rich headquarters.
    private StaffMember Lagging(PlayerBot bot, StaffRoster roster)
    {
        if (!Rich(bot, roster) || bot.GameDate?.Year == _replacedIn) return null;
        var weakest = Weakest(bot, roster, _ => true);
        if (weakest == null) return null;
        var others = roster.Members.Where(m => !m.IsBoss && m != weakest).ToList();
        return others.Count > 0 && Skill(weakest) < LaggingShare * others.Average(Skill) ? weakest : null;
    }

    private static int Skill(StaffMember member) => member.Design + member.Technology;

    // The weakest idle hire the filter lets go; never the boss, a special kind (taken on for what it does, not its
    // skills) nor a member sent to a specialist course.
    private static StaffMember Weakest(PlayerBot bot, StaffRoster roster, Func<StaffMember, bool> filter) => roster.Members
        .Where(m => !m.IsBoss && m.IsIdle && filter(m) && !bot.Part<SpecialStaffListHand>().Hired.Contains(m.Name) && !SpecialistCoursePlan.IsSpecialist(bot, m.Name))
        .OrderBy(Skill).FirstOrDefault();

    private static bool LetGo(PlayerBot bot, StaffMember member) =>
        StaffScreens.OpenList(bot, new StaffErrand { Kind = StaffErrandKind.Fire, Member = member.Name });

    private static bool Search(PlayerBot bot, string test, double budget, string specialistSide)
    {
        // The key stands at a free desk while no search runs.
        if (!bot.IsShown(HireKey)) return false;
        bot.CloseOfficeMenu();
        bot.Part<FindStaffHand>().Wanted = (test, budget);
        bot.Part<HireStaffHand>().SpecialistSide = specialistSide;
        if (bot.Click(HireKey)) return true;
        bot.Part<FindStaffHand>().Wanted = null;
        return false;
    }
}

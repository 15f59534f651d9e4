namespace Cartridge.Tests.Play.Staff;

/// <summary>
/// A staff search from the office's hire key at a free desk when a year of the newcomer's salary is in hand beside a
/// year of costs. At the rich headquarters without a member who could become the specialist a lab needs, the weakest
/// hire is let go for a desk and the search looks for that side at the full budget.
/// </summary>
public sealed class StaffSearchPlan : IOfficePlan
{
    private const string HireKey = PlayerBot.Screens + "PanelGameEvents/office/hire";
    private const double SearchLeastCost = 20_000;
    private const double SpecialistSearchCash = 20_000_000;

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
                var weakest = roster.Members.Where(m => !m.IsBoss && m.IsIdle && m.Design < SpecialistCoursePlan.SpecialistSkill && m.Technology < SpecialistCoursePlan.SpecialistSkill)
                    .OrderBy(m => m.Design + m.Technology).FirstOrDefault();
                return weakest != null && StaffScreens.OpenList(bot, new StaffErrand { Kind = StaffErrandKind.Fire, Member = weakest.Name });
            }
            return Search(bot, side, 100, side);
        }
        if (roster.FreeDesks <= 0 || !roster.Affords(bot, SearchLeastCost + 12 * roster.NewcomerSalary)) return false;
        return Search(bot, FindStaffHand.WeakerSideTest(roster), FindStaffHand.BudgetFor(bot.Cash), null);
    }

    // The side (its test's key) no member is strong at nor trained for, at a headquarters rich enough to look for it.
    private static string SpecialistSide(PlayerBot bot, StaffRoster roster)
    {
        if (roster.Desks < SpecialistCoursePlan.HeadquartersDesks || !roster.Affords(bot, SpecialistSearchCash)) return null;
        bool Lacks(string course, Func<StaffMember, int> skill) =>
            !SpecialistCoursePlan.Made(bot, course) && !roster.Members.Any(m => !m.IsBoss && skill(m) >= SpecialistCoursePlan.SpecialistSkill);
        return Lacks(SpecialistCoursePlan.DesignSpecialist, m => m.Design) ? FindStaffHand.Showreel
            : Lacks(SpecialistCoursePlan.TechnologySpecialist, m => m.Technology) ? FindStaffHand.ComplexAlgorithms : null;
    }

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

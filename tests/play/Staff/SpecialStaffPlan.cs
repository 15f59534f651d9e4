namespace Cartridge.Tests.Play.Staff;

/// <summary>Once a game year, with a desk free, the special staff list is looked at for a kind the company has earned.</summary>
public sealed class SpecialStaffPlan : IOfficePlan
{
    private int _lookedIn = -1;

    public int Order => 410;

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        if (!StaffScreens.StudioAtRest(offered) || bot.GameDate is not { } date || date.Year == _lookedIn) return false;
        if (StaffScreens.ReadWhenStale(bot)) return true;
        var roster = StaffScreens.Roster(bot);
        if (roster.Desks <= 1 || roster.FreeDesks <= 0) return false;
        _lookedIn = date.Year;
        return StaffScreens.OpenList(bot, new StaffErrand { Kind = StaffErrandKind.SpecialStaff });
    }
}

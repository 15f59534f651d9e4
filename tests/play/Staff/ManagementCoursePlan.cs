namespace Cartridge.Tests.Play.Staff;

/// <summary>Once the office has room for staff, the boss takes the management course that opens its desks.</summary>
public sealed class ManagementCoursePlan : IOfficePlan
{
    private int _triedMonth = -1;

    public int Order => 300;

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        if (!StaffScreens.StudioAtRest(offered)) return false;
        if (StaffScreens.ReadWhenStale(bot)) return true;
        var roster = StaffScreens.Roster(bot);
        int month = StaffScreens.Month(bot);
        if (roster.Desks != 1 || roster.Boss is not { IsIdle: true } boss || month == _triedMonth) return false;
        _triedMonth = month;
        return StaffScreens.OpenList(bot, new StaffErrand { Kind = StaffErrandKind.Train, Member = boss.Name, Courses = [TrainingHand.ManagementCourse] });
    }
}

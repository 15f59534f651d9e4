namespace Cartridge.Tests.Play.Staff;

/// <summary>
/// The skill courses as a player knows them from the training screen's hints: which side a course teaches, how much,
/// and the skill past which it teaches nothing. Speed and research courses are left to the player's own time.
/// </summary>
public static class SkillCourses
{
    private sealed record Course(string Key, double Design, double Technology, double Points, int Cap);

    private static readonly Course[] All =
    [
        new("Design Workshop", 1, 0, 18, 1000),
        new("Technology Workshop", 0, 1, 18, 1000),
        new("Design Practice", 1, 0, 14, 750),
        new("Technology Practice", 0, 1, 14, 750),
        new("All-Round Practice", 0.6, 0.6, 11, 750),
        new("Design Studies", 1, 0, 12, 500),
        new("Technology Studies", 0, 1, 12, 500),
        new("All-Round Studies", 0.6, 0.6, 9, 500),
    ];

    /// <summary>The courses that still teach the member, the most for the weaker side first.</summary>
    public static List<string> For(StaffMember member) => Teaching(member, member.Design < member.Technology);

    /// <summary>The courses that still teach the member, the most for design first (or for technology).</summary>
    public static List<string> Teaching(StaffMember member, bool design) => All
        .Where(c => (c.Design > 0 && member.Design < c.Cap) || (c.Technology > 0 && member.Technology < c.Cap))
        .OrderByDescending(c => c.Points * (design ? c.Design + 0.5 * c.Technology : c.Technology + 0.5 * c.Design))
        .Select(c => c.Key)
        .ToList();
}

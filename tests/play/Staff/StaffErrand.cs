namespace Cartridge.Tests.Play.Staff;

/// <summary>What a staff plan sent the bot to the staff list for.</summary>
public sealed class StaffErrand
{
    public StaffErrandKind Kind { get; init; }

    /// <summary>The member it is for, by the name the list shows.</summary>
    public string Member { get; init; }

    /// <summary>For a training: the courses wanted, by translation key, the best first.</summary>
    public IReadOnlyList<string> Courses { get; init; } = Array.Empty<string>();

    public static readonly StaffErrand Read = new() { Kind = StaffErrandKind.Read };
}

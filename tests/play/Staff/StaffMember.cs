namespace Cartridge.Tests.Play.Staff;

/// <summary>A staff member as the staff list's detail pane showed it, skills in points.</summary>
public sealed class StaffMember
{
    public string Name { get; init; }

    /// <summary>The translation key of the status chip ("Idle", "Working", "On vacation"...).</summary>
    public string Status { get; set; }

    public int Design { get; init; }

    public int Technology { get; init; }

    public int Research { get; init; }

    public int Speed { get; init; }

    public double Salary { get; init; }

    /// <summary>The list's first row: the player.</summary>
    public bool IsBoss { get; init; }

    public bool IsIdle => Status == "Idle";
}

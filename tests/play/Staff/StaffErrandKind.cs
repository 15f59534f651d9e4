namespace Cartridge.Tests.Play.Staff;

public enum StaffErrandKind
{
    /// <summary>Only to read the staff.</summary>
    Read,
    Train,
    Fire,
    SpecialStaff,
}

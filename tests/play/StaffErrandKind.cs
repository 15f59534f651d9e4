namespace Cartridge.Tests.Play;

public enum StaffErrandKind
{
    /// <summary>Only to read the staff.</summary>
    Read,
    Train,
    Fire,
    SpecialStaff,
}

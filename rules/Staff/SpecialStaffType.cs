namespace Cartridge.Rules.Staff;

/// <summary>The kinds of special staff; 0 is ordinary staff.</summary>
public enum SpecialStaffType
{
    None = 0,
    Robot = 1,
    Practice = 2,
    Monkey = 3,
    Mommon = 4,
    Aunt = 5,
}

namespace Cartridge.Rules.Staff;

/// <summary>What a staff member is doing.</summary>
public enum CharacterState
{
    Idle = 0,
    Working = 1,
    Researching = 2,
    CreateEngine = 3,
    WorkOnContract = 4,
    Training = 5,
    Vacation = 6,
}

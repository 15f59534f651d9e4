namespace Cartridge.Core.Saves;

/// <summary>The state icon above a staff member in the office.</summary>
public enum CharacterIconState
{
    None = 0,
    NewlyHired = 1,
    Research = 2,
    Train = 3,
    Exhausted = 4,
    Vacation = 5,
    LabWorker = 6,
    GameReport = 7,
}

namespace Cartridge.Core.Simulation;

/// <summary>The development state of the running game; saved as its number.</summary>
public enum GameManagerState
{
    GameStarting = 0,
    Idle = 1,
    CreateGame = 2,
    GameDefinition = 3,
    PickWorkItems = 4,
    ExecuteWorkItems = 5,
    ReleaseGame = 6,
}

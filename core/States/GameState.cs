namespace Cartridge.Core.States;

/// <summary>Life stage of a game.</summary>
public enum GameState
{
    notStarted = 0,
    concept = 1,
    development = 2,
    publishing = 3,
    released = 4,
}

namespace Cartridge.Core.Startup;

/// <summary>Game sizes; a game stores the name.</summary>
public enum GameSize
{
    small = 0,
    medium = 1,
    large = 2,
    aaa = 3,
}

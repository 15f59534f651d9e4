namespace Cartridge.UI.Development;

/// <summary>The three game lengths of the new-company screen, by their index in its modifier list.</summary>
public enum GameLengthType
{
    Fast_30 = 0,
    Default_35 = 1,
    Slow_42 = 2,
}

namespace Cartridge.Core.States;

/// <summary>The game end screen state.</summary>
public class GameStateGameEnd : AbstractGameState
{
    public const string staticStateName = nameof(GameStateGameEnd);

    public GameStateGameEnd() : base(staticStateName)
    {
    }
}

namespace Cartridge.Core.States;

/// <summary>The welcome new game screen state.</summary>
public class GameStateWelcomeNewGame : AbstractGameState
{
    public const string staticStateName = nameof(GameStateWelcomeNewGame);

    public GameStateWelcomeNewGame() : base(staticStateName)
    {
    }
}

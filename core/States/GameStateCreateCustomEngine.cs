namespace Cartridge.Core.States;

/// <summary>The create custom engine screen state.</summary>
public class GameStateCreateCustomEngine : AbstractGameState
{
    public const string staticStateName = nameof(GameStateCreateCustomEngine);

    public GameStateCreateCustomEngine() : base(staticStateName)
    {
    }
}

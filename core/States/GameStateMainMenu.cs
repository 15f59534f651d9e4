namespace Cartridge.Core.States;

/// <summary>The main menu screen state.</summary>
public class GameStateMainMenu : AbstractGameState
{
    public const string staticStateName = nameof(GameStateMainMenu);

    public GameStateMainMenu() : base(staticStateName)
    {
    }
}

/*
 * Names the game convention state after its class and leaves the status overlay untouched.
 */
namespace Cartridge.Core.States;

/// <summary>The game convention screen state.</summary>
public class GameStateGameConvention : AbstractGameState
{
    public const string staticStateName = nameof(GameStateGameConvention);

    public GameStateGameConvention() : base(staticStateName)
    {
    }
}

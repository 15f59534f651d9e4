/*
 * Names the contract work state after its class; entering it runs no code.
 */
namespace Cartridge.Core.States;

/// <summary>The contract work screen state.</summary>
public class GameStateContractWork : AbstractGameState
{
    public const string staticStateName = nameof(GameStateContractWork);

    public GameStateContractWork() : base(staticStateName)
    {
    }
}

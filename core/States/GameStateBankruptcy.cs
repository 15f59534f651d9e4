/*
 * Names the bankruptcy state after its class and keeps the base's empty hooks.
 */
namespace Cartridge.Core.States;

/// <summary>The bankruptcy screen state.</summary>
public class GameStateBankruptcy : AbstractGameState
{
    public const string staticStateName = nameof(GameStateBankruptcy);

    public GameStateBankruptcy() : base(staticStateName)
    {
    }
}

/*
 * Names the development stage state after its class and inherits hooks that do nothing.
 */
namespace Cartridge.Core.States;

/// <summary>The development stage screen state.</summary>
public class GameStateDevelopmentStage : AbstractGameState
{
    public const string staticStateName = nameof(GameStateDevelopmentStage);

    public GameStateDevelopmentStage() : base(staticStateName)
    {
    }
}

/*
 * Names the marketing state after its class and keeps the inherited empty hooks.
 */
namespace Cartridge.Core.States;

/// <summary>The marketing screen state.</summary>
public class GameStateMarketing : AbstractGameState
{
    public const string staticStateName = nameof(GameStateMarketing);

    public GameStateMarketing() : base(staticStateName)
    {
    }
}

/*
 * Names the find staff state after its class, with the inherited empty hooks.
 */
namespace Cartridge.Core.States;

/// <summary>The find staff screen state.</summary>
public class GameStateFindStaff : AbstractGameState
{
    public const string staticStateName = nameof(GameStateFindStaff);

    public GameStateFindStaff() : base(staticStateName)
    {
    }
}

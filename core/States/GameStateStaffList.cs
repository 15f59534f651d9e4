/*
 * Names the staff list state after its class; its hooks stay empty.
 */
namespace Cartridge.Core.States;

/// <summary>The staff list screen state.</summary>
public class GameStateStaffList : AbstractGameState
{
    public const string staticStateName = nameof(GameStateStaffList);

    public GameStateStaffList() : base(staticStateName)
    {
    }
}

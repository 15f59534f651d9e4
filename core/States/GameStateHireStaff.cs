/*
 * Names the hire staff state after its class and overrides no base hook.
 */
namespace Cartridge.Core.States;

/// <summary>The hire staff screen state.</summary>
public class GameStateHireStaff : AbstractGameState
{
    public const string staticStateName = nameof(GameStateHireStaff);

    public GameStateHireStaff() : base(staticStateName)
    {
    }
}

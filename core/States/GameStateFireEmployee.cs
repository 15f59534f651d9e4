/*
 * Names the fire employee state after its class; entering and leaving do nothing.
 */
namespace Cartridge.Core.States;

/// <summary>The fire employee screen state.</summary>
public class GameStateFireEmployee : AbstractGameState
{
    public const string staticStateName = nameof(GameStateFireEmployee);

    public GameStateFireEmployee() : base(staticStateName)
    {
    }
}

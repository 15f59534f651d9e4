/*
 * Adds only its name to AbstractGameState and keeps the inherited OnEnter unchanged.
 */
namespace Cartridge.Core.States;

/// <summary>The tutorial screen state.</summary>
public class GameStateTutorial : AbstractGameState
{
    public const string staticStateName = nameof(GameStateTutorial);

    public GameStateTutorial() : base(staticStateName)
    {
    }
}

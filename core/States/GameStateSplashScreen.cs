/*
 * Names the splash state after its class; StartupMilestones compares the current state with it.
 */
namespace Cartridge.Core.States;

/// <summary>The start-up screen state.</summary>
public class GameStateSplashScreen : AbstractGameState
{
    public const string staticStateName = nameof(GameStateSplashScreen);

    public GameStateSplashScreen() : base(staticStateName)
    {
    }
}

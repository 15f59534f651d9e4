namespace Cartridge.Core.States;

/// <summary>The develop new game screen state; the status overlay is compact there.</summary>
public class GameStateDevelopNewGame : AbstractGameState
{
    public const string staticStateName = nameof(GameStateDevelopNewGame);

    public GameStateDevelopNewGame() : base(staticStateName)
    {
    }

    protected override void OnEnter(object onEnterParams) => SetStatusOverlayCompact(true);
}

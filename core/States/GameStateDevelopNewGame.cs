using Kestrune.Engine.Injection;
using Cartridge.Core.Startup;

namespace Cartridge.Core.States;

/// <summary>The develop new game screen state; the status overlay is compact there.</summary>
public class GameStateDevelopNewGame : AbstractGameState
{
    public const string staticStateName = nameof(GameStateDevelopNewGame);

    [Inject] private GameController gameController;

    public GameStateDevelopNewGame() : base(staticStateName)
    {
    }

    protected override void OnEnter(object onEnterParams) => SetStatusOverlayCompact(true, gameController);
}

using Kestrune.Engine.Injection;
using Cartridge.Core.Startup;

namespace Cartridge.Core.States;

/// <summary>The console screen state; the status overlay is compact there.</summary>
public class GameStateConsole : AbstractGameState
{
    public const string staticStateName = nameof(GameStateConsole);

    [Inject] private GameController gameController;

    public GameStateConsole() : base(staticStateName)
    {
    }

    protected override void OnEnter(object onEnterParams) => SetStatusOverlayCompact(true, gameController);
}

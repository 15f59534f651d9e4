namespace Cartridge.Core.States;

/// <summary>The console screen state; the status overlay is compact there.</summary>
public class GameStateConsole : AbstractGameState
{
    public const string staticStateName = nameof(GameStateConsole);

    public GameStateConsole() : base(staticStateName)
    {
    }

    protected override void OnEnter(object onEnterParams) => SetStatusOverlayCompact(true);
}

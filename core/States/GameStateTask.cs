namespace Cartridge.Core.States;

/// <summary>The task screen state; the status overlay is compact there.</summary>
public class GameStateTask : AbstractGameState
{
    public const string staticStateName = nameof(GameStateTask);

    public GameStateTask() : base(staticStateName)
    {
    }

    protected override void OnEnter(object onEnterParams) => SetStatusOverlayCompact(true);
}

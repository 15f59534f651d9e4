namespace Cartridge.Core.States;

/// <summary>The training screen state; the status overlay is compact there.</summary>
public class GameStateTraining : AbstractGameState
{
    public const string staticStateName = nameof(GameStateTraining);

    public GameStateTraining() : base(staticStateName)
    {
    }

    protected override void OnEnter(object onEnterParams) => SetStatusOverlayCompact(true);
}

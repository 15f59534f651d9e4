namespace Cartridge.Core.States;

/// <summary>The game history screen state; the status overlay is compact there.</summary>
public class GameStateGameHistory : AbstractGameState
{
    public const string staticStateName = nameof(GameStateGameHistory);

    public GameStateGameHistory() : base(staticStateName)
    {
    }

    protected override void OnEnter(object onEnterParams) => SetStatusOverlayCompact(true);
}

namespace Cartridge.Core.States;

/// <summary>The research screen state; the status overlay is compact there.</summary>
public class GameStateResearch : AbstractGameState
{
    public const string staticStateName = nameof(GameStateResearch);

    public GameStateResearch() : base(staticStateName)
    {
    }

    protected override void OnEnter(object onEnterParams) => SetStatusOverlayCompact(true);
}

namespace Cartridge.Core.States;

/// <summary>The project screen state; the status overlay is compact there.</summary>
public class GameStateProject : AbstractGameState
{
    public const string staticStateName = nameof(GameStateProject);

    public GameStateProject() : base(staticStateName)
    {
    }

    protected override void OnEnter(object onEnterParams) => SetStatusOverlayCompact(true);
}

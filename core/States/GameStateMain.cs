namespace Cartridge.Core.States;

/// <summary>The office screen state; the status overlay shows its full layout there.</summary>
public class GameStateMain : AbstractGameState
{
    public const string staticStateName = nameof(GameStateMain);

    public GameStateMain() : base(staticStateName)
    {
    }

    protected override void OnEnter(object onEnterParams) => SetStatusOverlayCompact(false);
}

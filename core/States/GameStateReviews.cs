namespace Cartridge.Core.States;

/// <summary>The review screen state; the status overlay is hidden while it runs and shown again by the next state's entry.</summary>
public class GameStateReviews : AbstractGameState
{
    public const string staticStateName = nameof(GameStateReviews);

    public GameStateReviews() : base(staticStateName)
    {
    }

    protected override void OnEnter(object onEnterParams)
    {
        var stats = StatusOverlay();
        if (stats != null) stats.IsVisible = false;
    }
}

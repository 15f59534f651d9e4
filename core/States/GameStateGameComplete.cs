using Cartridge.Core.Views;
using Kestrune.Engine.Injection;

namespace Cartridge.Core.States;

/// <summary>The game-complete screen state; the game-stats and status overlays are hidden while it runs.</summary>
public class GameStateGameComplete : AbstractGameState
{
    public const string staticStateName = nameof(GameStateGameComplete);

    [Inject] private IUserInterface ui;

    public GameStateGameComplete() : base(staticStateName)
    {
    }

    protected override void OnEnter(object onEnterParams) => ui.setStatsOverlaysVisible(false);

    protected override void OnLeave() => ui.setStatsOverlaysVisible(true);
}

using Cartridge.UI.Office;
using Kestrune.Engine.Injection;
using Cartridge.Core.Startup;

namespace Cartridge.Core.States;

/// <summary>The game-complete screen state; the game-stats and status overlays are hidden while it runs.</summary>
public class GameStateGameComplete : AbstractGameState
{
    public const string staticStateName = nameof(GameStateGameComplete);

    [Inject] private GameController gameController;

    public GameStateGameComplete() : base(staticStateName)
    {
    }

    protected override void OnEnter(object onEnterParams) => SetStatsOverlaysVisible(false);

    protected override void OnLeave() => SetStatsOverlaysVisible(true);

    private void SetStatsOverlaysVisible(bool visible)
    {
        if (gameController.IsStartedFromPanelScene) return;
        var gameStats = gameController.GetUIPanel<PanelGameStats>();
        if (gameStats != null) gameStats.IsVisible = visible;
        var stats = gameController.GetUIPanel<PanelStats>();
        if (stats != null) stats.IsVisible = visible;
    }
}

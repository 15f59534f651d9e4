using Cartridge.Core.Simulation;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Office;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Management;

/// <summary>
/// The welcome step of a new company: entering it starts a new game behind the loading overlay; the new game's own
/// messages (the welcome and the company-name entry) lead on to the next screens.
/// </summary>
public class PanelWelcomeNewGame : AbstractABVPanel
{
    [Inject] private GameManager _gameManager;
    [Inject] private Cartridge.Office.Stage.GameCamera _gameCamera;

    public static Node Tree(Theme t) => new Panel<PanelWelcomeNewGame>();

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        HideStatusOverlay();
        _gameCamera.IsBlurEnabled = true;
        _gameManager.startNewGame();
        // The new company is set up at once here, so the overlay goes once the new game's messages are queued.
        var loading = gameController.GetUIPanel<PanelLoading>();
        if (loading != null && loading.IsVisible) loading.IsVisible = false;
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        var stats = gameController.GetUIPanel<PanelStats>();
        if (stats != null) stats.IsVisible = true;
    }
}

using Cartridge.UI.Management;
using Kestrune.Engine.Injection;

namespace Cartridge.Core.Startup;

/// <summary>The game manager's view of the splash screen.</summary>
public class SplashScreen
{
    [Inject] private GameController gameController;

    /// <summary>Whether the splash panel is visible.</summary>
    public bool isVisible()
    {
        var panel = gameController.GetUIPanel<PanelSplashScreen>();
        return panel != null && panel.IsVisible;
    }

    /// <summary>The splash panel leaves with its state, so there is nothing to remove.</summary>
    public bool removeSplashScreen() => false;
}

using Cartridge.Core.States;
using Cartridge.UI.Management;
using Kestrune.Engine;

namespace Cartridge.Core.Startup;

/// <summary>
/// What a host that measures the start-up asks on the engine's thread: whether the splash screen is up, whether its
/// Start key would start the game now (the loading behind it done), and whether the office is up with all its pictures
/// in; and it can press the Start key as a click would.
/// </summary>
public static class StartupMilestones
{
    public static bool IsSplashShown() => CurrentState == GameStateSplashScreen.staticStateName;

    public static bool IsStartReady() => IsSplashShown() && Splash is { IsLoadComplete: true };

    /// <summary>Presses the splash screen's Start key; false when it is not there to press.</summary>
    public static bool PressStart()
    {
        var splash = Splash;
        if (splash == null || !splash.quenby_loginBtn.GameObject.ActiveSelf) return false;
        splash.ClickLogin();
        return true;
    }

    public static bool IsOfficeShown(Runtime runtime) =>
        CurrentState == GameStateMain.staticStateName && runtime?.Resources is { PendingCount: 0 };

    private static string CurrentState => GameController.Instance?.FsmSystem is { IsStarted: true } fsm ? fsm.CurrentStateName : null;

    private static PanelSplashScreen Splash => GameController.Instance ? GameController.Instance.GetUIPanel<PanelSplashScreen>() : null;
}

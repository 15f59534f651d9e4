using Cartridge.Core.Config;
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Kestrune.Common.Developer;
using Kestrune.Common.Logging;
using Kestrune.Common.Net;
using Kestrune.Engine;

namespace Cartridge.Core.Startup;

/// <summary>
/// The developer aids of a run started with the developer switch: F1 shows the log console, F2 starts the debug company
/// with a library of test games, F3 writes a report of the device; a failed engine step is reported as well. The frame
/// rate is held at 30, 15 while the window is in the background.
/// </summary>
public sealed class DeveloperTools : Component
{
    public const Key ConsoleKey = Key.F1;
    public const Key DebugCompanyKey = Key.F2;
    public const Key SystemReportKey = Key.F3;
    public const int DebugLibrarySize = 14;

    private static readonly Logger log = new(typeof(DeveloperTools));

    private ErrorReporter _reporter;
    private int _exceptionsReported;

    public OnScreenConsole Console => OnScreenConsole.Instance;

    /// <summary>An object of its own, kept across scene loads, with the tools and the frame-rate tweak.</summary>
    public static DeveloperTools Start(Runtime runtime)
    {
        var go = new GameObject("DeveloperTools");
        runtime.Scenes.KeepAcrossLoads(go);
        go.AddComponent<FrameRateTweaks>();
        return go.AddComponent<DeveloperTools>();
    }

    protected override void OnStart()
    {
        Console.Attach();
        Runtime.GuiPass += Console.OnGUI;
    }

    protected override void OnDestroyed()
    {
        Console.Detach();
        if (Runtime != null) Runtime.GuiPass -= Console.OnGUI;
    }

    protected override void OnUpdate()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(ConsoleKey)) Console.ToggleEnabled();
        if (input.GetKeyDown(DebugCompanyKey)) StartDebugCompany();
        if (input.GetKeyDown(SystemReportKey)) _ = Reporter()?.ReportFullSystemInfo();
        if (Runtime.ExceptionCount > _exceptionsReported)
        {
            _exceptionsReported = Runtime.ExceptionCount;
            _ = Reporter()?.ReportError("A frame step failed (" + _exceptionsReported + " so far this run); see the log for the exception.");
        }
    }

    /// <summary>The debug company with its test games, shown in the office.</summary>
    public void StartDebugCompany()
    {
        var controller = GameController.Instance;
        var container = SingleInjectPre.Instance?.Container;
        if (controller?.gameManager == null || container == null)
        {
            log.WarnMain("The debug company needs the running game.");
            return;
        }
        var panel = container.Instantiate<DebugPanel>();
        var company = panel.CreateDebugCompany();
        panel.DebugCreateGameLibrary(company, DebugLibrarySize);
        controller.ChangeStateNoFade(GameStateMain.staticStateName);
        log.InfoMain("The debug company was started with " + DebugLibrarySize + " test games.");
    }

    private ErrorReporter Reporter()
    {
        if (_reporter != null) return _reporter;
        var config = GameController.Instance?.gameConfig;
        if (config == null) return null;
        var clock = SingleInjectPre.Instance?.Container?.Resolve<IWallClock>() ?? new SystemWallClock();
        // The transport is used only when a report address is configured.
        _reporter = new ErrorReporter(new HttpFormTransport(), Runtime.DataPath, Runtime.Device, () => clock.LocalNow)
        {
            reportUrl = config.errorReportUrl,
            applicationName = config.errorReportApplicationName,
        };
        return _reporter;
    }
}

using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Common.States;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Injection;

namespace Cartridge.Tests.Core;

/// <summary>
/// The game started on the headless host from its start scene, with the process-wide state of the translation store,
/// the controller and the locator reset before and after; the platform log is captured.
/// </summary>
public sealed class StartedGame : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly LogCapture Log;

    /// <param name="assetsRoot">The assets folder; the test build's own by default.</param>
    /// <param name="dataPath">The data folder; a temporary one by default.</param>
    /// <param name="tutorial">Whether the tutorial's messages and guides run; tests of other screens keep them away.</param>
    public StartedGame(GameStartOptions options = null, bool loadStartScene = true, int width = 1334, int height = 750, string assetsRoot = null,
        string dataPath = null, bool tutorial = false)
    {
        _tutorial = tutorial;
        ResetProcessState();
        Log = PlatformLog.BeginCapture();
        Host = new HeadlessHost(width: width, height: height, dataPath: dataPath, assetsRoot: assetsRoot);
        GameScenes.Register(Host.Runtime.Scenes, options);
        if (loadStartScene) Host.Runtime.Scenes.Load(GameScenes.StartScene);
    }

    private readonly bool _tutorial;
    private bool _tutorialTurnedOff;

    public Runtime Runtime => Host.Runtime;

    // With the tuning switch on no tutorial message is queued (nor the welcome), and every guide counts as done.
    private void TurnOffTutorialUnlessWanted()
    {
        if (_tutorial || _tutorialTurnedOff || Controller?.gameFlags == null || SingleInjectPre.Instance == null) return;
        _tutorialTurnedOff = true;
        Controller.gameFlags.TUTORIAL_DISABLED = true;
        var guided = SingleInjectPre.Instance.DataStore.getGuidances().guided;
        foreach (var id in Enum.GetValues<Cartridge.Tutorial.Guides.NoviceGuidanceId>())
        {
            if (id != Cartridge.Tutorial.Guides.NoviceGuidanceId.none && !guided.Contains(id)) guided.Add(id);
        }
    }

    public GameController Controller => GameController.Instance;

    public FSMSystem Machine => Controller?.FsmSystem;

    public string CurrentState => Machine?.CurrentStateName ?? string.Empty;

    public DiContainer Container => Runtime.FindObjectOfType<GameSceneContext>()?.Container;

    /// <summary>Lines logged at warning or error level.</summary>
    public List<string> Problems => Log.Entries.Where(e => e.Severity != LogSeverity.Information).Select(e => e.Line).ToList();

    /// <summary>The screen state of that name, as the container made it; none before the container has started.</summary>
    public AbstractFSMState State(string stateName) =>
        Container == null ? null : ScreenTable.StateClasses.Select(t => (AbstractFSMState)Container.Resolve(t)).FirstOrDefault(s => s.StateName == stateName);

    /// <summary>Runs frames until the state machine has entered the state; fails the test when it does not.</summary>
    public void RunUntilState(string stateName, int maxFrames = 200)
    {
        if (!Host.RunUntil(() => State(stateName)?.IsCurrentlyInState == true, maxFrames))
        {
            throw new Xunit.Sdk.XunitException("State '" + stateName + "' not reached; current: '" + CurrentState + "'. Problems:\n" + string.Join("\n", Problems));
        }
        TurnOffTutorialUnlessWanted();
    }

    /// <summary>Starts up to the splash screen and runs until its own start-up chain (balancing data, app activation) is done.</summary>
    public void Activate(Action resourcesReady = null)
    {
        RunUntilState(GameStateSplashScreen.staticStateName);
        TurnOffTutorialUnlessWanted();
        var splash = Controller.GetUIPanel<Cartridge.UI.Management.PanelSplashScreen>();
        if (!Host.RunUntil(() => splash.IsLoadComplete, 600))
        {
            throw new Xunit.Sdk.XunitException("The splash screen did not finish loading. Problems:\n" + string.Join("\n", Problems));
        }
        resourcesReady?.Invoke();
    }

    /// <summary>Asks for a state change and runs the frame that applies it.</summary>
    public void ChangeState(string stateName, object parameter = null)
    {
        Controller.ChangeStateNoFade(stateName, parameter);
        Host.Frame();
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        ResetProcessState();
    }

    private static void ResetProcessState()
    {
        Loca.ResetForTests();
        AbstractTextLocalizer.ResetForTests();
        AbstractGameController<GameController>.ResetForTests();
        SingleInjectPre.ResetForTests();
    }
}

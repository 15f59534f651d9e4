/*
 * Runs a small game on the headless host and keeps one journal that panels and states append to,
 * so a test can check the order of their hooks by comparing lines. The constructor clears the
 * framework's static state, begins the log capture and then makes the host. Start registers and
 * loads the scene, whose builder creates the panels first and the controller last. Game stays null
 * until that builder has run. Dispose ends the capture and clears the same statics again, so they
 * don't carry into the next test.
 */
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Common.Panels;
using Kestrune.Common.States;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;

namespace Cartridge.Tests.Common;

/// <summary>
/// A small game on the headless host: a scene with the UI root (three screens and an overlay, some hidden) and a
/// controller with states A, B and C. Panels and states write every hook into one journal.
/// </summary>
public sealed class ScreenFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly List<string> Journal = new();
    public readonly LogCapture Log;
    public Controller Game;

    public ScreenFixture(double frameSeconds = 0.1)
    {
        Loca.ResetForTests();
        AbstractTextLocalizer.ResetForTests();
        // Static fields of a generic class exist once per type argument, so the reset has to name
        // this Controller.
        AbstractGameController<Controller>.ResetForTests();
        BuildInfo.ResetForTests();
        Loca.TanslationsInMemory = new Dictionary<string, string> { ["title"] = "Studio" };
        Log = PlatformLog.BeginCapture();
        Host = new HeadlessHost(frameSeconds);
    }

    /// <summary>Lines the framework logged at warning or error level.</summary>
    public List<string> Problems => Log.Entries.Where(e => e.Severity != LogSeverity.Information).Select(e => e.Line).ToList();

    /// <summary>
    /// Throws while Game is null, so read it only after Start has built the scene.
    /// </summary>
    public FSMSystem Machine => Game.FsmSystem;

    /// <summary>Registers the scene "main" and loads it; <paramref name="registration"/> declares the states.</summary>
    public void Start(Action<Controller> registration = null, Action<GameObject> addToUi = null)
    {
        Host.Runtime.Scenes.Register("main", _ =>
        {
            var ui = new GameObject("UI2D");
            Panel<MainPanel>(ui, "main", active: false);
            Panel<OtherPanel>(ui, "other", active: true);
            Panel<OverlayPanel>(ui, "overlay", active: false);
            addToUi?.Invoke(ui);
            var logic = new GameObject("game_logic");
            // The object stays inactive until Journal and Registration are set, because OnCreated
            // invokes Registration: were it still null there, no state would be registered and no
            // error raised.
            logic.SetActive(false);
            Game = logic.AddComponent<Controller>();
            Game.Journal = Journal;
            Game.Registration = registration ?? DefaultStates;
            logic.SetActive(true);
        });
        Host.Runtime.Scenes.Load("main");
    }

    public void DefaultStates(Controller c)
    {
        // A and C list the same panel type and B another, so a test can compare a change that
        // keeps its panel with one that swaps it.
        c.Register(new State("A", Journal), typeof(MainPanel));
        c.Register(new State("B", Journal), typeof(OtherPanel));
        c.Register(new State("C", Journal), typeof(MainPanel));
        c.AddToAll(typeof(OverlayPanel));
    }

    public T Panel<T>(GameObject ui, string id, bool active) where T : JournalPanel, new()
    {
        var go = new GameObject(id, ui.Transform);
        go.SetActive(active);
        // Id and Journal are set after AddComponent, so a hook that runs during that call finds
        // Journal null and leaves no line.
        var p = go.AddComponent<T>();
        p.Id = id;
        p.Journal = Journal;
        return p;
    }

    public void Dispose()
    {
        Log.Dispose();
        Loca.ResetForTests();
        AbstractTextLocalizer.ResetForTests();
        AbstractGameController<Controller>.ResetForTests();
        BuildInfo.ResetForTests();
    }

    public sealed class Controller : AbstractGameController<Controller>
    {
        public List<string> Journal;
        public Action<Controller> Registration;
        /// <summary>
        /// The controller is made inside the scene builder, so the registration callback, which
        /// receives it before the base hook runs, is the place to choose another startup state.
        /// </summary>
        public string Startup = "A";

        public override string StartupGameState => Startup;

        public void Register(AbstractFSMState state, params Type[] panels) => RegisterGameStateWithPanels(state, panels);

        public void AddToAll(Type panel) => AddPanelToAllStates(panel);

        protected override void OnCreated()
        {
            // Registration comes first so that the base hook finds the states already registered.
            Registration?.Invoke(this);
            base.OnCreated();
        }
    }

    public class State(string name, List<string> journal) : AbstractFSMState(name)
    {
        public object LastParam;

        protected override void OnInitialize() => journal.Add(StateName + ".init");

        protected override void OnEnter(object onEnterParams)
        {
            LastParam = onEnterParams;
            // A null parameter is written as "none": entering A without one gives "A.enter(none)",
            // with 5 "A.enter(5)".
            journal.Add(StateName + ".enter(" + (onEnterParams ?? "none") + ")");
        }

        protected override void OnLeave() => journal.Add(StateName + ".leave");

        public void Next(object p = null) => ChangeStateToNextInList(p);

        public void Previous() => ChangeStateToPrevious();

        public T Find<T>() where T : AbstractUIPanel => GetPanel<T>();
    }

    public class JournalPanel : AbstractUIPanel
    {
        public string Id;
        public List<string> Journal;
        /// <summary>
        /// Updates are counted, not journaled, so the number of frames run doesn't change the
        /// journal.
        /// </summary>
        public int Updates;

        public AbstractFSMState CurrentState => State;

        private void Add(string what) => Journal?.Add(Id + "." + what);

        protected override void OnAwake() => Add("awake");
        protected override void OnStart() => Add("start");
        protected override void OnInitOnce() => Add("initonce");
        protected override void OnInitForState(AbstractFSMState state) => Add("initfor(" + state.StateName + ")");
        protected override void OnEnabled() => Add("enable");
        protected override void OnDisabled() => Add("disable");
        protected override void OnEnter(object onEnterParams) => Add("enter(" + (onEnterParams ?? "none") + ")");
        protected override void OnLeave() => Add("leave");
        protected override void OnUpdate() => Updates++;
    }

    public class MainPanel : JournalPanel;

    public class OtherPanel : JournalPanel;

    public class OverlayPanel : JournalPanel;

    /// <summary>
    /// Is a MainPanel but not of that exact type, so a test can tell a lookup by base type from one
    /// by exact type.
    /// </summary>
    public class DerivedMainPanel : MainPanel;
}

/*
 * Runs the state machine frame by frame on a headless game and compares the journal that panels
 * and states write with the expected order of calls. A test starts the fixture, runs one frame to
 * enter the first state, clears the journal where needed, requests a change and runs further
 * frames. Requests are only recorded when made; the machine carries them out in its late step.
 * Logged problems are compared by their exact text, so rewording a message breaks these tests.
 */
using Kestrune.Common.Panels;
using Kestrune.Engine;
using Xunit;
using static Cartridge.Tests.Common.ScreenFixture;

namespace Cartridge.Tests.Common;

[Collection(SerialCollection.Name)]
public sealed class StateMachineTests : IDisposable
{
    /// <summary>
    /// Logged when a change asks for a fade and no fading controller exists; the change still goes
    /// through.
    /// </summary>
    private const string NoFadeController = "[Kestrune.Common.States.FSMSystem](Main): PanelFadeState not found in scene. Doing regular Change without fade";

    private readonly ScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    private List<string> J => _f.Journal;

    private T Panel<T>() where T : AbstractUIPanel => _f.Game.GetUIPanel<T>();

    [Fact]
    public void StartUpCreatesBindsInitialisesOnceAndEntersTheFirstState()
    {
        _f.Start();
        // The controller's creation switched the hidden UI children on, so they were created then.
        Assert.Equal(new[] { "other.awake", "other.enable", "main.awake", "main.enable", "overlay.awake", "overlay.enable" }, J);
        Assert.Null(Panel<MainPanel>());
        Assert.Null(_f.Machine);

        J.Clear();
        _f.Host.Frame();

        // A panel is switched off and gets initonce the first time a state lists it, but initfor
        // for each state that uses it: main serves A and C, so C brings just another initfor. All
        // states are initialised before the first one is entered, and other stays off because A
        // does not show it.
        Assert.Equal(new[]
        {
            "other.start", "main.start", "overlay.start",
            "main.disable", "main.initonce", "main.initfor(A)",
            "overlay.disable", "overlay.initonce", "overlay.initfor(A)", "A.init",
            "other.disable", "other.initonce", "other.initfor(B)", "overlay.initfor(B)", "B.init",
            "main.initfor(C)", "overlay.initfor(C)", "C.init",
            "main.enable", "main.enter(none)", "overlay.enable", "overlay.enter(none)", "A.enter(none)",
        }, J);
        Assert.Equal("fsm_game", _f.Machine.GameObject.Name);
        Assert.Equal("default", _f.Machine.DefaultFadeGroupName);
        Assert.Equal(("A", ""), (_f.Machine.CurrentStateName, _f.Machine.PreviousStateName));
        Assert.False(Panel<OtherPanel>().GameObject.ActiveSelf);
        Assert.Empty(_f.Problems);
    }

    [Fact]
    public void ChangeLeavesOldPanelsThenStateThenRaisesTheEventThenEntersNewPanelsThenState()
    {
        _f.Start();
        _f.Host.Frame();
        var entered = new List<string>();
        // The handler writes into the same journal, which fixes the event's place between the last
        // leave and the first enter.
        _f.Machine.OnStateEnter += name => { entered.Add(name); J.Add("event(" + name + ")"); };
        J.Clear();

        _f.Game.ChangeStateNoFade("B", "p");
        Assert.Empty(J); // recorded only
        Assert.Equal("A", _f.Machine.CurrentStateName);
        _f.Host.Frame();

        Assert.Equal(new[]
        {
            "main.disable", "main.leave", "overlay.disable", "overlay.leave", "A.leave",
            "event(B)",
            "other.enable", "other.enter(p)", "overlay.enable", "overlay.enter(p)", "B.enter(p)",
        }, J);
        Assert.Equal(("B", "A"), (_f.Machine.CurrentStateName, _f.Machine.PreviousStateName));
        Assert.Equal(new[] { "B" }, entered);
        // The overlay belongs to both A and B, so it is left and entered again, and its
        // CurrentState has to move on to B.
        Assert.Equal("B", Panel<OverlayPanel>().CurrentState.StateName);
        Assert.Empty(_f.Problems);

        // Only a change that asks for a fade misses the fading controller; it goes on without.
        _f.Machine.ChangeState("A");
        _f.Host.Frame();
        Assert.Equal("A", _f.Machine.CurrentStateName);
        Assert.Equal(new[] { NoFadeController }, _f.Problems);
    }

    [Fact]
    public void LastRequestBeforeTheLateStepWinsWithItsOwnParameter()
    {
        _f.Start();
        _f.Host.Frame();
        // The second request replaces the first one entirely, name and parameter, so B is neither
        // entered nor left on the way to C.
        _f.Game.ChangeStateNoFade("B", "first");
        _f.Game.ChangeStateNoFade("C", "second");
        J.Clear();
        _f.Host.Frame();
        Assert.Equal("C", _f.Machine.CurrentStateName);
        Assert.Contains("C.enter(second)", J);
        Assert.DoesNotContain(J, line => line.StartsWith("B.") || line.Contains("first"));
    }

    [Fact]
    public void RequestForTheCurrentStateRunsAFullLeaveAndEnter()
    {
        _f.Start();
        _f.Host.Frame();
        int events = 0;
        _f.Machine.OnStateEnter += _ => events++;
        J.Clear();
        // Naming the current state is not short-circuited: panels and state are left and entered
        // again, the event is raised once, and the previous name becomes A as well.
        _f.Game.ChangeStateNoFade("A");
        _f.Host.Frame();
        Assert.Equal(new[] { "main.disable", "main.leave", "overlay.disable", "overlay.leave", "A.leave",
            "main.enable", "main.enter(none)", "overlay.enable", "overlay.enter(none)", "A.enter(none)" }, J);
        Assert.Equal(("A", "A", 1), (_f.Machine.CurrentStateName, _f.Machine.PreviousStateName, events));
    }

    /// <summary>
    /// Lets a test run code inside the late step or the GUI step of a frame, to place a request at
    /// an exact point relative to the machine.
    /// </summary>
    private sealed class LateRequester : Component
    {
        public Action Late;
        public Action Gui;

        protected override void OnLateUpdate() => Late?.Invoke();
        protected override void OnGui() => Gui?.Invoke();
    }

    [Fact]
    public void RequestAfterTheLateStepWaitsForTheNextFrameAndOneFromARoutineDoesNot()
    {
        _f.Start();
        _f.Host.Frame();
        // Made after the machine, so its late step follows the machine's.
        var later = new GameObject("later").AddComponent<LateRequester>();
        _f.Host.Frame();

        // The hook clears itself, so one request is made. The machine's late step has already
        // passed in that frame, which leaves A current until the next one.
        later.Late = () => { _f.Game.ChangeStateNoFade("B"); later.Late = null; };
        _f.Host.Frame();
        Assert.Equal("A", _f.Machine.CurrentStateName);
        _f.Host.Frame();
        Assert.Equal("B", _f.Machine.CurrentStateName);

        // The GUI step also comes after the machine's late step, so C has to wait a frame just as
        // B did.
        later.Gui = () => { _f.Game.ChangeStateNoFade("C"); later.Gui = null; };
        _f.Host.Frame();
        Assert.Equal("B", _f.Machine.CurrentStateName);
        _f.Host.Frame();
        Assert.Equal("C", _f.Machine.CurrentStateName);

        // The delayed call runs earlier in the frame than the machine's late step, so a single
        // frame is enough to reach A.
        _f.Game.InvokeDelayedByFrames(() => _f.Game.ChangeStateNoFade("A"));
        _f.Host.Frame();
        Assert.Equal("A", _f.Machine.CurrentStateName);
    }

    [Fact]
    public void UnknownNamesAndEndsOfTheListAreLoggedAndChangeNothing()
    {
        var states = new List<State>();
        // Registers two states of its own and keeps references to them, because Next and Previous
        // are called on the state objects and follow the order of registration.
        _f.Start(c =>
        {
            states.AddRange(new[] { new State("A", J), new State("B", J) });
            foreach (var s in states) c.Register(s, typeof(MainPanel));
        });
        _f.Host.Frame();
        states[0].Previous(); // right after start the previous name is empty
        _f.Game.ChangeStateNoFade("Nope");
        _f.Host.Frame();
        Assert.Equal("A", _f.Machine.CurrentStateName);

        // Next moves from A to B and hands over its parameter. The exact list of problems below
        // holds no message about a missing fade, so this change asked for none.
        states[0].Next("n");
        _f.Host.Frame();
        Assert.Equal("B", _f.Machine.CurrentStateName);
        Assert.Equal("n", states[1].LastParam);
        // B is last in the list; the machine does not wrap round to A but logs and stays.
        states[1].Next();
        _f.Host.Frame();
        Assert.Equal("B", _f.Machine.CurrentStateName);

        Assert.Equal(new[]
        {
            "[Kestrune.Common.States.FSMSystem](Main): Cannot switch to given state ''. It doesn't exist in the state machine system.",
            "[Kestrune.Common.States.FSMSystem](Main): Cannot switch to given state 'Nope'. It doesn't exist in the state machine system.",
            "[Kestrune.Common.States.FSMSystem](Main): Reached last state in list ('B'). Cannot change to next state.",
        }, _f.Problems);
    }

    [Fact]
    public void PanelsAreFoundByExactTypeOnly()
    {
        State a = null;
        _f.Start(c =>
        {
            a = new State("A", J);
            c.Register(a, typeof(MainPanel), typeof(DerivedMainPanel), typeof(OverlayPanel));
        }, ui => _f.Panel<DerivedMainPanel>(ui, "derived", active: true));
        _f.Host.Frame();

        // Assert.IsType refuses subclasses, so finding some panel that merely derives from the
        // requested type would not pass.
        Assert.IsType<MainPanel>(Panel<MainPanel>());
        Assert.IsType<DerivedMainPanel>(Panel<DerivedMainPanel>());
        Assert.Null(Panel<JournalPanel>());
        Assert.Equal(3, a.MultiPanelDeclarations.Count);
        // The state's own lookup is just as strict and logs the missing type together with the
        // state's name.
        Assert.Null(a.Find<JournalPanel>());
        Assert.Contains("[Kestrune.Common.States.AbstractFSMState](Channel3): Panel of type Cartridge.Tests.Common.ScreenFixture+JournalPanel does not exist in state A",
            _f.Problems);
    }

    [Fact]
    public void MissingPanelTypeAndDuplicateNamesAreLoggedAndTheFirstOfEqualNamesIsEntered()
    {
        var dupes = new List<State>();
        _f.Start(c =>
        {
            // Version is no panel type. It is logged and skipped, and the overlay listed after it
            // is still bound, as its enter call proves.
            c.Register(new State("A", J), typeof(MainPanel), typeof(Version), typeof(OverlayPanel));
            for (int i = 0; i < 3; i++)
            {
                dupes.Add(new State("D", J));
                c.Register(dupes[i]);
            }
        });
        _f.Host.Frame();
        Assert.Equal(new[]
        {
            "[Kestrune.Common.Controllers.AbstractGameController<Cartridge.Tests.Common.ScreenFixture+Controller>](Main): Failed to find panel of type System.Version in allPanels. GameState: A",
        }, _f.Problems.Where(l => l.Contains("Failed to find")));
        // Three states share the name D and three messages are expected, one for each of them
        // rather than one for each surplus state.
        Assert.Equal(3, _f.Problems.Count(l => l.EndsWith("More than 1 state found using the same StateName: D")));
        Assert.Contains("overlay.enter(none)", J);

        _f.Game.ChangeStateNoFade("D", 1);
        _f.Host.Frame();
        // The request reaches the state registered first; the other two see no parameter.
        Assert.Equal(1, dupes[0].LastParam);
        Assert.Null(dupes[1].LastParam);
    }

    [Fact]
    public void HiddenPanelStillGetsItsFrameStepWhileItsStateIsCurrent()
    {
        _f.Start();
        _f.Host.Frame();
        var main = Panel<MainPanel>();
        var other = Panel<OtherPanel>();
        int before = main.Updates;
        // With the game object inactive the count still grows by one per frame, so the step comes
        // from being part of the current state, not from the object being active.
        main.GameObject.SetActive(false);
        _f.Host.Frames(3);
        Assert.Equal(before + 3, main.Updates);
        Assert.Equal(0, other.Updates); // not shown by the current state
    }

    [Fact]
    public void DisabledMachineKeepsARecordedRequestUntilEnabled()
    {
        _f.Start();
        _f.Host.Frame();
        // While disabled the machine neither performs nor drops the request; the first frame after
        // enabling carries it out.
        _f.Machine.IsEnabled = false;
        _f.Game.ChangeStateNoFade("B");
        _f.Host.Frames(3);
        Assert.Equal("A", _f.Machine.CurrentStateName);
        _f.Machine.IsEnabled = true;
        _f.Host.Frame();
        Assert.Equal("B", _f.Machine.CurrentStateName);
    }

    [Fact]
    public void TimeInStateCountsScaledFrameTimeSinceTheEnter()
    {
        _f.Start();
        _f.Host.Frames(4);
        Assert.Equal(0.4f, _f.Machine.TimeInCurrentState, 4);
        // Frames at time scale 0 add nothing, so the time stays at 0.4.
        _f.Host.Runtime.Time.TimeScale = 0;
        _f.Host.Frames(2);
        Assert.Equal(0.4f, _f.Machine.TimeInCurrentState, 4);
        _f.Game.ChangeStateNoFade("B");
        // The scale is back at 1 before the change runs, so the 0 below comes from entering B and
        // not from a stopped clock.
        _f.Host.Runtime.Time.TimeScale = 1;
        _f.Host.Frame();
        Assert.Equal(0f, _f.Machine.TimeInCurrentState);
    }
}

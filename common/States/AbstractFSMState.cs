using System.Collections;
using Kestrune.Common.Logging;
using Kestrune.Common.Panels;
using Kestrune.Engine;

namespace Kestrune.Common.States;

/// <summary>One screen of the state machine: a name, the panels it shows in order, and hooks the machine calls.</summary>
public abstract class AbstractFSMState
{
    private static readonly Logger log = new(typeof(AbstractFSMState));

    private float timeRealOnStateEnter;

    protected AbstractFSMState(string stateName)
    {
        StateName = stateName;
        MultiPanelDeclarations = new List<AbstractUIPanel>();
        PanelTypes = new List<Type>();
    }

    /// <summary>The machine, set when it initialises the state.</summary>
    protected FSMSystem FsmSystem { get; private set; }

    public string StateName { get; protected set; }

    /// <summary>The state's panels, in binding order.</summary>
    public List<AbstractUIPanel> MultiPanelDeclarations { get; }

    /// <summary>Panel types declared for the state, in declaration order.</summary>
    public List<Type> PanelTypes { get; }

    /// <summary>Seconds of scaled frame time since the state was entered.</summary>
    public float TimeInState { get; private set; }

    /// <summary>Whether the machine's immediate-mode GUI pass lays out automatically while this state runs.</summary>
    public bool NeedsGUILayout { get; protected set; }

    public bool IsCurrentlyInState => FsmSystem != null && FsmSystem.CurrentStateName == StateName;

    public float TimeInStateRealTime => RealTimeNow - timeRealOnStateEnter;

    private static float RealTimeNow => (float)Runtime.Current.RealtimeNow;

    protected abstract void OnInitialize();

    protected abstract void OnEnter(object onEnterParams);

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnGUI()
    {
    }

    protected abstract void OnLeave();

    internal void Initialize(FSMSystem fsmSystem)
    {
        FsmSystem = fsmSystem;
        int removed = MultiPanelDeclarations.RemoveAll(p => p == null);
        if (removed > 0) log.WarnMain("Removed " + removed + " panels from gamestate " + StateName + " because they where null.");
        foreach (var panel in MultiPanelDeclarations) panel.PanelInitialize(fsmSystem, true, this);
        NeedsGUILayout = true;
        timeRealOnStateEnter = 0f;
        OnInitialize();
    }

    internal void Enter(object onEnterParams)
    {
        ResetTimeInStateCounters();
        foreach (var panel in MultiPanelDeclarations.ToArray()) panel.PanelEnter(onEnterParams);
        OnEnter(onEnterParams);
    }

    internal void FrameStep()
    {
        TimeInState += (float)Runtime.Current.Time.DeltaTime;
        foreach (var panel in MultiPanelDeclarations.ToArray()) panel.PanelUpdate();
        OnUpdate();
    }

    internal void LateFrameStep()
    {
        foreach (var panel in MultiPanelDeclarations.ToArray()) panel.PanelLateUpdate();
        OnLateUpdate();
    }

    internal void DrawGUI()
    {
        foreach (var panel in MultiPanelDeclarations.ToArray()) panel.PanelOnGUI();
        OnGUI();
    }

    internal void Leave()
    {
        foreach (var panel in MultiPanelDeclarations.ToArray()) panel.PanelLeave();
        OnLeave();
    }

    protected void ResetTimeInStateCounters()
    {
        TimeInState = 0f;
        timeRealOnStateEnter = RealTimeNow;
    }

    /// <summary>The first of the state's panels whose run-time type is exactly <typeparamref name="T"/>.</summary>
    public T GetPanel<T>() where T : AbstractUIPanel
    {
        foreach (var panel in MultiPanelDeclarations)
        {
            if (panel != null && panel.GetType() == typeof(T)) return (T)panel;
        }
        log.ErrorChannel3("Panel of type " + typeof(T).FullName + " does not exist in state " + StateName);
        return null;
    }

    protected void ChangeStateNoFade(string newStateName, object onEnterParam = null) =>
        Machine("ChangeStateNoFade")?.ChangeStateNoFade(newStateName, onEnterParam);

    protected void ChangeState(string newStateName) => Machine("ChangeState")?.ChangeState(newStateName);

    protected void ChangeState(string newStateName, string fadeGroupName, object onEnterParam = null) =>
        Machine("ChangeState")?.ChangeState(newStateName, fadeGroupName, onEnterParam);

    protected void ChangeStateToNextInList(object onEnterParam = null) =>
        Machine("ChangeStateToNextInList")?.ChangeStateToNextInList(onEnterParam);

    /// <summary>A change without fade back to the state left by the last change.</summary>
    protected void ChangeStateToPrevious(object onEnterParam = null)
    {
        var machine = Machine("ChangeStateToPrevious");
        machine?.ChangeStateNoFade(machine.PreviousStateName, onEnterParam);
    }

    /// <summary>Starts a routine on the machine's scene object.</summary>
    protected RoutineHandle StartRoutine(IEnumerator routine) => Machine("StartRoutine")?.StartRoutine(routine);

    /// <summary>Starts the machine's routine method of that name (a method without arguments that gives a routine).</summary>
    protected RoutineHandle StartRoutine(string methodName) => Machine("StartRoutine")?.StartRoutineMethod(methodName);

    protected void StopRoutine(string methodName) => FsmSystem?.StopRoutine(methodName);

    protected void StopRoutine(RoutineHandle routine) => FsmSystem?.StopRoutine(routine);

    /// <summary>Stops every routine of the machine, a fading change that waits included.</summary>
    protected void StopAllRoutines() => FsmSystem?.StopAllRoutines();

    // A state that no machine has initialised yet cannot change anything; say so rather than fail.
    private FSMSystem Machine(string operation)
    {
        if (FsmSystem == null) log.ErrorMain(operation + " in state " + StateName + " ignored: the state belongs to no state machine yet.");
        return FsmSystem;
    }
}

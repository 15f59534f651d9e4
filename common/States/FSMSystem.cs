using System.Collections;
using System.Reflection;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;

namespace Kestrune.Common.States;

/// <summary>
/// The screen state machine: runs the current state every frame and applies a requested change in its late step,
/// so a change asked for during the frame takes effect before the frame is drawn.
/// </summary>
public class FSMSystem : Component
{
    private static readonly Logger log = new(typeof(FSMSystem));

    private PanelFadeState panelFadeState;
    private List<AbstractFSMState> States;
    private AbstractFSMState CurrentState;
    private string RequestedNewState;
    private object RequestedNewStateOnEnterParams;

    /// <summary>Fading group of a fading change that names none.</summary>
    public string DefaultFadeGroupName { get; set; }

    /// <summary>Name of the state left by the last change; empty after start.</summary>
    public string PreviousStateName { get; set; } = string.Empty;

    /// <summary>Raised with the new state's name on every applied change (not for the first state).</summary>
    public event Action<string> OnStateEnter;

    /// <summary>Whether the immediate-mode GUI pass lays out automatically; follows the current state.</summary>
    public bool UseGUILayout { get; private set; } = true;

    public string CurrentStateName => CurrentState?.StateName ?? string.Empty;

    /// <summary>Whether the machine has entered its first state; until then its panels stand as they were built.</summary>
    public bool IsStarted { get; private set; }

    public float TimeInCurrentState => CurrentState?.TimeInState ?? 0f;

    /// <summary>The component's enabled switch: while off, no state is stepped and a recorded change waits.</summary>
    public bool IsEnabled
    {
        get => Enabled;
        set => Enabled = value;
    }

    /// <summary>A machine on a new scene object "fsm_" + name, or none without states.</summary>
    public static FSMSystem CreateFSM(string systemName, List<AbstractFSMState> states, string startupState, bool keepAcrossScenes = false)
    {
        if (states == null || states.Count == 0)
        {
            log.ErrorMain("Cannot create FSMSystem '" + systemName +
                          "' because given parameter states was null or empty. A valid list of states must be given.");
            return null;
        }
        var go = new GameObject("fsm_" + systemName);
        var machine = go.AddComponent<FSMSystem>();
        machine.States = states;
        machine.CurrentState = states.Find(s => s.StateName == startupState);
        if (keepAcrossScenes) go.Runtime.KeepAcrossLoads(go);
        return machine;
    }

    protected override void OnStart()
    {
        panelFadeState = Runtime.FindObjectOfType<PanelFadeState>();
        PreviousStateName = string.Empty;
        CurrentState ??= States[0];
        foreach (var state in States.ToArray()) state.Initialize(this);
        CurrentState.Enter(null);
        IsStarted = true;
    }

    protected override void OnUpdate() => CurrentState?.FrameStep();

    protected override void OnLateUpdate()
    {
        if (CurrentState == null) return;
        CurrentState.LateFrameStep();
        if (!string.IsNullOrEmpty(RequestedNewState)) ApplyRequestedChange();
    }

    protected override void OnGui() => CurrentState?.DrawGUI();

    public void ChangeStateNoFade(string stateName, object onEnterParam = null) => RequestChange(stateName, false, null, onEnterParam);

    public void ChangeState(string stateName) => ChangeState(stateName, DefaultFadeGroupName);

    public void ChangeState(string stateName, string fadeGroupName) => ChangeState(stateName, fadeGroupName, null);

    public void ChangeState(string stateName, string fadeGroupName, object onEnterParam) =>
        RequestChange(stateName, true, fadeGroupName, onEnterParam);

    /// <summary>Requests the state that follows the current one in registration order.</summary>
    public void ChangeStateToNextInList(object onEnterParam = null)
    {
        int i = States?.IndexOf(CurrentState) ?? -1;
        if (i >= 0 && i + 1 < States.Count) ChangeStateNoFade(States[i + 1].StateName, onEnterParam);
        else log.WarnMain("Reached last state in list ('" + CurrentStateName + "'). Cannot change to next state.");
    }

    public bool GetIsFadeInProgress() => panelFadeState != null && panelFadeState.IsFadeInProgress;

    /// <summary>Plays the fading group and waits half its duration; changes no state.</summary>
    public IEnumerator FadeOutStateRoutine(string stateName, string fadingGroupName)
    {
        float half = panelFadeState != null ? panelFadeState.Fade(fadingGroupName) : 0f;
        yield return GUITools.WaitForSecondsRealTime(half);
    }

    /// <summary>Shows or hides every panel of every state, calling no hook.</summary>
    public void SetAllPanelsActive(bool flag)
    {
        foreach (var state in States)
        {
            foreach (var panel in state.MultiPanelDeclarations)
            {
                if (panel != null) panel.SetPanelActive(flag);
            }
        }
    }

    internal RoutineHandle StartRoutineMethod(string methodName)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            null, Type.EmptyTypes, null);
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            log.ErrorMain("No routine method '" + methodName + "' on " + GetType().Name + ".");
            return RoutineHandle.Finished;
        }
        return StartRoutine((IEnumerator)method.Invoke(this, null), methodName);
    }

    private void RequestChange(string stateName, bool fade, string fadeGroupName, object onEnterParam)
    {
        if (GetIsFadeInProgress())
        {
            log.WarnMain("A state-change with fade is currently in progress. Any new state-change request is blocked until this fade has finished.");
            return;
        }
        StartRoutine(ChangeRoutine(stateName, fade, fadeGroupName, onEnterParam));
    }

    // Runs up to the fade's half time inside the request, so a change without fade is recorded before the call returns.
    private IEnumerator ChangeRoutine(string stateName, bool fade, string fadeGroupName, object onEnterParam)
    {
        // Only a change that asked for a fade misses the fading controller.
        if (fade && panelFadeState == null)
        {
            log.ErrorMain("PanelFadeState not found in scene. Doing regular Change without fade");
            fade = false;
        }
        if (fade && string.IsNullOrEmpty(fadeGroupName)) fadeGroupName = DefaultFadeGroupName;
        if (States == null || !States.Exists(s => s.StateName == stateName))
        {
            log.ErrorMain("Cannot switch to given state '" + stateName + "'. It doesn't exist in the state machine system.");
            yield break;
        }
        if (fade) yield return GUITools.WaitForSecondsRealTime(panelFadeState.Fade(fadeGroupName));
        RequestedNewState = stateName;
        RequestedNewStateOnEnterParams = onEnterParam;
    }

    private void ApplyRequestedChange()
    {
        var target = States.Find(s => s.StateName == RequestedNewState);
        if (target == null)
        {
            // The shared state list changed after the request was checked.
            log.ErrorMain("Cannot switch to given state '" + RequestedNewState + "'. It doesn't exist in the state machine system.");
            RequestedNewState = string.Empty;
            return;
        }
        PreviousStateName = CurrentState.StateName;
        CurrentState.Leave();
        CurrentState = target;
        RequestedNewState = string.Empty;
        OnStateEnter?.Invoke(target.StateName);
        target.Enter(RequestedNewStateOnEnterParams);
        UseGUILayout = target.NeedsGUILayout;
    }
}

using System.Numerics;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Common.States;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Kestrune.Common.Panels;

/// <summary>
/// Base of every screen and overlay: bound to the states that show it, switched on and off with them, and called
/// at fixed moments. <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> come from the state machine, also while the
/// panel is hidden; the engine's own per-frame hooks of the same names are hidden here so no panel is stepped twice.
/// </summary>
public abstract class AbstractUIPanel : NestedControllerBehaviour
{
    private readonly Logger log = new(typeof(AbstractUIPanel));
    private bool AutoUISetActive;
    private bool initOnce;
    private Canvas canvas;

    /// <summary>Objects removed in some build configurations, applied when the panel is created.</summary>
    public List<PanelIgnoreList> ignoreLists = new();

    /// <summary>Every state the panel is registered with, in registration order; none before the first.</summary>
    protected List<AbstractFSMState> States;

    /// <summary>The machine of the panel's states.</summary>
    protected FSMSystem FsmSystem { get; private set; }

    /// <summary>The state the panel was last registered or entered with.</summary>
    public AbstractFSMState State { get; protected set; }

    /// <summary>The canvas component on the panel, looked up once.</summary>
    public Canvas Canvas => canvas ??= GetComponent<Canvas>();

    protected float TimeInState => State?.TimeInState ?? 0f;

    protected float TimeInStateRealTime => State?.TimeInStateRealTime ?? 0f;

    protected sealed override void OnCreate()
    {
        PanelIgnoreList.ApplyIgnoreList(ignoreLists);
        OnAwake();
    }

    protected virtual void OnInitOnce()
    {
    }

    protected virtual void OnInitForState(AbstractFSMState state)
    {
    }

    /// <summary>When the panel's object is first active (its creation).</summary>
    protected virtual void OnAwake()
    {
    }

    protected virtual void OnEnter(object onEnterParams)
    {
    }

    protected virtual void OnLeave()
    {
    }

    /// <summary>Every frame while a state showing the panel is current, whether or not the panel is active.</summary>
    protected new virtual void OnUpdate()
    {
    }

    /// <summary>Late in every frame while a state showing the panel is current.</summary>
    protected new virtual void OnLateUpdate()
    {
    }

    protected virtual void OnGUICustom()
    {
    }

    /// <summary>Registers the panel with one of its states when the machine starts.</summary>
    public void PanelInitialize(FSMSystem fsmSystem, bool autoUISetActive, AbstractFSMState state)
    {
        AutoUISetActive = autoUISetActive;
        if (FsmSystem != null && FsmSystem != fsmSystem)
        {
            log.ErrorMain("Trying to register panel in more than one states that are in different FsmSystems. This is currently not tested and shouldn't be done.");
        }
        FsmSystem = fsmSystem;
        (States ??= new List<AbstractFSMState>()).Add(state);
        State = state;
        if (AutoUISetActive) SetPanelActive(false);
        if (!initOnce)
        {
            initOnce = true;
            OnInitOnce();
        }
        OnInitForState(state);
    }

    public void PanelEnter(object onEnterParams)
    {
        if (States != null && FsmSystem != null) State = States.Find(s => s.StateName == FsmSystem.CurrentStateName) ?? State;
        if (AutoUISetActive) SetPanelActive(true);
        OnEnter(onEnterParams);
    }

    public void PanelLeave()
    {
        if (AutoUISetActive) SetPanelActive(false);
        OnLeave();
    }

    public void PanelUpdate() => OnUpdate();

    public void PanelLateUpdate() => OnLateUpdate();

    public void PanelOnGUI() => OnGUICustom();

    public void SetPanelActive(bool flag)
    {
        if (GameObject != null) GameObject.SetActive(flag);
    }

    public bool GetIsFadeInProgress() => FsmSystem != null && FsmSystem.GetIsFadeInProgress();

    public void ChangeStateNoFade(string newStateName, object onEnterParam = null) =>
        Machine(newStateName)?.ChangeStateNoFade(newStateName, onEnterParam);

    public void ChangeState(string newStateName) => Machine(newStateName)?.ChangeState(newStateName);

    public void ChangeState(string newStateName, string fadeGroupName, object onEnterParam = null) =>
        Machine(newStateName)?.ChangeState(newStateName, fadeGroupName, onEnterParam);

    /// <summary>
    /// The point of the panel's canvas over a world position as the camera sees it, measured from the canvas's
    /// centre in canvas units.
    /// </summary>
    public Vector3 GetAnchoredPositionFromWorldPosition(Camera cameraWorld, Vector3 posWorld)
    {
        var viewport = cameraWorld.WorldToViewportPoint(posWorld);
        // A panel without a canvas of its own measures in the canvas it is drawn on.
        var canvas = Canvas ?? GetComponentInParent<Canvas>();
        var size = canvas == null ? Vector2.Zero : canvas.RectTransform.Rect.Size;
        return new Vector3(viewport.X * size.X - size.X * 0.5f, viewport.Y * size.Y - size.Y * 0.5f, 0f);
    }

    private FSMSystem Machine(string target)
    {
        if (FsmSystem == null) log.ErrorMain("Change to state '" + target + "' ignored: panel " + GetType().Name + " belongs to no state machine yet.");
        return FsmSystem;
    }
}

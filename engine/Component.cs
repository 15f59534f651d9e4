using System.Collections;

namespace Kestrune.Engine;

/// <summary>
/// A piece of behaviour or data on a scene object. Lifecycle, in order: <see cref="OnCreate"/> when the object is
/// first active in the hierarchy, <see cref="OnEnabled"/>, <see cref="OnStart"/> before its first frame, then every
/// frame <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> and <see cref="OnGui"/> while enabled and active;
/// <see cref="OnDisabled"/> when it stops being enabled and active; <see cref="OnDestroyed"/> once, if it was created.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    internal bool IsCreated;
    internal bool IsStarted;
    internal bool IsEnabledCalled;

    /// <summary>The scene object the component sits on.</summary>
    public GameObject GameObject { get; internal set; }

    public Transform Transform => GameObject?.Transform;

    public Runtime Runtime => GameObject?.Runtime;

    public new string Name
    {
        get => GameObject?.Name ?? "";
        set { if (GameObject != null) GameObject.Name = value; }
    }

    public string Tag => GameObject?.Tag;

    /// <summary>Whether the component takes frame steps; a disabled one gets none.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (GameObject != null) GameObject.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject != null && GameObject.ActiveInHierarchy && !IsDestroyed;

    protected virtual void OnCreate() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnGui() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }

    internal void RunCreate() => OnCreate();
    internal void RunEnabled() => OnEnabled();
    internal void RunStart() => OnStart();
    internal void RunUpdate() => OnUpdate();
    internal void RunLateUpdate() => OnLateUpdate();
    internal void RunGui() => OnGui();
    internal void RunDisabled() => OnDisabled();
    internal void RunDestroyed() => OnDestroyed();

    internal Component ShallowCopy() => (Component)MemberwiseClone();

    /// <summary>Whether this type overrides a frame step; the loop skips types that do not.</summary>
    internal FrameSteps Steps => FrameStepsOf.Get(GetType());

    public T GetComponent<T>() where T : class => GameObject?.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => GameObject?.GetComponents<T>() ?? [];
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject?.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject?.GetComponentsInChildren<T>(includeInactive) ?? [];
    public T GetComponentInParent<T>() where T : class => GameObject?.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component's object; it runs to its first wait inside this call.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine, string name = null, string tag = null)
    {
        if (GameObject == null || !GameObject.ActiveInHierarchy)
        {
            // Same rule as a deactivated owner: the routine could never run.
            return RoutineHandle.Finished;
        }
        return Runtime.Routines.Start(this, routine, name, tag);
    }

    public void StopRoutine(RoutineHandle handle) => Runtime?.Routines.Stop(handle);

    public void StopRoutine(string name) => Runtime?.Routines.StopByName(this, name);

    public void StopAllRoutines() => Runtime?.Routines.StopOwnedBy(this);

    /// <summary>Calls a method of that name on every component of this object.</summary>
    public void SendMessage(string method, object argument = null, bool requireReceiver = true) =>
        GameObject?.SendMessage(method, argument, requireReceiver);
}

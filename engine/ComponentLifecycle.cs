namespace Kestrune.Engine;

/// <summary>Runs the creation, enable, start and disable steps of components and keeps the per-frame lists.</summary>
internal sealed class ComponentLifecycle
{
    private readonly Runtime _runtime;
    private List<Component> _pendingStart = new();
    private List<Component> _startBatch = new();
    private readonly List<Component> _update = new();
    private readonly List<Component> _lateUpdate = new();
    private readonly List<Component> _gui = new();

    public ComponentLifecycle(Runtime runtime) => _runtime = runtime;

    public void Create(Component c)
    {
        if (c.IsCreated || c.IsDestroyed) return;
        c.IsCreated = true;
        var steps = c.Steps;
        if ((steps & FrameSteps.Update) != 0) _update.Add(c);
        if ((steps & FrameSteps.LateUpdate) != 0) _lateUpdate.Add(c);
        if ((steps & FrameSteps.Gui) != 0) _gui.Add(c);
        _pendingStart.Add(c);
        Guard(c, x => x.RunCreate());
        Refresh(c);
    }

    /// <summary>Brings a component's enabled state in line with its flag and its object's activity.</summary>
    public void Refresh(Component c)
    {
        if (c.IsDestroyed || c.GameObject == null) return;
        bool active = c.GameObject.ActiveInHierarchy;
        if (!c.IsCreated)
        {
            if (active) Create(c);
            return;
        }
        bool should = active && c.Enabled;
        if (should != c.IsEnabledCalled)
        {
            _runtime.TreeChanged();
            if (IsDrawable(c)) CountDrawable(c.GameObject, should ? 1 : -1);
        }
        if (should && !c.IsEnabledCalled)
        {
            c.IsEnabledCalled = true;
            Guard(c, x => x.RunEnabled());
        }
        else if (!should && c.IsEnabledCalled)
        {
            c.IsEnabledCalled = false;
            Guard(c, x => x.RunDisabled());
        }
    }

    /// <summary>Start hooks of every component that is enabled and not started; components made meanwhile start too.</summary>
    public void RunStarts()
    {
        // Two lists swap roles so a frame with nothing to start allocates nothing.
        for (int guard = 0; guard < 16 && _pendingStart.Count > 0; guard++)
        {
            (_pendingStart, _startBatch) = (_startBatch, _pendingStart);
            bool startedAny = false;
            foreach (var c in _startBatch)
            {
                if (c.IsDestroyed || c.IsStarted) continue;
                if (!c.IsActiveAndEnabled)
                {
                    _pendingStart.Add(c);
                    continue;
                }
                c.IsStarted = true;
                startedAny = true;
                Guard(c, RunStartStep);
            }
            _startBatch.Clear();
            if (!startedAny || !AnyReadyToStart()) break;
        }
    }

    private bool AnyReadyToStart()
    {
        foreach (var c in _pendingStart)
        {
            if (c.IsActiveAndEnabled) return true;
        }
        return false;
    }

    private static readonly Action<Component> RunStartStep = c => c.RunStart();
    private static readonly Action<Component> RunUpdateStep = c => c.RunUpdate();
    private static readonly Action<Component> RunLateUpdateStep = c => c.RunLateUpdate();
    private static readonly Action<Component> RunGuiStep = c => c.RunGui();
    private static readonly Predicate<Component> IsDestroyed = c => c.IsDestroyed;

    public void RunUpdates() => Run(_update, RunUpdateStep);

    public void RunLateUpdates() => Run(_lateUpdate, RunLateUpdateStep);

    public void RunGui() => Run(_gui, RunGuiStep);

    public void Forget(Component c)
    {
        // Every list is swept lazily: the frame lists in Run, the pending starts in RunStarts.
    }

    internal static bool IsDrawable(Component c) => c is Rendering.Renderer or Rendering.IDrawLayer;

    /// <summary>Keeps each object's count of enabled drawables at or below it, so drawing skips the bare subtrees.</summary>
    internal static void CountDrawable(GameObject go, int delta)
    {
        for (var t = go?.Transform; t != null; t = t.Parent) t.GameObject.DrawablesBelow += delta;
    }

    /// <summary>Runs one hook; a throwing component is reported and the frame goes on.</summary>
    public void Guard(Component c, Action<Component> step)
    {
        try
        {
            step(c);
        }
        catch (Exception e)
        {
            _runtime.ReportException(e, c);
        }
    }

    private void Run(List<Component> list, Action<Component> step)
    {
        int count = list.Count;
        bool sweep = false;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) { sweep = true; continue; }
            if (c.IsStarted && c.IsActiveAndEnabled) Guard(c, step);
        }
        if (sweep) list.RemoveAll(IsDestroyed);
    }
}

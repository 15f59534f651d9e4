namespace Kestrune.Engine;

/// <summary>
/// One running engine: scenes, the frame loop and its clocks, input, routines. Each host owns one. The runtime a
/// thread last created or stepped is <see cref="Current"/>, which is where new objects go.
///
/// One frame (<see cref="Step"/>) runs, in this order: the clock and input; queued scene loads; start hooks of
/// components not yet started; <see cref="BeforeUpdate"/> (UI events); update; resumed routines; late update;
/// <see cref="AfterLateUpdate"/> (layout); the immediate-mode GUI pass (<see cref="GuiPass"/>, for developer tools);
/// end of frame: end-of-frame waits, then destruction of what was destroyed during the frame. Asset completions are
/// delivered after the scene loads and audio advances after destruction.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic] private static Runtime _current;

    private List<EngineObject> _destroyQueue = new();
    private List<EngineObject> _destroyBatch = new();

    public Runtime(IClock clock, IEngineLog log = null)
    {
        Clock = clock ?? throw new ArgumentNullException(nameof(clock));
        Log = log ?? ConsoleEngineLog.Instance;
        Lifecycle = new ComponentLifecycle(this);
        Routines = new RoutineScheduler(this);
        Time.Begin(clock.Seconds);
        _current = this;
        Scenes = new SceneManager(this);
    }

    /// <summary>The runtime of this thread; set when one is created or stepped.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No engine runtime on this thread.");

    public static bool HasCurrent => _current != null;

    public IClock Clock { get; }
    public IEngineLog Log { get; set; }
    public FrameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();

    /// <summary>The project's names of the object layers.</summary>
    public LayerNames Layers { get; } = new();
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }

    /// <summary>Assets by path; the host installs it. Its completions are delivered at the start of each frame.</summary>
    public Kestrune.Engine.Resources.ResourceLoader Resources { get; set; }

    /// <summary>Sound effects and music; silent until the host installs a device.</summary>
    public Kestrune.Engine.Audio.IAudioService Audio { get; set; } = new Kestrune.Engine.Audio.SilentAudioService();

    /// <summary>The machine and application around the game; the host installs it.</summary>
    public Kestrune.Engine.Device.IDeviceServices Device { get; set; }

    /// <summary>The app's data folder for saves, settings and logs; the host sets it.</summary>
    public string DataPath { get; set; }

    /// <summary>Text layout with real font metrics; the host installs it (none until then).</summary>
    public Kestrune.Engine.Text.ITextLayouter Text { get; set; }
    internal ComponentLifecycle Lifecycle { get; }

    /// <summary>
    /// Grows whenever something that can change what lies under the pointer changes: an object moves, resizes,
    /// turns on or off, gains or loses a component or is destroyed. Hit testing reuses its last answer while it stands.
    /// </summary>
    internal int TreeStamp { get; private set; }

    internal void TreeChanged() => TreeStamp++;

    /// <summary>Grows when an object is put under another parent.</summary>
    internal int ParentStamp { get; private set; }

    internal void ParentChanged() => ParentStamp++;

    /// <summary>The UI's state in this runtime (canvases, layouts waiting, the event system).</summary>
    internal Kestrune.Engine.UI.UISystem Ui { get; set; }

    /// <summary>Whether the window has the input focus; the host keeps it up to date, headless it stays true.</summary>
    public bool IsFocused { get; set; } = true;

    /// <summary>
    /// Whether the game waits for the work it has handed to worker threads where it takes in what they report (a save
    /// being written; not pictures decoding for the screen), so that a seeded run repeats itself frame for frame however
    /// busy the machine is. The headless host sets it; a window never waits.
    /// </summary>
    public bool WaitsForWorkers { get; set; }

    /// <summary>When true, an exception in a frame step is rethrown after being logged (tests); else the frame goes on.</summary>
    public bool RethrowExceptions { get; set; }

    public int ExceptionCount { get; private set; }

    /// <summary>Real seconds since start-up read from the clock now, so it also advances within a frame.</summary>
    public double RealtimeNow => Clock.Seconds - Time.StartSeconds;

    /// <summary>Raised by <see cref="CaptureScreenshot"/> with the file path and resolution factor; the host writes the PNG.</summary>
    public event Action<string, int> ScreenshotRequested;

    /// <summary>Asks the host to save the next drawn frame as a PNG file, scaled up by the factor.</summary>
    public void CaptureScreenshot(string path, int superSize = 1)
    {
        var handler = ScreenshotRequested;
        if (handler == null)
        {
            Log.Warning($"No host takes screenshots; '{path}' is not written.");
            return;
        }
        handler(path, Math.Max(1, superSize));
    }

    /// <summary>Runs at the start of each frame after the clock and input (resource completions, for one).</summary>
    public event Action FrameStarting;

    /// <summary>Runs before update: the UI event system dispatches pointer events here.</summary>
    public event Action BeforeUpdate;

    /// <summary>Runs after late update: canvases lay out here, so a frame draws what its logic left.</summary>
    public event Action AfterLateUpdate;

    /// <summary>The immediate-mode GUI pass, drawn over everything; developer tools hook in here.</summary>
    public event Action GuiPass;

    public void MakeCurrent() => _current = this;

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        _current = this;
        Time.Advance(Clock.Seconds);
        Input.BeginFrame();
        Scenes.Advance();
        Resources?.Pump();
        Raise(FrameStarting);
        Lifecycle.RunStarts();
        Raise(BeforeUpdate);
        Lifecycle.RunUpdates();
        Routines.ResumeFrame();
        Lifecycle.RunLateUpdates();
        Raise(AfterLateUpdate);
        Lifecycle.RunGui();
        Raise(GuiPass);
        Routines.ResumeEndOfFrame();
        FlushDestroyed();
        Resources?.EndFrame();
        Audio?.Update((float)Time.UnscaledDeltaTime);
        FrameEnded?.Invoke();
    }

    /// <summary>Runs after everything else in the frame (hosts reset per-frame device state here).</summary>
    public event Action FrameEnded;

    /// <summary>True once the host said the application is closing; what is torn down from then on is torn down for good.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Raised once when the host says the application is closing, before it tears the scenes down.</summary>
    public event Action Quitting;

    /// <summary>The host calls this once when the application is about to close.</summary>
    public void NotifyQuitting()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        Raise(Quitting);
    }

    /// <summary>Destroys an object or component at the end of the frame; from then on it reads as missing.</summary>
    public void Destroy(EngineObject obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (obj is Transform) throw new InvalidOperationException("Destroy the object, not its transform.");
        if (obj.IsQueuedForDestroy) return;
        obj.IsQueuedForDestroy = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Destroys at once, running the disable and destroy hooks now.</summary>
    public void DestroyImmediate(EngineObject obj)
    {
        switch (obj)
        {
            case null:
                return;
            case GameObject go:
                DestroyTree(go);
                go.Transform.Parent?.RemoveChildInternal(go.Transform);
                go.Scene?.RemoveRoot(go);
                break;
            case Component c:
                DestroyComponent(c);
                c.GameObject?.RemoveComponentInternal(c);
                break;
        }
    }

    /// <summary>Marks a root object (with its children) to survive non-additive scene loads.</summary>
    public void KeepAcrossLoads(GameObject go) => Scenes.KeepAcrossLoads(go);

    /// <summary>Copies an object tree (a template or a live object) into the active scene, under a parent if given.</summary>
    public GameObject Instantiate(GameObject original, Transform parent = null, bool inactive = false)
    {
        _current = this;
        return TemplateCloner.Clone(this, original, parent, inactive);
    }

    /// <summary>Every component of the type in all loaded scenes, in scene and hierarchy order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in Scenes.LoadedScenes)
        {
            foreach (var root in scene.Roots.ToArray()) root.CollectInChildren(list, includeInactive);
        }
        return list;
    }

    /// <summary>The first component of the type on an object active in the hierarchy, or none.</summary>
    public T FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                var c = root.GetComponentInChildren<T>(includeInactive);
                if (c != null) return c;
            }
        }
        return null;
    }

    /// <summary>
    /// The object at a path of names: "/UI2D" or "UI2D/panel/button" starting at a root object of any loaded scene.
    /// Inactive objects are found only when asked.
    /// </summary>
    public GameObject Find(string path, bool includeInactive = false)
    {
        if (string.IsNullOrEmpty(path)) return null;
        bool rooted = path.StartsWith('/');
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var scene in Scenes.LoadedScenes)
        {
            foreach (var go in rooted ? scene.Roots : scene.AllObjects())
            {
                if (go.Name != parts[0]) continue;
                var t = parts.Length == 1 ? go.Transform : go.Transform.Find(string.Join('/', parts, 1, parts.Length - 1));
                if (t != null && (includeInactive || t.GameObject.ActiveInHierarchy)) return t.GameObject;
            }
        }
        return null;
    }

    internal void ReportException(Exception e, Component where)
    {
        ExceptionCount++;
        string place = where is null ? "" : $" in {where.GetType().Name} on '{where.GameObject?.Name}'";
        Log.Error($"Exception{place}: {e}");
        if (RethrowExceptions) throw new EngineStepException($"Exception{place}: {e.Message}", e);
    }

    private void FlushDestroyed()
    {
        // Destroy hooks may queue more; those are destroyed in the same flush.
        while (_destroyQueue.Count > 0)
        {
            (_destroyQueue, _destroyBatch) = (_destroyBatch, _destroyQueue);
            foreach (var o in _destroyBatch)
            {
                o.IsQueuedForDestroy = false;
                if (!o.IsDestroyed) DestroyImmediate(o);
            }
            _destroyBatch.Clear();
        }
    }

    private void DestroyTree(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.Dismantling = true;
        using (var children = new PooledCopy<Transform>(go.Transform.Children))
        {
            for (int i = 0; i < children.Count; i++) DestroyTree(children[i].GameObject);
        }
        using (var components = new PooledCopy<Component>(go.Components))
        {
            for (int i = 0; i < components.Count; i++) DestroyComponent(components[i]);
        }
        go.IsDestroyed = true;
        Routines.StopOwnedByObject(go);
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        TreeChanged();
        if (c.IsEnabledCalled)
        {
            c.IsEnabledCalled = false;
            if (ComponentLifecycle.IsDrawable(c)) ComponentLifecycle.CountDrawable(c.GameObject, -1);
            Lifecycle.Guard(c, x => x.RunDisabled());
        }
        if (c.IsCreated) Lifecycle.Guard(c, x => x.RunDestroyed());
        Routines.StopOwnedBy(c);
        Lifecycle.Forget(c);
        c.IsDestroyed = true;
    }

    private void Raise(Action a)
    {
        if (a == null) return;
        try
        {
            a();
        }
        catch (Exception e)
        {
            ReportException(e, null);
        }
    }
}

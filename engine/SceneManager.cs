namespace Kestrune.Engine;

/// <summary>
/// Named scenes built in code, loaded singly or additively, at once or over frames; the active scene receives new
/// root objects; objects marked to survive loads live in a scene of their own.
/// </summary>
public sealed class SceneManager
{
    public const string SurvivorSceneName = "DontDestroyOnLoad";

    private readonly Runtime _runtime;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<(SceneLoadOperation op, bool additive, int frameQueued)> _pending = new();
    private Scene _building;
    private Scene _survivors;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        // Objects made before any load need a home; it behaves as an ordinary loaded scene.
        var start = new Scene("Untitled", runtime) { IsLoaded = true };
        _loaded.Add(start);
        ActiveScene = start;
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Loaded scenes in load order; the survivors' scene, once used, comes last.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    /// <summary>Registers the builder of a scene; loading the scene runs it with the scene as the target of new objects.</summary>
    public void Register(string name, Action<Scene> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        _builders[name] = builder;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public Scene GetSceneByName(string name) => _loaded.Find(s => s.Name == name);

    /// <summary>Loads a scene now. Without <paramref name="additive"/> every other scene but the survivors' is unloaded.</summary>
    public Scene Load(string name, bool additive = false)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            _runtime.Log.Error($"Scene '{name}' is not registered.");
            return null;
        }
        if (!additive) UnloadAllButSurvivors();
        var scene = new Scene(name, _runtime);
        // Insert before the survivors' scene so that it stays last.
        int at = _survivors != null ? _loaded.IndexOf(_survivors) : _loaded.Count;
        _loaded.Insert(at, scene);
        var previous = _building;
        _building = scene;
        try
        {
            builder(scene);
        }
        catch (Exception e)
        {
            _runtime.ReportException(e, null);
        }
        finally
        {
            _building = previous;
        }
        scene.IsLoaded = true;
        if (!additive || ActiveScene == null || !ActiveScene.IsLoaded) ActiveScene = scene;
        foreach (var root in scene.Roots.ToArray()) root.RecomputeActive();
        return scene;
    }

    /// <summary>Queues a load that completes in a later frame; the operation reports progress and done.</summary>
    public SceneLoadOperation LoadAsync(string name, bool additive = true)
    {
        var op = new SceneLoadOperation(name);
        if (!_builders.ContainsKey(name))
        {
            _runtime.Log.Error($"Scene '{name}' is not registered.");
            op.Finish(null);
            return op;
        }
        _pending.Add((op, additive, _runtime.Time.FrameCount));
        return op;
    }

    public void SetActiveScene(Scene scene)
    {
        if (scene == null || !scene.IsLoaded) throw new ArgumentException("Only a loaded scene can be the active scene.");
        ActiveScene = scene;
    }

    public void Unload(Scene scene)
    {
        if (scene == null || !_loaded.Contains(scene)) return;
        foreach (var root in scene.Roots.ToArray()) _runtime.DestroyImmediate(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (scene == _survivors) _survivors = null;
        if (ActiveScene == scene) ActiveScene = _loaded.Find(s => s != _survivors) ?? _loaded.FirstOrDefault();
    }

    /// <summary>Keeps a root object (with its children) alive across non-additive loads.</summary>
    public void KeepAcrossLoads(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.IsTemplate) return;
        if (_survivors == null)
        {
            _survivors = new Scene(SurvivorSceneName, _runtime) { IsLoaded = true };
            _loaded.Add(_survivors);
        }
        if (root.Scene != _survivors) root.MoveToScene(_survivors);
    }

    /// <summary>Advances queued loads: each one reports 0.9 in the frame after its request and loads in the next.</summary>
    internal void Advance()
    {
        if (_pending.Count == 0) return;
        foreach (var p in _pending.ToArray())
        {
            if (p.op.Progress < 0.9f)
            {
                p.op.Progress = 0.9f;
                continue;
            }
            _pending.Remove(p);
            var scene = Load(p.op.SceneName, p.additive);
            p.op.Finish(scene);
        }
    }

    private void UnloadAllButSurvivors()
    {
        foreach (var s in _loaded.ToArray())
        {
            if (s != _survivors) Unload(s);
        }
    }
}

namespace Kestrune.Engine;

/// <summary>One scene load in progress: its done flag, progress and completion callback.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>0 when queued, 0.9 while the builder is pending, 1 when loaded.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>The loaded scene, once done; none when the load failed.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>Runs on the main thread when the load is done (at once when subscribed after that).</summary>
    public event Action<SceneLoadOperation> Completed
    {
        add
        {
            if (IsDone) value?.Invoke(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    private Action<SceneLoadOperation> _completed;

    internal void Finish(Scene scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        var c = _completed;
        _completed = null;
        c?.Invoke(this);
    }
}

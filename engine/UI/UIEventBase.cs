namespace Kestrune.Engine.UI;

/// <summary>The listener list behind <see cref="UIEvent"/> and <see cref="UIEvent{T}"/>.</summary>
public abstract class UIEventBase<TListener> : IInstantiateCopy where TListener : Delegate
{
    private readonly List<TListener> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes the last registration of the listener.</summary>
    public void RemoveListener(TListener listener)
    {
        int i = _listeners.LastIndexOf(listener);
        if (i >= 0) _listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>The listeners registered when a call begins, so listeners may add or remove others meanwhile.</summary>
    protected TListener[] Snapshot() => _listeners.Count == 0 ? [] : _listeners.ToArray();

    /// <summary>A copy of a template starts with no listeners, so copies never share them.</summary>
    public abstract object CopyForInstance();
}

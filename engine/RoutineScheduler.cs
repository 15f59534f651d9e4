using System.Collections;

namespace Kestrune.Engine;

/// <summary>
/// Cooperative per-frame routines (C# iterators). A routine runs to its first wait inside Start; later it resumes in
/// the routine step of the frame (after update) or, for <see cref="WaitForEndOfFrame"/>, at the end of the frame.
/// A yielded iterator runs nested inside the routine; a yielded handle waits for that routine's end. Routines stop
/// when their owner's object is deactivated or destroyed.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Runtime _runtime;

    // Finished handles stay in the running list until the next sweep, so stopping never searches it; the owner index
    // makes hiding or destroying an object cost what that object owns, not what is alive.
    private readonly List<RoutineHandle> _running = new();
    private readonly Dictionary<Component, List<RoutineHandle>> _byOwner = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<List<RoutineHandle>> _spareLists = new();
    private int _alive;
    private int _finishedInList;
    private int _resuming;

    internal RoutineScheduler(Runtime runtime) => _runtime = runtime;

    public int Count => _alive;

    public RoutineHandle Start(Component owner, IEnumerator routine, string name = null, string tag = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var h = new RoutineHandle(owner, routine, name, tag);
        _running.Add(h);
        _alive++;
        if (owner is not null)
        {
            if (!_byOwner.TryGetValue(owner, out var owned))
            {
                owned = _spareLists.Count > 0 ? _spareLists.Pop() : new List<RoutineHandle>();
                _byOwner[owner] = owned;
            }
            owned.Add(h);
        }
        Advance(h);
        return h;
    }

    public void Stop(RoutineHandle handle)
    {
        if (handle == null || handle.IsFinished) return;
        handle.WasStopped = true;
        Finish(handle);
    }

    public void StopByName(Component owner, string name)
    {
        if (owner is null || !_byOwner.TryGetValue(owner, out var owned)) return;
        for (int i = owned.Count - 1; i >= 0; i--)
        {
            if (i < owned.Count && owned[i].Name == name) Stop(owned[i]);
        }
    }

    public void StopByTag(string tag) => StopWhere(h => h.Tag == tag);

    public void StopOwnedBy(Component owner)
    {
        if (owner is null || !_byOwner.TryGetValue(owner, out var owned)) return;
        for (int i = owned.Count - 1; i >= 0; i--)
        {
            if (i < owned.Count) Stop(owned[i]);
        }
    }

    public void StopOwnedByObject(GameObject go)
    {
        if (_byOwner.Count == 0 || go is null) return;
        var components = go.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (i < components.Count) StopOwnedBy(components[i]);
        }
    }

    public void StopAll() => StopWhere(_ => true);

    private void StopWhere(Predicate<RoutineHandle> match)
    {
        int count = _running.Count;
        for (int i = 0; i < count && i < _running.Count; i++)
        {
            var h = _running[i];
            if (!h.IsFinished && match(h)) Stop(h);
        }
        Sweep();
    }

    internal void ResumeFrame() => ResumeWhere(endOfFrame: false);

    internal void ResumeEndOfFrame() => ResumeWhere(endOfFrame: true);

    private void ResumeWhere(bool endOfFrame)
    {
        if (_running.Count == 0) return;
        var time = _runtime.Time;
        _resuming++;
        try
        {
            // Routines started meanwhile are appended past the count and wait for the next pass.
            int count = _running.Count;
            for (int i = 0; i < count; i++)
            {
                var h = _running[i];
                if (h.IsFinished) continue;
                if (h.Owner is not null && (h.Owner.IsDestroyed || h.Owner.GameObject == null || !h.Owner.GameObject.ActiveInHierarchy))
                {
                    Stop(h);
                    continue;
                }
                bool isEnd = h.Wait is WaitForEndOfFrame;
                if (isEnd != endOfFrame) continue;
                if (isEnd || Ready(h, time)) Advance(h);
            }
        }
        finally
        {
            _resuming--;
        }
        Sweep();
    }

    private void Sweep()
    {
        if (_finishedInList == 0 || _resuming > 0) return;
        _running.RemoveAll(IsFinished);
        _finishedInList = 0;
    }

    private static readonly Predicate<RoutineHandle> IsFinished = h => h.IsFinished;

    private static bool Ready(RoutineHandle h, FrameTime time)
    {
        if (time.FrameCount < h.WaitUntilFrame) return false;
        switch (h.Wait)
        {
            case WaitForSeconds:
                return time.Time >= h.WaitUntilTime;
            case WaitForSecondsRealtime:
                return time.RealtimeSinceStartup >= h.WaitUntilTime;
            case WaitUntil u:
                return u.Condition == null || u.Condition();
            case WaitWhile w:
                return w.Condition == null || !w.Condition();
            case RoutineHandle other:
                return other.IsFinished;
            default:
                return true;
        }
    }

    /// <summary>Runs the routine until it waits or ends.</summary>
    private void Advance(RoutineHandle h)
    {
        var time = _runtime.Time;
        while (!h.IsFinished)
        {
            var top = h.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Finish(h);
                _runtime.ReportException(e, h.Owner);
                return;
            }
            if (h.IsFinished) return; // stopped from inside its own step
            if (!more)
            {
                h.Stack.Pop();
                if (h.Stack.Count == 0)
                {
                    Finish(h);
                    return;
                }
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                h.Stack.Push(nested);
                continue;
            }
            h.Wait = yielded;
            // Every wait but the end of the frame lasts at least until the next frame.
            h.WaitUntilFrame = time.FrameCount + 1;
            switch (yielded)
            {
                case WaitForSeconds s:
                    h.WaitUntilTime = time.Time + s.Seconds;
                    break;
                case WaitForSecondsRealtime r:
                    h.WaitUntilTime = time.RealtimeSinceStartup + r.Seconds;
                    break;
                case WaitForFrames f:
                    h.WaitUntilFrame = time.FrameCount + f.Frames;
                    break;
            }
            return;
        }
    }

    private void Finish(RoutineHandle h)
    {
        h.IsFinished = true;
        h.Stack.Clear();
        _alive--;
        _finishedInList++;
        if (h.Owner is not null && _byOwner.TryGetValue(h.Owner, out var owned))
        {
            owned.Remove(h);
            if (owned.Count == 0)
            {
                _byOwner.Remove(h.Owner);
                _spareLists.Push(owned);
            }
        }
    }
}

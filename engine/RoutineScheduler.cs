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
    private readonly List<RoutineHandle> _running = new();

    internal RoutineScheduler(Runtime runtime) => _runtime = runtime;

    public int Count => _running.Count;

    public RoutineHandle Start(Component owner, IEnumerator routine, string name = null, string tag = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var h = new RoutineHandle(owner, routine, name, tag);
        _running.Add(h);
        Advance(h);
        return h;
    }

    public void Stop(RoutineHandle handle)
    {
        if (handle == null || handle.IsFinished) return;
        handle.WasStopped = true;
        Finish(handle);
    }

    public void StopByName(Component owner, string name) => StopWhere(h => h.Owner == owner && h.Name == name);

    public void StopByTag(string tag) => StopWhere(h => h.Tag == tag);

    public void StopOwnedBy(Component owner) => StopWhere(h => ReferenceEquals(h.Owner, owner));

    public void StopOwnedByObject(GameObject go) => StopWhere(h => h.Owner is not null && ReferenceEquals(h.Owner.GameObject, go));

    public void StopAll() => StopWhere(_ => true);

    private void StopWhere(Predicate<RoutineHandle> match)
    {
        foreach (var h in _running.ToArray())
        {
            if (!h.IsFinished && match(h)) Stop(h);
        }
    }

    internal void ResumeFrame() => ResumeWhere(endOfFrame: false);

    internal void ResumeEndOfFrame() => ResumeWhere(endOfFrame: true);

    private void ResumeWhere(bool endOfFrame)
    {
        if (_running.Count == 0) return;
        var time = _runtime.Time;
        foreach (var h in _running.ToArray())
        {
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
        _running.Remove(h);
    }
}

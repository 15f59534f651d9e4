namespace Cartridge.Core.Storage;

/// <summary>
/// Runs the data store's file writes one after another in the order asked, on a worker thread or, for runs that want every
/// write done before the call returns, at once on the caller's thread. What a write reports back runs on the caller's
/// thread: at once when inline, else at the next <see cref="runCompletions"/> (the game calls it every frame) or
/// <see cref="flush"/>.
/// </summary>
public sealed class WriteQueue
{
    private readonly object _lock = new();
    private readonly Queue<Action> _completions = new();
    private Task _tail = Task.CompletedTask;
    private int _running;

    /// <param name="inBackground">Whether writes run on a worker thread.</param>
    public WriteQueue(bool inBackground) => InBackground = inBackground;

    public bool InBackground { get; }

    /// <summary>Whether a write is queued or running, or its report has not yet run.</summary>
    public bool HasPending
    {
        get
        {
            lock (_lock) return _running > 0 || _completions.Count > 0;
        }
    }

    /// <summary>
    /// Queues <paramref name="write"/> behind every write asked before; it returns what is to run on the caller's thread
    /// once it is done. Inline, both run before this returns.
    /// </summary>
    public void enqueue(Func<Action> write)
    {
        if (!InBackground)
        {
            write()?.Invoke();
            return;
        }
        lock (_lock)
        {
            _running++;
            _tail = _tail.ContinueWith(_ => Run(write), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Blocks until every queued write is done; their reports stay queued for the caller's thread.</summary>
    public void waitForWrites()
    {
        Task tail;
        lock (_lock)
        {
            if (_running == 0) return;
            tail = _tail;
        }
        tail.Wait();
    }

    /// <summary>Runs the reports of the writes done so far, in the order the writes were asked.</summary>
    public void runCompletions()
    {
        while (true)
        {
            Action next;
            lock (_lock)
            {
                if (_completions.Count == 0) return;
                next = _completions.Dequeue();
            }
            next();
        }
    }

    /// <summary>Waits for every write, including those the reports ask for in turn, and runs every report.</summary>
    public void flush()
    {
        do
        {
            waitForWrites();
            runCompletions();
        } while (HasPending);
    }

    private void Run(Func<Action> write)
    {
        Action done;
        try
        {
            done = write();
        }
        catch (Exception e)
        {
            // Writes report their own failures; this one escaped, and goes to the caller's thread rather than being lost.
            done = () => throw new InvalidOperationException("A background write failed unreported.", e);
        }
        lock (_lock)
        {
            if (done != null) _completions.Enqueue(done);
            _running--;
        }
    }
}

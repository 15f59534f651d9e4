namespace Cartridge.Core.Storage;

/// <summary>
/// Turns streamed file contents into bytes ahead of their ordered write, several at once on worker threads, so that the
/// writer only copies them to disk. Contents are taken in the order asked and at most <see cref="Limit"/> are held at a
/// time (running, or done and not yet written), which bounds the memory a backlog of saves takes and, as the oldest are
/// always the ones held, never keeps the next write in line waiting for a later one.
/// </summary>
public sealed class WriteAhead
{
    private readonly object _lock = new();
    private readonly LinkedList<(Action<Stream> Write, TaskCompletionSource<PooledBuffer> Done)> _waiting = new();
    private int _held;

    public WriteAhead(int limit) => Limit = Math.Max(1, limit);

    /// <summary>Half the machine's cores, between one and four.</summary>
    public static int DefaultLimit => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    public int Limit { get; }

    /// <summary>
    /// The content <paramref name="write"/> puts into a stream, once it has run; a failure of the writer is the task's.
    /// Whoever takes the buffer disposes it, which lets the next content in.
    /// </summary>
    public Task<PooledBuffer> prepare(Action<Stream> write)
    {
        if (write == null) throw new ArgumentNullException(nameof(write));
        var done = new TaskCompletionSource<PooledBuffer>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_lock)
        {
            _waiting.AddLast((write, done));
            StartWaiting();
        }
        return done.Task;
    }

    /// <summary>Whether the content waits for its turn to be made.</summary>
    public bool isWaiting(Task<PooledBuffer> content)
    {
        lock (_lock)
        {
            foreach (var waiting in _waiting)
            {
                if (waiting.Done.Task == content) return true;
            }
        }
        return false;
    }

    /// <summary>Drops a content not yet begun, its task cancelled; false when it is being made or made already.</summary>
    public bool tryCancel(Task<PooledBuffer> content)
    {
        lock (_lock)
        {
            for (var node = _waiting.First; node != null; node = node.Next)
            {
                if (node.Value.Done.Task != content) continue;
                _waiting.Remove(node);
                node.Value.Done.SetCanceled();
                return true;
            }
        }
        return false;
    }

    /// <summary>Lets go of a prepared content that will not be written: its buffer is disposed once it is there.</summary>
    public static void discard(Task<PooledBuffer> prepared) =>
        prepared?.ContinueWith(t =>
        {
            if (t.Status == TaskStatus.RanToCompletion) t.Result.Dispose();
        }, TaskScheduler.Default);

    // Under the lock.
    private void StartWaiting()
    {
        while (_held < Limit && _waiting.Count > 0)
        {
            var next = _waiting.First!.Value;
            _waiting.RemoveFirst();
            _held++;
            ThreadPool.UnsafeQueueUserWorkItem(_ => Run(next.Write, next.Done), null);
        }
    }

    private void Run(Action<Stream> write, TaskCompletionSource<PooledBuffer> done)
    {
        var buffer = new PooledBuffer(Release);
        try
        {
            write(buffer);
        }
        catch (Exception e)
        {
            buffer.Dispose();
            done.SetException(e);
            return;
        }
        done.SetResult(buffer);
    }

    private void Release()
    {
        lock (_lock)
        {
            _held--;
            StartWaiting();
        }
    }
}

using System.Runtime.ExceptionServices;

namespace Cartridge.Desktop;

/// <summary>
/// The engine's own thread. The window's thread hands it work and waits for it, so the engine and the window never run
/// at once, with one exception: work handed over with <see cref="Begin"/> runs while the window's thread goes on, which
/// is how the first scenes load while the window and its graphics device are being made. Everything of the engine
/// (its objects, its per-thread state) lives on this thread alone.
/// </summary>
internal sealed class EngineThread : IDisposable
{
    // Deep layouts and scene loads recurse further than a worker's default stack allows.
    private const int StackSize = 16 << 20;

    private readonly Thread _thread;
    private readonly SemaphoreSlim _handed = new(0);
    private readonly SemaphoreSlim _finished = new(0);
    private Action _work;
    private ExceptionDispatchInfo _failure;
    private bool _running;
    private volatile bool _stopping;

    public EngineThread()
    {
        _thread = new Thread(Loop, StackSize) { Name = "Engine", IsBackground = true };
        _thread.Start();
    }

    /// <summary>Runs the work on the engine's thread and waits for it; its exception is thrown here.</summary>
    public void Invoke(Action work)
    {
        Begin(work);
        End();
    }

    /// <summary>Starts the work on the engine's thread without waiting; the next <see cref="Invoke"/> or <see cref="End"/> waits for it.</summary>
    public void Begin(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        End();
        _work = work;
        _running = true;
        _handed.Release();
    }

    /// <summary>Waits for the work begun last, if any; its exception is thrown here.</summary>
    public void End()
    {
        if (!_running) return;
        _finished.Wait();
        _running = false;
        var failure = _failure;
        _failure = null;
        failure?.Throw();
    }

    private void Loop()
    {
        while (true)
        {
            _handed.Wait();
            if (_stopping) return;
            try
            {
                _work();
            }
            catch (Exception e)
            {
                _failure = ExceptionDispatchInfo.Capture(e);
            }
            _work = null;
            _finished.Release();
        }
    }

    /// <summary>Waits for the work begun last and ends the thread; a failure of that work is no longer reported.</summary>
    public void Dispose()
    {
        if (_stopping) return;
        try
        {
            End();
        }
        catch (Exception)
        {
            // Teardown: whatever failed was reported when it was waited for, or the window failed first.
        }
        _stopping = true;
        _handed.Release();
    }
}

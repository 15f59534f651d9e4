namespace Kestrune.Common.Logging;

/// <summary>
/// Collects the platform-log lines written on the current call flow instead of passing them to the sink.
/// Tests use it so that parallel tests never see each other's lines. Workers begun on the flow write to it at once,
/// so it is written and read under a lock.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly LogCapture _previous;
    private readonly List<(LogSeverity Severity, string Line)> _entries = new();
    private bool _disposed;

    internal LogCapture(LogCapture previous)
    {
        _previous = previous;
    }

    /// <summary>Every line captured so far with its level, in the order written.</summary>
    public IReadOnlyList<(LogSeverity Severity, string Line)> Entries
    {
        get
        {
            lock (_entries) return _entries.ToList();
        }
    }

    /// <summary>The captured lines without their levels.</summary>
    public IReadOnlyList<string> Lines => Entries.Select(e => e.Line).ToList();

    /// <summary>The captured warnings and errors, without the information lines (such as which stand-ins a run reached).</summary>
    public IReadOnlyList<string> Problems => Entries.Where(e => e.Severity != LogSeverity.Information).Select(e => e.Line).ToList();

    internal void Add(LogSeverity severity, string line)
    {
        lock (_entries) _entries.Add((severity, line));
    }

    internal LogCapture Previous => _previous;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        PlatformLog.EndCapture(this);
    }
}

namespace Kestrune.Common.Logging;

/// <summary>The platform's log: one replaceable sink, the console by default.</summary>
public static class PlatformLog
{
    private static readonly ILogSink DefaultSink = new ConsoleLogSink();
    private static readonly AsyncLocal<LogCapture> CurrentCapture = new();
    private static ILogSink _sink = DefaultSink;

    /// <summary>The sink every line goes to; setting none restores the console.</summary>
    public static ILogSink Sink
    {
        get => _sink;
        set => _sink = value ?? DefaultSink;
    }

    public static void Write(LogSeverity severity, string line)
    {
        var capture = CurrentCapture.Value;
        if (capture != null)
        {
            capture.Add(severity, line);
            return;
        }
        _sink.Write(severity, line);
    }

    /// <summary>Starts capturing the lines written on this call flow until the capture is disposed.</summary>
    public static LogCapture BeginCapture()
    {
        var capture = new LogCapture(CurrentCapture.Value);
        CurrentCapture.Value = capture;
        return capture;
    }

    internal static void EndCapture(LogCapture capture)
    {
        if (CurrentCapture.Value == capture) CurrentCapture.Value = capture.Previous;
    }
}

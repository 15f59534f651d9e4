namespace Kestrune.Common.Logging;

/// <summary>Where the platform's log lines end up (the console unless the host says otherwise).</summary>
public interface ILogSink
{
    void Write(LogSeverity severity, string line);
}

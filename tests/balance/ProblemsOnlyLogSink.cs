using Kestrune.Common.Logging;

namespace Cartridge.Tests.Balance;

/// <summary>A log sink for whole-game runs: information lines are counted and dropped, warnings and errors go on to standard error.</summary>
public sealed class ProblemsOnlyLogSink : ILogSink
{
    public int Dropped { get; private set; }

    public void Write(LogSeverity severity, string line)
    {
        if (severity == LogSeverity.Information)
        {
            Dropped++;
            return;
        }
        Console.Error.WriteLine(line);
    }
}

namespace Kestrune.Common.Logging;

/// <summary>The default platform log: information to standard output, warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogSeverity severity, string line)
    {
        switch (severity)
        {
            case LogSeverity.Warning:
                Console.Error.WriteLine("WARNING " + line);
                break;
            case LogSeverity.Error:
                Console.Error.WriteLine("ERROR " + line);
                break;
            default:
                Console.Out.WriteLine(line);
                break;
        }
    }
}

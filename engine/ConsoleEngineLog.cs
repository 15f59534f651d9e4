namespace Kestrune.Engine;

/// <summary>Engine messages to standard error, until the game installs its own logger.</summary>
public sealed class ConsoleEngineLog : IEngineLog
{
    public static readonly ConsoleEngineLog Instance = new();

    public void Info(string message) => Console.Error.WriteLine("[engine] " + message);
    public void Warning(string message) => Console.Error.WriteLine("[engine] warning: " + message);
    public void Error(string message) => Console.Error.WriteLine("[engine] error: " + message);
}

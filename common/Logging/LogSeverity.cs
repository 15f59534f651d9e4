namespace Kestrune.Common.Logging;

/// <summary>The three levels of the platform's log.</summary>
public enum LogSeverity
{
    Information = 0,
    Warning = 1,
    Error = 2,
}

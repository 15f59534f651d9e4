using System.Text;
using Kestrune.Common.Controllers;

namespace Kestrune.Common.Logging;

/// <summary>A logger bound to one class: levels, channel masks, the platform's log and an optional log file.</summary>
public partial class Logger
{
    /// <summary>Number of log files kept: log0.txt to log9.txt.</summary>
    public const int logHistorySize = 10;

    /// <summary>Appends every printed line to the log file in the persistent data folder; off unless the host turns it on.</summary>
    public static bool enableLogFile;

    private static bool logFilesInitialized;
    private static User outputUserMaskDebug = User.None;
    private static User outputUserMaskInfo = User.All;
    private static User outputUserMaskWarning = User.All;
    private static User outputUserMaskError = User.All;
    private static User outputUserMaskFatal = User.All;

    /// <summary>Raised for every message, before any filtering.</summary>
    public static event LogMessageDelegate OnNewLogMessage;

    private readonly Type type;
    private readonly string _name;

    public Logger(Type type)
    {
        this.type = type ?? throw new ArgumentNullException(nameof(type));
        _name = TypeNames.FullName(type);
    }

    /// <summary>The bound type.</summary>
    public Type BoundType => type;

    /// <summary>The bound type's full name, as printed.</summary>
    public string Name => _name;

    public bool IsDebugEnabled { get; set; } = true;
    public bool IsInfoEnabled { get; set; } = true;
    public bool IsWarnEnabled { get; set; } = true;
    public bool IsErrorEnabled { get; set; } = true;
    public bool IsFatalEnabled { get; set; } = true;

    public void Debug(User outputBitmask, object message) =>
        Log(outputBitmask, message, MessageType.Debug, outputUserMaskDebug, IsDebugEnabled, LogSeverity.Information);

    public void Info(User outputBitmask, object message) =>
        Log(outputBitmask, message, MessageType.Info, outputUserMaskInfo, IsInfoEnabled, LogSeverity.Information);

    public void Warn(User outputBitmask, object message) =>
        Log(outputBitmask, message, MessageType.Warning, outputUserMaskWarning, IsWarnEnabled, LogSeverity.Warning);

    public void Error(User outputBitmask, object message) =>
        Log(outputBitmask, message, MessageType.Error, outputUserMaskError, IsErrorEnabled, LogSeverity.Error);

    public void Fatal(User outputBitmask, object message) =>
        Log(outputBitmask, message, MessageType.Fatal, outputUserMaskFatal, IsFatalEnabled, LogSeverity.Error);

    /// <summary>The printed line: "[" + type + "](" + channels + "): " + message.</summary>
    public string FormatMessage(User outputBitmask, object message) =>
        "[" + _name + "](" + ChannelName(outputBitmask) + "): " + (message?.ToString() ?? string.Empty);

    /// <summary>Silences every level on every channel; the event is still raised.</summary>
    public static void DisableDebugOutput() => SetOutputMasks(User.None, User.None);

    /// <summary>Kept for callers of the server set-up; there is nothing to configure.</summary>
    public static void ConfigureForServer()
    {
    }

    /// <summary>Back to the masks and file state of a fresh process; for tests.</summary>
    internal static void ResetForTests()
    {
        SetOutputMasks(User.None, User.All);
        enableLogFile = false;
        logFilesInitialized = false;
    }

    private static void SetOutputMasks(User debug, User otherLevels)
    {
        outputUserMaskDebug = debug;
        outputUserMaskInfo = otherLevels;
        outputUserMaskWarning = otherLevels;
        outputUserMaskError = otherLevels;
        outputUserMaskFatal = otherLevels;
    }

    /// <summary>The printed name of a channel mask.</summary>
    public static string ChannelName(User mask)
    {
        if (mask == User.None || mask == User.All || IsSingleNamedChannel(mask)) return mask.ToString();
        if ((mask & ~NamedChannels) != 0) return ((uint)mask).ToString();
        var names = new StringBuilder();
        for (var bit = 0; bit < 32; bit++)
        {
            var channel = (User)(1u << bit);
            if ((mask & channel) == 0) continue;
            if (names.Length > 0) names.Append(", ");
            names.Append(channel.ToString());
        }
        return names.ToString();
    }

    private const User NamedChannels = (User)0x3FFF;

    private static bool IsSingleNamedChannel(User mask)
    {
        var bits = (uint)mask;
        return (bits & (bits - 1)) == 0 && (mask & NamedChannels) == mask;
    }

    private void Log(User mask, object message, MessageType level, User levelMask, bool printToPlatform, LogSeverity severity)
    {
        OnNewLogMessage?.Invoke(mask, level, _name, message);
        if ((mask & levelMask) == 0) return;
        var line = FormatMessage(mask, message);
        if (printToPlatform) PlatformLog.Write(severity, line);
        if (enableLogFile) AppendToLogFile(line);
    }

    // A broken disk must never surface in game code: warn once on the platform log and stop writing the file.
    private static void AppendToLogFile(string line)
    {
        try
        {
            var folder = ApplicationPaths.PersistentDataPath;
            if (string.IsNullOrEmpty(folder)) throw new IOException("the persistent data folder is not set");
            if (!logFilesInitialized)
            {
                LogFiles.Rotate(folder, logHistorySize);
                logFilesInitialized = true;
            }
            LogFiles.Append(folder, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                      or NotSupportedException or System.Security.SecurityException)
        {
            enableLogFile = false;
            PlatformLog.Write(LogSeverity.Warning,
                "[" + TypeNames.FullName(typeof(Logger)) + "](" + User.Main + "): Writing the log file failed, log file switched off: " + e.Message);
        }
    }
}

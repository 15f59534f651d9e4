namespace Kestrune.Common.Logging;

public partial class Logger
{
    /// <summary>Channels of a message; each value is one bit.</summary>
    [Flags]
    public enum User : uint
    {
        None = 0,
        Channel0 = 1,
        Main = 2,
        Channel2 = 4,
        Channel3 = 8,
        Webservice = 16,
        PoorDebugger = 32,
        Channel6 = 64,
        Channel7 = 128,
        Channel8 = 256,
        Channel9 = 512,
        Channel10 = 1024,
        Channel11 = 2048,
        Channel12 = 4096,
        Channel13 = 8192,
        All = 0xFFFFFFFF,
    }

    /// <summary>The level of a message as the event reports it.</summary>
    public enum MessageType
    {
        Info = 0,
        Warning = 1,
        Error = 2,
        Fatal = 3,
        Debug = 4,
    }

    public delegate void LogMessageDelegate(User outputBitmask, MessageType messageType, string loggerName, object message);
}

/*
 * Checks that warnings and errors passed to `EngineLogToLogger` reach the captured platform log
 * with matching severity and the engine runtime's prefix. The capture must be open before the
 * messages are written.
 */
using Kestrune.Common.Logging;
using Xunit;

namespace Cartridge.Tests.Common;

public class EngineLogToLoggerTests
{
    [Fact]
    public void EngineMessagesArriveInTheLoggersFormAndLevel()
    {
        using var capture = PlatformLog.BeginCapture();
        var log = new EngineLogToLogger();
        log.Warning("No sound device");
        log.Error("Asset 'x' is missing");
        Assert.Contains((LogSeverity.Warning, "[Kestrune.Engine.Runtime](Main): No sound device"), capture.Entries);
        Assert.Contains((LogSeverity.Error, "[Kestrune.Engine.Runtime](Main): Asset 'x' is missing"), capture.Entries);
    }
}

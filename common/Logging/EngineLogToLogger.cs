using Kestrune.Engine;

namespace Kestrune.Common.Logging;

/// <summary>Sends the engine layer's messages through the application's logger, so they share its masks, form and file.</summary>
public sealed class EngineLogToLogger : IEngineLog
{
    private readonly Logger _log = new(typeof(Runtime));

    public void Info(string message) => _log.InfoMain(message);

    public void Warning(string message) => _log.WarnMain(message);

    public void Error(string message) => _log.ErrorMain(message);
}

using System.Globalization;
using Cartridge.Services.Telemetry;

namespace Cartridge.Services.Publisher;

/// <summary>The second analytics service on this machine: its events go to a local telemetry log of their own.</summary>
public sealed class LocalSecondAnalytics : ISecondAnalytics
{
    private readonly TelemetryLog _log;

    public LocalSecondAnalytics(TelemetryLog log)
    {
        _log = log;
    }

    public string AppId { get; private set; }

    public string AppName { get; private set; }

    public bool IsStarted { get; private set; }

    public void Start(string appId, string channel, string appName, bool log)
    {
        AppId = appId;
        AppName = appName;
        IsStarted = true;
    }

    public void Track(string eventName, IReadOnlyDictionary<string, object> properties) =>
        _log.Record(eventName, properties?.ToDictionary(pair => pair.Key, pair => Convert.ToString(pair.Value, CultureInfo.InvariantCulture)));
}

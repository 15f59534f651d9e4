namespace Cartridge.Services;

/// <summary>The publisher services one run talks to: remote settings, adverts, telemetry and the base user properties.</summary>
public sealed class PublisherServiceSet
{
    public PublisherServiceSet(bool keepTelemetry = false)
    {
        telemetry = new TelemetryLog(keepTelemetry);
    }

    public readonly LocalRemoteSettings remote = new();
    public IAdvertService adverts = new LocalAdvertStandIn();
    public readonly TelemetryLog telemetry;

    /// <summary>The base user properties kept for the events that follow.</summary>
    public readonly Dictionary<string, int> baseProperties = new();
}

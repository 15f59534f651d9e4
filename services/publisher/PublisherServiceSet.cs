using Cartridge.Core.Model;
using Cartridge.Core.Storage;
using Cartridge.Services.Adverts;
using Cartridge.Services.Remote;
using Cartridge.Services.Telemetry;

namespace Cartridge.Services.Publisher;

/// <summary>
/// The publisher services one run talks to, on this machine: the SDK with its remote settings, adverts and event
/// channel, the play-time regulation, the second analytics service, the A/B layer and the base user properties.
/// </summary>
public sealed class PublisherServiceSet
{
    public PublisherServiceSet(bool keepTelemetry = false)
    {
        telemetry = new TelemetryLog(keepTelemetry);
        secondAnalyticsLog = new TelemetryLog(keepTelemetry);
        localSdk = new LocalPublisherSdk(remote, () => adverts, telemetry);
        sdk = localSdk;
        secondAnalytics = new LocalSecondAnalytics(secondAnalyticsLog);
    }

    public readonly LocalRemoteSettings remote = new();
    public IAdvertService adverts = new LocalAdvertStandIn { showsCard = true };

    /// <summary>The sponsor card the local adverts play on, once the screens are up.</summary>
    public IVideoCard videoCard;

    /// <summary>The publisher's event channel and the older tracking events.</summary>
    public readonly TelemetryLog telemetry;

    /// <summary>What reached the second analytics service on this machine.</summary>
    public readonly TelemetryLog secondAnalyticsLog;

    public readonly LocalPublisherSdk localSdk;
    public IPublisherSdk sdk;
    public IPlayTimeRegulation regulation = new LocalPlayTimeRegulation();
    public ISecondAnalytics secondAnalytics;
    public readonly ExParamState exParam = new();

    /// <summary>The base user properties kept for the events that follow; unset ones read as their start values.</summary>
    public readonly Dictionary<string, int> baseProperties = new();

    /// <summary>Where telemetry is kept on this machine; none keeps it in memory only.</summary>
    public TelemetryFile telemetryFile;

    /// <summary>The company the telemetry describes.</summary>
    public Company telemetryCompany;

    /// <summary>
    /// Connects the A/B layer to the SDK's online parameters, as the facade does once the SDK has started; until
    /// then every remote setting reads as its default.
    /// </summary>
    public PublisherServiceSet ConnectParameters(IPreferenceStore preferences = null)
    {
        using (PublisherServices.Use(this)) ABVQuenbySDK.SetUpParameters(sdk, preferences ?? new MemoryPreferenceStore());
        return this;
    }
}

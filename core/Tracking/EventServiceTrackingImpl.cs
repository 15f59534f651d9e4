using Cartridge.Core.Saves;
using Cartridge.Core.Storage;

namespace Cartridge.Core.Tracking;

/// <summary>Telemetry through an event-analytics service client; <see cref="Initialize"/> must come first.</summary>
public class EventServiceTrackingImpl : ITracking
{
    /// <summary>Makes the client for a project token; the host sets it when it has such a service.</summary>
    public static Func<string, IEventAnalyticsClient> ClientFactory { get; set; }

    /// <summary>The client; none until <see cref="Initialize"/>.</summary>
    public IEventAnalyticsClient Service { get; private set; }

    public void Initialize(string serviceToken)
    {
        var factory = ClientFactory ?? throw new InvalidOperationException("No event-analytics client is available on this machine.");
        Service = factory(serviceToken);
    }

    public void IdentifyUser(string userId, Dictionary<string, string> properties = null) => Client.Identify(userId, AsObjects(properties));

    public void TrackEvent(string name, Dictionary<string, string> properties = null) => Client.Track(name, AsObjects(properties));

    public void TrackPayment(PaymentTrackingInfo paymentTrackingInfo) =>
        Client.Track("payment", new Dictionary<string, object>
        {
            ["price"] = paymentTrackingInfo.Price,
            ["currency"] = paymentTrackingInfo.Currency,
            ["productid"] = paymentTrackingInfo.ProductId,
        });

    private IEventAnalyticsClient Client => Service ?? throw new InvalidOperationException("EventServiceTrackingImpl.Initialize must be called first.");

    private static Dictionary<string, object> AsObjects(Dictionary<string, string> properties) =>
        properties?.ToDictionary(p => p.Key, p => (object)p.Value);
}

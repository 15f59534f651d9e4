using Cartridge.Core.Tracking;
using Cartridge.Services.Publisher;

namespace Cartridge.Tests.Core;

/// <summary>The tracking of the headless world: events go to the publisher's telemetry log, where the tests read them.</summary>
public sealed class TelemetryTracking : ITracking
{
    public void IdentifyUser(string userId, Dictionary<string, string> properties = null)
    {
    }

    public void TrackEvent(string name, Dictionary<string, string> properties = null) => PublisherServices.Current.telemetry.Record(name, properties);

    public void TrackPayment(PaymentTrackingInfo paymentTrackingInfo)
    {
    }
}

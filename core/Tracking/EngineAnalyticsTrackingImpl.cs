namespace Cartridge.Core.Tracking;

/// <summary>Telemetry through the engine's analytics service (<see cref="EngineAnalytics.Service"/>); its errors reach the caller.</summary>
public class EngineAnalyticsTrackingImpl : ITracking
{
    /// <summary>Sets the analytics user id; the properties are not sent.</summary>
    public void IdentifyUser(string userId, Dictionary<string, string> properties = null) => EngineAnalytics.Service?.SetUserId(userId);

    /// <summary>Without properties the event carries no data, not an empty map.</summary>
    public void TrackEvent(string name, Dictionary<string, string> properties = null) =>
        EngineAnalytics.Service?.CustomEvent(name, properties?.ToDictionary(p => p.Key, p => (object)p.Value));

    public void TrackPayment(PaymentTrackingInfo paymentTrackingInfo) =>
        EngineAnalytics.Service?.Transaction(paymentTrackingInfo.ProductId, (decimal)paymentTrackingInfo.Price, paymentTrackingInfo.Currency);
}

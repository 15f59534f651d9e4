namespace Cartridge.Core.Tracking;

/// <summary>Telemetry: identifies the user and reports named events with text properties.</summary>
public interface ITracking
{
    void IdentifyUser(string userId, Dictionary<string, string> properties = null);

    void TrackEvent(string name, Dictionary<string, string> properties = null);

    void TrackPayment(PaymentTrackingInfo paymentTrackingInfo);
}

/*
 * Every method has an empty body, so a call has no effect and accepts null arguments, in whatever
 * order calls come.
 */
namespace Cartridge.Core.Tracking;

/// <summary>Telemetry that reports nothing.</summary>
public class DummyTrackingImpl : ITracking
{
    public void IdentifyUser(string userId, Dictionary<string, string> properties = null)
    {
    }

    public void TrackEvent(string name, Dictionary<string, string> properties = null)
    {
    }

    public void TrackPayment(PaymentTrackingInfo paymentTrackingInfo)
    {
    }
}

/*
 * Fans each ITracking call out through ForEach, on the calling thread, over one shared list that
 * AddTracking extends and the Implementations setter replaces.
 */
namespace Cartridge.Core.Tracking;

/// <summary>Passes every call to several telemetry implementations in list order; the first that fails stops the rest.</summary>
public class MultiTrackingImpl : ITracking
{
    private List<ITracking> implementations = new();

    public List<ITracking> Implementations
    {
        get => implementations;
        // Null becomes a new empty list, so the other methods need no null check; a given list is
        // kept by reference, not copied.
        set => implementations = value ?? new List<ITracking>();
    }

    public void AddTracking(ITracking tracking) => implementations.Add(tracking);

    public void IdentifyUser(string userId, Dictionary<string, string> properties = null) => ForEach(t => t.IdentifyUser(userId, properties));

    public void TrackEvent(string name, Dictionary<string, string> properties = null) => ForEach(t => t.TrackEvent(name, properties));

    public void TrackPayment(PaymentTrackingInfo paymentTrackingInfo) => ForEach(t => t.TrackPayment(paymentTrackingInfo));

    private void ForEach(Action<ITracking> call)
    {
        // Looping over a copy lets an implementation change the list during a call; the change
        // counts from the next call.
        foreach (var tracking in implementations.ToArray()) call(tracking);
    }
}

namespace Cartridge.Core.Tracking;

/// <summary>The client of an event-analytics service: identify a user, track an event with properties.</summary>
public interface IEventAnalyticsClient
{
    void Identify(string userId, IDictionary<string, object> properties);

    void Track(string eventName, IDictionary<string, object> properties);
}

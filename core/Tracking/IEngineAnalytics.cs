namespace Cartridge.Core.Tracking;

/// <summary>The engine's analytics service: a user id, custom events and transaction reports.</summary>
public interface IEngineAnalytics
{
    void SetUserId(string userId);

    /// <summary>Sends a custom event; <paramref name="data"/> is none for an event without data.</summary>
    void CustomEvent(string name, IDictionary<string, object> data);

    void Transaction(string productId, decimal amount, string currency);
}

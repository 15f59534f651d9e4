namespace Cartridge.Services.Publisher;

/// <summary>The second analytics service: named events with a property dictionary.</summary>
public interface ISecondAnalytics
{
    void Start(string appId, string channel, string appName, bool log);

    void Track(string eventName, IReadOnlyDictionary<string, object> properties);
}

using Cartridge.Core.Tools;
namespace Cartridge.Services;

/// <summary>The older tracking events ("first research", "project complete", ...), with the readable properties of their data.</summary>
public class Analytics
{
    public void tagEvent(string name, object data = null) =>
        PublisherServices.Current.telemetry.Record(name, data == null ? null : AnonymousHelpers.ToDictionary(data));
}

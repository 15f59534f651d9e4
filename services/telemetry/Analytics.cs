using Cartridge.Core.Tools;
using Cartridge.Core.Tracking;
using Cartridge.Services.Publisher;
using Kestrune.Engine.Injection;

namespace Cartridge.Services.Telemetry;

/// <summary>The older tracking events ("first research", "project complete", ...), handed to the common tracking interface.</summary>
public class Analytics
{
    [Inject(Optional = true)] public ITracking tracking;

    public void tagEvent(string name, object data = null)
    {
        var properties = data == null ? null : AnonymousHelpers.ToDictionary(data);
        if (tracking != null) tracking.TrackEvent(name, properties);
        else PublisherServices.Current.telemetry.Record(name, properties);
    }
}

using Cartridge.Core.Tools;
using Cartridge.Core.Tracking;
using Kestrune.Engine.Injection;

namespace Cartridge.Services.Telemetry;

/// <summary>The older tracking events ("first research", "project complete", ...), handed to the common tracking interface.</summary>
public class Analytics
{
    [Inject] public ITracking tracking;

    public void tagEvent(string name, object data = null)
    {
        tracking.TrackEvent(name, data == null ? null : AnonymousHelpers.ToDictionary(data));
    }
}

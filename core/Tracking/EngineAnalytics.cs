namespace Cartridge.Core.Tracking;

/// <summary>Where the engine's analytics service is reached; the host sets it. Without one, nothing is sent.</summary>
public static class EngineAnalytics
{
    public static IEngineAnalytics Service { get; set; }
}

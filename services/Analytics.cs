namespace Cartridge.Services;

/// <summary>Passes older telemetry events to the tracking interface.</summary>
public class Analytics
{
}
